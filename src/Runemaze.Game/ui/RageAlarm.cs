using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// What the player sees when the countdown runs out: its 00:00 turns red and pulses until the next
/// level start, and a short banner says the enemies are enraged. It runs on game time, so it stands
/// still behind a paused game.
/// </summary>
public sealed class RageAlarm : Component
{
    public const string Message = "The enemies are enraged!";
    private const float PulsesPerSecond = 2f;
    private static readonly Rgba Deep = new(0.75f, 0.08f, 0.06f);
    private static readonly Rgba Bright = new(1f, 0.35f, 0.25f);

    public Text countdown = null!;
    public LevelBanner? banner;
    private Rgba _ownColour;
    private bool _colourTaken;
    private float _since = -1f;

    public bool IsRaised => _since >= 0f;

    /// <summary>The countdown has run out: the alarm starts, and the banner says so.</summary>
    public void Raise()
    {
        TakeColour();
        _since = 0f;
        Pulse();
        banner?.Show(Message);
    }

    /// <summary>A level starts: the countdown is its own colour again.</summary>
    public void Clear()
    {
        TakeColour();
        _since = -1f;
        countdown.color = _ownColour;
    }

    protected override void OnCreate() => TakeColour();

    protected override void OnUpdate()
    {
        if (_since < 0f)
            return;
        _since += World.Time.DeltaTime;
        Pulse();
    }

    private void Pulse()
    {
        float t = 0.5f + 0.5f * MathF.Cos(_since * MathF.PI * 2f * PulsesPerSecond);
        countdown.color = new Rgba(Deep.R + (Bright.R - Deep.R) * t, Deep.G + (Bright.G - Deep.G) * t, Deep.B + (Bright.B - Deep.B) * t);
    }

    private void TakeColour()
    {
        if (_colourTaken)
            return;
        _ownColour = countdown.color;
        _colourTaken = true;
    }
}
