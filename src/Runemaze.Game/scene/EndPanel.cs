using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>A built end-of-level panel: its entity (shown by activating it) and its two buttons, first the one offered first.</summary>
public sealed record EndPanel(Entity Entity, Text Title, Text Message, Button First, Button Second);
