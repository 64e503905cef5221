namespace Runemaze.Platform;

/// <summary>
/// Places a tree in panel units (origin top-left, y down). An element with a left or top is placed at
/// that offset inside its parent (<c>auto</c> centres it on that axis); any other element flows below
/// the parent's earlier flowing children, <c>gap</c> apart, inside the parent's <c>padding</c>. A free
/// width is what the parent's padding leaves; a free height is that of the flowing children and the padding.
/// </summary>
public static class ToolkitLayout
{
    public static void Run(VisualElement root, UiRect box)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.layout = box;
        PlaceChildren(root);
    }

    private static void PlaceChildren(VisualElement parent)
    {
        UiRect box = parent.layout;
        float pad = parent.resolvedStyle.padding;
        var inner = new UiRect(box.X + pad, box.Y + pad, MathF.Max(0f, box.Width - 2f * pad), MathF.Max(0f, box.Height - 2f * pad));
        float cursor = inner.Y;
        for (int i = 0; i < parent.childCount; i++)
        {
            VisualElement child = parent[i];
            ResolvedStyle s = child.resolvedStyle;
            bool placed = s.left is not null || s.top is not null || s.centreX || s.centreY;
            float width = s.width ?? (placed ? box.Width : inner.Width);
            float height = Height(child, width);
            float x = placed ? box.X + (s.centreX ? (box.Width - width) / 2f : s.left ?? 0f) : inner.X;
            float y;
            if (placed)
            {
                y = box.Y + (s.centreY ? (box.Height - height) / 2f : s.top ?? 0f);
            }
            else
            {
                y = cursor;
                cursor += height + parent.resolvedStyle.gap;
            }
            child.layout = new UiRect(x, y, width, height);
            PlaceChildren(child);
        }
    }

    private static float Height(VisualElement element, float width)
    {
        if (element.resolvedStyle.height is { } fixedHeight)
            return fixedHeight;
        float total = 0f;
        int flowing = 0;
        for (int i = 0; i < element.childCount; i++)
        {
            VisualElement child = element[i];
            ResolvedStyle s = child.resolvedStyle;
            if (s.left is not null || s.top is not null || s.centreX || s.centreY)
                continue;
            total += Height(child, s.width ?? width - 2f * element.resolvedStyle.padding);
            flowing++;
        }
        return total + Math.Max(0, flowing - 1) * element.resolvedStyle.gap + 2f * element.resolvedStyle.padding;
    }
}
