/*
 * Renders the game's pictures, font, sounds and music in memory and writes them as files below one
 * content folder. WriteAll is the entry point: it takes each kind of asset in turn, has it
 * composed or rendered, passes the result through an encoder and writes the bytes. SpriteSheets
 * and Sounds are the registries that WriteSprites and WriteSounds loop over, so an entry added
 * there is written without further change here. Pictures draws on the same sheets for the preview.
 * No state passes between the steps, and each creates its own folder first.
 */
using System.Text.Json;
using Runemaze.Tools.Art;
using Runemaze.Tools.Audio;
using Runemaze.Tools.Fonts;
using Runemaze.Tools.Imaging;
using Runemaze.Tools.Tiles;

namespace Runemaze.Tools;

// Writes every picture, font and sound of the game under one content folder.
public static class ContentGenerator
{
    /// <summary>
    /// The order here is also the order of the entries in sprites.json and of the sheets in
    /// Pictures.
    /// </summary>
    public static IReadOnlyList<SpriteSheet> SpriteSheets() =>
    [
        PlayerArt.Sheet(),
        AnimalArt.Sheet(),
        GhostArt.Sheet(),
        ZombieArt.Sheet(),
        GolemArt.Sheet(),
        PickupArt.CoinSheet(),
        PickupArt.CrystalSheet(),
        AltarArt.Sheet(),
        TombArt.Sheet(),
        StoreArt.Sheet(),
        DoorArt.Sheet(),
        LavaArt.Sheet(),
        IconArt.Sheet(),
        UiArt.Sheet(),
        MenuArt.Sheet(),
    ];

    // Everything drawn, for the preview sheet.
    public static IEnumerable<PixelImage> Pictures() =>
        new[] { TilesetBuilder.Compose(), Preview.WallSample.Compose(), FontSheet.Compose(), Preview.TextSample.Compose() }.Concat(SpriteSheets().Select(s => s.Compose()));

    /// <summary>
    /// Files of the same name are replaced, but nothing is deleted, so a renamed sound or sheet
    /// leaves its old file behind. An exception part way leaves the files already written in place.
    /// </summary>
    public static void WriteAll(string contentDir)
    {
        var tilesets = Path.Combine(contentDir, "tilesets");
        Directory.CreateDirectory(tilesets);
        File.WriteAllBytes(Path.Combine(tilesets, "dungeon.png"), PngEncoder.Encode(TilesetBuilder.Compose()));
        WriteSprites(Path.Combine(contentDir, "sprites"));
        var fonts = Path.Combine(contentDir, "fonts");
        Directory.CreateDirectory(fonts);
        File.WriteAllBytes(Path.Combine(fonts, "pixel.png"), PngEncoder.Encode(FontSheet.Compose()));
        // Picture and metrics both come from FontSheet and are written in the same run, so the
        // cells and advances match the drawing.
        WriteJson(Path.Combine(fonts, "pixel.json"), FontSheet.Metrics());
        WriteSounds(Path.Combine(contentDir, "sounds"));
        var music = Path.Combine(contentDir, "music");
        Directory.CreateDirectory(music);
        File.WriteAllBytes(Path.Combine(music, "theme.wav"), WavEncoder.Encode(ThemeMusic.Render()));
        File.WriteAllBytes(Path.Combine(music, "boss.wav"), WavEncoder.Encode(BossMusic.Render()));
        WriteIcons(Path.Combine(contentDir, "icons"));
    }

    // The game's icon at the sizes desktops look for, the window's own (BMP) and the Windows and macOS files.
    private static void WriteIcons(string dir)
    {
        Directory.CreateDirectory(dir);
        // Kept as a list so that each size is drawn once and then shared by the PNG, ICO and ICNS
        // files.
        var sizes = GameIconArt.Sizes.Select(GameIconArt.At).ToList();
        foreach (var icon in sizes)
            File.WriteAllBytes(Path.Combine(dir, $"runemaze-{icon.Width}.png"), PngEncoder.Encode(icon));
        File.WriteAllBytes(Path.Combine(dir, "runemaze.bmp"), BmpEncoder.Encode(GameIconArt.At(GameIconArt.WindowSize)));
        // A width named here that GameIconArt.Sizes lacks is left out of the file without an
        // error.
        File.WriteAllBytes(Path.Combine(dir, "runemaze.ico"), IcoEncoder.Encode(sizes.Where(i => i.Width is 16 or 32 or 48 or 256).ToList()));
        // The whole list can be passed because the encoder skips widths it has no type for.
        File.WriteAllBytes(Path.Combine(dir, "runemaze.icns"), IcnsEncoder.Encode(sizes));
    }

    /// <summary>
    /// The key becomes the file name, so "lava-warning" ends up as sounds/lava-warning.wav. The
    /// values are functions, so no sound is rendered until WriteSounds calls them. A repeated key
    /// would silently replace the earlier entry.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<float[]>> Sounds() => new Dictionary<string, Func<float[]>>
    {
        ["footstep"] = WorldSounds.Footstep,
        ["death"] = WorldSounds.Death,
        ["window"] = UiSounds.Window,
        ["coin"] = PickupSounds.Coin,
        ["crystal"] = PickupSounds.Crystal,
        ["click"] = UiSounds.Click,
        ["door"] = WorldSounds.Door,
        ["altar"] = WorldSounds.Altar,
        ["lava"] = WorldSounds.Lava,
        ["buy"] = UiSounds.Buy,
        ["move"] = UiSounds.Move,
        ["refused"] = AlertSounds.Refused,
        ["spotted"] = AlertSounds.Spotted,
        ["rage"] = AlertSounds.Rage,
        ["lava-warning"] = AlertSounds.LavaWarning,
        ["last-crystal"] = JingleSounds.LastCrystal,
        ["victory"] = JingleSounds.Victory,
        ["game-over"] = JingleSounds.GameOver,
        ["ability"] = AbilitySounds.Used,
        ["ability-end"] = AbilitySounds.Ended,
    };

    private static void WriteSounds(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var (name, render) in Sounds())
            File.WriteAllBytes(Path.Combine(dir, name + ".wav"), WavEncoder.Encode(render()));
    }

    private static void WriteSprites(string dir)
    {
        Directory.CreateDirectory(dir);
        // Gathers the entries of all sheets, because they share one sprites.json that can only be
        // written after the loop.
        var entries = new List<SpriteEntry>();
        foreach (var sheet in SpriteSheets())
        {
            File.WriteAllBytes(Path.Combine(dir, sheet.File), PngEncoder.Encode(sheet.Compose()));
            entries.AddRange(sheet.Entries);
        }
        WriteJson(Path.Combine(dir, "sprites.json"), new { sprites = entries });
    }

    /// <summary>
    /// The fixed newline keeps the JSON the same on every platform, where the default would follow
    /// the operating system.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    /// <summary>
    /// Because the parameter is typed object, the serializer goes by the runtime type, which is
    /// what lets WriteSprites pass an anonymous object. The serializer ends without a line break,
    /// so one is added.
    /// </summary>
    public static void WriteJson(string path, object value) =>
        File.WriteAllText(path, JsonSerializer.Serialize(value, JsonOptions) + "\n");
}
