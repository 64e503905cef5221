/*
 * Reads each .wav file the content source lists under the two folders and turns a failed read into
 * a problem, so one bad file does not hide the next. The result counts the files tried, unreadable
 * ones included, and LaunchChecks adds it to its own total.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Every effect and tune read as the sound library will read it.</summary>
internal static class SoundChecks
{
    private static readonly string[] Folders = ["sounds", "music"];

    public static int Check(ContentSource source, bool shippedToo, ContentProblems problems)
    {
        int count = 0;
        foreach (string folder in Folders)
        {
            foreach (string file in source.FilesIn(folder, "*.wav"))
            {
                // Skipped before the count, so a shipped sound left unread does not appear in the
                // total either.
                if (!shippedToo && source.RootOf(file) == source.Shipped)
                    continue;
                count++;
                string shown = source.Show(file);
                try
                {
                    WavReader.ReadFile(file, shown);
                }
                catch (InvalidDataException error)
                {
                    problems.Add(shown, "file", $"not a sound the game plays ({error.Message}); save it as 16-bit PCM WAV, mono or stereo");
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    problems.Add(shown, "file", $"cannot be read: {error.Message}");
                }
            }
        }
        return count;
    }
}
