namespace Runemaze.Tools.Fonts;

// The shape of pixel.json.
public sealed record FontMetrics(int CellWidth, int CellHeight, int Columns, int FirstChar, int LineHeight, int Baseline, int[] Advances);
