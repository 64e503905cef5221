namespace Runemaze.Platform;

/// <summary>
/// One pass over every canvas's tree: the graphics to draw, back to front, the selectables in
/// hierarchy order, and the topmost open modal panel. Canvases go in sorting order (equal orders
/// in creation order), and inside a canvas parents come before their children and earlier
/// siblings before later ones, so what comes later is drawn over what came before. Only active
/// and enabled elements are listed. The host draws from <see cref="Graphics"/>; the event system
/// hit-tests it from the end. Reuse one instance: a pass allocates nothing once its lists have grown.
/// </summary>
public sealed class UiTreeScan
{
    private readonly List<Canvas> _canvases = [];

    public List<Graphic> Graphics { get; } = [];

    public List<Selectable> Selectables { get; } = [];

    public Panel? TopModal { get; private set; }

    // Graphics from this index on are drawn after the topmost modal panel began, so over it.
    private int _topModalFrom;

    public void Run(World world)
    {
        Graphics.Clear();
        Selectables.Clear();
        TopModal = null;
        _topModalFrom = 0;
        _canvases.Clear();
        IReadOnlyList<Canvas> all = world.Tracked<Canvas>();
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Entity.ActiveInHierarchy && all[i].IsAlive)
                _canvases.Add(all[i]);
        }
        SortByOrder(_canvases);
        foreach (Canvas canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && !IsNested(canvas))
                Visit(canvas.Entity);
        }
    }

    /// <summary>The topmost pointer target under a screen point, or none. While a modal panel is open only its own elements count.</summary>
    public Graphic? HitTest(Vec2 screen)
    {
        for (int i = Graphics.Count - 1; i >= 0; i--)
        {
            Graphic g = Graphics[i];
            bool reachable = InsideModal(g.Entity) || (i >= _topModalFrom && ReachableOverModals(g.Entity));
            if (g.raycastTarget && reachable && g.Rectangle.ContainsScreenPoint(screen))
                return g;
        }
        return null;
    }

    /// <summary>True when no modal panel is open or <paramref name="entity"/> is inside the topmost one.</summary>
    public bool InsideModal(Entity entity)
    {
        if (TopModal is null)
            return true;
        Entity panel = TopModal.Entity;
        return entity == panel || entity.IsDescendantOf(panel);
    }

    private static bool ReachableOverModals(Entity entity)
    {
        for (Entity? e = entity; e is not null; e = e.Parent)
        {
            if (e.GetComponent<Panel>() is { modal: false, reachableOverModals: true })
                return true;
        }
        return false;
    }

    private void Visit(Entity entity)
    {
        if (!entity.ActiveInHierarchy)
            return;
        IReadOnlyList<Component> components = entity.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is Graphic g)
                Graphics.Add(g);
            else if (c is Selectable s)
                Selectables.Add(s);
            else if (c is Panel { modal: true } p)
            {
                TopModal = p;
                _topModalFrom = Graphics.Count;
            }
        }
        IReadOnlyList<Entity> children = entity.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i]);
    }

    private static bool IsNested(Canvas canvas) => canvas.Entity.Parent?.GetComponentInParent<Canvas>() is not null;

    // Insertion sort: stable, so equal orders keep creation order, and it allocates nothing.
    private static void SortByOrder(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas item = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > item.sortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }
}
