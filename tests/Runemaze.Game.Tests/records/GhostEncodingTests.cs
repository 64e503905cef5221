/*
 * Checks that a recorded walk survives being turned into text and back, that a path answers for
 * times between and outside its samples, and that Decode returns null for text it cannot accept.
 * The round trip uses an artificial minute of walking, so the size limit is measured on long
 * straight runs with turns and stops. The digest and the length in seconds are handed to Decode
 * beside the text.
 */
namespace Runemaze.Game.Tests;

public sealed class GhostEncodingTests
{
    // A minute of walking a maze: straight runs at five cells a second, turning every few cells, with stops.
    private static GhostPath AMinuteOfWalking()
    {
        int count = GhostPath.SamplesPerSecond * 60;
        int[] x = new int[count];
        int[] y = new int[count];
        bool[] left = new bool[count];
        (int dx, int dy) = (1, 0);
        float px = 3.5f, py = 3.5f;
        for (int i = 0; i < count; i++)
        {
            // True at i = 0 as well, so the first turn comes before the first step: (1, 0) becomes
            // (0, -1) and the walk sets off downward. Each turn is a quarter turn clockwise.
            if (i % 97 == 0)
                (dx, dy) = (dy, -dx);
            // Of every 300 samples the last 20 stand still, which gives runs of equal positions.
            if (i % 300 < 280)
            {
                px += dx * 5f / GhostPath.SamplesPerSecond;
                py += dy * 5f / GhostPath.SamplesPerSecond;
            }
            // Positions are kept as whole numbers of 1/Units of a cell.
            x[i] = (int)MathF.Round(px * GhostPath.Units);
            y[i] = (int)MathF.Round(py * GhostPath.Units);
            left[i] = dx < 0;
        }
        return new GhostPath("digest", 60f, x, y, left);
    }

    [Fact]
    public void A_path_comes_back_as_it_was_and_a_minute_of_it_takes_a_few_kilobytes()
    {
        GhostPath path = AMinuteOfWalking();

        string text = GhostEncoding.Encode(path);
        GhostPath back = GhostEncoding.Decode("digest", 60f, text)!;

        Assert.InRange(text.Length, 1, 4 * 1024);
        Assert.Equal(path.Count, back.Count);
        // Steps of 0.37 s drift across the sample grid, so interpolated places are compared too.
        // Exact equality can be asked because both paths should hold the same whole numbers.
        for (float t = 0f; t <= 60f; t += 0.37f)
        {
            Assert.Equal(path.PositionAt(t), back.PositionAt(t));
            Assert.Equal(path.FacesLeft(t), back.FacesLeft(t));
        }
    }

    [Fact]
    public void Between_samples_the_ghost_stands_on_the_line_and_after_its_run_on_the_last_place()
    {
        // Three samples a sixtieth of a second apart, 64 units to a cell. Halfway between the
        // second (64, 0) and the third (128, 64) lies (96, 32), which is cell (1.5, 0.5).
        var path = new GhostPath("d", 2f / 60f, [0, 64, 128], [0, 0, 64], [false, false, true]);

        Assert.Equal(new Vec2(0f, 0f), path.PositionAt(-1f));
        Assert.Equal(new Vec2(0.5f, 0f), path.PositionAt(0.5f / 60f));
        Assert.Equal(new Vec2(1.5f, 0.5f), path.PositionAt(1.5f / 60f));
        Assert.Equal(new Vec2(2f, 1f), path.PositionAt(10f));
        Assert.True(path.FacesLeft(10f));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("")]
    public void Text_the_game_did_not_write_is_no_path(string text) => Assert.Null(GhostEncoding.Decode("d", 1f, text));

    [Fact]
    public void A_small_text_that_would_unpack_past_half_an_hour_is_refused()
    {
        // Ten samples past the limit, all zero, pack into under 4096 characters, so the refusal
        // has to come from the unpacked count and not from the length of the text.
        int samples = GhostEncoding.MaxSamples + 10;
        var huge = new GhostPath("d", 1f, new int[samples], new int[samples], new bool[samples]);
        string text = GhostEncoding.Encode(huge);

        Assert.True(text.Length < 4096);
        Assert.Null(GhostEncoding.Decode("d", 1f, text));
    }
}
