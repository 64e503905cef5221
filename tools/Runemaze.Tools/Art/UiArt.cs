/*
 * Builds ui.png from shapes that are computed, not typed as grids. Shapes.RoundedBox gives the
 * panel, buttons, bars and toggle track, and Shapes.Disc the round parts; both ask a function here
 * for the colour of each pixel. Those functions test from the rim inwards and the first match
 * wins, so the order of the tests matters.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// Nine-slice sources and controls of the interface; borders are plain along their length so they stretch.
public static class UiArt
{
    public static SpriteSheet Sheet() => new SpriteSheet("ui.png")
        .Add("ui.panel", 1, Panel())
        .Add("ui.button.normal", 1, Button(Palette.Stone4, Palette.Stone5, Palette.Stone2, Palette.Ink, 0))
        .Add("ui.button.focused", 1, Button(Palette.Stone4, Palette.Stone5, Palette.Stone2, Palette.Gold2, 0))
        .Add("ui.button.pressed", 1, Button(Palette.Stone3, Palette.Stone4, Palette.Stone2, Palette.Ink, 2))
        .Add("ui.button.disabled", 1, Button(Palette.Stone2, Palette.Stone3, Palette.Stone1, Palette.Stone1, 0))
        .Add("ui.bar.back", 1, BarBack())
        .Add("ui.bar.fill", 1, BarFill())
        .Add("ui.toggle.off", 1, Toggle(false))
        .Add("ui.toggle.on", 1, Toggle(true))
        .Add("ui.joystick.knob", 1, Knob())
        .Add("ui.joystick.base", 1, JoystickBase());

    private static PixelImage Panel()
    {
        var panel = Shapes.RoundedBox(24, 24, 4, (_, _, edge) => edge switch
        {
            0 => Palette.Ink,
            1 => Palette.Stone5,
            2 or 3 => Palette.Stone3,
            4 => Palette.Stone2,
            5 => Palette.Ink,
            _ => Palette.Stone1,
        });
        // Four 2x2 studs, lit at the top left, painted over the finished border. Border rings and
        // studs all lie within 6 pixels of the edge, so corner slices of at least 6 keep them from
        // being stretched.
        foreach (var (x, y) in new[] { (3, 3), (20, 3), (3, 20), (20, 20) })
        {
            panel[x, y] = Palette.Gold3;
            panel[x + 1, y] = Palette.Gold1;
            panel[x, y + 1] = Palette.Gold1;
            panel[x + 1, y + 1] = Palette.Gold0;
        }
        return panel;
    }

    // A raised face with a lip at the bottom; 'sunk' pixels push the face down when pressed.
    private static PixelImage Button(Rgba face, Rgba light, Rgba lip, Rgba rim, int sunk)
    {
        // Raised, the lip fills rows 20 to 22 and the face rows 2 to 19. With sunk = 2 the lip is
        // row 22 alone, rows 1 to 3 turn to shadow and the face fills rows 4 to 21: the same 18
        // rows, two lower.
        var lipHeight = 3 - sunk;
        return Shapes.RoundedBox(24, 24, 3, (_, y, edge) =>
        {
            if (edge == 0)
                return rim;
            // Focus is read from the rim colour: only the focused button passes a rim other than
            // Ink or Stone1. A new state with another rim colour would get this gold ring too.
            if (edge == 1 && rim != Palette.Ink && rim != Palette.Stone1)
                return Palette.Gold3;
            if (y >= 23 - lipHeight)
                return lip;
            if (y <= 1 + sunk)
                return sunk > 0 ? lip : light;
            return edge == 1 ? light : face;
        });
    }

    private static PixelImage BarBack() => Shapes.RoundedBox(16, 8, 2, (_, y, edge) =>
        edge == 0 ? Palette.Ink : y == 1 ? Palette.Stone0 : Palette.Stone1);

    /// <summary>
    /// Same size and radius as BarBack, so the two line up. Inside the rim, rows 1 and 2 are lit, 3
    /// to 5 plain and 6 shaded.
    /// </summary>
    private static PixelImage BarFill() => Shapes.RoundedBox(16, 8, 2, (_, y, edge) =>
        edge == 0 ? Palette.Crystal0 : y <= 2 ? Palette.Crystal3 : y >= 6 ? Palette.Crystal1 : Palette.Crystal2);

    private static PixelImage Toggle(bool on)
    {
        var track = Shapes.RoundedBox(32, 16, 8, (_, y, edge) => edge switch
        {
            0 => Palette.Ink,
            _ when y <= 3 => on ? Palette.Leaf1 : Palette.Stone0,
            _ => on ? Palette.Leaf2 : Palette.Stone1,
        });
        // The centre lies at 5.5, so the outermost pixels are about 5.52 away; the limit of 5.6
        // keeps them, where 5.5 would cut them off.
        var knob = Shapes.Disc(12, (d, dx, dy) => d > 5.6 ? Rgba.Clear : d > 4.6 ? Palette.Ink : dx + dy < -3 ? Palette.White : on ? Palette.Bone : Palette.Stone4);
        // The knob is 12 wide in a 32-wide track, so x = 2 and x = 18 both leave two pixels to the
        // nearer end.
        track.Draw(knob, on ? 18 : 2, 2);
        return track;
    }

    /// <summary>
    /// The sum dx + dy grows towards the bottom right, so the two tests on it cut off a lit area at
    /// the top left and a shaded one opposite.
    /// </summary>
    private static PixelImage Knob() => Shapes.Disc(32, (d, dx, dy) =>
        d > 14.5 ? Rgba.Clear
        : d > 13.5 ? Palette.Ink.WithAlpha(220)
        : dx + dy < -12 ? Palette.Stone5.WithAlpha(230)
        : dx + dy > 12 ? Palette.Stone2.WithAlpha(230)
        : Palette.Stone4.WithAlpha(230));

    /// <summary>
    /// From outside in: dark line, light ring, dark line, then a faint fill. Each test relies on
    /// the larger radii having been ruled out before it.
    /// </summary>
    private static PixelImage JoystickBase() => Shapes.Disc(64, (d, _, _) =>
        d > 31 ? Rgba.Clear
        : d > 30 ? Palette.Ink.WithAlpha(140)
        : d > 27 ? Palette.Stone5.WithAlpha(150)
        : d > 26 ? Palette.Ink.WithAlpha(140)
        : Palette.Stone1.WithAlpha(70));
}
