using System.Text.Json;

namespace Runemaze.Desktop.Tests;

// The Controls section in the real window, by keys alone: Move up, down, left and right become Z, S,
// Q, D; they walk the tutorial's player; a second launch still has them; a key another action holds
// is swapped; a key that would leave its action with none is refused; Reset brings the defaults back.
public sealed class ControlsWindowTests
{
    private const string Script = """
        mkdir -p "$DATA" "$OUT"
        launch() {
          $GAME --data-dir "$DATA" --seed 3 --window 1280x720 >>"$OUT/game.log" 2>&1 &
          game=$!
          window=$(xdotool search --sync --onlyvisible --pid "$game" | head -1)
          xdotool windowfocus --sync "$window"
          # Drawing once the window holds the maze and the HUD: many colours, not a blank.
          for i in $(seq 500); do import -window "$window" "PNG24:$OUT/drawn.png" 2>/dev/null \
            && [ "$(convert "$OUT/drawn.png" -format %k info: 2>/dev/null || echo 0)" -gt 16 ] && break; sleep 0.3; done
          sleep 0.5
        }
        press() { for k in "$@"; do xdotool keydown "$k"; sleep 0.1; xdotool keyup "$k"; sleep 0.3; done; }
        hold() { xdotool keydown "$1"; sleep "$2"; xdotool keyup "$1"; sleep 0.3; }
        # Thousandths of the pixels that differ between two shots.
        differ() { echo $(( $(compare -metric AE "$1" "$2" null: 2>&1 | cut -d' ' -f1 | cut -d. -f1) * 1000 / (1280 * 720) )); }
        keep() { sleep 0.3; cp "$DATA/controls.json" "$OUT/$1.json" 2>/dev/null; }
        # Waits, at most 150 s, until controls.json gives ACTION the key KEY first: a busy machine may
        # take seconds to hear a key, and the next cell's keys must not reach this one.
        bound() { for i in $(seq 500); do tr -d ' \n\t' < "$DATA/controls.json" 2>/dev/null | grep -qF "\"$1\":{\"keys\":[\"$2\"" && return 0; sleep 0.3; done; echo "never bound $1 to $2"; }
        launch
        # Over the tutorial's first dialog: F1, up to the Controls entry, then one cell after another.
        press F1 Up Return
        press Return z; bound move-up Z
        press Down Return s; bound move-down S
        press Down Return q; bound move-left Q
        press Down Return d; bound move-right D
        keep rebound
        import -window root "PNG24:$OUT/controls.png"
        press Escape Escape Return
        # The panels gone and the scene standing still: two shots half a second apart nearly alike.
        import -window root "PNG24:$OUT/before-walk.png"
        for i in $(seq 60); do sleep 0.5; import -window root "PNG24:$OUT/settled.png"
          [ "$(differ "$OUT/before-walk.png" "$OUT/settled.png")" -lt 5 ] && break
          cp "$OUT/settled.png" "$OUT/before-walk.png"; done
        # Down until the camera starts to follow, then right, asked for early: the turn is taken at
        # the door's row. Each key is held until the screen shows it, however slow the machine.
        xdotool keydown s
        for i in $(seq 300); do sleep 0.2; import -window root "PNG24:$OUT/walked.png"
          [ "$(differ "$OUT/before-walk.png" "$OUT/walked.png")" -ge 5 ] && break; done
        xdotool keydown d; sleep 0.3; xdotool keyup s
        for i in $(seq 300); do sleep 0.5; import -window root "PNG24:$OUT/walked.png"
          [ "$(differ "$OUT/before-walk.png" "$OUT/walked.png")" -ge 100 ] && break; done
        xdotool keyup d; sleep 0.3
        kill "$game"; wait "$game"

        launch
        press F1 Up Return
        import -window root "PNG24:$OUT/relaunched.png"
        press Return s; bound move-up S
        keep swapped
        press Down Down Down Down Down Right Return Tab
        keep refused
        import -window root "PNG24:$OUT/refused.png"
        press Down Down Down Down Down Down Down Down Down Down Return; bound move-up W
        keep reset
        kill "$game"; wait "$game"
        echo done
        """;

    private static (string Up, string Down, string Left, string Right) Moves(string file)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
        string First(string action) => doc.RootElement.GetProperty(action).GetProperty("keys")[0].GetString()!;
        return (First("move-up"), First("move-down"), First("move-left"), First("move-right"));
    }

    private static string Key(string file, string action, int slot)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.GetProperty(action).GetProperty("keys")[slot].GetString()!;
    }

    // The share of pixels that differ between two screenshots of one size.
    private static double Changed(string before, string after)
    {
        PngImage a = PngImage.Load(before);
        PngImage b = PngImage.Load(after);
        int changed = 0;
        for (int y = 0; y < a.Height; y += 4)
        {
            for (int x = 0; x < a.Width; x += 4)
            {
                if (a[x, y] != b[x, y])
                    changed++;
            }
        }
        return changed / (double)((a.Width / 4) * (a.Height / 4));
    }

    // The frame stands in the middle of the window, so text inside it reaches no farther right of the
    // middle than its left edge lies left of it: the title and the status line share one gold.
    private static (int Left, int Right) GoldReach(string file)
    {
        PngImage shot = PngImage.Load(file);
        int left = shot.Width, right = -1;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                if (shot[x, y] == (0xFF, 0xDB, 0x72))
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }
        return (shot.Width / 2 - left, right - shot.Width / 2);
    }

    [Fact]
    public void Rebound_moves_walk_stay_bound_at_the_next_launch_swap_refuse_and_reset()
    {
        using var folder = new TempFolder();
        string shots = folder.File("out");
        Executable.Result result = OwnScreen.Run(Script, "1280x720",
            new Dictionary<string, string> { ["DATA"] = folder.File("data"), ["OUT"] = shots });
        Assert.True(result.ExitCode == 0 && result.Output.Contains("done"), $"{result.Output}{result.Error}");

        Assert.Equal(("Z", "S", "Q", "D"), Moves(Path.Combine(shots, "rebound.json")));
        // The player walked: the camera follows, so the maze under it moved.
        Assert.True(Changed(Path.Combine(shots, "before-walk.png"), Path.Combine(shots, "walked.png")) > 0.05, "the player did not walk");
        // S was Move down's: the two swapped.
        Assert.Equal(("S", "Z", "Q", "D"), Moves(Path.Combine(shots, "swapped.json")));
        // Tab is Next's only key: Back's empty slot stays empty.
        Assert.Equal("None", Key(Path.Combine(shots, "refused.json"), "back", 1));
        Assert.Equal("Tab", Key(Path.Combine(shots, "refused.json"), "next", 0));
        // Its long status line wraps inside the frame instead of running past its right edge.
        (int left, int right) = GoldReach(Path.Combine(shots, "refused.png"));
        Assert.True(right > 0 && right < left, $"the status line reaches {right} px right of the middle, the frame's text starts {left} px left of it");
        Assert.Equal(("W", "S", "A", "D"), Moves(Path.Combine(shots, "reset.json")));
    }
}
