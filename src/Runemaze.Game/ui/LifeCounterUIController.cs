using Runemaze.Platform;

namespace Runemaze.Game;

// The HUD's lives: a heart and "x3".
public sealed class LifeCounterUIController : Component
{
    public Image lifeImages = null!;
    public Text lifeCountText = null!;

    public void InitProgress(int value) => UpdateProgress(value);

    // A count below zero is never shown; the text keeps the last one.
    public void UpdateProgress(int value)
    {
        if (value < 0)
            return;
        Span<char> text = stackalloc char[HudText.MaxLength];
        lifeCountText.SetChars(text[..HudText.WriteLives(text, value)]);
    }
}
