using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The settings screen, its Sound and Display sections and the HUD button that opens it.</summary>
public sealed record SettingsParts(SettingsScreen Screen, Settings Sound, DisplaySettings Display, ToolkitPanelHost Panel, Button OpenButton);
