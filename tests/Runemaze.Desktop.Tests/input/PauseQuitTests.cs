namespace Runemaze.Desktop.Tests;

// The real window steered by keys alone: Esc opens the pause menu, Quit asks first and Stay keeps the
// game, and only Quit on the question ends the run, with exit code 0. Each key is held a tenth of a
// second, as a finger holds it.
public sealed class PauseQuitTests
{
    private const string Script = KeyedGame.Start + """
        press Escape
        look=$(mktemp --suffix .png)
        showing "$look" "#c9b8a0" || exit 1
        press Up Return Return
        kill -0 "$game" 2>/dev/null || { echo "ended before the question was answered"; exit 1; }
        press Up Return Down Return
        for i in $(seq 1500); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
        if kill -0 "$game" 2>/dev/null; then kill "$game"; echo "still running after Quit"; exit 1; fi
        wait "$game"
        echo "exit $?"
        """;

    [Fact]
    public void Quit_in_the_pause_menu_asks_once_and_then_ends_the_game()
    {
        using var folder = new TempFolder();
        Executable.Result result = OwnScreen.Run(Script, "1280x720", new Dictionary<string, string> { ["DATA"] = folder.File("data") });
        Assert.True(result.ExitCode == 0, $"{result.Output}{result.Error}");
        Assert.Equal("exit 0", result.Output.Trim().Split('\n')[^1]);
    }
}
