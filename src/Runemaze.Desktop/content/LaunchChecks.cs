using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Everything the launch reads before the first frame, checked the way the game will use it: the
/// levels and data (and what they refer to), the interface files, the sprite list, the font, the
/// sounds and every text the font must draw. Whatever would stop the game is one problem line here,
/// for `runemaze validate` and for the launch alike.
/// </summary>
internal static class LaunchChecks
{
    /// <summary>Every problem; <paramref name="content"/> is what loaded, null when the game cannot be built from it.
    /// With <paramref name="shippedSounds"/> false only overlay sounds are read (the shipped ones are checked when they are made).</summary>
    public static ContentReport Run(ContentSource source, bool shippedSounds, out GameContent? content)
    {
        ContentReport report = ContentValidator.ValidateAll(source, out content);
        var problems = new ContentProblems();
        problems.AddRange(report.Problems);
        int files = report.FilesChecked;
        files += SpriteListChecks.Check(source, problems);
        PixelFont? font = FontChecks.Check(source, problems);
        files += 2;
        files += SoundChecks.Check(source, shippedSounds, problems);
        if (font is not null && content is not null)
            TextChecks.Check(source, content, font, problems);
        if (problems.Count > 0)
            content = null;
        return new ContentReport(files, problems.Items.Distinct().ToArray());
    }
}
