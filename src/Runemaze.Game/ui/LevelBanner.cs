using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The level's name across the upper middle of the screen at every start of a level (a restart too),
/// on a plate of its own: it holds for a moment, then fades. It runs on game time, so it waits
/// behind a panel or the settings screen, and it stays hidden while the game is paused.
/// </summary>
public sealed class LevelBanner : Component, ILevelListener
{
    public const float HoldSeconds = 2.5f;
    public const float FadeSeconds = 1f;

    public required Text text;
    public required Image plate;
    public required Entity banner;
    // The full-strength colours, taken once from what the installer set: the fade writes the
    // text's and plate's own colours, so reading them back later would keep a faded (or a hidden,
    // all-zero) look for every later level.
    private Rgba textColour;
    private Rgba shadowColour;
    private Rgba plateColour;
    private bool coloursTaken;
    private float shownFor = -1f;

    public bool IsShowing => shownFor >= 0f;

    /// <summary>How much of the banner shows, 0 to 1.</summary>
    public float Opacity { get; private set; }

    public void Show(string name)
    {
        TakeColours();
        if (string.IsNullOrEmpty(name))
        {
            Hide();
            return;
        }
        text.text = name;
        shownFor = 0f;
        Apply(1f);
    }

    public void NextLevelLaunched(GameManager gameManager) => Show(gameManager.CurrentLevel.levelName);

    public void LevelRestarted(GameManager gameManager) => Show(gameManager.CurrentLevel.levelName);

    public void LevelChosen(GameManager gameManager) => Show(gameManager.CurrentLevel.levelName);

    public void GameWentOver(GameManager gameManager) => Show(gameManager.CurrentLevel.levelName);

    protected override void OnUpdate()
    {
        if (shownFor < 0f)
            return;
        float delta = World.Time.DeltaTime;
        if (World.Time.TimeScale == 0f)
        {
            Apply(0f);
            return;
        }
        shownFor += delta;
        if (shownFor >= HoldSeconds + FadeSeconds)
        {
            Hide();
            return;
        }
        Apply(shownFor <= HoldSeconds ? 1f : 1f - ((shownFor - HoldSeconds) / FadeSeconds));
    }

    protected override void OnCreate() => TakeColours();

    private void TakeColours()
    {
        if (coloursTaken)
            return;
        (textColour, shadowColour, plateColour) = (text.color with { A = 1f }, (text.shadowColor ?? default) with { A = 1f }, plate.color with { A = 1f });
        coloursTaken = true;
    }

    private void Hide()
    {
        shownFor = -1f;
        Apply(0f);
    }

    private void Apply(float opacity)
    {
        Opacity = opacity;
        banner.SetActive(opacity > 0f);
        text.color = textColour with { A = textColour.A * opacity };
        if (text.shadowColor is not null)
            text.shadowColor = shadowColour with { A = shadowColour.A * opacity * 0.85f };
        plate.color = plateColour with { A = plateColour.A * opacity };
    }
}
