/*
 * Holds a settable text, empty by default, and gives each instance the "label" class on
 * construction, so a .label rule can match it.
 */
namespace Runemaze.Platform;

/// <summary>An element that shows one line of text.</summary>
public class Label : VisualElement
{
#pragma warning disable IDE1006 // the style class name keeps the name style sheets know it by
    public const string ussClassName = "label";
#pragma warning restore IDE1006

    public Label()
        : this("")
    {
    }

    public Label(string text)
    {
        this.text = text;
        AddToClassList(ussClassName);
    }

    public string text { get; set; }
}
