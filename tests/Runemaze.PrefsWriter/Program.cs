using Runemaze.Platform;

// Saves preferences in a loop until it is killed, printing the number of each save once the
// store has returned from it: the test that kills it knows which save was the last completed.
// Usage: Runemaze.PrefsWriter DATA_DIR SEED
// The test holds the writer's standard input open; when that closes (the test ended its pipe, or
// the test host died) the writer exits, so no writer outlives the test that started it.
var folder = new DataFolder(args[0]);
var random = new Random(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
var store = new PrefStore(folder, DiskFileSystem.Instance, Log.Null);
var output = Console.Out;
new Thread(() =>
{
    using var input = Console.OpenStandardInput();
    var buffer = new byte[64];
    while (input.Read(buffer, 0, buffer.Length) > 0)
    {
    }
    Environment.Exit(3);
}) { IsBackground = true, Name = "parent watch" }.Start();
for (var save = store.GetInt("coin") + 1; ; save++)
{
    // The file grows and shrinks, so a kill can land in files of different sizes.
    var key = $"extra{random.Next(64)}";
    if (random.Next(2) == 0)
        store.SetInt(key, save);
    else
        store.DeleteKey(key);
    store.SetInt("coin", save);
    output.WriteLine(save);
    output.Flush();
}
