using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>One tile layer or sprite renderer to draw this frame, with the keys it is ordered by.</summary>
internal readonly record struct DrawItem(int SortingOrder, int Sequence, TileLayer? Layer, SpriteRenderer? Renderer);
