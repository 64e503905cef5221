using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>Under the level's name as it starts: the best time the records hold for it (and that it is practice), fading with the banner.</summary>
public sealed class BannerRecordLine : Component
{
    public Text text = null!;
    public LevelBanner banner = null!;
    public RunRecorder recorder = null!;
    public RecordBook book = null!;
    public GameManager gameManager = null!;

    private Rgba _colour;

    protected override void OnCreate() => _colour = text.color;

    protected override void OnEnable()
    {
        string best = book.Find(recorder.Key)?.BestSeconds is { } seconds ? $"Best {RecordTime.Format(seconds)}" : "";
        text.text = !gameManager.InPractice ? best : best.Length > 0 ? $"Practice - {best}" : "Practice";
    }

    protected override void OnUpdate() => text.color = _colour with { A = _colour.A * banner.Opacity };
}
