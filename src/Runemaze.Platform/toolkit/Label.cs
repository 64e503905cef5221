namespace Runemaze.Platform;

/// <summary>An element that shows one line of text.</summary>
public class Label : VisualElement
{
    public const string ussClassName = "label";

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
