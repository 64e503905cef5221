namespace Runemaze.Platform;

/// <summary>The world's clocks. The host feeds real frame durations; everything else reads them here.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private float _scaledDelta;
    private double _clock;

    internal bool inPhysicsStep;

    /// <summary>The longest frame the game simulates; a longer hitch is cut to this.</summary>
    public float MaxDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled duration of the current frame; inside a physics step, the step's length.</summary>
    public float DeltaTime => inPhysicsStep ? FixedDeltaTime : _scaledDelta;

    /// <summary>Scaled duration of the current frame, also when read inside a physics step.</summary>
    public float FrameDeltaTime => _scaledDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies every frame's delta; 0 freezes scaled time, physics and timed waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>The game clock: scaled seconds since the world started, as of the current frame.</summary>
    public float Time => (float)_clock;

    internal double Clock => _clock;

    /// <summary>Real seconds since the world started, whatever the time scale.</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of the current frame; the first <see cref="World.Tick"/> is frame 1.</summary>
    public long FrameCount { get; private set; }

    public bool InPhysicsStep => inPhysicsStep;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        RealTime += realDelta;
        UnscaledDeltaTime = MathF.Min(realDelta, MaxDeltaTime);
        _scaledDelta = UnscaledDeltaTime * _timeScale;
        _clock += _scaledDelta;
        FrameCount++;
    }
}
