/*
 * Holds the named colours that the art classes use in their letter tables and shape functions.
 * Within a numbered family the shades run from dark at 0 to light at the highest number, and the
 * drawing code leans on that order for shadow, body and highlight. The values carry no
 * transparency of their own; code that wants a see-through shade calls WithAlpha on one of them.
 * Changing a value recolours every sprite that uses the name.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// The one palette every sprite and tile picks from, so the whole dungeon shares a look.
public static class Palette
{
    /// <summary>
    /// Colour of the outline round the icons, pickups, hero, stall and tomb, and of the hero's eye.
    /// UiArt.Button also compares its rim with this value to tell a plain button from a focused
    /// one, so the focus colour must differ from it.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex(0x140f1c);

    public static readonly Rgba Stone0 = Rgba.Hex(0x221d2b);
    /// <summary>
    /// Rim of the disabled button as well as a fill. Button tests for this value too, and leaves
    /// out the gold focus ring when it matches.
    /// </summary>
    public static readonly Rgba Stone1 = Rgba.Hex(0x2f2939);
    public static readonly Rgba Stone2 = Rgba.Hex(0x433a4f);
    public static readonly Rgba Stone3 = Rgba.Hex(0x5c5167);
    public static readonly Rgba Stone4 = Rgba.Hex(0x7d7088);
    public static readonly Rgba Stone5 = Rgba.Hex(0xa495ad);

    public static readonly Rgba Floor0 = Rgba.Hex(0x3a2820);
    public static readonly Rgba Floor1 = Rgba.Hex(0x4e3628);
    public static readonly Rgba Floor2 = Rgba.Hex(0x634631);
    public static readonly Rgba Floor3 = Rgba.Hex(0x78573b);
    public static readonly Rgba Floor4 = Rgba.Hex(0x916c48);
    public static readonly Rgba Floor5 = Rgba.Hex(0xb38a5c);

    public static readonly Rgba Ledge0 = Rgba.Hex(0x4d4a52);
    public static readonly Rgba Ledge1 = Rgba.Hex(0x6f6b70);
    public static readonly Rgba Ledge2 = Rgba.Hex(0x928c8a);
    public static readonly Rgba Ledge3 = Rgba.Hex(0xb8b0a4);
    public static readonly Rgba Ledge4 = Rgba.Hex(0xd8cfbe);

    public static readonly Rgba Crystal0 = Rgba.Hex(0x1b3f8f);
    public static readonly Rgba Crystal1 = Rgba.Hex(0x2f7be0);
    public static readonly Rgba Crystal2 = Rgba.Hex(0x52c8f5);
    public static readonly Rgba Crystal3 = Rgba.Hex(0xa8f4ff);

    public static readonly Rgba Gold0 = Rgba.Hex(0x6e3f12);
    public static readonly Rgba Gold1 = Rgba.Hex(0xb8741c);
    public static readonly Rgba Gold2 = Rgba.Hex(0xeeb23a);
    public static readonly Rgba Gold3 = Rgba.Hex(0xffe68a);

    /// <summary>
    /// LavaArt.Hotter compares colours with Lava1, Lava2 and Lava3 and returns the next one up, so
    /// these steps must stay distinct and in order from dark to bright.
    /// </summary>
    public static readonly Rgba Lava0 = Rgba.Hex(0x4a0c10);
    public static readonly Rgba Lava1 = Rgba.Hex(0x9c1c18);
    public static readonly Rgba Lava2 = Rgba.Hex(0xe0481c);
    public static readonly Rgba Lava3 = Rgba.Hex(0xff9526);
    public static readonly Rgba Lava4 = Rgba.Hex(0xffe16a);

    public static readonly Rgba Leaf0 = Rgba.Hex(0x16281c);
    public static readonly Rgba Leaf1 = Rgba.Hex(0x254a2a);
    public static readonly Rgba Leaf2 = Rgba.Hex(0x3f7336);
    public static readonly Rgba Leaf3 = Rgba.Hex(0x76a848);

    public static readonly Rgba Skin0 = Rgba.Hex(0xa85c3c);
    public static readonly Rgba Skin1 = Rgba.Hex(0xe09a6a);
    public static readonly Rgba Skin2 = Rgba.Hex(0xf5c79a);

    public static readonly Rgba Blue0 = Rgba.Hex(0x1e2c66);
    public static readonly Rgba Blue1 = Rgba.Hex(0x2f4fa8);
    public static readonly Rgba Blue2 = Rgba.Hex(0x4f7fe0);
    public static readonly Rgba Blue3 = Rgba.Hex(0x8fb8ff);

    public static readonly Rgba Red0 = Rgba.Hex(0x5c1020);
    public static readonly Rgba Red1 = Rgba.Hex(0xb02438);
    public static readonly Rgba Red2 = Rgba.Hex(0xe84a5a);
    public static readonly Rgba Red3 = Rgba.Hex(0xff9aa0);

    public static readonly Rgba Purple0 = Rgba.Hex(0x3a1f52);
    public static readonly Rgba Purple1 = Rgba.Hex(0x6a3a8c);
    public static readonly Rgba Purple2 = Rgba.Hex(0xa266c4);

    public static readonly Rgba Wood0 = Rgba.Hex(0x3b2316);
    public static readonly Rgba Wood1 = Rgba.Hex(0x6b3f22);
    public static readonly Rgba Wood2 = Rgba.Hex(0x9a6235);

    /// <summary>
    /// Off-white for cloth, bones and the toggle knob when it is on; pure White is kept for glints
    /// and other small bright marks.
    /// </summary>
    public static readonly Rgba Bone = Rgba.Hex(0xe8e0cc);
    public static readonly Rgba White = Rgba.Hex(0xffffff);
}
