/*
 * Turns style sheet text into a StyleSheet, adding syntax faults to the caller's problem list.
 * Parse blanks the comments, then scans from brace to brace and hands each selector and block to
 * ReadRule, which uses ReadSelector for the selectors and StyleProperties.Check for the
 * declarations. The nested Reading holds the blanked text and caps this sheet's problems.
 * Positions passed between the methods are offsets into that text, and Reading turns them into
 * line numbers when a problem is added.
 */
namespace Runemaze.Platform;

/// <summary>
/// Reads a style sheet: rules of the form <c>.a .b:focus, .c { property: value; ... }</c> with
/// <c>/* comments */</c>. A fault is reported with its line and the rule it is in is left out; the
/// rest of the sheet still counts.
/// </summary>
public static class StyleSheetParser
{
    // Far past any screen's needs, and small enough that a hostile sheet is read in a blink.
    public const int MaxRules = 4096;
    public const int MaxDeclarationsPerRule = 256;
    public const int MaxSelectorParts = 32;
    public const int MaxProblems = 100;

    private static readonly char[] Braces = ['{', '}'];

    public static StyleSheet Parse(string text, List<ToolkitProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(problems);
        var sheet = new StyleSheet();
        var reading = new Reading(StripComments(text), problems);
        if (reading.CommentOpenAt is { } comment)
            reading.Add(comment, "a comment that never ends (no */)");
        string clean = reading.Text;
        int at = 0;
        // One pass from brace to brace: every step moves forward, so no sheet takes long.
        while (!reading.Full)
        {
            int brace = clean.IndexOfAny(Braces, at);
            if (brace < 0)
            {
                if (clean.AsSpan(at).Trim().Length > 0)
                    reading.Add(SkipSpace(clean, at), "text after the last rule is not a rule (a selector needs a { ... } block)");
                break;
            }
            if (clean[brace] == '}')
            {
                reading.Add(brace, "a } without its {");
                at = brace + 1;
                continue;
            }
            int end = clean.IndexOfAny(Braces, brace + 1);
            if (end < 0 || clean[end] == '{')
            {
                // The block runs into the next rule: both are left out, up to the next }.
                reading.Add(brace, "a { without its }");
                // In ".a { .b { } .c { }" the search starts at the second {, finds the } that
                // closes .b, and reading resumes at .c.
                int close = end < 0 ? -1 : clean.IndexOf('}', end);
                if (close < 0)
                    break;
                at = close + 1;
                continue;
            }
            if (sheet.Rules.Count >= MaxRules)
            {
                reading.Add(SkipSpace(clean, at), $"more than {MaxRules} rules; the rest of the sheet is not read");
                break;
            }
            ReadRule(sheet, reading, at, brace, end);
            at = end + 1;
        }
        return sheet;
    }

