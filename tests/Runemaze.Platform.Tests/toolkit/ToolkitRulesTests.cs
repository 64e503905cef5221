using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// The rules the interface documents and style sheets promise their authors, each shown where a
// change to it would show: which rule wins, how far a document may go, how boxes are laid out.
public sealed class ToolkitRulesTests
{
    private static readonly Vec2 Screen = new(1280, 720);

    private static (ToolkitPanel Panel, VisualElement Outer, VisualElement Inner) Nested(string sheet, string outerClasses, string innerClasses)
    {
        var problems = new List<ToolkitProblem>();
        var panel = new ToolkitPanel();
        panel.styleSheets.Add(StyleSheetParser.Parse(sheet, problems));
        Assert.Empty(problems);
        var outer = new VisualElement();
        foreach (string c in outerClasses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            outer.AddToClassList(c);
        var middle = new VisualElement();
        middle.AddToClassList("m");
        outer.Add(middle);
        var inner = new VisualElement();
        foreach (string c in innerClasses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            inner.AddToClassList(c);
        middle.Add(inner);
        panel.visualTree.Add(outer);
        panel.Update(Screen);
        return (panel, outer, inner);
    }

    [Theory]
    // Every class of every part of a selector counts: three classes over three parts beat two in one.
    [InlineData(".x .m .z { width: 1; } .y.z { width: 2; }", "x", "y z", 1f)]
    [InlineData(".y.z { width: 2; } .x .m .z { width: 1; }", "x", "y z", 1f)]
    // Among equals the later rule wins, whichever way round they are written.
    [InlineData(".x .z { width: 1; } .y.z { width: 2; }", "x", "y z", 2f)]
    [InlineData(".y.z { width: 2; } .x .z { width: 1; }", "x", "y z", 1f)]
    // A part must match an ancestor, any number of levels up, and the parts keep their order.
    [InlineData(".z { width: 5; } .x .z { width: 1; }", "x", "z", 1f)]
    [InlineData(".z { width: 5; } .z .x { width: 1; }", "x", "z", 5f)]
    // A compound needs all its classes on one element.
    [InlineData(".z { width: 5; } .x.z { width: 1; }", "x", "z", 5f)]
    public void The_rule_with_more_classes_wins_and_a_later_one_among_equals(string sheet, string outer, string inner, float width)
    {
        (_, _, VisualElement element) = Nested(sheet, outer, inner);
        Assert.Equal(width, element.layout.Width);
    }

    [Fact]
    public void Focus_counts_as_a_class_and_applies_only_to_the_focused_element()
    {
        (ToolkitPanel panel, VisualElement outer, VisualElement inner) = Nested(".z:focus { width: 3; } .x .z { width: 1; } .q.z { width: 2; }", "x", "z");
        Assert.Equal(1f, inner.layout.Width);
        inner.focusable = true;
        panel.Focus(inner);
        panel.Update(Screen);
        // .z:focus and .x .z both count two: the later, .x .z, still wins.
        Assert.Equal(1f, inner.layout.Width);

        (panel, outer, inner) = Nested(".x .z { width: 1; } .z:focus { width: 3; }", "x", "z");
        inner.focusable = true;
        panel.Focus(inner);
        panel.Update(Screen);
        Assert.Equal(3f, inner.layout.Width);
        outer.focusable = true;
        panel.Focus(outer);
        panel.Update(Screen);
        Assert.Equal(1f, inner.layout.Width);
    }

    [Fact]
    public void Flowing_boxes_stack_inside_the_padding_and_placed_boxes_use_the_outer_box()
    {
        var problems = new List<ToolkitProblem>();
        var panel = new ToolkitPanel();
        panel.styleSheets.Add(StyleSheetParser.Parse("""
            .frame { left: 100; top: 50; width: 300; padding: 10; gap: 4; }
            .row { height: 20; }
            .half { width: 50; height: 8; }
            .badge { left: 5; top: 6; width: 12; height: 12; }
            .centred { left: auto; top: auto; width: 100; height: 40; }
            .box { padding: 3; gap: 2; }
            """, problems));
        Assert.Empty(problems);
        VisualElement El(string c, VisualElement parent)
        {
            var e = new VisualElement();
            e.AddToClassList(c);
            parent.Add(e);
            return e;
        }
        var frame = new VisualElement();
        frame.AddToClassList("frame");
        panel.visualTree.Add(frame);
        VisualElement first = El("row", frame);
        VisualElement badge = El("badge", frame);
        VisualElement box = El("box", frame);
        VisualElement a = El("half", box);
        VisualElement b = El("half", box);
        VisualElement last = El("row", frame);
        VisualElement centred = El("centred", frame);

        panel.Update(Screen);

        // The free height: the flowing row, box (3 + 8 + 2 + 8 + 3) and row with a gap between each,
        // inside the padding; the placed badge and centred box take no part in it.
        Assert.Equal(new UiRect(100, 50, 300, 10 + 20 + 4 + 24 + 4 + 20 + 10), frame.layout);
        Assert.Equal(new UiRect(110, 60, 280, 20), first.layout);
        Assert.Equal(new UiRect(110, 84, 280, 24), box.layout);
        Assert.Equal(new UiRect(113, 87, 50, 8), a.layout);
        Assert.Equal(new UiRect(113, 97, 50, 8), b.layout);
        Assert.Equal(new UiRect(110, 112, 280, 20), last.layout);
        // Placed boxes ignore the padding and the flow.
        Assert.Equal(new UiRect(105, 56, 12, 12), badge.layout);
        Assert.Equal(new UiRect(100 + 100, 50 + ((92 - 40) / 2f), 100, 40), centred.layout);
    }

    public static TheoryData<string, string?> Limits() => new()
    {
        { Deep(MarkupLoader.MaxDepth), null },
        { Deep(MarkupLoader.MaxDepth + 1), "elements nested more than 32 deep; the document is not read" },
        { "<ui>" + string.Concat(Enumerable.Repeat("<Label/>", MarkupLoader.MaxElements)) + "</ui>", null },
        { "<ui>" + string.Concat(Enumerable.Repeat("<Label/>", MarkupLoader.MaxElements + 1)) + "</ui>", "more than 4096 elements; the document is not read" },
        { "<ui>" + string.Concat(Enumerable.Repeat("<Style src=\"a.uss\"/>", MarkupLoader.MaxStyleSheets)) + "</ui>", null },
        { "<ui>" + string.Concat(Enumerable.Repeat("<Style src=\"a.uss\"/>", MarkupLoader.MaxStyleSheets + 1)) + "</ui>", "more than 16 style sheets; this one is left out" },
        { "<ui><Label " + string.Concat(Enumerable.Range(0, MarkupLoader.MaxAttributes - 1).Select(i => $"a{i}=\"v\" ")) + "text=\"t\"/></ui>", "<Label> has no attribute \"a62\" (it takes: name, class, text)" },
        { "<ui><Label " + string.Concat(Enumerable.Range(0, MarkupLoader.MaxAttributes).Select(i => $"a{i}=\"v\" ")) + "text=\"t\"/></ui>", "<Label> has more than 64 attributes; the rest are left out" },
    };

    private static string Deep(int depth) =>
        "<ui>" + string.Concat(Enumerable.Repeat("<VisualElement>", depth)) + string.Concat(Enumerable.Repeat("</VisualElement>", depth)) + "</ui>";

    // Each limit holds exactly: a document at it is read whole, one past it is not.
    [Theory]
    [MemberData(nameof(Limits))]
    public void A_document_at_a_limit_is_read_and_one_past_it_is_not(string text, string? last)
    {
        var problems = new List<ToolkitProblem>();

        new MarkupLoader().Load(text, problems);

        Assert.Equal(last, problems.Count == 0 ? null : problems[^1].What);
    }

    [Fact]
    public void A_document_type_is_refused_before_any_entity_of_it_is_expanded()
    {
        const string text = """
            <!DOCTYPE ui [<!ENTITY name "expanded">]>
            <ui><Label name="&name;"/></ui>
            """;
        var problems = new List<ToolkitProblem>();

        MarkupDocument doc = new MarkupLoader().Load(text, problems);

        ToolkitProblem problem = Assert.Single(problems);
        Assert.Contains("DTD is prohibited", problem.What, StringComparison.Ordinal);
        Assert.Null(doc.Root.Q<Label>("expanded"));
        Assert.Empty(doc.Root.Children);
    }
}
