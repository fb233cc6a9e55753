namespace Ramparts.Platform.Audio;

/// <summary>Reads the step patterns of <see cref="SynthSequence"/>.</summary>
internal static class SynthPattern
{
    /// <summary>A sounding step: where it starts, how many steps it lasts, and its pitches (0 = the instrument's own).</summary>
    public sealed record Step(int Start, float[] Pitches)
    {
        public int Steps { get; set; } = 1;
    }

    /// <summary>The sounding steps of a pattern and its whole length in steps, rests included.</summary>
    public sealed record Parsed(List<Step> Steps, int Length);

    private static readonly char[] Separators = [' ', '\t', '\n', '\r'];

    public static Parsed Parse(string pattern)
    {
        var steps = new List<Step>();
        var position = 0;
        Step? sounding = null;
        foreach (var token in pattern.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == "." && sounding != null) sounding.Steps++;
            else if (token is "-" or ".") sounding = null;
            else steps.Add(sounding = new Step(position, Pitches(token)));
            position++;
        }
        return new Parsed(steps, position);
    }

    private static float[] Pitches(string token)
    {
        if (token is "x" or "X") return [0f];
        var names = token.Split('+');
        var pitches = new float[names.Length];
        for (var i = 0; i < names.Length; i++) pitches[i] = SynthNotes.Frequency(names[i]);
        return pitches;
    }
}
