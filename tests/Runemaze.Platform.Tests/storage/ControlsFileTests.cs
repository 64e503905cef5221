/*
 * Checks that key and pad bindings survive a save and a load, and what loading makes of a missing,
 * partly wrong or unreadable controls file. An in-memory file system stands in for the disk. Most
 * cases call Load, which plants a raw text, reads it into fresh bindings and returns them with the
 * log lines; the round trip calls Save and then reads into a second set of bindings. Cases share
 * only the folder path, as each builds its own files and bindings.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// controls.json as a player may leave it: written by the game, hand-edited, damaged. The good entries
// load, every other action keeps its defaults, one line is logged, and loading never throws.
public class ControlsFileTests
{
    private static readonly DataFolder Folder = new("/memory/runemaze");

    private static (ControlBindings Bindings, List<string> Log) Load(string? text)
    {
        var files = new MemoryFileSystem();
        // Null means no file at all, while an empty string still writes a file, which then counts
        // as garbage and is logged.
        if (text is not null)
            files.WriteAllText(Folder.FileIn(ControlsFile.FileName), text);
        var sink = new MemoryLogSink();
        var bindings = new ControlBindings();
        ControlsFile.Load(bindings, Folder, files, new Log(sink));
        return (bindings, [.. sink.Lines]);
    }

    [Fact]
    public void What_the_game_saves_it_reads_back_the_same()
    {
        var files = new MemoryFileSystem();
        var bindings = new ControlBindings();
        bindings.SetKey(GameAction.MoveUp, 0, Key.Z);
        bindings.SetKey(GameAction.MoveLeft, 0, Key.Q);
        bindings.SetButton(GameAction.Settings, GamepadButton.Back);
        // An emptied slot must come back empty, not refilled with a default.
        bindings.SetKey(GameAction.Next, 0, Key.None);
        Assert.True(ControlsFile.Save(bindings, Folder, files, Log.Null));

        var read = new ControlBindings();
        ControlsFile.Load(read, Folder, files, Log.Null);
        // Going over every action also proves that the ones left alone come back unchanged.
        foreach (GameAction action in GameActions.All)
        {
            Assert.Equal(bindings.KeyAt(action, 0), read.KeyAt(action, 0));
            Assert.Equal(bindings.KeyAt(action, 1), read.KeyAt(action, 1));
            Assert.Equal(bindings.ButtonOf(action), read.ButtonOf(action));
        }
    }

    [Fact]
    public void No_file_is_the_defaults_without_a_word()
    {
        (ControlBindings bindings, List<string> log) = Load(null);
        Assert.Empty(log);
        Assert.All(GameActions.All, a => Assert.True(bindings.IsDefault(a)));
    }

    /// <summary>
    /// Each text has a good move-up entry beside one bad entry, so a loader that gave up at the
    /// first fault would fail. The key "1" is refused although Enum.TryParse accepts numbers
    /// written as text.
    /// </summary>
    [Theory]
    [InlineData("""{"jump": {"keys": ["J"]}, "move-up": {"keys": ["Z", "Up"]}}""", "\"jump\" is not an action")]
    [InlineData("""{"move-up": {"keys": ["Z", "Up"]}, "move-down": {"keys": ["Squiggle"]}}""", "move-down names a key the game does not know")]
    [InlineData("""{"move-up": {"keys": ["Z", "Up"]}, "move-down": {"button": "Turbo"}}""", "move-down names a pad button the game does not know")]
    [InlineData("""{"move-up": {"keys": ["Z", "Up"]}, "move-down": {"keys": ["Z"]}}""", "move-down uses a control another action holds")]
    [InlineData("""{"move-up": {"keys": ["Z", "Up"]}, "move-down": {"keys": ["S", "S"]}}""", "move-down gives one key twice")]
    [InlineData("""{"move-up": {"keys": ["Z", "Up"]}, "move-down": {"keys": ["S"], "colour": 3}}""", "move-down has an unknown field")]
    [InlineData("""{"move-up": {"keys": ["Z", "Up"]}, "move-down": {"keys": [7]}}""", "move-down names a key the game does not know")]
    [InlineData("""{"move-up": {"keys": ["Z", "Up"]}, "move-down": [1, 2]}""", "move-down is not an object")]
    [InlineData("""{"move-up": {"keys": ["Z", "Up"]}, "move-down": {"keys": ["1"]}}""", "move-down names a key the game does not know")]
    public void A_bad_entry_keeps_its_actions_defaults_the_good_ones_load_and_one_line_says_which(string text, string said)
    {
        (ControlBindings bindings, List<string> log) = Load(text);

        Assert.Equal(Key.Z, bindings.KeyAt(GameAction.MoveUp, 0));
        Assert.Equal(Key.S, bindings.KeyAt(GameAction.MoveDown, 0));
        // The second slot shows that a bad entry is dropped whole: for ["S", "S"], taking the keys
        // as given would leave S here instead of Down.
        Assert.Equal(Key.Down, bindings.KeyAt(GameAction.MoveDown, 1));
        string line = Assert.Single(log);
        Assert.Contains(said, line);
        Assert.Contains(ControlsFile.FileName, line);
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage \u0000\u0001")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"move-up\": {\"keys\": [\"Z\"")]
    public void Garbage_is_the_defaults_and_one_line(string text)
    {
        (ControlBindings bindings, List<string> log) = Load(text);
        // Text cut off inside an object gets the same answer as plain garbage, so the Z it had
        // already given to move-up is not used.
        Assert.Contains("not a JSON object", Assert.Single(log));
        Assert.All(GameActions.All, a => Assert.True(bindings.IsDefault(a)));
    }

    // A control the file gives one action is not also left with the action it came from.
    [Fact]
    public void A_default_key_the_file_gives_to_another_action_leaves_its_old_action()
    {
        (ControlBindings bindings, List<string> log) = Load("""{"confirm": {"keys": ["W", "Enter"], "button": "A"}}""");
        // Taking a default key from an action the file does not mention is no conflict, unlike two
        // entries in the file claiming one key, so nothing is logged.
        Assert.Empty(log);
        Assert.Equal(GameAction.Confirm, bindings.Holder(Key.W));
        Assert.Equal(Key.None, bindings.KeyAt(GameAction.MoveUp, 0));
        // The lost key leaves a gap in slot 0; Up stays in slot 1 and does not move down.
        Assert.Equal(Key.Up, bindings.KeyAt(GameAction.MoveUp, 1));
    }
}
