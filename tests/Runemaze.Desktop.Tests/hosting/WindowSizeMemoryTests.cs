namespace Runemaze.Desktop.Tests;

// The window opens at the size the player left it at, kept in prefs.json; --window wins for one
// launch and leaves the stored size alone.
public sealed class WindowSizeMemoryTests
{
    [Theory]
    [InlineData(null, 1600, 900)]
    [InlineData("800x600", 800, 600)]
    public void The_stored_window_size_opens_the_window_unless_window_names_one(string? window, int width, int height)
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string data = Directory.CreateDirectory(folder.File("data")).FullName;
        string prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, """{"tutorial": 1, "windowWidth": 1600, "windowHeight": 900}""");
        string shot = folder.File("shot.png");
        string[] size = window is null ? [] : ["--window", window];
        Executable.Result result = Executable.Run(["--data-dir", data, "--seed", "3", .. size, "--screenshot", shot, "--after", "30"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        PngImage frame = PngImage.Load(shot);
        Assert.Equal((width, height), (frame.Width, frame.Height));
        Assert.Contains("\"windowWidth\": 1600", File.ReadAllText(prefs), StringComparison.Ordinal);
    }
}
