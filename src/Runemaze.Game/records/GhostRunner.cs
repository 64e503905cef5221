using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The ghost: a see-through figure of the player that walks the best run of the level beside you, in
/// step with the level's clock from the start trigger (it waits on its first place until then, and
/// stands where it reached the altar once its run is over). A ghost recorded on another version of
/// the level is not shown. The settings' switch turns it off; it touches nothing and nothing touches it.
/// </summary>
[UpdateOrder(UpdateOrders.Records)]
public sealed class GhostRunner : Component, ILevelListener
{
    public const string SettingKey = "ghost";
    public static readonly Rgba Tint = new(0.75f, 0.9f, 1f, 0.6f);

    public RunRecorder recorder = null!;
    public RecordBook book = null!;
    public Entity figure = null!;
    /// <summary>The settings' switch: off hides the ghost at once.</summary>
    public bool shown = true;

    private GhostPath? _path;
    private SpriteRenderer? _look;
    private Animator? _walk;

    /// <summary>The run being replayed in this level; none when the level has no ghost of its version.</summary>
    public GhostPath? Path => _path;

    public bool IsVisible => figure.ActiveSelf;

    protected override void OnCreate()
    {
        shown = !World.Prefs.HasKey(SettingKey) || World.Prefs.GetInt(SettingKey) > 0;
        _look = figure.GetComponent<SpriteRenderer>();
        _walk = figure.GetComponent<Animator>();
        figure.SetActive(false);
    }

    // The recorder has named the level by now: it is installed, and listens, before the ghost.
    public void PlayerInitiated(GameManager manager, PlayerController player, Level level) =>
        _path = book.Find(recorder.Key)?.Ghost is { } ghost && ghost.Digest == level.contentDigest ? ghost : null;

    protected override void OnUpdate()
    {
        bool visible = shown && _path is not null;
        if (figure.ActiveSelf != visible)
            figure.SetActive(visible);
        if (!visible)
            return;
        float at = recorder.Seconds;
        Vec2 place = _path!.PositionAt(at);
        figure.Position = place.WithZ(0f);
        if (_look is not null)
            _look.flipX = _path.FacesLeft(at);
        _walk?.SetBool("move", at < _path.Seconds && !VecMath.MoveEquals(place, _path.PositionAt(at - (1f / GhostPath.SamplesPerSecond))));
    }
}
