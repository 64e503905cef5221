using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The records: the book read from records.json, the recorder that times each level and samples the
/// player's path, and the ghost figure that replays the best run. Both listen to the level starts
/// and ends, the recorder first, since the ghost asks it which level is being played.
/// </summary>
public sealed class RecordsInstaller : SceneInstaller<RecordsParts>
{
    protected override RecordsParts Build(SceneBuild scene)
    {
        World world = scene.World;
        GameManager manager = scene.Get<GameManager>();
        RecordBook book = RecordBook.Open(world.Services.Files);
        Entity root = world.CreateEntity("Records");
        RunRecorder recorder = root.AddComponent(new RunRecorder { gameManager = manager, book = book });
        if (scene.Parts.Find<AbilitiesParts>() is { } abilities)
            abilities.Abilities.OnUse += _ => recorder.CountAbilityUse();
        Entity figure = Figure(world, scene.Inputs.Assets.Sprites);
        GhostRunner ghost = root.AddComponent(new GhostRunner { recorder = recorder, book = book, figure = figure });
        manager.levelListeners.Add(recorder);
        manager.levelListeners.Add(ghost);
        return new RecordsParts(book, recorder, ghost);
    }

    // The player's own look, pale and see-through, drawn under the player: no collider, no mover.
    private static Entity Figure(World world, SpriteAtlas sprites)
    {
        Entity figure = world.CreateEntity("Ghost");
        AnimationClip idle = sprites.Clip("player.idle");
        SpriteRenderer look = figure.AddComponent<SpriteRenderer>();
        look.sprite = idle.Frames[0];
        look.color = GhostRunner.Tint;
        look.sortingOrder = SortingOrders.Movers - 1;
        Animator animator = figure.AddComponent<Animator>();
        animator.defaultClip = idle;
        animator.transitions.Add(new AnimatorTransition("move", true, sprites.Clip("player.walk")));
        return figure;
    }
}