    /// <summary>
    /// Takes the offsets of the selector text's start and of the two braces. One bad selector in a
    /// comma group drops the whole rule, whereas a bad declaration drops only itself.
    /// </summary>
    private static void ReadRule(StyleSheet sheet, Reading reading, int start, int open, int close)
    {
        string text = reading.Text;
        int line = SkipSpace(text, start);
        var selectors = new List<StyleSelector>();
        foreach (string group in text[start..open].Split(','))
        {
            if (ReadSelector(group.Trim(), out StyleSelector? selector, out string? fault))
                selectors.Add(selector!);
            else
            {
                reading.Add(line, fault!);
                return;
            }
            // Each selector of a comma group becomes a rule of its own, so the group is counted as
            // it grows; past the limit none of it is added.
            if (sheet.Rules.Count + selectors.Count > MaxRules)
            {
                reading.Add(line, $"more than {MaxRules} rules; the rest of the sheet is not read");
                return;
            }
        }

        var declarations = new List<(string, string)>();
        int declStart = open + 1;
        foreach (string raw in text[declStart..close].Split(';'))
        {
            int declAt = SkipSpace(text, declStart);
            // Moves past this piece and its semicolon before any continue, so the next piece's
            // line stays right: in " a: 1; b: 2" the first piece is 5 long and the second starts
            // at 6.
            declStart += raw.Length + 1;
            if (raw.Trim().Length == 0)
                continue;
            if (declarations.Count >= MaxDeclarationsPerRule)
            {
                reading.Add(declAt, $"more than {MaxDeclarationsPerRule} properties in one rule; the rest are left out");
                break;
            }
            int colon = raw.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                reading.Add(declAt, $"\"{raw.Trim()}\" is not a property: value pair");
                continue;
            }
            string property = raw[..colon].Trim();
            string value = raw[(colon + 1)..].Trim();
            if (StyleProperties.Check(property, value) is { } fault)
                reading.Add(declAt, fault);
            else
                declarations.Add((property, value));
        }
        // Order is the rule's index in the sheet, which lets the later of two equally specific
        // rules win. Nothing is added before this point, so an early return leaves the sheet
        // untouched.
        foreach (StyleSelector selector in selectors)
            sheet.Rules.Add(new StyleSheet.Rule(selector, [.. declarations], sheet.Rules.Count));
    }

    /// <summary>
    /// On true the selector is set and fault is null; on false it is the other way round, which the
    /// caller's null-forgiving marks depend on.
    /// </summary>
    private static bool ReadSelector(string text, out StyleSelector? selector, out string? fault)
    {
        selector = null;
        fault = null;
        var parts = new List<StyleSelector.Compound>();
        foreach (string compound in text.Split((char[])[' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (parts.Count == MaxSelectorParts)
            {
                fault = $"a selector of more than {MaxSelectorParts} parts";
                return false;
            }
            bool focus = compound.EndsWith(":focus", StringComparison.Ordinal);
            string classes = focus ? compound[..^":focus".Length] : compound;
            string[] names = classes.Split('.');
            // A leading dot makes the first piece empty: ".a.b" splits into "", "a", "b". That
            // rejects "a" (first piece not empty), a bare ":focus" (one piece only) and ".a..b"
            // (an empty name).
            if (names[0].Length != 0 || names.Length < 2 || names.Skip(1).Any(static n => !IsName(n)))
            {
                fault = $"\"{text}\" is not a selector: use class names such as .slide-toggle or .panel .slide-toggle:focus";
                return false;
            }
            parts.Add(new StyleSelector.Compound(names[1..], focus));
        }
        // Reached for blank text, such as a block with nothing before it or the piece after the
        // comma in ".a, { }".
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

    // Comments become spaces, new lines kept, so every position keeps its line. A comment left open
    // runs to the end of the text.
    private static (string Text, int? OpenAt) StripComments(string text)
    {
        char[] chars = text.ToCharArray();
        int at = 0;
        int? open = null;
        while ((at = text.IndexOf("/*", at, StringComparison.Ordinal)) >= 0)
        {
            int end = text.IndexOf("*/", at + 2, StringComparison.Ordinal);
            if (end < 0)
            {
                open = at;
                // Chosen so that end + 2 is the text's length: the loop blanks everything left and
                // the next search finds nothing.
                end = text.Length - 2;
            }
            for (int i = at; i < end + 2 && i < chars.Length; i++)
            {
                if (chars[i] != '\n')
                    chars[i] = ' ';
            }
            at = end + 2;
        }
        return (new string(chars), open);
    }

    /// <summary>
    /// Moves a position to the first text after it, so a fault is reported on the line where the
    /// selector or property begins. The result is clamped to the last character, or 0 for empty
    /// text.
    /// </summary>
    private static int SkipSpace(string text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
            at++;
        return Math.Min(at, Math.Max(0, text.Length - 1));
    }

    // The sheet being read: its text without comments, where its lines start, and its problems,
    // which stop the reading once there are too many to be of use.
    private sealed class Reading
    {
        private readonly List<ToolkitProblem> _problems;
        private readonly int _firstProblem;
        private readonly List<int> _lineStarts = [0];

        public Reading((string Text, int? OpenAt) stripped, List<ToolkitProblem> problems)
        {
            Text = stripped.Text;
            CommentOpenAt = stripped.OpenAt;
            _problems = problems;
            // The caller's list may already hold problems, so the limit counts from here.
            _firstProblem = problems.Count;
            for (int i = Text.IndexOf('\n'); i >= 0; i = Text.IndexOf('\n', i + 1))
                _lineStarts.Add(i + 1);
        }

        public string Text { get; }

        public int? CommentOpenAt { get; }

        public bool Full => _problems.Count - _firstProblem >= MaxProblems;

        /// <summary>
        /// The first 99 problems are added as they are, the hundredth also says that reading stops,
        /// and later ones are dropped. Full is tested only between rules, so one rule may still
        /// call this after the limit.
        /// </summary>
        public void Add(int position, string what)
        {
            int count = _problems.Count - _firstProblem;
            if (count < MaxProblems - 1)
                _problems.Add(new ToolkitProblem(LineOf(position), what));
            else if (count == MaxProblems - 1)
                _problems.Add(new ToolkitProblem(LineOf(position), $"{what}; more than {MaxProblems} problems, the rest of the sheet is not read"));
        }

        private int LineOf(int position)
        {
            int found = _lineStarts.BinarySearch(position);
            return found >= 0 ? found + 1 : ~found;
        }
    }
}
