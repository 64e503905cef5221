using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>Sound clips by their path under content/ ("sounds/footstep.wav", "music/theme.wav"), each read once.</summary>
public sealed class SoundLibrary(string contentRoot)
{
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);

    public string ContentRoot { get; } = contentRoot;

    public SoundClip Get(string path)
    {
        if (!_clips.TryGetValue(path, out SoundClip? clip))
        {
            string file = Path.Combine(ContentRoot, path);
            if (!File.Exists(file))
                throw new FileNotFoundException($"content/{path} is missing", file);
            clip = WavReader.ReadFile(file, path);
            _clips[path] = clip;
        }
        return clip;
    }

    /// <summary>An effect of content/sounds by name ("footstep").</summary>
    public SoundClip Sound(string name) => Get($"sounds/{name}.wav");

    /// <summary>A tune of content/music by name ("theme").</summary>
    public SoundClip Music(string name) => Get($"music/{name}.wav");
}
