using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// A word from the command line quoted back in a message: control characters and line breaks shown
/// escaped, and a long one cut with its length, so whatever was typed the message stays one short line.
/// </summary>
internal static class ArgumentEcho
{
    public const int MaxCharacters = 80;

    public static string Of(string text)
    {
        // QuotedText escapes and cuts; its double quotes become the single ones these messages use.
        string quoted = QuotedText.Of(text, MaxCharacters);
        int close = quoted.LastIndexOf('"');
        return $"'{quoted[1..close]}'{quoted[(close + 1)..]}";
    }
}
