/*
 * Walks up from the test binaries to the nearest folder holding Runemaze.slnx and returns the path
 * of its content subfolder, throwing if the walk passes the drive's root without a match.
 */
namespace Runemaze.Game.Tests.Content;

/// <summary>Finds the repository's content folder from the test's output folder.</summary>
internal static class ShippedContent
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Runemaze.slnx")))
                    return Path.Combine(dir.FullName, "content");
            }

            throw new DirectoryNotFoundException("no Runemaze.slnx above " + AppContext.BaseDirectory);
        }
    }
}
