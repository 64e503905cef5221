/*
 * Loads markup from strings and checks the tree, the style sheet names and the problems that come
 * back. Faults in the text do not throw: the loader adds them to the caller's list and still
 * returns a document, so the tests read both.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class MarkupLoaderTests
{
    [Fact]
    public void A_document_builds_its_tree_with_names_classes_texts_and_style_sheets()
    {
        const string text = """
            <ui>
              <Style src="screen.uss" />
              <VisualElement name="frame" class="frame wide">
                <Label name="title" text="Display" />
              </VisualElement>
            </ui>
            """;
        var problems = new List<ToolkitProblem>();

        MarkupDocument doc = new MarkupLoader().Load(text, problems);

        Assert.Empty(problems);
        Assert.Equal(["screen.uss"], doc.StyleSheets);
        VisualElement frame = Assert.Single(doc.Root.Children);
        Assert.Equal(["frame", "wide"], frame.ClassList);
        Assert.Equal("Display", doc.Root.Q<Label>("title")!.text);
    }

    /// <summary>
    /// Pairs a document with the full text of its last problem. The rows go past the nesting depth,
    /// the element count, the attributes of one element and the number of problems.
    /// </summary>
    public static TheoryData<string, string> Floods() => new()
    {
        { "<ui>" + string.Concat(Enumerable.Repeat("<VisualElement>", 60_000)) + string.Concat(Enumerable.Repeat("</VisualElement>", 60_000)) + "</ui>", "elements nested more than 32 deep; the document is not read" },
        { "<ui>" + string.Concat(Enumerable.Repeat("<Label/>", 5000)) + "</ui>", "more than 4096 elements; the document is not read" },
        { "<ui><Label " + string.Concat(Enumerable.Range(0, 70).Select(i => $"a{i}=\"v\" ")) + "/></ui>", "<Label> has more than 64 attributes; the rest are left out" },
        { "<ui>" + string.Concat(Enumerable.Repeat("<Button/>", 500)) + "</ui>", "unknown element <Button> (known: Label, VisualElement); more than 100 problems, the rest of the document is not read" },
    };

    // Hostile documents: read without running deep or long, each saying in its last problem what it left out.
    [Theory]
    [MemberData(nameof(Floods))]
    public void A_document_past_a_limit_stops_there_and_says_so(string text, string last)
    {
        var problems = new List<ToolkitProblem>();

        MarkupDocument doc = new MarkupLoader().Load(text, problems);

        // The note about too many problems is joined to the last one, as in the Button row, so the
        // list does not grow past the limit.
        Assert.True(problems.Count <= MarkupLoader.MaxProblems, $"{problems.Count} problems");
        Assert.Equal(last, problems[^1].What);
        // Holds even where the document is not read at all, so callers get a root in each of these
        // cases.
        Assert.NotNull(doc.Root);
    }

    [Theory]
    [InlineData("<ui>\n<Label text=\"a\">\n</ui>", 3, "not well-formed XML")]
    [InlineData("<screen/>", 1, "the root element must be <ui>")]
    [InlineData("<ui>\n\n<Button/>\n</ui>", 3, "unknown element <Button>")]
    [InlineData("<ui>\n<Label txt=\"a\"/>\n</ui>", 2, "<Label> has no attribute \"txt\"")]
    [InlineData("<ui>\n<Style/>\n</ui>", 2, "<Style> needs a src")]
    [InlineData("<ui>\n<Style src=\"../../etc/passwd\"/>\n</ui>", 2, "<Style src=\"../../etc/passwd\"> must name a file in this document's own folder")]
    [InlineData("<!DOCTYPE ui [<!ENTITY x SYSTEM \"file:///etc/passwd\">]>\n<ui>&x;</ui>", 1, "not well-formed XML")]
    public void A_fault_is_reported_with_its_line(string text, int line, string what)
    {
        var problems = new List<ToolkitProblem>();

        new MarkupLoader().Load(text, problems);

        // One fault gives one problem, with no follow-on reports.
        ToolkitProblem problem = Assert.Single(problems);
        Assert.Equal(line, problem.Line);
        Assert.StartsWith(what, problem.What, StringComparison.Ordinal);
    }
}
