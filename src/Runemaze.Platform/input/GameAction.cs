namespace Runemaze.Platform;

/// <summary>
/// What a press means to the game, whichever key or button made it. Screens ask for these, never for
/// keys: the player's bindings (<see cref="ControlBindings"/>) say which controls stand for each.
/// The four moves steer in play and move the focus on a screen; <see cref="Next"/> is Tab (with Shift
/// held it goes back).
/// </summary>
public enum GameAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Confirm,
    Back,
    Next,
    Pause,
    Settings,
    Ability1,
    Ability2,
    Ability3,
    Fullscreen,
    CostOverlay,
}

/// <summary>The actions' names: the words a player reads and the names a controls file keeps.</summary>
public static class GameActions
{
    public static readonly GameAction[] All = Enum.GetValues<GameAction>();

    public static readonly GameAction[] Moves = [GameAction.MoveUp, GameAction.MoveDown, GameAction.MoveLeft, GameAction.MoveRight];

    /// <summary>The player-facing name, as the Controls section and the help show it.</summary>
    public static string Label(GameAction action) => action switch
    {
        GameAction.MoveUp => "Move up",
        GameAction.MoveDown => "Move down",
        GameAction.MoveLeft => "Move left",
        GameAction.MoveRight => "Move right",
        GameAction.Confirm => "Confirm",
        GameAction.Back => "Back",
        GameAction.Next => "Next",
        GameAction.Pause => "Pause",
        GameAction.Settings => "Settings",
        GameAction.Ability1 => "Ability 1",
        GameAction.Ability2 => "Ability 2",
        GameAction.Ability3 => "Ability 3",
        GameAction.Fullscreen => "Fullscreen",
        GameAction.CostOverlay => "Cost overlay",
        _ => action.ToString(),
    };

    /// <summary>The name a controls file keeps: "move-up", "ability-1".</summary>
    public static string Id(GameAction action) => Ids[(int)action];

    public static GameAction? FromId(string id)
    {
        for (int i = 0; i < Ids.Length; i++)
        {
            if (string.Equals(Ids[i], id, StringComparison.Ordinal))
                return (GameAction)i;
        }
        return null;
    }

    /// <summary>The direction a move stands for, x right and y up; zero for any other action.</summary>
    public static Vec2 Direction(GameAction action) => action switch
    {
        GameAction.MoveUp => new Vec2(0f, 1f),
        GameAction.MoveDown => new Vec2(0f, -1f),
        GameAction.MoveLeft => new Vec2(-1f, 0f),
        GameAction.MoveRight => new Vec2(1f, 0f),
        _ => Vec2.Zero,
    };

    private static readonly string[] Ids = [.. All.Select(static a => Label(a).ToLowerInvariant().Replace(' ', '-'))];
}
