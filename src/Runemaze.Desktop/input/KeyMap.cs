using Runemaze.Platform;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Runemaze.Desktop;

/// <summary>The keyboard keys the game reads, by their MonoGame names (which are the game's but for Backspace).</summary>
internal static class KeyMap
{
    public static readonly (XnaKeys Device, Key Game)[] Pairs = Build();

    /// <summary>The game's key for a MonoGame key, or <see cref="Key.None"/> for one the game does not read.</summary>
    public static Key GameKey(XnaKeys device)
    {
        foreach ((XnaKeys d, Key game) in Pairs)
        {
            if (d == device)
                return game;
        }
        return Key.None;
    }

    /// <summary>The MonoGame key for one of the game's, or <see cref="XnaKeys.None"/>.</summary>
    public static XnaKeys DeviceKey(Key key)
    {
        foreach ((XnaKeys device, Key game) in Pairs)
        {
            if (game == key)
                return device;
        }
        return XnaKeys.None;
    }

    private static (XnaKeys, Key)[] Build()
    {
        var pairs = new List<(XnaKeys, Key)>();
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
                continue;
            XnaKeys device = key == Key.Backspace ? XnaKeys.Back : Enum.Parse<XnaKeys>(key.ToString());
            pairs.Add((device, key));
        }
        return [.. pairs];
    }
}
