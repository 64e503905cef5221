using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The order presses go down the open screens, bottom first: a press reaches the topmost open screen
/// that claims it, and the first to take it spends it. Esc (Back) therefore closes the topmost thing
/// only: the quit question, else the level select, else the pause menu, else the settings, else the store; over play it
/// pauses. A new screen joins by taking a place in this list and a <see cref="PressLayer"/> made by
/// <see cref="Layer"/> on its entity.
/// </summary>
public enum ScreenOrder
{
    /// <summary>Walking the maze: the player's moves.</summary>
    Play,

    /// <summary>Always there: Back or Pause opens the pause menu, Settings the settings, the ability keys press the bar.</summary>
    Hud,

    /// <summary>A tutorial dialog: it keeps Confirm; the moves walk the player under it (play goes on), Back and Pause still pause over it.</summary>
    TutorialDialog,

    /// <summary>The victory and game-over panels: they keep Back; Pause and Settings still open over them.</summary>
    EndPanel,

    /// <summary>The store: Back closes it; the moves walk the player under it (play goes on); Pause and Settings still open over it.</summary>
    Store,

    Settings,

    PauseMenu,

    /// <summary>The level select: from the pause menu it stands in the menu's place; after a practice attempt it is over play.</summary>
    LevelSelect,

    /// <summary>The pause menu asking before it quits.</summary>
    Question,

    /// <summary>The Controls section waiting for the key or button to bind: it hears every press, the window's own keys too.</summary>
    KeyCapture,
}

/// <summary>The press layers of the game's screens.</summary>
public static class ScreenLayers
{
    // The window's own keys (fullscreen, the cost overlay) work over every screen but the key capture.
    private static readonly ActionSet ScreenClaims = ActionSet.All.Except(GameAction.Fullscreen, GameAction.CostOverlay);
    // Play goes on under a tutorial dialog and the store: the moves are left to the player.
    private static readonly ActionSet DialogClaims =
        ScreenClaims.Except(GameAction.Back, GameAction.Pause, GameAction.Settings, GameAction.MoveUp, GameAction.MoveDown, GameAction.MoveLeft, GameAction.MoveRight);
    private static readonly ActionSet PanelClaims = ScreenClaims.Except(GameAction.Pause, GameAction.Settings);
    private static readonly ActionSet StoreClaims = PanelClaims.Except(GameAction.MoveUp, GameAction.MoveDown, GameAction.MoveLeft, GameAction.MoveRight);
    private static readonly ActionSet MenuClaims = ScreenClaims.Except(GameAction.Settings);

    /// <summary>Only Pause: the pause menu while the settings stand in for it, so Start still resumes.</summary>
    public static readonly ActionSet PauseOnly = ActionSet.Of(GameAction.Pause);

    /// <summary>What a screen keeps from the screens under it while it is open.</summary>
    public static ActionSet Claims(ScreenOrder screen) => screen switch
    {
        ScreenOrder.Play or ScreenOrder.Hud => ActionSet.None,
        ScreenOrder.TutorialDialog => DialogClaims,
        ScreenOrder.EndPanel => PanelClaims,
        ScreenOrder.Store => StoreClaims,
        ScreenOrder.PauseMenu => MenuClaims,
        ScreenOrder.KeyCapture => ActionSet.All,
        _ => ScreenClaims,
    };

    /// <summary>Puts <paramref name="entity"/> in the order at <paramref name="screen"/>'s place.</summary>
    public static PressLayer Layer(Entity entity, ScreenOrder screen) =>
        entity.AddComponent(new PressLayer { rank = (int)screen, claims = Claims(screen) });

    /// <summary>Moves a layer to another place (the pause menu becoming its question and back).</summary>
    public static void Move(PressLayer layer, ScreenOrder screen)
    {
        layer.rank = (int)screen;
        layer.claims = Claims(screen);
    }
}
