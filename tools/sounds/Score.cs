using System.Globalization;

namespace Trefoil.Tools.Sounds;

/// <summary>A pitch in hertz, with its start and length counted in steps.</summary>
internal readonly record struct Note(double Frequency, int Start, int Length);

/// <summary>
/// Reads music written as text: "E5" lasts one step, "E5:3" three, "C4+G4" is a chord and "-" a rest.
/// Bar lines ("|") are for the reader alone.
/// </summary>
internal static class Score
{
    private const string Semitones = "C.D.EF.G.A.B";

    public static IEnumerable<Note> Read(string score)
    {
        var step = 0;
        foreach (var word in score.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var length = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            foreach (var pitch in parts[0].Split('+').Where(pitch => pitch != "-"))
            {
                yield return new Note(FrequencyOf(pitch), step, length);
            }

            step += length;
        }
    }

    private static double FrequencyOf(string pitch)
    {
        if (pitch is not [>= 'A' and <= 'G' and var letter, >= '0' and <= '8' and var octave])
        {
            throw new FormatException($"\"{pitch}\" is not a pitch such as C4.");
        }

        var semitonesAboveA4 = (12 * (octave - '4')) + Semitones.IndexOf(letter) - Semitones.IndexOf('A');
        return 440 * Math.Pow(2, semitonesAboveA4 / 12.0);
    }
}
