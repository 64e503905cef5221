namespace Runemaze.Desktop.Tests;

public sealed class PressQueueTests
{
    // Each frame is written "changes/poll": the presses (d) and releases (u) heard since the last
    // frame, then what polling the mouse says now (1 held, 0 not). Expected: the state each frame gets.
    [Theory]
    [InlineData("d/1 /1 u/0", "110")]
    [InlineData("du/0 /0", "10")]
    [InlineData("dudu/0 /0 /0 /0 /0", "10100")]
    [InlineData("d/1 ud/1 /1 /1 u/0", "10110")]
    [InlineData("dd/1 /1 uu/0 /0", "1100")]
    [InlineData("/1 /1 /0", "110")]
    public void Each_frame_takes_the_next_change_so_a_tap_between_frames_is_kept(string frames, string expected)
    {
        var queue = new PressQueue();
        var got = new System.Text.StringBuilder();
        foreach (string frame in frames.Split(' '))
        {
            string[] parts = frame.Split('/');
            foreach (char change in parts[0])
                queue.Add(change == 'd');
            got.Append(queue.Next(parts[1] == "1") ? '1' : '0');
        }
        Assert.Equal(expected, got.ToString());
    }

    [Fact]
    public void A_flood_of_changes_keeps_the_first_ones_and_clearing_forgets_them()
    {
        var queue = new PressQueue();
        for (int i = 0; i < 1000; i++)
            queue.Add(i % 2 == 0);
        Assert.True(queue.Next(false));
        Assert.False(queue.Next(false));

        queue.Clear();
        Assert.False(queue.Next(false));
        Assert.True(queue.Next(true));
    }
}
