/*
 * Check walks the loaded content and pairs each text with a JSON path built from zero-based list
 * positions, so a problem points at the field to edit. One then tests a single text and adds at
 * most one problem for it, however many letters are missing. LaunchChecks calls this only when
 * both the font and the content have loaded.
 */
using System.Text;
using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>
/// Every authored text the player reads (dungeon names, ability names and descriptions, tutorial
/// steps and control words) holds only letters the pixel font draws; any other shows as '?'.
/// </summary>
internal static class TextChecks
{
    private const int MaxListed = 8;

    public static void Check(ContentSource source, GameContent content, PixelFont font, ContentProblems problems)
    {
        string dungeons = source.Show(source.PathOf("data/dungeons.json"));
        for (int d = 0; d < content.Dungeons.dungeons.Count; d++)
            One(dungeons, $"$.dungeons[{d}].name", content.Dungeons.dungeons[d].name, font, problems);

        string abilities = source.Show(source.PathOf("data/abilities.json"));
        for (int a = 0; a < content.Abilities.abilities.Count; a++)
        {
            AbilityData ability = content.Abilities.abilities[a];
            One(abilities, $"$.abilities[{a}].abilityName", ability.abilityName, font, problems);
            One(abilities, $"$.abilities[{a}].abilityDescription", ability.abilityDescription, font, problems);
        }

        string tutorial = source.Show(source.PathOf("data/tutorial.json"));
        for (int c = 0; c < content.Tutorial.controls.Count; c++)
        {
            ControlWordsData words = content.Tutorial.controls[c];
            foreach (var (field, text) in (ReadOnlySpan<(string, string?)>)[("keyboard", words.keyboard), ("gamepad", words.gamepad), ("mouse", words.mouse), ("touch", words.touch)])
                One(tutorial, $"$.controls[{c}].{field}", text, font, problems);
        }
        for (int l = 0; l < content.Tutorial.levels.Count; l++)
        {
            IReadOnlyList<TutorialStepData> steps = content.Tutorial.levels[l].steps;
            for (int s = 0; s < steps.Count; s++)
            {
                string place = $"$.levels[{l}].steps[{s}]";
                One(tutorial, place + ".stepTitle", steps[s].stepTitle, font, problems);
                One(tutorial, place + ".stepTask", steps[s].stepTask, font, problems);
                One(tutorial, place + ".stepDescription", steps[s].stepDescription, font, problems);
            }
        }
    }

    private static void One(string file, string place, string? text, PixelFont font, ContentProblems problems)
    {
        // A missing or empty text has nothing to draw, so it is no problem here.
        if (string.IsNullOrEmpty(text))
            return;
        var missing = new List<string>();
        foreach (Rune letter in text.EnumerateRunes())
        {
            // Line breaks need no glyph. IsBmp must be tested before the cast, because a char
            // holds only 16 bits: U+10041 would be cut to U+0041 and pass as "A".
            if (letter.Value is '\n' or '\r' || letter.IsBmp && font.Draws((char)letter.Value))
                continue;
            string shown = letter.ToString();
            // Keeps each missing letter once, in order of first appearance, so the count below is
            // of different letters.
            if (!missing.Contains(shown))
                missing.Add(shown);
        }
        if (missing.Count == 0)
            return;
        string listed = string.Join(" ", missing.Take(MaxListed).Select(m => $"\"{m}\""));
        // With 11 different letters missing, the first 8 are listed and " and 3 more" follows.
        string more = missing.Count > MaxListed ? $" and {missing.Count - MaxListed} more" : "";
        // The last letter is inclusive, hence the minus one: a first code of 32 with 95 glyphs
        // ends at 126, "~".
        problems.Add(file, place, $"the font cannot draw {listed}{more} (they would show as \"?\"); it draws \"{(char)font.FirstChar}\" to \"{(char)(font.FirstChar + font.GlyphCount - 1)}\"");
    }
}
