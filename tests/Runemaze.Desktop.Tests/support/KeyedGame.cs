namespace Runemaze.Desktop.Tests;

/// <summary>
/// The start of a script that plays the game by keys on a screen of its own: the game past its
/// tutorial in a window of $SIZE (1280x720 when unset) with its data in $DATA, focused, and press,
/// which holds each key named a tenth of a second, as a finger does, then waits for the game to react.
/// </summary>
internal static class KeyedGame
{
    public const string Start = """
        mkdir -p "$DATA" && echo '{"tutorial": 1}' > "$DATA/prefs.json"
        $GAME --data-dir "$DATA" --seed 3 --window "${SIZE:-1280x720}" >/dev/null 2>&1 &
        game=$!
        window=$(xdotool search --sync --onlyvisible --pid "$game" | head -1)
        xdotool windowfocus --sync "$window"
        press() { for k in "$@"; do xdotool keydown "$k"; sleep 0.1; xdotool keyup "$k"; sleep 0.3; done; }
        sleep 1.5

        """;
}
