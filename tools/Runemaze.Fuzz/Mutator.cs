/*
 * Turns a seed and an index into one FuzzCase: Make draws a target, joins the damage tables that
 * suit its kind, draws an entry by weight and applies it to the original bytes. One Random serves
 * all these steps in that order, so the order of targets, the order of table entries and their
 * weights all decide what a given seed and index produce.
 */
namespace Runemaze.Fuzz;

// Picks one kind of damage per case from the case's own seed, so any case can be made again alone.
internal static class Mutator
{
    /// <summary>
    /// Draw only from the given Random, and do not write into bytes: for a recording it is the
    /// cached array that later cases share.
    /// </summary>
    private delegate byte[] Mutation(Random random, byte[] bytes);

    /// <summary>
    /// Weights are relative, not percentages. These add up to 87, so "json" is picked 40 times in
    /// 87; for a map the total is 95.
    /// </summary>
    private static readonly (string Name, int Weight, Mutation Apply)[] Everywhere =
    [
        ("flip", 14, ByteMutations.Flip),
        ("truncate", 8, ByteMutations.Truncate),
        ("splice", 5, ByteMutations.Splice),
        ("utf8", 6, ByteMutations.InvalidUtf8),
        ("surrogate", 6, ByteMutations.Surrogate),
        ("junk", 5, ByteMutations.JunkToken),
        ("nesting", 3, ByteMutations.DeepNesting),
        ("json", 40, JsonMutations.Edit),
    ];

    // Interface files are not JSON: the same damage to their bytes, and damage of their own.
    private static readonly (string Name, int Weight, Mutation Apply)[] Interface =
    [
        ("flip", 14, ByteMutations.Flip),
        ("truncate", 8, ByteMutations.Truncate),
        ("splice", 5, ByteMutations.Splice),
        ("utf8", 6, ByteMutations.InvalidUtf8),
        ("junk", 5, ByteMutations.JunkToken),
    ];

    private static readonly (string Name, int Weight, Mutation Apply)[] MarkupOnly = [("markup", 40, InterfaceMutations.Markup)];

    private static readonly (string Name, int Weight, Mutation Apply)[] StyleOnly = [("style", 40, InterfaceMutations.Style)];

    private static readonly (string Name, int Weight, Mutation Apply)[] RecordingOnly = [("resummed", 40, RecordingMutations.Resummed)];

    /// <summary>
    /// The sole entry for its kind, so any positive weight picks it.
    /// </summary>
    private static readonly (string Name, int Weight, Mutation Apply)[] CommandLineOnly = [("argv", 1, ArgumentMutations.Vector)];

    private static readonly (string Name, int Weight, Mutation Apply)[] MapsOnly =
    [
        ("zipbomb", 3, MapMutations.ZipBomb),
        ("oversize", 4, MapMutations.Oversize),
        ("longname", 1, MapMutations.LongName),
    ];

    // Random(int) is the same sequence on every run and machine; HashCode is not.
    public static Random RandomFor(int seed, int index) => new(unchecked((seed * 1_000_003) + index));

    public static FuzzCase Make(int seed, int index, IReadOnlyList<FuzzTarget> targets, Func<FuzzTarget, byte[]> original)
    {
        var random = RandomFor(seed, index);
        // Each target is equally likely, so a kind with more files gets more cases. An empty list
        // throws here.
        var target = targets[random.Next(targets.Count)];
        var choices = target.Kind switch
        {
            TargetKind.Map => [.. Everywhere, .. MapsOnly],
            TargetKind.Markup => [.. Interface, .. MarkupOnly],
            TargetKind.Style => [.. Interface, .. StyleOnly],
            TargetKind.Recording => [.. Interface, .. RecordingOnly],
            TargetKind.CommandLine => CommandLineOnly,
            _ => Everywhere,
        };
        // Walks the weights: in Everywhere, a pick of 25 drops to 11 after "flip" and 3 after
        // "truncate", then falls below 5 and takes "splice".
        var pick = random.Next(choices.Sum(c => c.Weight));
        foreach (var (name, weight, apply) in choices)
        {
            if (pick < weight)
                return new FuzzCase(seed, index, target, name, apply(random, original(target)));
            pick -= weight;
        }
        // Not reached while weights are positive, as pick starts below their sum.
        throw new InvalidOperationException("no mutation was picked");
    }
}
