namespace Runemaze.Platform;

/// <summary>Named bool parameters that choose which frame sequence its entity shows.</summary>
public sealed class Animator : Component
{
    private readonly List<(string Name, bool Value)> _bools = [];

    public void SetBool(string name, bool value)
    {
        for (int i = 0; i < _bools.Count; i++)
        {
            if (_bools[i].Name == name)
            {
                _bools[i] = (name, value);
                return;
            }
        }
        _bools.Add((name, value));
    }

    public bool GetBool(string name)
    {
        foreach ((string n, bool v) in _bools)
        {
            if (n == name)
                return v;
        }
        return false;
    }
}
