using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>A label of an interface document made into a menu entry: focusable, and acting on a click or the navigation's submit.</summary>
public static class MenuEntry
{
    /// <summary>The entry named <paramref name="name"/>, or null when the document lacks it.</summary>
    public static Label? Bind(VisualElement tree, string name, Action action)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(action);
        if (tree.Q<Label>(name) is not { } entry)
            return null;
        entry.focusable = true;
        entry.RegisterCallback<ClickEvent>(_ => action());
        entry.RegisterCallback<NavigationSubmitEvent>(_ => action());
        return entry;
    }
}
