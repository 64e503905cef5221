using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// One thing wrong in authored content: which file, where in it, and what. Each part is kept to
/// one short line, so a name from a file can neither split a problem nor bury the others.
/// </summary>
public sealed record ContentProblem
{
    public ContentProblem(string file, string place, string what)
    {
        // A path is kept whole (the system bounds it); only its line breaks are escaped.
        File = OneLineText.Of(file, MaxPathCharacters);
        Place = OneLineText.Of(place, MaxPlaceCharacters);
        What = OneLineText.Of(what);
    }

    public const int MaxPlaceCharacters = 300;
    public const int MaxPathCharacters = 4096;

    public string File { get; }

    public string Place { get; }

    public string What { get; }

    public override string ToString() => $"{File}: {Place}: {What}";
}
