namespace Runemaze.Platform;

/// <summary>The frame caps a player can choose, from a slow machine's to a fast display's.</summary>
public static class FrameCaps
{
    public const int Default = 60;

    public static ReadOnlySpan<int> Choices => [30, 60, 120, 144, 240];

    /// <summary>The cap after <paramref name="cap"/>, back to the first after the last; an unknown cap goes to the default.</summary>
    public static int Next(int cap)
    {
        ReadOnlySpan<int> choices = Choices;
        int at = choices.IndexOf(cap);
        return at < 0 ? Default : choices[(at + 1) % choices.Length];
    }

    /// <summary>A stored cap when it is one of the choices, else the default: a hand-edited file never leaves the game uncapped or crawling.</summary>
    public static int Checked(int cap) => Choices.Contains(cap) ? cap : Default;
}
