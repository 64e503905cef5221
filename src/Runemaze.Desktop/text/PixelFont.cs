using System.Text.Json;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// The metrics of a fixed-grid pixel font: glyphs from <see cref="FirstChar"/> on lie in cells of
/// <see cref="CellWidth"/>×<see cref="CellHeight"/> pixels, <see cref="Columns"/> to a row, each with
/// its own advance. Text layout (lines, wrapping, alignment) is the platform's <see cref="TextLayout"/>.
/// </summary>
internal sealed class PixelFont : IPixelFont
{
    private readonly int[] _advances;

    public PixelFont(int cellWidth, int cellHeight, int columns, int firstChar, int lineHeight, int baseline, int[] advances)
    {
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        Columns = columns;
        FirstChar = firstChar;
        LineHeight = lineHeight;
        Baseline = baseline;
        _advances = advances;
    }

    public int CellWidth { get; }

    public int CellHeight { get; }

    public int Columns { get; }

    public int FirstChar { get; }

    public int LineHeight { get; }

    public int Baseline { get; }

    public int GlyphCount => _advances.Length;

    /// <summary>Reads pixel.json; a fault names the file and the field.</summary>
    public static PixelFont Parse(string json, string fileName)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{fileName}: expected a JSON object");
            int cellWidth = Positive(root, "cellWidth", fileName);
            int cellHeight = Positive(root, "cellHeight", fileName);
            int columns = Positive(root, "columns", fileName);
            int firstChar = Positive(root, "firstChar", fileName);
            int lineHeight = Positive(root, "lineHeight", fileName);
            int baseline = Positive(root, "baseline", fileName);
            if (!root.TryGetProperty("advances", out JsonElement list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
                throw new InvalidDataException($"{fileName}: \"advances\" must be a non-empty array of whole numbers");
            var advances = new int[list.GetArrayLength()];
            int i = 0;
            foreach (JsonElement a in list.EnumerateArray())
            {
                if (a.ValueKind != JsonValueKind.Number || !a.TryGetInt32(out int value) || value < 0 || value > 4 * cellWidth)
                    throw new InvalidDataException($"{fileName}: advances[{i}] must be a whole number from 0 to {4 * cellWidth}");
                advances[i++] = value;
            }
            return new PixelFont(cellWidth, cellHeight, columns, firstChar, lineHeight, baseline, advances);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName}: not valid JSON ({error.Message})", error);
        }
    }

    private static int Positive(JsonElement root, string name, string fileName)
    {
        if (!root.TryGetProperty(name, out JsonElement e) || e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int value) || value < 1)
            throw new InvalidDataException($"{fileName}: \"{name}\" must be a whole number of at least 1");
        return value;
    }

    /// <summary>Whether the font has a glyph of its own for <paramref name="c"/> (others show as '?').</summary>
    public bool Draws(char c) => (uint)(c - FirstChar) < (uint)_advances.Length;

    /// <summary>Index of the glyph drawn for <paramref name="c"/>: itself, else '?', else -1 for nothing.</summary>
    public int GlyphIndex(char c)
    {
        int i = c - FirstChar;
        if ((uint)i < (uint)_advances.Length)
            return i;
        i = '?' - FirstChar;
        return (uint)i < (uint)_advances.Length ? i : -1;
    }

    public int Advance(char c) => GlyphIndex(c) is var i and >= 0 ? _advances[i] : 0;

    /// <summary>The glyph's cell in the font texture: x, y of its top-left corner.</summary>
    public (int X, int Y) CellOf(int glyph) => (glyph % Columns * CellWidth, glyph / Columns * CellHeight);
}
