/*
 * Checks the tutorial in two passes with different needs. Check looks at the tutorial file itself,
 * against the level folder and the abilities, and first gathers the control names that the step
 * texts are then tested against. CheckTriggers needs the parsed maps as well, keyed by the same
 * names the tutorial uses for its levels, and reports against the map files.
 */
namespace Runemaze.Game.Content;

/// <summary>Checks tutorial.json: level files exist, step kinds and events are known, given abilities exist, and every "{control}" a text names is defined once.</summary>
internal static class TutorialChecks
{
    /// <summary>
    /// The problem text for a wrong triggerType names these two by hand, so a new type has to be
    /// added there as well.
    /// </summary>
    public static readonly IReadOnlyList<string> TriggerTypes = ["button", "eventTrigger"];
    public static IReadOnlyList<string> Events => TutorialScenarioBuilder.Events;

    public static void Check(TutorialFile data, string file, LevelFolders levels, AbilitiesFile? abilities, ContentProblems problems)
    {
        // Filled completely before any step is looked at, since texts may name any control in the
        // list. Names are case-sensitive.
        var controls = new HashSet<string>(StringComparer.Ordinal);
        for (var c = 0; c < data.controls.Count; c++)
        {
            ControlWordsData control = data.controls[c];
            if (!controls.Add(control.name))
                problems.Add(file, $"$.controls[{c}].name", $"control \"{control.name}\" is defined twice");
            // "move" is let through before the lookup because it stands for four moves, not one
            // game action.
            if (control.action is { } action && action != ControlWordsData.MoveAction && Platform.GameActions.FromId(action) is null)
                problems.Add(file, $"$.controls[{c}].action", $"\"{action}\" is not a game action (\"move\", or one of {string.Join(", ", Platform.GameActions.All.Select(Platform.GameActions.Id))})");
            // Without an action there are no key bindings to take words from, so one missing text
            // is enough for a problem.
            if (control.action is null && (control.keyboard is null || control.gamepad is null))
                problems.Add(file, $"$.controls[{c}]", "a control without an action needs its keyboard and gamepad words");
        }
        for (var l = 0; l < data.levels.Count; l++)
        {
            var level = data.levels[l];
            var place = $"$.levels[{l}]";
            if (!levels.Has(level.level))
                problems.Add(file, place + ".level", $"level file \"{levels.Shown}/{level.level}\" not found");
            // Skipped when the level gives no ability, or when the abilities are null and there is
            // nothing to compare with.
            if (level.ability is { } ability && abilities is not null && !abilities.abilities.Any(a => a.abilityName == ability))
                problems.Add(file, place + ".ability", $"ability \"{ability}\" is not in abilities.json");
            for (var s = 0; s < level.steps.Count; s++)
            {
                var step = level.steps[s];
                var stepPlace = $"{place}.steps[{s}]";
                CheckControls(step.stepTask, stepPlace + ".stepTask", controls, file, problems);
                CheckControls(step.stepDescription, stepPlace + ".stepDescription", controls, file, problems);
                if (!TriggerTypes.Contains(step.triggerType))
                    problems.Add(file, stepPlace + ".triggerType", $"triggerType \"{step.triggerType}\" must be button or eventTrigger");
                for (var e = 0; e < step.startEvent.Count; e++)
                {
                    // An unknown event gets only the first problem. "TakeAbility" is known but
                    // still refused in a level without an ability, as there would be none to give.
                    if (!Events.Contains(step.startEvent[e]))
                        problems.Add(file, $"{stepPlace}.startEvent[{e}]", $"unknown event \"{step.startEvent[e]}\" (known: {string.Join(", ", Events)})");
                    else if (step.startEvent[e] == "TakeAbility" && level.ability is null)
                        problems.Add(file, $"{stepPlace}.startEvent[{e}]", "TakeAbility needs the level's \"ability\"");
                }
            }
        }
    }

    private static void CheckControls(string text, string place, HashSet<string> controls, string file, ContentProblems problems)
    {
        foreach (string name in ControlWords.Names(text))
        {
            // The tripled braces print the name inside literal braces, as in {jump}.
            if (!controls.Contains(name))
                problems.Add(file, place, $"the text names the control \"{{{name}}}\", which $.controls does not define");
        }
    }

    // Each tutorial trigger in a level arms with the step of its index, so that step must exist, and
    // a step names one trigger, so no two may share it.
    public static void CheckTriggers(TutorialFile data, IReadOnlyDictionary<string, LevelMap> levels, ContentProblems problems)
    {
        foreach (var (name, map) in levels)
        {
            var triggers = map.Of(LevelObjectClasses.TutorialTrigger);
            // Reported once per map, at its first trigger, however many it has.
            if (triggers.Count > 0 && !data.levels.Any(l => l.level == name))
                problems.Add(map.File, triggers[0].Place, $"the level has tutorial triggers but tutorial.json has no steps for \"{name}\"");
        }

        foreach (var script in data.levels)
        {
            // Scripts whose map was not supplied are passed over; a missing level file is reported
            // by Check.
            if (!levels.TryGetValue(script.level, out var map))
                continue;
            // A fresh set for each script, so different levels can each have a trigger for step 0.
            var armed = new HashSet<int>();
            foreach (var trigger in map.Of(LevelObjectClasses.TutorialTrigger))
            {
                if (!trigger.Has("step"))
                    continue;
                int step = trigger.Int("step");
                // Steps count from 0. With three steps, triggers for 0, 0 and 3 give two problems:
                // the second 0 is a duplicate, and 3 is past the last step, 2.
                if (step >= script.steps.Count)
                    problems.Add(map.File, trigger.Place, $"step {step} does not exist: the level's tutorial has {script.steps.Count} steps");
                else if (!armed.Add(step))
                    problems.Add(map.File, trigger.Place, $"a second tutorial trigger for step {step}: a step arms one trigger");
            }
        }
    }
}
