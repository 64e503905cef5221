using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The victory panel's line of records: this run's time beside the best ("New best!" when it is one).
/// In practice the panel says the coins stay out of the wallet, and offers only the way to the level select.
/// </summary>
public sealed class VictoryRecordLine : Component
{
    public const string PracticeFormat = "Practice: the {0} coins found stay out of the wallet.";
    public const string NewBest = "New best!";
    public const string LevelSelectLabel = "Level select";

    public Text text = null!;
    public RunRecorder recorder = null!;
    public GameManager gameManager = null!;
    public EndPanel panel = null!;

    private string _secondLabel = "";
    private Vec2 _secondPlace;

    public static string Line(LevelWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        string time = $"Time {RecordTime.Format(win.Run.Seconds)}";
        return win.NewBest ? $"{time}   {NewBest}" : $"{time}   Best {RecordTime.Format(win.Best)}";
    }

    protected override void OnCreate()
    {
        _secondLabel = Label(panel.Second)?.text ?? "";
        _secondPlace = panel.Second.GetComponent<UiRectangle>()?.anchoredPosition ?? Vec2.Zero;
    }

    protected override void OnEnable()
    {
        text.text = recorder.LastWin is { } win ? Line(win) : "";
        bool practice = gameManager.InPractice;
        panel.First.Entity.SetActive(!practice);
        if (Label(panel.Second) is { } second)
            second.text = practice ? LevelSelectLabel : _secondLabel;
        // Alone on the panel, the way to the level select stands in its middle.
        if (panel.Second.GetComponent<UiRectangle>() is { } place)
            place.anchoredPosition = practice ? _secondPlace with { X = 0f } : _secondPlace;
        if (practice)
        {
            int coins = gameManager.CurrentPlayerController?.CoinCounter.CoinCurrentCount ?? 0;
            panel.Message.text = string.Format(CultureInfo.InvariantCulture, PracticeFormat, coins);
        }
    }

    private static Text? Label(Button button) => button.GetComponentInChildren<Text>();
}
