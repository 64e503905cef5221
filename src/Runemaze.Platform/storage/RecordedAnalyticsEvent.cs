namespace Runemaze.Platform;

public sealed record RecordedAnalyticsEvent(string Name, IReadOnlyList<AnalyticsParam> Parameters)
{
    // "Level_ShopBuyItem LevelIndex=2 ItemName="Boots"", easy to compare in a test.
    public override string ToString() =>
        Parameters.Count == 0 ? Name : $"{Name} {string.Join(' ', Parameters)}";
}
