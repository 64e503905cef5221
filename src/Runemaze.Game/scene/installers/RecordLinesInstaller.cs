using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The records where the player meets them: the victory panel's time and best, the banner's best, the
/// ending's level times against the best, and the ending's way into practice.
/// </summary>
public sealed class RecordLinesInstaller : SceneInstaller<RecordLinesInstaller.Lines>
{
    public const string PracticeButton = "Practice";

    private static readonly Rgba Gold = new(1f, 0.86f, 0.45f);

    protected override Lines Build(SceneBuild scene)
    {
        RecordsParts records = scene.Get<RecordsParts>();
        HudParts hud = scene.Get<HudParts>();
        GameManager manager = scene.Get<GameManager>();

        Entity victoryFrame = hud.VictoryPanel.Message.Entity.Parent!;
        Text victoryText = Line(victoryFrame, "Record", -150f, 600f);
        VictoryRecordLine victory = victoryText.Entity.AddComponent(new VictoryRecordLine
        {
            text = victoryText,
            recorder = records.Recorder,
            gameManager = manager,
            panel = hud.VictoryPanel,
        });

        BannerRecordLine? banner = null;
        if (scene.Parts.Find<LevelBanner>() is { } levelBanner)
        {
            Text bannerText = PanelText.Add(levelBanner.banner, "Best", "", Gold, 2);
            bannerText.Rectangle.Place(new Vec2(0.5f, 0f), new Vec2(0.5f, 1f), new Vec2(0f, -6f), new Vec2(600f, 24f));
            bannerText.shadowColor = new Rgba(0.02f, 0.01f, 0.04f, 0.85f);
            bannerText.alignment = TextAlign.Center;
            banner = bannerText.Entity.AddComponent(new BannerRecordLine { text = bannerText, banner = levelBanner, recorder = records.Recorder, book = records.Book, gameManager = manager });
        }

        EndingRecordLine? ending = null;
        if (scene.Parts.Find<DungeonEnding>() is { } dungeonEnding)
        {
            Text endingText = dungeonEnding.screen.AddRow(EndingRecordLine.Label);
            ending = dungeonEnding.Entity.AddComponent(new EndingRecordLine { text = endingText, recorder = records.Recorder });
            // Practice from the ending: the dungeon starts over as "Play again" does, with the level select over it.
            if (scene.Parts.Find<LevelSelectParts>() is { } select)
            {
                dungeonEnding.screen.AddButton(PracticeButton, () =>
                {
                    dungeonEnding.PlayAgain();
                    select.Screen.Open();
                });
            }
        }
        return new Lines(victory, banner, ending);
    }

    private static Text Line(Entity frame, string name, float y, float width)
    {
        Text text = PanelText.Add(frame, name, "", Gold, 2);
        text.Rectangle.Place(new Vec2(0.5f, 1f), new Vec2(0.5f), new Vec2(0f, y), new Vec2(width, 30f));
        text.alignment = TextAlign.Center;
        return text;
    }

    /// <summary>The three lines, each on the panel it belongs to.</summary>
    public sealed record Lines(VictoryRecordLine Victory, BannerRecordLine? Banner, EndingRecordLine? Ending);
}
