namespace Runemaze.Platform;

/// <summary>
/// Where a component's frame update runs among the others: lower orders first, equal orders in the
/// order the components joined the world. Unmarked components have order 0. Kinds that act on what
/// others decided in the same frame (a mover steered by a controller, a camera following the mover)
/// take a higher order, so the decision and its effect land in one frame. Subclasses inherit it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
