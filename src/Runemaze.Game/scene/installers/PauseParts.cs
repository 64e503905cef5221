using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The pause menu, its panel and the HUD's gear button that opens it.</summary>
public sealed record PauseParts(PauseMenu Menu, ToolkitPanelHost Panel, Button GearButton);
