/*
 * Checks which clip an Animator picks, which frame of it is current and what it draws on the
 * SpriteRenderer beside it. The constructor builds one entity with an idle default clip and a
 * single transition row that selects the walk clip while "move" is true. Tests set parameters
 * between frames, step the world, and read the result from the sprite names or from CurrentClip
 * and CurrentFrame.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

public class AnimatorTests
{
    // Frames of 1/8 s and clips at 4 fps: every frame change falls on a whole tick.
    private const float Frame = 0.125f;

    private readonly World _world = new(seed: 1);
    private readonly SpriteRenderer _renderer;
    private readonly Animator _animator;
    private readonly AnimationClip _idle = Clip("idle", 2, loop: true);
    private readonly AnimationClip _walk = Clip("walk", 3, loop: true);

    public AnimatorTests()
    {
        Entity mover = _world.CreateEntity("mover");
        _renderer = mover.AddComponent<SpriteRenderer>();
        _animator = mover.AddComponent<Animator>();
        _animator.defaultClip = _idle;
        _animator.transitions.Add(new AnimatorTransition("move", true, _walk));
    }

    /// <summary>
    /// Each sprite is named after its clip and index, as in "walk2", so a list of drawn names shows
    /// both the clip choice and the frame.
    /// </summary>
    private static AnimationClip Clip(string name, int frames, bool loop) =>
        new(name, [.. Enumerable.Range(0, frames).Select(i => new Sprite("sprites/mover.png", i * 16, 0, 16, 16) { Name = $"{name}{i}" })], fps: 4f, loop);

    // The sprite drawn after each of `frames` frames.
    private string[] DrawnOver(int frames)
    {
        var drawn = new string[frames];
        for (int i = 0; i < frames; i++)
        {
            _world.Tick(Frame);
            drawn[i] = _renderer.sprite!.Name;
        }
        return drawn;
    }

    [Fact]
    public void Parameter_chooses_the_clip_and_each_new_clip_starts_at_its_first_frame()
    {
        // A clip's first tick shows frame 0 with no time elapsed, and each frame lasts 0.25 s, or
        // two ticks. Three ticks therefore draw frames 0, 0 and 1, and the three-frame walk wraps
        // to walk0 on its seventh tick.
        Assert.Equal(["idle0", "idle0", "idle1"], DrawnOver(3));
        _animator.SetBool("move", true);
        Assert.Equal(["walk0", "walk0", "walk1", "walk1", "walk2", "walk2", "walk0"], DrawnOver(7));
        _animator.SetBool("move", false);
        Assert.Equal(["idle0", "idle0", "idle1"], DrawnOver(3));
    }

    [Fact]
    public void Clip_that_does_not_loop_holds_its_last_frame()
    {
        _animator.defaultClip = Clip("open", 2, loop: false);
        Assert.Equal(["open0", "open0", "open1", "open1", "open1", "open1"], DrawnOver(6));
    }

    [Fact]
    public void Frames_stand_still_while_time_is_frozen()
    {
        _animator.SetBool("move", true);
        DrawnOver(3);
        _world.Time.TimeScale = 0f;
        // The freeze begins 0.25 s into the walk. After it, the next ticks are at 0.375 s and 0.5
        // s, so walk1 is drawn once more before walk2; the frozen ticks add nothing.
        Assert.Equal(["walk1", "walk1", "walk1", "walk1"], DrawnOver(4));
        _world.Time.TimeScale = 1f;
        Assert.Equal(["walk1", "walk2"], DrawnOver(2));
    }

    [Fact]
    public void Rows_are_checked_in_order_the_first_match_wins()
    {
        AnimationClip hurt = Clip("hurt", 1, loop: true);
        // Both rows match below, so the new row wins only because it stands first. Once "hurt" is
        // cleared, the walk row applies again without "move" being set anew.
        _animator.transitions.Insert(0, new AnimatorTransition("hurt", true, hurt));
        _animator.SetBool("move", true);
        _animator.SetBool("hurt", true);
        _world.Tick(Frame);
        Assert.Same(hurt, _animator.CurrentClip);
        _animator.SetBool("hurt", false);
        _world.Tick(Frame);
        Assert.Same(_walk, _animator.CurrentClip);
    }

    [Fact]
    public void Parameters_read_false_until_set_and_grow_past_the_first_few()
    {
        Assert.False(_animator.GetBool("move"));
        for (int i = 0; i < 10; i++)
            _animator.SetBool($"p{i}", i % 2 == 0);
        Assert.True(_animator.GetBool("p8"));
        Assert.False(_animator.GetBool("p9"));
    }

    [Fact]
    public void A_sprite_set_from_outside_between_frame_changes_gives_way_to_the_clip_next_frame()
    {
        _world.Tick(Frame);
        // The next tick is still within frame 0, so the animator must put its sprite back even
        // when the frame index has not changed.
        _renderer.sprite = new Sprite("sprites/mover.png", 0, 16, 16, 16) { Name = "other" };
        Assert.Equal(["idle0", "idle1"], DrawnOver(2));
    }

    [Fact]
    public void A_renderer_added_later_shows_the_current_frame_at_once()
    {
        Animator late = _world.CreateEntity("late").AddComponent<Animator>();
        late.defaultClip = _walk;
        for (int i = 0; i < 3; i++)
            _world.Tick(Frame);
        // The animator has run without a renderer until now, so it must notice one added later.
        // Its fourth tick is at 0.375 s, still walk1, with no frame change to trigger the drawing.
        SpriteRenderer renderer = late.Entity.AddComponent<SpriteRenderer>();
        _world.Tick(Frame);
        Assert.Equal("walk1", renderer.sprite!.Name);
    }

    [Fact]
    public void Without_a_renderer_the_animator_still_keeps_time()
    {
        Animator alone = _world.CreateEntity("alone").AddComponent<Animator>();
        alone.defaultClip = _walk;
        for (int i = 0; i < 5; i++)
            _world.Tick(Frame);
        // Five ticks put the clip at 0.5 s, which is frame 2.
        Assert.Equal(2, alone.CurrentFrame);
    }

    [Fact]
    public void Animating_frames_allocates_nothing()
    {
        _animator.SetBool("move", true);
        _world.Tick(Frame);
        long before = ThreadBytes.Start();
        for (int i = 0; i < 100; i++)
        {
            // The parameter flips every five frames, so the measured stretch includes 19 clip
            // changes as well as plain frame steps.
            _animator.SetBool("move", i % 10 < 5);
            _world.Tick(Frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
