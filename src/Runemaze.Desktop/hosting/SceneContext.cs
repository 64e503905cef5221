using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>What a scene is built from: its world, the content files, the sounds, the options and the host.</summary>
internal sealed record SceneContext(World World, ContentFiles Content, ClipLibrary Clips, LaunchOptions Options, IHostControl Host);
