/*
 * Checks that a data folder has one lock holder: a second TryTake returns null until the first is
 * disposed. The folder named here is not created beforehand.
 */
namespace Runemaze.Platform.Tests;

public sealed class DataFolderLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_free_again_once_let_go()
    {
        using var temporary = new TemporaryDataFolder();
        var folder = new DataFolder(Path.Combine(temporary.Folder.Path, "new"));

        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
        }

        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }
}
