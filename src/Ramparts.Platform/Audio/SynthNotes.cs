namespace Ramparts.Platform.Audio;

/// <summary>Note names ("A4", "C#3", "Bb2") to frequencies, in equal temperament with A4 at 440 Hz.</summary>
public static class SynthNotes
{
    private static readonly int[] SemitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The frequency of a note name; a name that is not a note is a <see cref="FormatException"/> naming it.</summary>
    public static float Frequency(string name) =>
        TryFrequency(name, out var hertz) ? hertz : throw new FormatException($"\"{name}\" is not a note name such as C4, F#3 or Bb2.");

    public static bool TryFrequency(string? name, out float hertz)
    {
        hertz = 0f;
        if (string.IsNullOrEmpty(name) || name.Length < 2) return false;
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') return false;
        var semitone = SemitoneOfLetter[letter - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave) || octave is < -1 or > 9)
            return false;
        var midi = 12 * (octave + 1) + semitone;
        hertz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
