namespace Runemaze.Platform;

/// <summary>
/// Names for physics layers (0–31). The platform gives meaning only to layer 0; a game registers
/// its own names here so levels can refer to layers by name.
/// </summary>
public sealed class LayerRegistry
{
    public const int Default = 0;

    private const int LayerCount = 32;

    private readonly string?[] _names = new string?[LayerCount];

    public LayerRegistry() => _names[Default] = "Default";

    /// <summary>Names a layer and returns its index, so a layer list reads as one line per layer.</summary>
    public int Add(string name, int layer)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "a layer is 0 to 31");
        if (_names[layer] is { } taken && taken != name)
            throw new ArgumentException($"layer {layer} is already named \"{taken}\"", nameof(layer));
        int other = FromName(name);
        if (other >= 0 && other != layer)
            throw new ArgumentException($"\"{name}\" already names layer {other}", nameof(name));
        _names[layer] = name;
        return layer;
    }

    /// <summary>The layer with this name (case is ignored), or -1.</summary>
    public int FromName(string name)
    {
        for (int layer = 0; layer < _names.Length; layer++)
        {
            if (string.Equals(_names[layer], name, StringComparison.OrdinalIgnoreCase))
                return layer;
        }
        return -1;
    }

    /// <summary>The layer's name, or its number when it has none.</summary>
    public string NameOf(int layer) =>
        (uint)layer < LayerCount && _names[layer] is { } name
            ? name
            : layer.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
