using System.Text;

namespace Ramparts.Platform.Tests.Robustness;

/// <summary>The ways <see cref="InputMutator"/> damages an input; <see cref="Stacked"/> applies two to four of the others.</summary>
public enum MutationKind
{
    Truncate, FlipBits, DeleteSpan, DuplicateSpan, SwapSpans, InsertTokens, RandomBytes, Empty, HugeNumber, DeepNesting, Stacked,
}

/// <summary>One damaged input and how it was made, so a failing case can be named and replayed from its seed.</summary>
public sealed record Mutation(int Seed, byte[] Bytes, string Description)
{
    public string Text => Encoding.UTF8.GetString(Bytes);
    public override string ToString() => $"seed {Seed}: {Description}";
}

/// <summary>
/// Damages real inputs the way disks, editors and curious players do: cut short, bits flipped, spans lost, doubled or
/// swapped, stray tokens of the format, noise, numbers no type holds, nesting deeper than any reader allows. The same
/// seed always gives the same damage, so a failure found once can be replayed.
/// </summary>
public sealed class InputMutator(IReadOnlyList<byte[]> tokens)
{
    /// <summary>Tokens that break or bend JSON: structure, literals, escapes that are half a character, comment openers.</summary>
    public static IReadOnlyList<byte[]> JsonTokens { get; } = Tokens(
        "{", "}", "[", "]", ",", ":", "\"", "null", "true", "false", "-", "0", "-0", "1.5", "\"\"", "\\", "\\u", "\"\\ud800\"",
        "\"\\udc00\\ud800\"", "\"\\u0000\"", "/*", "*/", "//", "\"Name\":", "\"Name\":\"\",", "{}", "[]", ",,", "\"x\":{", "\t", "\n");

    /// <summary>Tokens that break or bend comma-separated rows: quotes, separators and every kind of line end.</summary>
    public static IReadOnlyList<byte[]> CsvTokens { get; } = Tokens(
        "\"", "\"\"", ",", ",,", "\n", "\r", "\r\n", "\n\n", "\"\n", "\n\"", ",\"", "\",", "\"x\"y", " \"", "\u0000", "\t", "\uFEFF");

    // Bytes no text format should trust: a byte-order mark, a lone UTF-8 lead byte, bytes UTF-8 never uses, a NUL.
    private static readonly byte[][] RawTokens = [[0xEF, 0xBB, 0xBF], [0xC3], [0xFF, 0xFE], [0xED, 0xA0, 0x80], [0x00], [0x80]];

    private static readonly string[] HugeNumbers =
    [
        "1e400", "-1e400", "1e-400", "2147483648", "-2147483649", "99999999999999999999", "340282356779733661637539395458142568448",
        "1.7976931348623157e309", "NaN", "Infinity", "-Infinity", "0x7FFFFFFF", new('9', 5000), "0." + new string('0', 400) + "1",
    ];

    private static readonly MutationKind[] Simple = Enum.GetValues<MutationKind>()[..^1];

    /// <summary>The damage of <paramref name="kind"/> that <paramref name="seed"/> picks, applied to a copy of <paramref name="original"/>.</summary>
    public Mutation Mutate(byte[] original, MutationKind kind, int seed)
    {
        // Not HashCode.Combine: it is salted per process, and a seed must give the same damage on every run.
        var random = new Random(seed * 16 + (int)kind);
        var steps = new List<string>();
        var bytes = kind == MutationKind.Stacked ? Stack(original, random, steps) : Apply(original, kind, random, steps);
        return new Mutation(seed, bytes, string.Join("; ", steps));
    }

    private byte[] Stack(byte[] original, Random random, List<string> steps)
    {
        var bytes = original;
        for (var count = random.Next(2, 5); count > 0; count--) bytes = Apply(bytes, Simple[random.Next(Simple.Length)], random, steps);
        return bytes;
    }

    private byte[] Apply(byte[] input, MutationKind kind, Random random, List<string> steps) => kind switch
    {
        MutationKind.Truncate => Truncate(input, random, steps),
        MutationKind.FlipBits => FlipBits(input, random, steps),
        MutationKind.DeleteSpan => DeleteSpan(input, random, steps),
        MutationKind.DuplicateSpan => DuplicateSpan(input, random, steps),
        MutationKind.SwapSpans => SwapSpans(input, random, steps),
        MutationKind.InsertTokens => InsertTokens(input, random, steps),
        MutationKind.RandomBytes => RandomBytes(input, random, steps),
        MutationKind.Empty => Note(steps, "emptied", []),
        MutationKind.HugeNumber => HugeNumber(input, random, steps),
        MutationKind.DeepNesting => DeepNesting(input, random, steps),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Stacked damage is built from the others."),
    };

    private static byte[] Truncate(byte[] input, Random random, List<string> steps)
    {
        var length = random.Next(input.Length + 1);
        return Note(steps, $"cut to {length} bytes", input[..length]);
    }

    private static byte[] FlipBits(byte[] input, Random random, List<string> steps)
    {
        if (input.Length == 0) return input;
        var bytes = (byte[])input.Clone();
        for (var count = random.Next(1, 9); count > 0; count--)
        {
            var at = random.Next(bytes.Length);
            var bit = random.Next(8);
            bytes[at] ^= (byte)(1 << bit);
            steps.Add($"flipped bit {bit} of byte {at}");
        }
        return bytes;
    }

