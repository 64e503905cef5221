using System.Text.Json.Serialization;

namespace Runemaze.Game.Content;

/// <summary>
/// The game data files' readers, written at build time so that a trimmed release keeps every member
/// they fill. Strict: unknown members, missing required members and nulls are faults.
/// A data member with a default is settable, not init-only: such a reader passes every init-only member
/// to the object it makes, present in the file or not, so a default would become null.
/// </summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    AllowOutOfOrderMetadataProperties = true,
    MaxDepth = 32)]
[JsonSerializable(typeof(DungeonsFile))]
[JsonSerializable(typeof(AbilitiesFile))]
[JsonSerializable(typeof(TutorialFile))]
[JsonSerializable(typeof(StateMachineFile))]
internal sealed partial class GameDataJson : JsonSerializerContext;
