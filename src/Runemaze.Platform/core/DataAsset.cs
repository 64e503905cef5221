namespace Runemaze.Platform;

/// <summary>An authored record shared by reference (abilities, states, actions, decisions, tiles).</summary>
public abstract class DataAsset
{
    public string name = "";

    public override string ToString() => string.IsNullOrEmpty(name) ? GetType().Name : name;
}
