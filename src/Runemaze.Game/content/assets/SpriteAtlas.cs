using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// Every sprite the game draws: the named animations of content/sprites/sprites.json (textures
/// "sprites/FILE") and the tiles of each tileset under content/tilesets (textures "tilesets/IMAGE").
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, SpriteAnimation> _animations;
    private readonly Dictionary<string, Sprite[]> _tiles;

    private SpriteAtlas(Dictionary<string, SpriteAnimation> animations, Dictionary<string, Sprite[]> tiles)
    {
        _animations = animations;
        _tiles = tiles;
    }

    public IReadOnlyCollection<string> Names => _animations.Keys;

    /// <summary>Reads the sprite list and the tilesets; a broken file throws with its name and fault.</summary>
    public static SpriteAtlas Load(string contentRoot) => Load(new ContentSource(contentRoot));

    /// <summary>The same over every content folder: the first folder's sprite list, and the tilesets of all of them by name.</summary>
    public static SpriteAtlas Load(ContentSource source)
    {
        string list = source.PathOf("sprites/sprites.json");
        var animations = new Dictionary<string, SpriteAnimation>(StringComparer.Ordinal);
        foreach (SpriteSheetEntry e in Read(list, AssetJson.Default.SpriteSheetFile).sprites ?? [])
        {
            if (e.frames < 1 || e.w < 1 || e.h < 1)
                throw new InvalidDataException($"sprites/sprites.json: sprite \"{e.name}\" needs at least one frame of positive size");
            var frames = new Sprite[e.frames];
            for (int k = 0; k < e.frames; k++)
                frames[k] = new Sprite("sprites/" + e.file, e.x + k * e.w, e.y, e.w, e.h) { Name = e.frames == 1 ? e.name : $"{e.name}#{k}" };
            animations[e.name] = new SpriteAnimation(e.name, frames, e.fps);
        }

        var tiles = new Dictionary<string, Sprite[]>(StringComparer.Ordinal);
        foreach (string file in source.FilesIn(ContentLayout.TilesetsFolder, "*.tsj"))
        {
            TilesetImage t = Read(file, AssetJson.Default.TilesetImage);
            string name = Path.GetFileNameWithoutExtension(file);
            var cut = new Sprite[Math.Max(t.tilecount, 0)];
            for (int id = 0; id < cut.Length; id++)
            {
                int column = t.columns > 0 ? id % t.columns : 0;
                int row = t.columns > 0 ? id / t.columns : 0;
                cut[id] = new Sprite("tilesets/" + t.image, column * t.tilewidth, row * t.tileheight, t.tilewidth, t.tileheight) { Name = $"{name}#{id}" };
            }
            tiles[name] = cut;
        }
        return new SpriteAtlas(animations, tiles);
    }

    public bool Has(string name) => _animations.ContainsKey(name);

    public SpriteAnimation Animation(string name) =>
        _animations.TryGetValue(name, out SpriteAnimation? found)
            ? found
            : throw new KeyNotFoundException($"sprites/sprites.json has no sprite \"{name}\"");

    /// <summary>The first frame of a named sprite.</summary>
    public Sprite this[string name] => Animation(name).First;

    public AnimationClip Clip(string name, bool loop = true) => Animation(name).Clip(loop);

    /// <summary>Tile <paramref name="localId"/> of the tileset named like its .tsj file.</summary>
    public Sprite Tile(string tileset, int localId)
    {
        if (!_tiles.TryGetValue(tileset, out Sprite[]? cut))
            throw new KeyNotFoundException($"no tileset \"{tileset}\" under tilesets/");
        if ((uint)localId >= (uint)cut.Length)
            throw new KeyNotFoundException($"tileset \"{tileset}\" has no tile {localId}");
        return cut[localId];
    }

    private static T Read<T>(string path, JsonTypeInfo<T> type)
    {
        try
        {
            return JsonSerializer.Deserialize(ContentFile.WithoutBom(File.ReadAllBytes(path)), type)
                ?? throw new InvalidDataException($"{path}: empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