    private static byte[] DeleteSpan(byte[] input, Random random, List<string> steps)
    {
        var (start, length) = Span(input.Length, random);
        return Note(steps, $"deleted {length} bytes at {start}", [.. input[..start], .. input[(start + length)..]]);
    }

    private static byte[] DuplicateSpan(byte[] input, Random random, List<string> steps)
    {
        var (start, length) = Span(input.Length, random);
        var at = random.Next(input.Length + 1);
        return Note(steps, $"copied {length} bytes from {start} to {at}", [.. input[..at], .. input.AsSpan(start, length), .. input[at..]]);
    }

    private static byte[] SwapSpans(byte[] input, Random random, List<string> steps)
    {
        var (first, firstLength) = Span(input.Length, random);
        var (second, secondLength) = Span(input.Length, random);
        if (second < first) (first, firstLength, second, secondLength) = (second, secondLength, first, firstLength);
        if (first + firstLength > second) return Note(steps, "swap skipped (spans overlap)", input);
        byte[] bytes = [.. input[..first], .. input.AsSpan(second, secondLength), .. input[(first + firstLength)..second],
            .. input.AsSpan(first, firstLength), .. input[(second + secondLength)..]];
        return Note(steps, $"swapped {firstLength} bytes at {first} with {secondLength} bytes at {second}", bytes);
    }

    private byte[] InsertTokens(byte[] input, Random random, List<string> steps)
    {
        var bytes = input;
        for (var count = random.Next(1, 6); count > 0; count--)
        {
            var token = random.Next(4) == 0 ? RawTokens[random.Next(RawTokens.Length)] : tokens[random.Next(tokens.Count)];
            var at = random.Next(bytes.Length + 1);
            bytes = [.. bytes[..at], .. token, .. bytes[at..]];
            steps.Add($"inserted {Show(token)} at {at}");
        }
        return bytes;
    }

    private static byte[] RandomBytes(byte[] input, Random random, List<string> steps)
    {
        var noise = new byte[random.Next(1, 513)];
        random.NextBytes(noise);
        if (random.Next(2) == 0) return Note(steps, $"replaced by {noise.Length} random bytes", noise);
        var at = random.Next(input.Length + 1);
        var end = Math.Min(input.Length, at + noise.Length);
        return Note(steps, $"overwrote {noise.Length} bytes at {at} with noise", [.. input[..at], .. noise, .. input[end..]]);
    }

    private static byte[] HugeNumber(byte[] input, Random random, List<string> steps)
    {
        var number = Encoding.ASCII.GetBytes(HugeNumbers[random.Next(HugeNumbers.Length)]);
        var (start, length) = DigitRun(input, random.Next(input.Length + 1));
        var label = number.Length > 24 ? $"a {number.Length}-character number" : Encoding.ASCII.GetString(number);
        return Note(steps, $"put {label} over {length} bytes at {start}", [.. input[..start], .. number, .. input[(start + length)..]]);
    }

    private static byte[] DeepNesting(byte[] input, Random random, List<string> steps)
    {
        var depth = random.Next(65, 5001);
        var opener = random.Next(2) == 0 ? "[" : "{\"a\":";
        var closer = opener == "[" ? "]" : "}";
        var closed = random.Next(2) == 0;
        var nest = Encoding.ASCII.GetBytes(Repeat(opener, depth) + "0" + (closed ? Repeat(closer, depth) : ""));
        var at = random.Next(input.Length + 1);
        return Note(steps, $"nested {depth} deep with {opener} at {at}{(closed ? ", closed" : "")}", [.. input[..at], .. nest, .. input[at..]]);
    }

    /// <summary>The run of digits at or after <paramref name="from"/>; an empty run there when none follows.</summary>
    private static (int Start, int Length) DigitRun(byte[] input, int from)
    {
        var start = from;
        while (start < input.Length && !char.IsAsciiDigit((char)input[start])) start++;
        if (start == input.Length) return (from, 0);
        var end = start;
        while (end < input.Length && (char.IsAsciiDigit((char)input[end]) || input[end] is (byte)'.' or (byte)'-')) end++;
        return (start, end - start);
    }

    private static (int Start, int Length) Span(int inputLength, Random random)
    {
        var start = random.Next(inputLength + 1);
        // Mostly short spans, sometimes long ones: a lost byte and a lost block break readers in different places.
        var longest = random.Next(4) == 0 ? inputLength - start : Math.Min(inputLength - start, 16);
        return (start, random.Next(longest + 1));
    }

    private static byte[] Note(List<string> steps, string step, byte[] bytes)
    {
        steps.Add(step);
        return bytes;
    }

    private static string Repeat(string text, int count) => new StringBuilder(text.Length * count).Insert(0, text, count).ToString();

    private static string Show(byte[] token) => "[" + Convert.ToHexString(token) + "]";

    private static IReadOnlyList<byte[]> Tokens(params string[] texts) => [.. texts.Select(Encoding.UTF8.GetBytes)];
}
