using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>The content folder shipped beside the executable, and the source a run reads through.</summary>
internal static class ShippedContent
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The overlay folders first, in the order given, then the shipped content.</summary>
    public static ContentSource With(IReadOnlyList<string> overlays) => new(Root, overlays);
}
