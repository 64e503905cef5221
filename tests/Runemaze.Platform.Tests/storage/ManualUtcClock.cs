/*
 * Supplies a UTC time that moves only when set.
 */
namespace Runemaze.Platform.Tests;

public sealed class ManualUtcClock
{
    public DateTimeOffset Now { get; set; } = new(2024, 3, 5, 14, 7, 9, 250, TimeSpan.Zero);

    public DateTimeOffset Read() => Now;
}
