/*
 * Feeds made-up keyboard states to KeyPressOrder.Update and checks the list of held keys it keeps,
 * then checks the key table and the pointer's flipped y axis. The caller owns the list and passes
 * the same one each frame, since the order comes from what earlier calls left in it.
 */
using Microsoft.Xna.Framework.Input;
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

public sealed class KeyPressOrderTests
{
    [Fact]
    public void Held_keys_keep_the_order_they_went_down_in_across_frames()
    {
        var held = new List<Key>();
        KeyPressOrder.Update(new KeyboardState(Keys.Up), held);
        KeyPressOrder.Update(new KeyboardState(Keys.Up, Keys.Left), held);
        Assert.Equal([Key.Up, Key.Left], held);
        // Both seen in one frame with one already held: the new one goes last.
        KeyPressOrder.Update(new KeyboardState(Keys.Right, Keys.Up, Keys.Left), held);
        Assert.Equal([Key.Up, Key.Left, Key.Right], held);
        KeyPressOrder.Update(new KeyboardState(Keys.Right, Keys.Left), held);
        Assert.Equal([Key.Left, Key.Right], held);
        // Up was released and is pressed again, so it joins at the end instead of taking back its
        // first place.
        KeyPressOrder.Update(new KeyboardState(Keys.Right, Keys.Left, Keys.Up), held);
        Assert.Equal([Key.Left, Key.Right, Key.Up], held);
        KeyPressOrder.Update(default, held);
        Assert.Empty(held);
    }

    [Fact]
    public void Keys_the_game_does_not_read_are_left_out_and_every_game_key_has_a_device_key()
    {
        var held = new List<Key>();
        // Media and browser keys are no game key, so they cannot be bound or held.
        KeyPressOrder.Update(new KeyboardState(Keys.VolumeUp, Keys.BrowserBack, Keys.W), held);
        Assert.Equal([Key.W], held);
        // Both sides are sorted, so only content counts: a game key with no pair, or with two,
        // fails here.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), KeyMap.Pairs.Select(p => p.Game).Order());
    }

    /// <summary>
    /// The flip is height - 1 - y: 720 - 1 - 0 = 719 for the top row, 720 - 1 - 719 = 0 for the
    /// bottom one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 720, 719f)]
    [InlineData(10f, 719f, 720, 0f)]
    public void Window_pixels_turn_into_bottom_left_screen_pixels(float x, float y, int height, float expectedY) =>
        Assert.Equal(new Vec2(x, expectedY), PointerReader.FromTop(x, y, height));
}
