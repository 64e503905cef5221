namespace Runemaze.Game.Content;

/// <summary>One thing wrong in authored content: which file, where in it, and what.</summary>
public sealed record ContentProblem(string File, string Place, string What)
{
    public override string ToString() => $"{File}: {Place}: {What}";
}
