namespace Runemaze.Desktop.Tests;

// A real window: the store bought from and closed by keys, the first ability pressed with "1", and
// its button photographed while its veil drains downwards from the top.
public sealed class AbilityBarScreenshotTests
{
    // Every ability lasts 10 s here (a content overlay), so the photo, about 4 s into the use,
    // finds the veil near half way whichever ability the offer shows first.
    private const string Abilities = """
        {
          "initialItemCount": 3,
          "abilities": [
            { "kind": "boots", "abilityName": "Swift Boots", "abilityDescription": "Slow.", "abilityActivetime": 10, "cost": 10, "abilitySprite": "icon.boots", "decraseSpeedCount": 2.0 },
            { "kind": "coat", "abilityName": "Shadow Coat", "abilityDescription": "Hidden.", "abilityActivetime": 10, "cost": 10, "abilitySprite": "icon.coat" },
            { "kind": "time", "abilityName": "Hourglass", "abilityDescription": "Time.", "abilityActivetime": 10, "cost": 10, "abilitySprite": "icon.hourglass", "addtitonalTime": 10.0 }
          ]
        }
        """;

    // Enter reads the first tile and Enter again buys it; Esc twice closes the store; "1" uses it.
    // A key the game misses is pressed again, until the event it should report is written.
    private const string Script = """
        $GAME --data-dir "$DATA" --content-overlay "$OVERLAY" --seed 3 --window 1280x720 --open-panel store >/dev/null 2>&1 &
        game=$!
        xdotool search --sync --onlyvisible --pid "$game" >/dev/null
        tap() { xdotool keydown "$1"; sleep 0.1; xdotool keyup "$1"; sleep 0.4; }
        seen() { grep -q "$1" "$DATA/events.jsonl" 2>/dev/null; }
        sleep 1.5
        for try in $(seq 20); do seen Level_ShopBuyItem && break; tap Return; done
        seen Level_ShopBuyItem || { kill "$game"; echo "never bought"; exit 1; }
        tap Escape; tap Escape; sleep 1.2
        for try in $(seq 10); do seen Level_ItemUse && break; tap 1; seen Level_ItemUse || tap Escape; done
        seen Level_ItemUse || { kill "$game"; echo "never used"; exit 1; }
        sleep 4
        import -window root "png24:$SHOT"
        kill "$game"
        """;

    [Fact]
    public void A_used_ability_shows_a_veil_over_the_lower_part_of_its_button_and_none_over_the_top()
    {
        using var folder = new TempFolder();
        string overlay = folder.File("overlay");
        Directory.CreateDirectory(Path.Combine(overlay, "data"));
        File.WriteAllText(Path.Combine(overlay, "data", "abilities.json"), Abilities);
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"tutorial": 1, "coin": 100}""");
        string shot = folder.File("bar.png");

        Executable.Result result = OwnScreen.Run(Script, "1280x720",
            new Dictionary<string, string> { ["DATA"] = data, ["OVERLAY"] = overlay, ["SHOT"] = shot });
        Assert.True(result.ExitCode == 0, $"{result.Output}{result.Error}");

        // One button, centred at the bottom: 72 x 72 canvas units (pixels at 1280 x 720), 20 above
        // the edge. Where the icon is see-through the plate shows, and under the veil the plate's
        // colours are mixed with the veil's gold at its 40 %.
        PngImage image = PngImage.Load(shot);
        HashSet<(byte, byte, byte)> plate = HudScreenshotTests.PlateColours();
        var veiled = plate.Select(c => ((byte)Math.Round(c.Item1 * 0.6 + 255 * 0.4), (byte)Math.Round(c.Item2 * 0.6 + 219 * 0.4), (byte)Math.Round(c.Item3 * 0.6 + 115 * 0.4))).ToList();
        int topVeiled = Count(image, 630, 645, veiled), bottomVeiled = Count(image, 682, 697, veiled);
        Assert.True(bottomVeiled > 100 && topVeiled < 10, $"veiled plate pixels: {bottomVeiled} in the lower rows, {topVeiled} in the top rows");
    }

    private static int Count(PngImage image, int y0, int y1, List<(byte, byte, byte)> colours)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = 606; x < 674; x++)
            {
                (byte r, byte g, byte b) = image[x, y];
                if (colours.Exists(c => Math.Abs(c.Item1 - r) <= 3 && Math.Abs(c.Item2 - g) <= 3 && Math.Abs(c.Item3 - b) <= 3))
                    n++;
            }
        }
        return n;
    }
}
