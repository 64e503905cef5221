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
        }
        else
        {
            _elapsed += World.Time.DeltaTime;
            // Keep a looping clip's clock small so long sessions do not lose precision.
            if (clip is { Loop: true } && _elapsed >= clip.Duration)
                _elapsed %= clip.Duration;
        }
        if (clip is null || clip.Frames.Length == 0)
            return;
        CurrentFrame = clip.FrameAt(_elapsed);
        if (_renderer.IsGone())
            _renderer = GetComponent<SpriteRenderer>();
        if (_renderer is not null)
            _renderer.sprite = clip.Frames[CurrentFrame];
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
