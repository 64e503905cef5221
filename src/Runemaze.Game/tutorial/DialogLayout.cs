using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Places the tutorial dialog's parts for the step on screen: a titled dialog stands taller, its gold
/// title at the top and the text a gap under it; an untitled one gives the text the whole space above
/// its button. The frame's bottom stays where it is, over the ability bar.
/// </summary>
public sealed class DialogLayout
{
    public const float Width = 900f;
    public const float UntitledHeight = 212f;
    public const float TitledHeight = 252f;
    public const float ButtonSpace = 82f;

    public UiRectangle frame = null!;
    public UiRectangle title = null!;
    public UiRectangle body = null!;

    public void Arrange(bool titled)
    {
        float height = titled ? TitledHeight : UntitledHeight;
        frame.sizeDelta = new Vec2(Width, height);
        float inner = Width - 2f * PanelStyle.Padding;
        float top = titled ? PanelStyle.Padding / 2f + PanelStyle.TitleHeight + PanelStyle.TitleGap : 16f;
        title.Entity.SetActive(titled);
        title.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -PanelStyle.Padding / 2f), new Vec2(inner, PanelStyle.TitleHeight));
        body.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -top), new Vec2(inner, height - top - ButtonSpace + 12f));
    }
}
