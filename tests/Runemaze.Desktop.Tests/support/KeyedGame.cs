namespace Runemaze.Desktop.Tests;

/// <summary>
/// The start of a script that plays the game by keys on a screen of its own: the game past its
/// tutorial in a window of $SIZE (1280x720 when unset) with its data in $DATA, focused and drawing.
/// Nothing in it waits a fixed time for the game: on a busy machine the game may take many seconds
/// to draw its first frame or to answer a key, so the script waits on what the window shows.
/// - press: holds each key named a tenth of a second, as a finger does;
/// - shoot FILE: a screenshot of the window;
/// - showing FILE COLOUR: screenshots until one holds a pixel of COLOUR (#rrggbb), at most 150 s;
///   the last one stays in FILE; fails when the colour never showed;
/// - lacking FILE COLOUR: the same until no pixel of COLOUR is left.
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
        shoot() { import -window "$window" "PNG24:$1"; }
        has() { [ "$(convert "$1" -fill black +opaque "$2" -fill white -opaque "$2" -format '%[fx:maxima>0]' info: 2>/dev/null)" = 1 ]; }
        showing() { for i in $(seq 500); do shoot "$1" 2>/dev/null && has "$1" "$2" && return 0; sleep 0.3; done; echo "never showed $2"; return 1; }
        lacking() { for i in $(seq 500); do shoot "$1" 2>/dev/null && ! has "$1" "$2" && return 0; sleep 0.3; done; echo "still showed $2"; return 1; }
        # The game is drawing once its window holds the maze and the HUD: many colours, not a blank.
        drawn=$(mktemp --suffix .png)
        for i in $(seq 500); do shoot "$drawn" 2>/dev/null && [ "$(convert "$drawn" -format %k info: 2>/dev/null || echo 0)" -gt 16 ] && break; sleep 0.3; done
        rm -f "$drawn"
        sleep 0.5

        """;
}
