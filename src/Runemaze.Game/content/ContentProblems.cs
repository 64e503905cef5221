namespace Runemaze.Game.Content;

/// <summary>Collects every problem found while reading or checking content, in the order found.</summary>
public sealed class ContentProblems
{
    private readonly List<ContentProblem> items = [];

    public IReadOnlyList<ContentProblem> Items => items;

    public int Count => items.Count;

    public void Add(string file, string place, string what) => items.Add(new ContentProblem(file, place, what));

    public void AddRange(IEnumerable<ContentProblem> problems) => items.AddRange(problems);
}
