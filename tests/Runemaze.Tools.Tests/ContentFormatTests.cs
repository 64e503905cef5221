/*
 * Checks the generated images, font metrics and sounds by reading the written files back, mostly
 * against fixed sizes and header values. The class fixture generates the content once and the
 * tests share its folder, so a test must leave that folder as it found it. The last test is apart
 * from the rest: it encodes a tiny image of its own to check the encoder's bytes.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Tests;

public sealed class ContentFormatTests(GeneratedContentFixture generated) : IClassFixture<GeneratedContentFixture>
{
    [Theory]
    [InlineData("tilesets/dungeon.png", 128, 64)]
    [InlineData("fonts/pixel.png", 128, 48)]
    [InlineData("sprites/player.png", 64, 32)]
    [InlineData("sprites/golem.png", 128, 64)]
    [InlineData("sprites/ui.png", 64, 264)]
    public void Png_header_states_the_layout_size(string file, int width, int height)
    {
        var png = PngImage.Load(Path.Combine(generated.Dir, file));
        Assert.Equal((width, height), (png.Width, png.Height));
    }

    [Fact]
    public void Every_png_is_rgba8_with_valid_crcs_and_rows_that_inflate_to_its_size()
    {
        foreach (var file in generated.Files("*.png"))
        {
            var png = PngImage.Load(file);
            // In PNG, colour type 6 is red, green, blue and alpha, here at eight bits each.
            Assert.Equal((8, 6), (png.BitDepth, png.ColourType));
            // Each inflated row is one filter byte followed by four bytes a pixel, so a 64 × 32
            // image gives 32 × 257 = 8224 bytes.
            Assert.Equal(png.Height * (1 + (png.Width * 4)), png.Rows.Length);
        }
    }

    [Fact]
    public void Every_sprite_frame_lies_inside_its_png()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(generated.Dir, "sprites", "sprites.json")));
        foreach (var s in json.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var png = PngImage.Load(Path.Combine(generated.Dir, "sprites", s.GetProperty("file").GetString()!));
            // The frames of a sprite lie side by side from x, so only the right edge grows with
            // their number: four frames 16 wide starting at 0 end at 64. An edge equal to the
            // image's size is still inside.
            var right = s.GetProperty("x").GetInt32() + (s.GetProperty("w").GetInt32() * s.GetProperty("frames").GetInt32());
            var bottom = s.GetProperty("y").GetInt32() + s.GetProperty("h").GetInt32();
            Assert.True(right <= png.Width && bottom <= png.Height, s.GetProperty("name").GetString());
        }
    }

    [Fact]
    public void Font_metrics_give_an_advance_for_each_of_the_95_glyphs()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(generated.Dir, "fonts", "pixel.json")));
        var advances = json.RootElement.GetProperty("advances").EnumerateArray().Select(a => a.GetInt32()).ToList();
        Assert.Equal(95, advances.Count);
        Assert.All(advances, a => Assert.InRange(a, 2, 8));
    }

    [Fact]
    public void Every_wav_is_16_bit_mono_22050_and_not_silent()
    {
        foreach (var file in generated.Files("*.wav"))
        {
            var bytes = File.ReadAllBytes(file);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // These offsets hold for the plain 44-byte WAV header: format at 20 (1 is PCM),
            // channels at 22, sample rate at 24, bits a sample at 34 and data length at 40. An
            // extra chunk before the data would shift them.
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            var dataLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
            Assert.Equal(bytes.Length - 44, dataLength);
            var peak = 0;
            // Samples are two bytes each. The value is widened to int before Abs because the
            // absolute value of -32768 does not fit a short and would throw.
            for (var i = 44; i < bytes.Length; i += 2)
                peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
            Assert.InRange(peak, 3000, 32000);
        }
    }

    [Fact]
    public void Theme_lasts_two_minutes_the_boss_track_under_one_and_footstep_under_a_fifth()
    {
        // Length comes from the file size alone: less the header, two bytes a sample, 22050
        // samples a second. The format test above is what makes this sum valid.
        static double Seconds(string f) => (new FileInfo(f).Length - 44) / 2.0 / 22050;
        Assert.True(Seconds(Path.Combine(generated.Dir, "music", "theme.wav")) >= 120);
        Assert.InRange(Seconds(Path.Combine(generated.Dir, "music", "boss.wav")), 30, 60);
        Assert.True(Seconds(Path.Combine(generated.Dir, "sounds", "footstep.wav")) < 0.2);
    }

    [Fact]
    public void Png_encoder_round_trips_pixels()
    {
        var image = new PixelImage(3, 2);
        image[0, 0] = Rgba.Hex(0x112233);
        image[2, 1] = Rgba.Hex(0xffeedd, 128);
        // The extension keeps this file out of the "*.png" searches the other tests make in the
        // shared folder.
        var path = Path.Combine(generated.Dir, "roundtrip.tmp");
        File.WriteAllBytes(path, PngEncoder.Encode(image));
        var rows = PngImage.Load(path).Rows;
        File.Delete(path);
        // The first byte is the row's filter type, 0 for none; the pixel follows, with alpha 255
        // when Hex is given none. The last four bytes are the pixel at (2, 1), which shows that x,
        // y and alpha land in the right place.
        Assert.Equal(new byte[] { 0, 0x11, 0x22, 0x33, 255 }, rows[..5]);
        Assert.Equal(new byte[] { 0xff, 0xee, 0xdd, 128 }, rows[^4..]);
    }
}
