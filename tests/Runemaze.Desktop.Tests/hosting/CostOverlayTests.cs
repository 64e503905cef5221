namespace Runemaze.Desktop.Tests;

// F3's cost rows in a real 800 x 600 window (the smallest the HUD is laid out for, where the HUD's
// pieces crowd closest): they show in the free column down the left edge, under the crystal counter,
// and nowhere else.
public sealed class CostOverlayTests
{
    private const string Script = KeyedGame.Start + """
        import -window root "png24:$BEFORE"
        press F3
        sleep 1
        import -window root "png24:$AFTER"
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

        // The rows are drawn in pure white; the column is left of every centred piece (the task line
        // starts at x 162) and below the crystal counter (which ends at y 35).
        (int inside, int outside) White(string file)
        {
            PngImage shot = PngImage.Load(file);
            int a = 0, b = 0;
            for (int y = 0; y < 600; y++)
            {
                for (int x = 0; x < 800; x++)
                {
                    if (shot[x, y] != (255, 255, 255))
                        continue;
                    if (x < 160 && y is >= 40 and < 200)
                        a++;
                    else
                        b++;
                }
            }
            return (a, b);
        }
        (int inside0, int outside0) = White(before);
        (int inside1, int outside1) = White(after);
        Assert.True(inside1 > inside0 + 200, $"the column has {inside1} white pixels with F3, {inside0} without");
        Assert.Equal(outside0, outside1);
    }
}
