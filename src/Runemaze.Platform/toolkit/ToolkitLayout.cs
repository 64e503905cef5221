namespace Runemaze.Platform;

/// <summary>
/// Places a tree in panel units (origin top-left, y down). An element with a left or top is placed at
/// that offset inside its parent (<c>auto</c> centres it on that axis); any other element flows below
/// the parent's earlier flowing children, <c>gap</c> apart. A free width is the parent's; a free height
/// is that of the flowing children.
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
        float cursor = box.Y;
        for (int i = 0; i < parent.childCount; i++)
        {
            VisualElement child = parent[i];
            ResolvedStyle s = child.resolvedStyle;
            float width = s.width ?? box.Width;
            float height = Height(child, width);
            bool placed = s.left is not null || s.top is not null || s.centreX || s.centreY;
            float x = box.X + (s.centreX ? (box.Width - width) / 2f : s.left ?? 0f);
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
            total += Height(child, s.width ?? width);
            flowing++;
        }
        return total + Math.Max(0, flowing - 1) * element.resolvedStyle.gap;
    }
}
