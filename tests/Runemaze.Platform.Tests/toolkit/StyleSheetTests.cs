/*
 * Parses style sheets from strings and checks three things: which rules win on an element, how
 * faults and floods are reported, and where a laid-out frame ends up. Parse writes problems to the
 * caller's list and returns the rules it kept; a panel applies them to its tree in Update, so
 * styles and layout are read after that call.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class StyleSheetTests
{
    /// <summary>
    /// The .box.on .dot selector names three classes and beats .box .dot with its two, moving the
    /// dot from 4 to 176. An eight-digit colour carries its alpha in the last two digits, here 80.
    /// </summary>
    private const string Sheet = """
        /* the track */
        .box { width: 200; height: 40; background-color: #102030; }
        .box.on { background-color: #40506080; }
        .box .dot { left: 4; top: 4; width: 20; height: 20; }
        .box.on .dot { left: 176; }
        .box:focus { border-color: #ffffff; border-width: 2; }
        """;

    [Fact]
    public void Rules_apply_by_class_and_ancestry_the_more_specific_winning()
    {
        var problems = new List<ToolkitProblem>();
        var panel = new ToolkitPanel();
        panel.styleSheets.Add(StyleSheetParser.Parse(Sheet, problems));
        var box = new VisualElement();
        box.AddToClassList("box");
        var dot = new VisualElement();
        dot.AddToClassList("dot");
        box.Add(dot);
        panel.visualTree.Add(box);

        panel.Update(new Vec2(1280, 720));
        Assert.Empty(problems);
        Assert.Equal(new UiRect(4, 4, 20, 20), dot.layout);
        Assert.Equal(new Rgba(0x10 / 255f, 0x20 / 255f, 0x30 / 255f), box.resolvedStyle.backgroundColor);

        box.AddToClassList("on");
        box.focusable = true;
        panel.Focus(box);
        // The new class and the focus are checked after another Update, which matches the rules
        // against them again.
        panel.Update(new Vec2(1280, 720));
        Assert.Equal(176f, dot.layout.X);
        Assert.Equal(0x80 / 255f, box.resolvedStyle.backgroundColor!.Value.A, 3);
        Assert.Equal(2f, box.resolvedStyle.borderWidth);
    }

    [Theory]
    [InlineData(".a { width: 10; }\n.b { colour: #fff; }", 2, "unknown property \"colour\"")]
    [InlineData(".a {\n  width: -3;\n}", 2, "width must be a number of 0 or more")]
    [InlineData(".a { color: red; }", 1, "color must be a colour")]
    [InlineData("\n\nbox { width: 1; }", 3, "\"box\" is not a selector")]
    [InlineData(".a { width: 1;\n.b { width: 2; }", 1, "a { without its }")]
    [InlineData(".a { width: 1; } }", 1, "a } without its {")]
    [InlineData(".a { width: 1; }\n/* open", 2, "a comment that never ends")]
    [InlineData(".a { left 4; }", 1, "\"left 4\" is not a property: value pair")]
    public void A_fault_is_reported_with_its_line_and_the_rest_still_loads(string text, int line, string what)
    {
        var problems = new List<ToolkitProblem>();

        StyleSheet sheet = StyleSheetParser.Parse(text, problems);

        ToolkitProblem problem = Assert.Single(problems);
        Assert.Equal(line, problem.Line);
        Assert.StartsWith(what, problem.What, StringComparison.Ordinal);
        Assert.NotNull(sheet);
    }

    /// <summary>
    /// Holds the sheet, the beginning of its last problem and the number of rules kept. A rule with
    /// too many properties survives (1), while one with an overlong selector is dropped (0). Stray
    /// semicolons are no fault: the empty text means no problem is expected, and both rules load.
    /// </summary>
    public static TheoryData<string, string, int> Floods() => new()
    {
        { string.Concat(Enumerable.Repeat(".a { width: 1; }\n", 5000)), "more than 4096 rules; the rest of the sheet is not read", 4096 },
        { ".a { " + string.Concat(Enumerable.Repeat("width: 1; ", 300)) + "}", "more than 256 properties in one rule", 1 },
        { string.Concat(Enumerable.Repeat(".a ", 40)) + "{ width: 1; }", "a selector of more than 32 parts", 0 },
        { new string('}', 200_000), "a } without its {; more than 100 problems, the rest of the sheet is not read", 0 },
        { ".a {" + new string(';', 200_000) + "}\n.b { width: 1; }", "", 2 },
    };

    // Hostile sheets: each is read in one quick pass, says what it left out, and keeps what came before.
    [Theory]
    [MemberData(nameof(Floods))]
    public void A_flood_of_rules_properties_or_braces_stops_at_its_limit(string text, string last, int rules)
    {
        var problems = new List<ToolkitProblem>();

        StyleSheet sheet = StyleSheetParser.Parse(text, problems);

        Assert.Equal(rules, sheet.Rules.Count);
        Assert.True(problems.Count <= StyleSheetParser.MaxProblems, $"{problems.Count} problems");
        if (last.Length == 0)
            Assert.Empty(problems);
        else
            Assert.StartsWith(last, problems[^1].What, StringComparison.Ordinal);
    }

    [Fact]
    public void Flowing_children_stack_with_the_gap_and_auto_centres()
    {
        var problems = new List<ToolkitProblem>();
        var panel = new ToolkitPanel();
        panel.styleSheets.Add(StyleSheetParser.Parse(".frame { left: auto; top: auto; width: 400; gap: 10; } .row { height: 30; }", problems));
        var frame = new VisualElement();
        frame.AddToClassList("frame");
        panel.visualTree.Add(frame);
        var rows = new List<VisualElement>();
        for (int i = 0; i < 3; i++)
        {
            var row = new VisualElement();
            row.AddToClassList("row");
            frame.Add(row);
            rows.Add(row);
        }

        panel.Update(new Vec2(1280, 720));

        Assert.Empty(problems);
        // Three rows of 30 and two gaps of 10 make a height of 110. Centring gives (1280 - 400) /
        // 2 = 440 across and (720 - 110) / 2 = 305 down.
        Assert.Equal(new UiRect(440, 305, 400, 110), frame.layout);
        // Each row starts 30 + 10 = 40 below the one before.
        Assert.Equal([305f, 345f, 385f], rows.Select(r => r.layout.Y));
    }
}
