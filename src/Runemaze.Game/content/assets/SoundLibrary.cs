using System.Collections.Concurrent;
using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// The game's one cache of sound clips, by their path under the content folders ("sounds/footstep.wav",
/// "music/theme.wav"; a rooted path stands for itself), each read once.
/// </summary>
public sealed class SoundLibrary(ContentSource source)
{
    // Concurrent: scenes built on several threads at once (the tests do) may share one library.
    private readonly ConcurrentDictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);

    public SoundLibrary(string contentRoot)
        : this(new ContentSource(contentRoot))
    {
    }

    public ContentSource Source { get; } = source;

    public SoundClip Get(string path) =>
        _clips.TryGetValue(path, out SoundClip? clip) ? clip : _clips.GetOrAdd(path, Read(path));

    private SoundClip Read(string path)
    {
        string file = Source.Find(path) ?? throw new FileNotFoundException($"content/{path} is missing (looked in {string.Join(", ", Source.Roots)})", path);
        return WavReader.ReadFile(file, path);
    }

    /// <summary>An effect of content/sounds by name ("footstep").</summary>
    public SoundClip Sound(string name) => Get($"sounds/{name}.wav");

    /// <summary>A tune of content/music by name ("theme").</summary>
    public SoundClip Music(string name) => Get($"music/{name}.wav");
}
