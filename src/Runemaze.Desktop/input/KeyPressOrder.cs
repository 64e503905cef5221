using Microsoft.Xna.Framework.Input;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Keeps the held keys in the order they went down, across frames: the newest press wins a direction.</summary>
internal static class KeyPressOrder
{
    public static void Update(in KeyboardState keyboard, List<Key> held)
    {
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (!IsDown(keyboard, held[i]))
                held.RemoveAt(i);
        }
        foreach ((Keys device, Key game) in KeyMap.Pairs)
        {
            if (keyboard.IsKeyDown(device) && !held.Contains(game))
                held.Add(game);
        }
    }

    private static bool IsDown(in KeyboardState keyboard, Key key)
    {
        foreach ((Keys device, Key game) in KeyMap.Pairs)
        {
            if (game == key)
                return keyboard.IsKeyDown(device);
        }
        return false;
    }
}
