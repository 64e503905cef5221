using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>The repository's content for a command that plays it: read and checked, or its problems printed.</summary>
internal static class CheckedContent
{
    /// <summary>The content under <paramref name="contentDir"/>; null, with every problem on the error output, when it does not read cleanly.</summary>
    public static GameContent? Load(string contentDir)
    {
        ContentLoad<GameContent> load = GameContentLoader.Load(contentDir);
        if (load.IsClean)
            return load.Value;
        foreach (var problem in load.Problems)
            Console.Error.WriteLine(problem);
        return null;
    }
}
