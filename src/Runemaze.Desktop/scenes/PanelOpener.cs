using Runemaze.Game;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Opens an end panel or the store a moment after the first level is up, so its look can be checked without playing to it.</summary>
internal sealed class PanelOpener : Component
{
    public const string Victory = "victory";
    public const string GameOver = "gameover";
    public const string Store = "store";

    public string panel = Victory;
    public SceneParts parts = null!;

    protected override void OnStart() => StartRoutine(OpenSoon());

    private IEnumerator<Wait> OpenSoon()
    {
        yield return Wait.ForSeconds(0.5f);
        if (panel == GameOver)
            parts.Get<HudParts>().GameOver.OpenGameOverPanel();
        else if (panel == Store)
            parts.Get<StoreParts>().Store.Store.OpenStore();
        else
            parts.Get<HudParts>().Victory.OpenVictoryPanel();
    }
}
