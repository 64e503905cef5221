namespace Runemaze.Fuzz;

// What one case did to the readers. A fault is any of: an exception other than a reported
// problem, a case past the time or memory bound, or a problem that is not one short line. The time
// is the worker thread's own working time (ThreadClock), so a busy machine does not make a finding.
internal sealed record CaseOutcome(FuzzCase Case, double Milliseconds, long AllocatedBytes, string? Escaped, string? BrokenLine)
{
    public const double MaxMilliseconds = 1000;
    public const long MaxAllocatedBytes = 256L << 20;
    public const int MaxLineLength = 1000;

    public bool IsSlow => Milliseconds > MaxMilliseconds;

    public bool IsHeavy => AllocatedBytes > MaxAllocatedBytes;

    public bool IsFault => Escaped is not null || BrokenLine is not null || IsSlow || IsHeavy;

    // Cases with the same signature are one fault; one file of each is kept for the regression set.
    public string Signature => Escaped is not null ? $"{Case.Target.Kind}: {Escaped}"
        : BrokenLine is not null ? $"{Case.Target.Kind}: line {Case.Mutation}"
        : IsHeavy ? $"{Case.Target.Kind}: memory {Case.Mutation}"
        : $"{Case.Target.Kind}: time {Case.Mutation}";

    public string Describe() =>
        $"{Case.Name} on {Case.Target.RelativePath}: {Milliseconds:F0} ms, {AllocatedBytes >> 20} MB allocated"
        + (Escaped is null ? "" : $", escaped {Escaped}")
        + (BrokenLine is null ? "" : $", broken line {BrokenLine}");
}
