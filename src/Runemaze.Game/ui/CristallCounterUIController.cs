using Runemaze.Platform;

namespace Runemaze.Game;

// The HUD's crystal progress: a bar filled by the collected share and a "collected/needed" text.
public sealed class CristallCounterUIController : Component
{
    public Slider progressSlider = null!;
    public Text progressText = null!;

    public void InitProgress(int progressQuantity)
    {
        progressSlider.maxValue = progressQuantity;
        UpdateProgress(0);
    }

    // The bar keeps itself inside its range; the text shows the count as it is.
    public void UpdateProgress(int value)
    {
        progressSlider.value = value;
        Span<char> text = stackalloc char[HudText.MaxLength];
        progressText.SetChars(text[..HudText.WriteProgress(text, value, progressSlider.maxValue)]);
    }
}
