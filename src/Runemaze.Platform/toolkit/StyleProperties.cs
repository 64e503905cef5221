/*
 * Reads style declarations, given as text, into the typed fields of a ResolvedStyle. Check judges
 * a property and value and answers with a message or null, while Set stores the pair as StyleSheet
 * applies its matching rules, so a later write replaces an earlier one. Both go through the same
 * private parsers, which return null for text they cannot read. Set reports nothing and its
 * int.Parse calls throw on bad text, so it relies on pairs that Check accepts.
 */
using System.Globalization;

namespace Runemaze.Platform;

/// <summary>The style properties the toolkit knows, and how each value is read.</summary>
public static class StyleProperties
{
    public static readonly IReadOnlyList<string> Names =
        ["left", "top", "width", "height", "gap", "padding", "background-color", "background-image", "background-slice", "border-color", "border-width", "color", "font-scale", "white-space"];

    /// <summary>Why <paramref name="value"/> does not suit <paramref name="property"/>, or null when it does.</summary>
    public static string? Check(string property, string value)
    {
        switch (property)
        {
            case "left" or "top":
                // Negative offsets pass here, unlike the sizes below.
                return value == "auto" || Length(value) is not null ? null : $"{property} must be a number or auto, not \"{value}\"";
            case "width" or "height" or "gap" or "padding" or "border-width":
                // A null Length fails this pattern too, so unreadable text and negative numbers
                // get the same message.
                return Length(value) is >= 0f ? null : $"{property} must be a number of 0 or more, not \"{value}\"";
            case "background-color" or "border-color" or "color":
                return Colour(value) is not null ? null : $"{property} must be a colour such as #a0b0c0 or #a0b0c080, not \"{value}\"";
            case "background-image":
                return SpriteName(value) ? null : $"background-image must be a sprite's name such as ui.panel, not \"{value}\"";
            case "background-slice":
                // NumberStyles.None takes digits alone: "8" passes, while "+8", "-1" and " 8" are
                // refused.
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int b) && b is >= 0 and <= 64 ? null : $"background-slice must be a whole number of sprite pixels from 0 to 64, not \"{value}\"";
            case "font-scale":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int s) && s is >= 1 and <= 8 ? null : $"font-scale must be a whole number from 1 to 8, not \"{value}\"";
            case "white-space":
                return value is "normal" or "nowrap" ? null : $"white-space must be normal (wrap at spaces) or nowrap, not \"{value}\"";
            default:
                return $"unknown property \"{property}\" (known: {string.Join(", ", Names)})";
        }
    }

    /// <summary>
    /// A name without a case is ignored silently, so a new property needs a case here and in Check,
    /// and an entry in Names.
    /// </summary>
    internal static void Set(ResolvedStyle style, string property, string value)
    {
        switch (property)
        {
            case "left":
                // Both fields are written each time: "auto" sets the flag and leaves left null,
                // and a later "10" clears the flag, which layout would otherwise prefer over the
                // offset.
                style.centreX = value == "auto";
                style.left = Length(value);
                break;
            case "top":
                style.centreY = value == "auto";
                style.top = Length(value);
                break;
            case "width": style.width = Length(value); break;
            case "height": style.height = Length(value); break;
            case "gap": style.gap = Length(value) ?? 0f; break;
            case "padding": style.padding = Length(value) ?? 0f; break;
            case "border-width": style.borderWidth = Length(value) ?? 0f; break;
            case "background-color": style.backgroundColor = Colour(value); break;
            case "background-image": style.backgroundImage = value; break;
            case "background-slice": style.backgroundSlice = int.Parse(value, CultureInfo.InvariantCulture); break;
            case "border-color": style.borderColor = Colour(value); break;
            case "color": style.color = Colour(value) ?? Rgba.White; break;
            case "font-scale": style.fontScale = int.Parse(value, CultureInfo.InvariantCulture); break;
            case "white-space": style.wrap = value == "normal"; break;
        }
    }

    private static bool SpriteName(string value) =>
        value.Length is > 0 and <= 64 && value.All(static c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>
    /// The finite test is needed because TryParse accepts "NaN" and "Infinity"; "1e2" gives 100 and
    /// "12px" gives null.
    /// </summary>
    private static float? Length(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : null;

    private static Rgba? Colour(string value)
    {
        if (value.Length is not (7 or 9) || value[0] != '#')
            return null;
        if (!uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint bits))
            return null;
        // Six digits carry no alpha, so they move up a byte and become opaque: A0B0C0 turns into
        // A0B0C0FF.
        if (value.Length == 7)
            bits = (bits << 8) | 0xFF;
        // Bytes run red, green, blue, alpha from the top; A0 is 160, giving about 0.627.
        return new Rgba(((bits >> 24) & 0xFF) / 255f, ((bits >> 16) & 0xFF) / 255f, ((bits >> 8) & 0xFF) / 255f, (bits & 0xFF) / 255f);
    }
}
