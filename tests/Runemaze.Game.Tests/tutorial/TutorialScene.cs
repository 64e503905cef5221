using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// A first launch on a one-level tutorial dungeon drawn in text, whose script holds the given steps,
/// beside a one-level main dungeon. Step names are their texts: "task:" and "say:" prefixes in
/// <see cref="Steps"/> make a task line or a dialog, "task+say:" both, "titled:" a dialog headed by its text, "gift:" a dialog that gives the
/// level's ability, "gift+go" a step that gives it and moves on at once, and "-" a step with neither.
/// </summary>
internal static class TutorialScene
{
    // A crystal tucked away below the spawn keeps the crystal step from firing.
    public static readonly string[] Corridor = ["#######", "#S.1..#", "#*#####", "###"];
    public static readonly string[] NoCrystal = ["#######", "#S.1..#", "#######"];
    public static readonly string[] WithCrystal = ["#######", "#S...*#", "#######"];

    private static readonly Template<Dungeon> Main = TestLevels.Dungeon(1, null, TestLevels.Level(10, LevelType.Basic, "#####", "#S..#", "#####"));

    public static TestScene Build(string[] rows, params string[] steps) => Giving(null, rows, steps);

    /// <summary>The same, the script's "TakeAbility" giving the ability of that name.</summary>
    public static TestScene Giving(string? ability, string[] rows, params string[] steps)
    {
        LevelMap map = TestLevels.Map(0, LevelType.Tutorial, true, rows);
        var script = new TutorialLevelData { level = map.File, ability = ability, steps = Steps(steps) };
        Template<Level> level = new LevelTemplateFactory(ShippedGame.Assets.Sprites, LevelData.From(ShippedGame.Content)).Build(map, script);
        return new TestScene(TestLevels.Dungeon(0, null, level), Main);
    }

    public static List<TutorialStepData> Steps(params string[] steps) => [.. steps.Select(Step)];


    private static TutorialStepData Step(string step)
    {
        string[] parts = step.Split(':', 2);
        string text = parts.Length > 1 ? parts[1] : "";
        return parts[0] switch
        {
            "task" => new TutorialStepData { stepTask = text, triggerType = "eventTrigger" },
            "say" => new TutorialStepData { stepDescription = text, triggerType = "button" },
            "titled" => new TutorialStepData { stepTitle = text, stepDescription = text, triggerType = "button" },
            "task+say" => new TutorialStepData { stepTask = text, stepDescription = text, triggerType = "button" },
            "gift" => new TutorialStepData { stepDescription = text, triggerType = "button", startEvent = ["TakeAbility"] },
            "gift+go" => new TutorialStepData { triggerType = "eventTrigger", startEvent = ["TakeAbility", "NextStep"] },
            _ => new TutorialStepData { triggerType = "eventTrigger" },
        };
    }

    public static TutorialParts Tutorial(this TestScene scene) => scene.Parts.Get<TutorialParts>();

    public static TutorialManager Tutor(this TestScene scene) => scene.Tutorial().Manager;

    /// <summary>What the player sees of the tutorial: the task line, the dialog, the dim.</summary>
    public static (string? Task, string? Dialog, bool Dimmed) Shown(this TestScene scene)
    {
        TutorialManager tutor = scene.Tutor();
        return (tutor.taskPanel.ActiveInHierarchy ? tutor.taskText.text : null,
                tutor.dialogPanel.ActiveInHierarchy ? tutor.dialogText.text : null,
                tutor.panel.Enabled);
    }

    public static bool InMainDungeon(this TestScene scene) => scene.Manager.DungeonPosition == 1 && scene.Level.levelIndex == 10;
}
