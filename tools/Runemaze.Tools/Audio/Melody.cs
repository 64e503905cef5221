/*
 * Reads typed tunes for the music renderers, keeping time in beats so that the caller sets the
 * tempo.
 */
using System.Globalization;

namespace Runemaze.Tools.Audio;

// A line written as "note/beats" tokens ('-' rests, '|' marks a bar and is skipped), read into notes.
public static class Melody
{
    public readonly record struct Note(double Beat, int Pitch, double Beats);

    public static List<Note> Parse(string line)
    {
        var notes = new List<Note>();
        var beat = 0.0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            var parts = token.Split('/');
            var beats = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "-")
                notes.Add(new Note(beat, int.Parse(parts[0], CultureInfo.InvariantCulture), beats));
            // A rest adds no note but still moves the clock: in "69/3 -/1 70/2" the 70 starts at
            // beat 4.
            beat += beats;
        }
        return notes;
    }

    /// <summary>
    /// The line's whole length with rests counted, so "69/3 -/1" gives 4.
    /// </summary>
    public static double Beats(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|")
            .Sum(t => double.Parse(t.Split('/')[1], CultureInfo.InvariantCulture));
}
