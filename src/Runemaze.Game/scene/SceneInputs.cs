using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// What the scene is built from: the loaded content and assets, and the templates made from them.
/// The dungeons and the player are built from the content when first asked for, unless given: a
/// test gives its own small dungeons and leaves everything else as the game has it.
/// </summary>
public sealed class SceneInputs(GameContent content, GameAssets assets)
{
    private IReadOnlyList<Template<Dungeon>>? _dungeons;
    private Template<PlayerController>? _player;

    public GameContent Content { get; } = content ?? throw new ArgumentNullException(nameof(content));

    public GameAssets Assets { get; } = assets ?? throw new ArgumentNullException(nameof(assets));

    /// <summary>Position 0 is the first-run tutorial dungeon, position 1 the regular one.</summary>
    public IReadOnlyList<Template<Dungeon>> Dungeons
    {
        get => _dungeons ??= new DungeonTemplateFactory(new LevelTemplateFactory(Assets.Sprites, LevelData.From(Content))).BuildAll(Content);
        init => _dungeons = value;
    }

    public Template<PlayerController> Player
    {
        get => _player ??= PlayerTemplateFactory.Build(Assets.Sprites, Assets.Sounds);
        init => _player = value;
    }

    /// <summary>What the endless dungeon needs; none: the scene has no endless dungeon (a trial of one level, most tests).</summary>
    public EndlessInputs? Endless { get; init; }

    /// <summary>The grid map's extent: even, centred on the origin, large enough for every level.</summary>
    public GridBounds Grid { get; init; } = GridBounds.Default;
}
