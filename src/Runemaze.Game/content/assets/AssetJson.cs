using System.Text.Json.Serialization;

namespace Runemaze.Game.Content;

/// <summary>The sprite list's and the tilesets' readers, written at build time so trimming keeps what they fill.</summary>
[JsonSerializable(typeof(SpriteSheetFile))]
[JsonSerializable(typeof(TilesetImage))]
internal sealed partial class AssetJson : JsonSerializerContext;
