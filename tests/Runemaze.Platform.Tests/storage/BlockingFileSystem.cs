/*
 * Passes file calls through to the real disk but holds each append at a gate, so a test can look
 * at a writer while it is stuck. The usual order is to start the writer, call
 * WaitUntilAppendStarts, make the checks, then call Open.
 */
namespace Runemaze.Platform.Tests;

// The real disk, but every append waits at a gate the test opens, like a stuck drive.
public sealed class BlockingFileSystem : IFileSystem, IDisposable
{
    private readonly DiskFileSystem disk = DiskFileSystem.Instance;
    /// <summary>
    /// Stays open once set, so later appends pass without waiting.
    /// </summary>
    private readonly ManualResetEventSlim gate = new(initialState: false);
    private readonly ManualResetEventSlim entered = new(initialState: false);

    public int AppendThreadId { get; private set; }

    /// <summary>
    /// The time limit makes a writer that never appends fail the test instead of hanging it.
    /// </summary>
    public void WaitUntilAppendStarts() => Assert.True(entered.Wait(TimeSpan.FromSeconds(30)), "the writer never reached the disk");

    public void Open() => gate.Set();

    public bool FileExists(string path) => disk.FileExists(path);

    public long FileSize(string path) => disk.FileSize(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public string ReadAllText(string path) => disk.ReadAllText(path);

    public void WriteAllText(string path, string contents) => disk.WriteAllText(path, contents);

    public void AppendAllText(string path, string contents)
    {
        // Stored before entered is set, so a test that has waited reads the writer's thread id.
        AppendThreadId = Environment.CurrentManagedThreadId;
        entered.Set();
        gate.Wait();
        disk.AppendAllText(path, contents);
    }

    public void MoveFile(string sourcePath, string destinationPath) => disk.MoveFile(sourcePath, destinationPath);

    public void DeleteFile(string path) => disk.DeleteFile(path);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    public void Dispose()
    {
        // Opening the gate first releases an append that is still waiting.
        gate.Set();
        gate.Dispose();
        entered.Dispose();
    }
}
