namespace Runemaze.Desktop.Tests;

// F3's cost rows in a real 800 x 600 window (the smallest the HUD is laid out for, where the HUD's
// pieces crowd closest): they show in the free column down the left edge, under the crystal counter,
// and nowhere else.
public sealed class CostOverlayTests
{
    private const string Script = KeyedGame.Start + """
        import -window root "png24:$BEFORE"
        press F3
        # The rows are up once the column under the crystal counter holds white figures.
        for i in $(seq 500); do
          import -window root "png24:$AFTER"
          [ "$(convert "$AFTER" -crop 240x160+0+40 +repage -fill black +opaque white -format '%[fx:int(mean*w*h)]' info:)" -gt 60 ] && break
          sleep 0.3
        done
        kill "$game"
        """;

    [Fact]
    public void The_cost_rows_show_only_in_the_column_under_the_crystal_counter()
    {
        using var folder = new TempFolder();
        string before = folder.File("before.png"), after = folder.File("after.png");
        Executable.Result result = OwnScreen.Run(Script, "800x600", new Dictionary<string, string>
        {
            ["DATA"] = folder.File("data"), ["SIZE"] = "800x600", ["BEFORE"] = before, ["AFTER"] = after,
        });
        Assert.True(result.ExitCode == 0, $"{result.Output}{result.Error}");

        // The rows are drawn in pure white, in a column below the crystal counter (the HUD's top row ends
        // at y 35) and left of every dialog. Pixels that turn white with F3 are counted in the column and
        // elsewhere below that row (the countdown's own white digits change on their own); a sparkle of
        // the maze may add a few. A slow frame on a busy machine writes a figure a digit longer, so the
        // column is not cut at the task line's box.
        PngImage first = PngImage.Load(before), second = PngImage.Load(after);
        int inside = 0, outside = 0;
        for (int y = 40; y < 600; y++)
        {
            for (int x = 0; x < 800; x++)
            {
                if (second[x, y] != (255, 255, 255) || first[x, y] == (255, 255, 255))
                    continue;
                if (x < 240 && y < 200)
                    inside++;
                else
                    outside++;
            }
        }
        Assert.True(inside > 200, $"{inside} pixels in the column turned white with F3");
        Assert.True(outside < 40, $"{outside} pixels outside the column turned white with F3");
    }
}
