using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The practice screen and its panel.</summary>
public sealed record LevelSelectParts(LevelSelect Screen, ToolkitPanelHost Panel);
