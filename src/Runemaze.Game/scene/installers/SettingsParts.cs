using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The settings screen, its Display section and the HUD button that opens it.</summary>
public sealed record SettingsParts(SettingsScreen Screen, DisplaySettings Display, ToolkitPanelHost Panel, Button OpenButton);
