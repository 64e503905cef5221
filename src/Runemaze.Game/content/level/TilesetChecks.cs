namespace Runemaze.Game.Content;

/// <summary>Checks the game properties of every tile of a tileset read on its own.</summary>
internal static class TilesetChecks
{
    public static void Check(TiledTileset? tileset, ContentProblems problems)
    {
        if (tileset is null)
            return;
        var reader = new LevelTileReader(tileset.File ?? "", problems);
        for (var id = 0; id < tileset.TileCount; id++)
            reader.Read(new TiledTileRef(tileset, id));
    }
}
