namespace Runemaze.Platform;

/// <summary>
/// Reads a style sheet: rules of the form <c>.a .b:focus, .c { property: value; ... }</c> with
/// <c>/* comments */</c>. A fault is reported with its line and the rule it is in is left out; the
/// rest of the sheet still counts.
/// </summary>
public static class StyleSheetParser
{
    public static StyleSheet Parse(string text, List<ToolkitProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(problems);
        var sheet = new StyleSheet();
        string clean = StripComments(text, problems);
        int at = 0;
        while (true)
        {
            int open = clean.IndexOf('{', at);
            int stray = clean.IndexOf('}', at);
            if (open < 0 && stray >= 0)
            {
                problems.Add(new ToolkitProblem(LineOf(clean, stray), "a } without its {"));
                at = stray + 1;
                continue;
            }
            if (open < 0)
            {
                if (clean.AsSpan(at).Trim().Length > 0)
                    problems.Add(new ToolkitProblem(LineOf(clean, SkipSpace(clean, at)), "text after the last rule is not a rule (a selector needs a { ... } block)"));
                break;
            }
            if (stray >= 0 && stray < open)
            {
                problems.Add(new ToolkitProblem(LineOf(clean, stray), "a } without its {"));
                at = stray + 1;
                continue;
            }
            int close = clean.IndexOf('}', open);
            int nextOpen = clean.IndexOf('{', open + 1);
            if (close < 0 || (nextOpen >= 0 && nextOpen < close))
            {
                // The block runs into the next rule: both are left out, up to the next }.
                problems.Add(new ToolkitProblem(LineOf(clean, open), "a { without its }"));
                if (close < 0)
                    break;
                at = close + 1;
                continue;
            }
            ReadRule(sheet, clean, at, open, close, problems);
            at = close + 1;
        }
        return sheet;
    }

    private static void ReadRule(StyleSheet sheet, string text, int start, int open, int close, List<ToolkitProblem> problems)
    {
        int line = LineOf(text, SkipSpace(text, start));
        var selectors = new List<StyleSelector>();
        foreach (string group in text[start..open].Split(','))
        {
            if (ReadSelector(group.Trim(), out StyleSelector? selector, out string? fault))
                selectors.Add(selector!);
            else
            {
                problems.Add(new ToolkitProblem(line, fault!));
                return;
            }
        }

        var declarations = new List<(string, string)>();
        int declStart = open + 1;
        foreach (string raw in text[declStart..close].Split(';'))
        {
            int declLine = LineOf(text, SkipSpace(text, declStart));
            declStart += raw.Length + 1;
            if (raw.Trim().Length == 0)
                continue;
            int colon = raw.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                problems.Add(new ToolkitProblem(declLine, $"\"{raw.Trim()}\" is not a property: value pair"));
                continue;
            }
            string property = raw[..colon].Trim();
            string value = raw[(colon + 1)..].Trim();
            if (StyleProperties.Check(property, value) is { } fault)
                problems.Add(new ToolkitProblem(declLine, fault));
            else
                declarations.Add((property, value));
        }
        foreach (StyleSelector selector in selectors)
            sheet.Rules.Add(new StyleSheet.Rule(selector, [.. declarations], sheet.Rules.Count));
    }

    private static bool ReadSelector(string text, out StyleSelector? selector, out string? fault)
    {
        selector = null;
        fault = null;
        var parts = new List<StyleSelector.Compound>();
        foreach (string compound in text.Split((char[])[' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            bool focus = compound.EndsWith(":focus", StringComparison.Ordinal);
            string classes = focus ? compound[..^":focus".Length] : compound;
            string[] names = classes.Split('.');
            if (names[0].Length != 0 || names.Length < 2 || names.Skip(1).Any(static n => !IsName(n)))
            {
                fault = $"\"{text}\" is not a selector: use class names such as .slide-toggle or .panel .slide-toggle:focus";
                return false;
            }
            parts.Add(new StyleSelector.Compound(names[1..], focus));
        }
        if (parts.Count == 0)
        {
            fault = "a rule without a selector";
            return false;
        }
        selector = new StyleSelector([.. parts]);
        return true;
    }

    private static bool IsName(string name) =>
        name.Length > 0 && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    // Comments become spaces, new lines kept, so every position keeps its line.
    private static string StripComments(string text, List<ToolkitProblem> problems)
    {
        char[] chars = text.ToCharArray();
        int at = 0;
        while ((at = text.IndexOf("/*", at, StringComparison.Ordinal)) >= 0)
        {
            int end = text.IndexOf("*/", at + 2, StringComparison.Ordinal);
            if (end < 0)
            {
                problems.Add(new ToolkitProblem(LineOf(text, at), "a comment that never ends (no */)"));
                end = text.Length - 2;
            }
            for (int i = at; i < end + 2 && i < chars.Length; i++)
            {
                if (chars[i] != '\n')
                    chars[i] = ' ';
            }
            at = end + 2;
        }
        return new string(chars);
    }

    private static int SkipSpace(string text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
            at++;
        return Math.Min(at, Math.Max(0, text.Length - 1));
    }

    private static int LineOf(string text, int position)
    {
        int line = 1;
        for (int i = 0; i < position && i < text.Length; i++)
        {
            if (text[i] == '\n')
                line++;
        }
        return line;
    }
}
