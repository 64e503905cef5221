/*
 * Checks that the in-memory reporter keeps events in order, describes them as readable text and
 * forgets them on Clear. Events go in through the base type.
 */
namespace Runemaze.Platform.Tests;

public class RecordingAnalyticsReporterTests
{
    [Fact]
    public void Keeps_events_in_order_with_their_parameters()
    {
        var reporter = new RecordingAnalyticsReporter();
        AnalyticsReporter asGameSeesIt = reporter;

        asGameSeesIt.ReportEvent("Ads_GetALife");
        asGameSeesIt.ReportEvent("Level_ShopBuyItem", AnalyticsParam.Int("LevelIndex", 2), AnalyticsParam.Text("ItemName", "Boots"));

        Assert.Equal(["Ads_GetALife", "Level_ShopBuyItem"], reporter.Names);
        Assert.Equal(["Ads_GetALife", "Level_ShopBuyItem LevelIndex=2 ItemName=\"Boots\""], reporter.Descriptions);
        // Compares with newly made parameters, so it relies on AnalyticsParam being equal by
        // value.
        Assert.Equal([AnalyticsParam.Int("LevelIndex", 2), AnalyticsParam.Text("ItemName", "Boots")], reporter.Events[1].Parameters);

        reporter.Clear();
        Assert.Empty(reporter.Events);
    }
}
