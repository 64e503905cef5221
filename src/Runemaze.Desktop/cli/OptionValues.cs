using System.CommandLine.Parsing;
using System.Globalization;

namespace Runemaze.Desktop;

/// <summary>
/// Readers for option values that fail with a sentence a player can act on: the option, what it
/// expects, and what was typed (or that nothing was).
/// </summary>
internal static class OptionValues
{
    /// <summary>A whole number between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static Func<ArgumentResult, int?> WholeNumber(string option, string what, int min, int max) => result =>
    {
        string expected = $"{option} expects {what}, a whole number from {min} to {max}";
        if (Single(result, expected) is not { } text)
            return null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max)
            return value;
        result.AddError($"{expected}, not {ArgumentEcho.Of(text)}");
        return null;
    };

    /// <summary>Any text that is not empty (a path, a file name).</summary>
    public static Func<ArgumentResult, string?> Text(string option, string what) => result =>
    {
        string expected = $"{option} expects {what}";
        if (Single(result, expected) is not { } text)
            return null;
        if (text.Length > 0)
            return text;
        result.AddError($"{expected}, not an empty text");
        return null;
    };

    /// <summary>Folders that exist, one per use of the option (--opt a --opt b).</summary>
    public static Func<ArgumentResult, string[]> Folders(string option, string what) => result =>
    {
        string expected = $"{option} expects {what}";
        if (result.Tokens.Count == 0)
        {
            result.AddError($"{expected}, and no value was given");
            return [];
        }
        foreach (Token token in result.Tokens)
        {
            if (!Directory.Exists(token.Value))
            {
                result.AddError($"{expected}, not {ArgumentEcho.Of(token.Value)}, which is no folder");
                return [];
            }
        }
        return [.. result.Tokens.Select(t => t.Value)];
    };

    /// <summary>A level map that exists: a .tmj file in a levels/ folder (of content/ or of an overlay folder).</summary>
    public static Func<ArgumentResult, string?> LevelMap(string option) => result =>
    {
        string expected = $"{option} expects a level map, a .tmj file in the levels/ folder of a content folder";
        if (Single(result, expected) is not { } text)
            return null;
        string? problem = text.Length == 0 || text.Contains('\0') ? "an empty text"
            : !File.Exists(text) ? $"{ArgumentEcho.Of(text)}, which is no file"
            : !string.Equals(Path.GetExtension(text), ".tmj", StringComparison.OrdinalIgnoreCase) ? $"{ArgumentEcho.Of(text)} (save it from Tiled as a JSON map, .tmj)"
            : Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(text))) != Runemaze.Game.Content.ContentLayout.LevelsFolder ? $"{ArgumentEcho.Of(text)}, which is not in a folder named levels"
            : null;
        if (problem is null)
            return text;
        result.AddError($"{expected}, not {problem}");
        return null;
    };

    /// <summary>One of a few words, compared exactly.</summary>
    public static Func<ArgumentResult, string?> OneOf(string option, params string[] words) => result =>
    {
        string expected = $"{option} expects {string.Join(" or ", words)}";
        if (Single(result, expected) is not { } text)
            return null;
        if (words.Contains(text, StringComparer.Ordinal))
            return text;
        result.AddError($"{expected}, not {ArgumentEcho.Of(text)}");
        return null;
    };

    // The options take exactly one value; the arity is left open so a missing value reaches here and
    // is reported in the same words as a wrong one.
    private static string? Single(ArgumentResult result, string expected)
    {
        if (result.Tokens.Count == 0)
        {
            result.AddError($"{expected}, and no value was given");
            return null;
        }
        return result.Tokens[0].Value;
    }
}
