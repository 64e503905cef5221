using System.Text.Json;
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

// The data folder deleted while the game runs (a cleaner, a careless command): play goes on, and
// the wallet, the events and the log are written to the folder made again.
[Collection(SoakCollection.Name)]
public sealed class RemovedDataFolderTests
{
    [Fact]
    public void Removing_the_data_folder_mid_run_loses_nothing_written_after_it()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        HookErrorReporter errors;
        int coins;
        using (DesktopServices services = DesktopServices.Open(data))
        {
            var game = new InProcessGame(services, seed: 5);
            errors = game.Errors;
            World world = game.World;
            HeadlessRunner runner = game.Runner;
            runner.Step(600);

            services.Log.Write("before the folder was removed");
            Directory.Delete(data, recursive: true);
            services.Log.Write("after the folder was removed");
            // Long enough for the built-in player to win the tutorial level and be paid.
            runner.Step(3600);
            world.Prefs.SetInt("coin", world.Prefs.GetInt("coin") + 1);
            coins = world.Prefs.GetInt("coin");
        }

        Assert.Equal(0, errors.Count);
        Assert.Contains("after the folder was removed", File.ReadAllLines(Path.Combine(data, "runemaze.log")));
        using (JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))))
            Assert.Equal(coins, prefs.RootElement.GetProperty("coin").GetInt32());
        string[] events = File.ReadAllLines(Path.Combine(data, "events.jsonl"));
        Assert.NotEmpty(events);
        foreach (string line in events)
            JsonDocument.Parse(line).Dispose();
    }
}
