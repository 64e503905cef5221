/*
 * Tests how control names get into the tutorial's texts. BindingWords turns the current
 * ControlBindings into phrases for keys and pad buttons; ControlWords finds the {name} places in a
 * text and fills each from a table of ControlWordsData, for the device in use. Entries with an
 * action take their keyboard and pad words from the bindings, the rest from fixed text. The first
 * tests check the phrases alone, the later ones the filling of whole texts and its answer to a
 * rebinding.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The tutorial's texts name the player's own keys: what a step says must match what moves the player.
public sealed class ControlWordsTests
{
    /// <summary>
    /// Starts from the shipped bindings and changes just the listed slots, so a case names only
    /// what differs. Key.None empties a slot.
    /// </summary>
    private static ControlBindings Bound(params (GameAction Action, int Slot, Key Key)[] keys)
    {
        var bindings = new ControlBindings();
        foreach ((GameAction action, int slot, Key key) in keys)
            bindings.SetKey(action, slot, key);
        return bindings;
    }

    private static readonly GameAction Up = GameAction.MoveUp, Left = GameAction.MoveLeft, Down = GameAction.MoveDown, Right = GameAction.MoveRight;

    /// <summary>
    /// Slot 0 holds the letters and slot 1 the arrows, each read in the order up, left, down,
    /// right. Four letters are run together, but one sign among them puts slashes between all four,
    /// as in I/J/K/;. A set with one empty slot is left out whole, since it can't move the player
    /// every way; with both sets broken the general words remain.
    /// </summary>
    public static TheoryData<string, (GameAction, int, Key)[], string> MoveKeyCases => new()
    {
        { "as shipped", [], "the arrow keys or WASD" },
        { "letters", [(Up, 0, Key.Z), (Left, 0, Key.Q)], "the arrow keys or ZQSD" },
        { "a B among them", [(Up, 0, Key.B)], "the arrow keys or BASD" },
        { "letters and a sign", [(Up, 0, Key.I), (Left, 0, Key.J), (Down, 0, Key.K), (Right, 0, Key.OemSemicolon)], "the arrow keys or I/J/K/;" },
        { "a set with a gap", [(Up, 0, Key.None)], "the arrow keys" },
        { "no whole set", [(Up, 0, Key.None), (Down, 1, Key.None)], "the move keys" },
    };

    [Theory]
    [MemberData(nameof(MoveKeyCases))]
    public void The_move_keys_are_named_set_by_set_as_bound(string what, (GameAction, int, Key)[] keys, string expected)
    {
        // Assert.True rather than Assert.Equal, so that a failure carries the name of the case.
        Assert.True(expected == BindingWords.MoveKeys(Bound(keys)), what);
    }

    /// <summary>
    /// Null keeps the shipped button, while GamepadButton.None unbinds it. The four shipped buttons
    /// shorten to "the D-pad"; after any change they are listed one by one. Unlike a key set, a pad
    /// set with a gap still names the buttons that are left.
    /// </summary>
    [Theory]
    [InlineData(null, null, "the D-pad or the left stick")]
    [InlineData(GamepadButton.Y, null, "Y/D-pad left/D-pad down/D-pad right or the left stick")]
    [InlineData(GamepadButton.None, null, "D-pad left/D-pad down/D-pad right or the left stick")]
    [InlineData(GamepadButton.None, GamepadButton.None, "the left stick")]
    public void The_pad_moves_are_named_as_bound_and_the_stick_always(GamepadButton? up, GamepadButton? rest, string expected)
    {
        var bindings = new ControlBindings();
        // The pattern rejects null only, so GamepadButton.None gets through and is set as a
        // binding.
        if (up is { } u)
            bindings.SetButton(Up, u);
        if (rest is { } r)
        {
            foreach (GameAction move in new[] { Left, Down, Right })
                bindings.SetButton(move, r);
        }

        Assert.Equal(expected, BindingWords.MoveButtons(bindings));
    }

    /// <summary>
    /// Slot 0 is named before slot 1, whose key is used only when the first is empty. With neither
    /// bound, the text falls back on the action's name.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, Key.Space, "Press Enter")]
    [InlineData(Key.None, Key.Space, "Press Space")]
    [InlineData(Key.None, Key.None, "Press the key for Confirm")]
    public void A_press_names_the_first_bound_key_or_the_action(Key first, Key second, string expected)
    {
        ControlBindings bindings = Bound((GameAction.Confirm, 0, first), (GameAction.Confirm, 1, second));

        Assert.Equal(expected, BindingWords.PressKey(bindings, GameAction.Confirm));
    }

    [Fact]
    public void A_pad_press_names_the_bound_button_or_the_action()
    {
        var bindings = new ControlBindings();
        Assert.Equal("Press A", BindingWords.PressButton(bindings, GameAction.Confirm));

        bindings.SetButton(GameAction.Confirm, GamepadButton.None);
        Assert.Equal("Press the button for Confirm", BindingWords.PressButton(bindings, GameAction.Confirm));
    }

    /// <summary>
    /// Three kinds of entry: "move" stands for all four directions, "next" for a single action, and
    /// "use-1" has no action and so brings its own keyboard and gamepad words. Mouse and touch
    /// words are fixed in each.
    /// </summary>
    private static readonly ControlWordsData[] Words =
    [
        new() { name = "move", action = ControlWordsData.MoveAction, mouse = "drag on the maze", touch = "swipe" },
        new() { name = "next", action = "confirm", mouse = "click", touch = "tap" },
        new() { name = "use-1", keyboard = "the 1 key", gamepad = "X", mouse = "click the icon", touch = "tap the icon" },
    ];

    /// <summary>
    /// Only a closed pair of braces around a known name is replaced. Unknown names, {}, names with
    /// a space and an unclosed brace stay as written, and the text after them is still filled. In
    /// {{next}} the inner pair is filled and the outer braces remain, giving {Press Enter}.
    /// </summary>
    [Theory]
    [InlineData("Walk with {move}.", InputDevice.Keyboard, "Walk with the arrow keys or WASD.")]
    [InlineData("Walk with {move}.", InputDevice.Gamepad, "Walk with the D-pad or the left stick.")]
    [InlineData("{move} to walk", InputDevice.Mouse, "drag on the maze to walk")]
    [InlineData("{next}, then {use-1}", InputDevice.Gamepad, "Press A, then X")]
    [InlineData("{use-1}{use-1}", InputDevice.Touch, "tap the icontap the icon")]
    [InlineData("{use-1} on the keys", InputDevice.Keyboard, "the 1 key on the keys")]
    [InlineData("{unknown} stays, {next} goes", InputDevice.Keyboard, "{unknown} stays, Press Enter goes")]
    [InlineData("{next} and {unknown}", InputDevice.Keyboard, "Press Enter and {unknown}")]
    [InlineData("a { lone brace, {} and {use 1} and {{next}}", InputDevice.Keyboard, "a { lone brace, {} and {use 1} and {Press Enter}")]
    [InlineData("open at the end {next", InputDevice.Keyboard, "open at the end {next")]
    public void A_text_has_each_named_place_filled_for_the_device_and_everything_else_kept(string text, InputDevice device, string expected)
    {
        var words = new ControlWords(Words, new ControlBindings());

        Assert.Equal(expected, words.Render(text, device));
    }

    [Fact]
    public void The_names_a_text_uses_are_listed_in_order_and_a_broken_place_is_none()
    {
        // Names needs no table, so it lists names whether or not words exist for them. {a b}, {}
        // and the unclosed {open give nothing.
        Assert.Equal(["move", "next", "use-1"], ControlWords.Names("{move} and {a b} {} then {next}{use-1} {open"));
    }

    [Fact]
    public void A_rebinding_rewrites_a_text_already_shown()
    {
        var bindings = new ControlBindings();
        var words = new ControlWords(Words, bindings);
        Assert.Equal("Press Enter", words.Render("{next}", InputDevice.Keyboard));

        // The same bindings object is changed after ControlWords was built and has already
        // rendered once. Render must therefore read the bindings on each call: a phrase kept from
        // the first would still say Enter.
        bindings.SetKey(GameAction.Confirm, 0, Key.K);

        Assert.Equal("Press K", words.Render("{next}", InputDevice.Keyboard));
    }
}
