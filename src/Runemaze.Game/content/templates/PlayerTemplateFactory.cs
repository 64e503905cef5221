using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// The player: a tile-step mover of type Player steered by the "Move" action, its three run counters,
/// a trigger circle on the player layer, and an animated sprite that walks while "move" is set.
/// </summary>
public static class PlayerTemplateFactory
{
    // Five cells a second: one step takes about 0.2 s, quick enough to slip past a chaser, slow
    // enough to turn into a side corridor on purpose.
    public const float Speed = 5f;

    // A tenth of a cell: at 60 frames a second a step moves 0.083, so the snap never skips a centre.
    public const float AttemptDist = 0.1f;

    // Touches what stands on its own cell, never what waits on the next one.
    public const float Radius = 0.35f;

    public const int Lives = 3;

    public static Template<PlayerController> Build(SpriteAtlas atlas, SoundLibrary sounds)
    {
        AnimationClip idle = atlas.Clip("player.idle");
        AnimationClip walk = atlas.Clip("player.walk");
        SoundClip footstep = sounds.Sound("footstep");
        return new Template<PlayerController>("Player", root =>
        {
            root.Layer = Layers.Player;
            SpriteRenderer renderer = root.AddComponent<SpriteRenderer>();
            renderer.sprite = idle.Frames[0];
            renderer.sortingOrder = SortingOrders.Movers;
            Animator animator = root.AddComponent<Animator>();
            animator.defaultClip = idle;
            animator.transitions.Add(new AnimatorTransition("move", true, walk));

            MovementController mover = root.AddComponent<MovementController>();
            mover.movableType = MovableType.Player;
            mover.speed = Speed;
            mover.attemptDist = AttemptDist;
            mover.movementSound = footstep;

            root.AddComponent(new ActionReader { pressRank = (int)ScreenOrder.Play });
            root.AddComponent<CristallCounter>();
            root.AddComponent<CoinCounter>();
            root.AddComponent<LifeCounter>().lifeCount = Lives;

            CircleCollider body = root.AddComponent<CircleCollider>();
            body.isTrigger = true;
            body.radius = Radius;
            return root.AddComponent<PlayerController>();
        });
    }
}
