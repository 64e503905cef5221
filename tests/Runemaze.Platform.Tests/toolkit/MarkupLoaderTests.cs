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

        ToolkitProblem problem = Assert.Single(problems);
        Assert.Equal(line, problem.Line);
        Assert.StartsWith(what, problem.What, StringComparison.Ordinal);
    }
}
