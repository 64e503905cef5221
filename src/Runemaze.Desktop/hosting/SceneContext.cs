using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>What a scene is built from: its world, the content source, the one sound cache, the options and the host.</summary>
internal sealed record SceneContext(World World, ContentSource Content, SoundLibrary Sounds, LaunchOptions Options, IHostControl Host);
