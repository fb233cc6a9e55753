/*
 * Converts one tree node to the .NET value a record field of the given type needs. Read picks the
 * conversion by type; a helper either returns the boxed value, returns null with its own error, or
 * returns null alone, in which case Read composes the message from Expected and the node's
 * description. RecordBinder uses it for field values and for map keys.
 */
using System.Text.Json;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Content.Reading;

/// <summary>Reads single values (texts, numbers, switches, choices, colours), or says what was expected instead.</summary>
internal static class ScalarReader
{
    /// <summary>The value, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static object? Read(Type type, DataNode node, out string? error)
    {
        error = null;
        var scalar = node as DataScalar;
        var value = type switch
        {
            _ when type == typeof(string) => scalar is { Kind: JsonTokenType.String } ? scalar.Text : null,
            _ when type == typeof(bool) => scalar?.Kind switch { JsonTokenType.True => true, JsonTokenType.False => false, _ => null },
            _ when type == typeof(int) => WholeNumber(scalar, ref error),
            _ when type == typeof(float) => Number(scalar, ref error),
            _ when type == typeof(Color) => scalar is { Kind: JsonTokenType.String } && Color.TryParseHex(scalar.Text, out var c) ? c : null,
            _ when type.IsEnum => Choice(type, scalar),
            _ => throw new NotSupportedException($"Records cannot hold a {type.Name}."),
        };
        // A range or whole-number error set by a helper is kept; only a value of the wrong kind
        // gets the general message.
        if (value is null) error ??= $"must be {Expected(type)}, but it is {node.Describe()}";
        return value;
    }

    private static object? WholeNumber(DataScalar? scalar, ref string? error)
    {
        if (scalar is null || !scalar.TryGetNumber(out var number)) return null;
        // 2.5 is refused here, while 3.0 equals its floor and is read as 3.
        if (Math.Floor(number) != number) error = $"must be a whole number (it is {scalar.Text})";
        else if (number is < int.MinValue or > int.MaxValue) error = $"is too large (it is {scalar.Text})";
        return error is null ? (int)number : null;
    }

    private static object? Number(DataScalar? scalar, ref string? error)
    {
        if (scalar is null || !scalar.TryGetNumber(out var number)) return null;
        // Checked before the cast, which would otherwise turn 1e39 into infinity.
        if (Math.Abs(number) > float.MaxValue) error = $"is too large (it is {scalar.Text})";
        return error is null ? (float)number : null;
    }

    private static object? Choice(Type type, DataScalar? scalar)
    {
        if (scalar is not { Kind: JsonTokenType.String }) return null;
        // Enum.Parse alone would also accept numbers such as "1" and comma-separated names, so the
        // text must first equal a declared name, case included.
        return Array.IndexOf(Enum.GetNames(type), scalar.Text) >= 0 ? Enum.Parse(type, scalar.Text) : null;
    }

    private static string Expected(Type type) => type switch
    {
        _ when type == typeof(string) => "a text in quotes",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) => "a whole number",
        _ when type == typeof(float) => "a number",
        _ when type == typeof(Color) => "a colour written like \"#FF8800\" or \"#FF880080\"",
        _ => "one of " + string.Join(", ", Enum.GetNames(type)),
    };
}
