using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The settings screen and its Sound and Display sections.</summary>
public sealed record SettingsParts(SettingsScreen Screen, Settings Sound, DisplaySettings Display, ToolkitPanelHost Panel);
