namespace Runemaze.Platform;

/// <summary>
/// Shows a clip on the <see cref="SpriteRenderer"/> of its entity, chosen by named bool parameters:
/// the first row of <see cref="transitions"/> whose parameter has its value wins, else
/// <see cref="defaultClip"/>. A newly chosen clip starts at its first frame; frames advance with
/// scaled time, so they stand still while the game is paused.
/// </summary>
public sealed class Animator : Component
{
    public AnimationClip? defaultClip;
    public readonly List<AnimatorTransition> transitions = [];

    // Few parameters per animator: parallel arrays searched in order beat a dictionary here.
    private string[] _parameterNames = new string[4];
    private bool[] _parameterValues = new bool[4];
    private int _parameterCount;

    private SpriteRenderer? _renderer;
    private double _elapsed;

    // The current clip's rate and length, read once when it is chosen, and the frame count step
    // last shown: most frames of a running level change no animator's picture, and those pass
    // without working out the frame or touching the clip.
    private double _fps;
    private double _duration;
    private bool _loop;
    private long _step = -1;
    private Sprite? _shown;

    public AnimationClip? CurrentClip { get; private set; }

    public int CurrentFrame { get; private set; }

    /// <summary>Sets a parameter, adding it when it is new.</summary>
    public void SetBool(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        int index = IndexOf(name);
        if (index < 0)
            index = AddParameter(name);
        _parameterValues[index] = value;
    }

    /// <summary>A parameter's value; false for one never set.</summary>
    public bool GetBool(string name)
    {
        int index = IndexOf(name);
        return index >= 0 && _parameterValues[index];
    }

    protected internal override void OnUpdate()
    {
        AnimationClip? clip = SelectClip();
        if (clip != CurrentClip)
        {
            CurrentClip = clip;
            _elapsed = 0d;
            _step = -1;
            if (clip is not null)
            {
                _fps = clip.Fps;
                _duration = clip.Duration;
                _loop = clip.Loop;
            }
        }
        else
        {
            _elapsed += World.Time.DeltaTime;
            // Keep a looping clip's clock small so long sessions do not lose precision.
            if (clip is not null && _loop && _elapsed >= _duration)
                _elapsed %= _duration;
        }
        if (clip is null || clip.Frames.Length == 0)
            return;
        // The clip's frame is a function of this step alone.
        long step = _elapsed > 0d ? (long)Math.Floor(_elapsed * _fps) : 0;
        if (_renderer.IsGone())
            _renderer = GetComponent<SpriteRenderer>();
        if (step == _step && _renderer is not null && ReferenceEquals(_renderer.sprite, _shown))
            return;
        _step = step;
        CurrentFrame = clip.FrameAt(_elapsed);
        _shown = clip.Frames[CurrentFrame];
        if (_renderer is not null)
            _renderer.sprite = _shown;
    }

    // Back to how a fresh animator stands before its first frame: no clip chosen, and the renderer's
    // picture, when this animator put it there, taken down. Parameters keep their values.
    internal void Rewind()
    {
        if (_renderer is not null && _shown is not null && ReferenceEquals(_renderer.sprite, _shown))
            _renderer.sprite = null;
        CurrentClip = null;
        CurrentFrame = 0;
        _elapsed = 0d;
        _step = -1;
        _shown = null;
    }

    private AnimationClip? SelectClip()
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition row = transitions[i];
            if (GetBool(row.Parameter) == row.Value)
                return row.Clip;
        }
        return defaultClip;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < _parameterCount; i++)
        {
            if (string.Equals(_parameterNames[i], name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    private int AddParameter(string name)
    {
        if (_parameterCount == _parameterNames.Length)
        {
            Array.Resize(ref _parameterNames, _parameterCount * 2);
            Array.Resize(ref _parameterValues, _parameterCount * 2);
        }
        _parameterNames[_parameterCount] = name;
        return _parameterCount++;
    }
}
