namespace Runemaze.Platform;

/// <summary>One fault in a markup or style file: the line it is on (1 and up) and what is wrong.</summary>
public readonly record struct ToolkitProblem(int Line, string What)
{
    public string Format(string file) => $"{file}: line {Line}: {What}";
}
