/*
 * Reads each sound file on first request and keeps the decoded clip under its exact,
 * case-sensitive path.
 */
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Sound clips by their path under content/ (sounds/*.wav, music/*.wav), each read once.</summary>
internal sealed class ClipLibrary(ContentFiles content)
{
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);

    public SoundClip Get(string path)
    {
        if (!_clips.TryGetValue(path, out SoundClip? clip))
        {
            string file = content.Find(path) ?? throw new FileNotFoundException($"content/{path} is missing", path);
            clip = WavReader.Read(File.ReadAllBytes(file), path);
            // Stored only after a successful read, so a path that failed is looked up again next
            // time.
            _clips[path] = clip;
        }
        return clip;
    }
}
