/*
 * Converts a note name to its MIDI number and that to a frequency in equal temperament, throwing
 * FormatException on malformed text.
 */
using System.Globalization;

namespace Saltwake.Desktop.Audio;

/// <summary>Note names in scientific pitch notation ("A4" is 440 Hz, "C#5", "Bb3") as frequencies.</summary>
public static class Pitch
{
    /// <summary>
    /// Semitones above C, indexed from the letter A, hence 9 first.
    /// </summary>
    private static readonly int[] s_Semitones = [9, 11, 0, 2, 4, 5, 7];

    public static float Frequency(string note)
    {
        if (note.Length < 2 || char.ToUpperInvariant(note[0]) is < 'A' or > 'G')
        {
            throw new FormatException($"Not a note: '{note}'");
        }

        var semitone = s_Semitones[char.ToUpperInvariant(note[0]) - 'A'];
        var rest = note.AsSpan(1);
        if (rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"Not a note: '{note}'");
        }

        // A4 gives 5 * 12 + 9 = 69, so 440 Hz; C#5 gives 73, about 554 Hz. Cb4 gives 59, the same
        // as B3.
        var midi = ((octave + 1) * 12) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
