namespace Runemaze.Desktop.Tests;

// Two launches on one data folder, as a double click on the launcher makes: the second is turned
// away in one line while the first plays, and the first keeps every coin it banks (its folder ends
// as a replay of its own recording ends, so nothing of another run was mixed in or written over it).
public sealed class SharedDataFolderTests
{
    private const string Script = """
        mkdir -p "$DATA" && echo '{"tutorial": 1}' > "$DATA/prefs.json"
        $GAME --data-dir "$DATA" --seed 3 --autoplay --until won:1 --window 640x480 >"$OUT" 2>&1 &
        game=$!
        xdotool search --sync --onlyvisible --pid "$game" >/dev/null
        $GAME --data-dir "$DATA" --headless --autoplay --seed 4 --until won:1 >"$SECOND" 2>&1
        echo "second $?"
        wait "$game"
        echo "first $?"
        $GAME --replay "$DATA/last-run.rec" --headless --data-dir "$REPLAY" >/dev/null 2>&1
        echo "replay $?"
        """;

    [Fact]
    public void A_second_game_on_the_same_folder_is_turned_away_and_the_first_loses_nothing()
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string data = folder.File("data");
        string replay = folder.File("replay");
        string second = folder.File("second.txt");
        Executable.Result result = OwnScreen.Run(Script, "640x480", new Dictionary<string, string>
        {
            ["DATA"] = data, ["REPLAY"] = replay, ["OUT"] = folder.File("out.txt"), ["SECOND"] = second,
        });

        Assert.Contains("second 2", result.Output);
        string line = Assert.Single(File.ReadAllLines(second));
        Assert.Equal($"runemaze: the data folder {data} is in use by another Runemaze; close that one first, or choose another folder with --data-dir", line);
        Assert.Contains("first 0", result.Output);
        Assert.Contains("replay 0", result.Output);
        Assert.Equal(File.ReadAllText(Path.Combine(replay, "prefs.json")), File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(EventLog.Read(replay), EventLog.Read(data));
    }
}
