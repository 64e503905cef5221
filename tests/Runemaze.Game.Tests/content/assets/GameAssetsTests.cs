/*
 * Checks the shipped pictures and sounds as the game looks them up: sprites and animations by
 * name, tiles by tileset and id, clips by name or path. The atlas is loaded once and shared by the
 * sprite tests, which only read from it. Expected values mirror the shipped files, so changing a
 * sheet or a sound can mean changing them here.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests.Content;

public sealed class GameAssetsTests
{
    private static readonly SpriteAtlas Atlas = SpriteAtlas.Load(ShippedContent.Root);

    [Fact]
    public void Named_sprites_are_cut_frame_by_frame_from_their_sheet()
    {
        SpriteAnimation walk = Atlas.Animation("player.walk");

        Assert.Equal(8f, walk.Fps);
        // Name takes part in the comparison of sprites, so it is blanked on the frames before only
        // texture and rectangle are compared.
        Assert.Equal(
            [new Sprite("sprites/player.png", 0, 16, 16, 16), new Sprite("sprites/player.png", 16, 16, 16, 16), new Sprite("sprites/player.png", 32, 16, 16, 16), new Sprite("sprites/player.png", 48, 16, 16, 16)],
            walk.Frames.Select(f => f with { Name = "" }));
        Assert.Equal(new Sprite("sprites/tomb.png", 0, 32, 32, 32) { Name = "tomb.open" }, Atlas["tomb.open"]);
    }

    /// <summary>
    /// The picture has 8 tiles of 16 pixels to a row: id 23 is row 2, column 7, so x is 7 * 16 =
    /// 112 and y is 2 * 16 = 32.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 80, 0)]
    [InlineData(8, 0, 16)]
    [InlineData(23, 112, 32)]
    [InlineData(31, 112, 48)]
    public void Tiles_are_cut_row_by_row_from_the_tileset_picture(int id, int x, int y)
    {
        Sprite tile = Atlas.Tile("dungeon", id);

        Assert.Equal(("tilesets/dungeon.png", x, y, 16, 16), (tile.Texture, tile.X, tile.Y, tile.Width, tile.Height));
    }

    [Fact]
    public void Asking_for_what_is_not_there_names_it()
    {
        Assert.Contains("\"nobody.walk\"", Assert.Throws<KeyNotFoundException>(() => Atlas["nobody.walk"]).Message, StringComparison.Ordinal);
        // The tileset's last id is 31, so 32 is the first one past its end.
        Assert.Throws<KeyNotFoundException>(() => Atlas.Tile("dungeon", 32));
        Assert.Throws<KeyNotFoundException>(() => Atlas.Tile("castle", 0));
    }

    [Fact]
    public void Sounds_are_read_once_and_know_their_length()
    {
        var sounds = new SoundLibrary(ShippedContent.Root);

        SoundClip step = sounds.Sound("footstep");

        // Same compares references: name and path must lead to one cached clip.
        Assert.Same(step, sounds.Get("sounds/footstep.wav"));
        Assert.Equal(22050, step.SampleRate);
        Assert.InRange(step.Length, 0.05, 1.0);
        Assert.InRange(sounds.Music("theme").Length, 120.0, 130.0);
        Assert.InRange(sounds.Music("boss").Length, 40.0, 60.0);
        Assert.Throws<FileNotFoundException>(() => sounds.Sound("silence"));
    }
}
