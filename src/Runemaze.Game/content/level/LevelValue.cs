namespace Runemaze.Game.Content;

/// <summary>A typed property value of a level object or map: Number for int, float and object ids, Flag for bool, Text for text.</summary>
public readonly record struct LevelValue(LevelValueKind Kind, double Number, bool Flag, string Text)
{
    public static LevelValue Of(bool flag) => new(LevelValueKind.Bool, 0, flag, "");

    public static LevelValue Of(int number) => new(LevelValueKind.Int, number, false, "");

    public static LevelValue Of(double number) => new(LevelValueKind.Float, number, false, "");

    public static LevelValue Of(string text) => new(LevelValueKind.Text, 0, false, text);
}
