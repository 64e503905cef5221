namespace Runemaze.Platform;

/// <summary>Where a panel is shown: in the running game, or in an authoring tool around it.</summary>
public enum PanelContext
{
    InGame,
    Editor,
}
