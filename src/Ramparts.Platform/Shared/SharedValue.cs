using System.Globalization;
using System.Numerics;
using System.Text;

namespace Ramparts.Platform.Shared;

/// <summary>
/// A named value holding one text with typed views. Array views split the text at ";" and number elements from 0.
/// Every write notifies the listeners, also when the text does not change; changing the length does not notify.
/// Elements written as numbers keep the number, so per-frame numeric writes and reads do not build strings.
/// </summary>
public sealed class SharedValue
{
    private struct Slot
    {
        public string? Text;
        public double Number;
        public bool HasNumber;
        public bool IsInteger;
    }

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private readonly StringBuilder builder = new();
    private Slot[] slots = { new() { Text = string.Empty } };
    private int length = 1;
    private string? joined = string.Empty;

    internal SharedValue(string name) => Name = name;

    public string Name { get; }

    /// <summary>Raised after every write.</summary>
    public event Action<SharedValue> Changed = delegate { };

    /// <summary>Handlers listening to <see cref="Changed"/>, for leak checks of long runs; not for per-frame use.</summary>
    public int ListenerCount => Changed.GetInvocationList().Length - 1;

    public string Text
    {
        get => joined ??= Join();
        set
        {
            SetFromText(value ?? string.Empty);
            Changed(this);
        }
    }

    public int Int { get => GetInt(-1); set => SetInt(-1, value); }
    public float Float { get => GetFloat(-1); set => SetFloat(-1, value); }
    public bool Bool { get => GetBool(-1); set => SetBool(-1, value); }

    public Vector2 Vector2
    {
        get
        {
            var parts = Text.Split(',', ';');
            return parts.Length >= 2 && TryFloat(parts[0].Trim(' ', '('), out var x) && TryFloat(parts[1].Trim(' ', ')'), out var y) ? new Vector2(x, y) : Vector2.Zero;
        }
        set => Text = string.Create(Invariant, $"({value.X:0.###}, {value.Y:0.###})");
    }

    /// <summary>Number of array elements (a plain value is an array of one).</summary>
    public int Length
    {
        get => length;
        set => SetLength(Math.Max(0, value));
    }

    public string GetElement(int index) => index < 0 ? Text : index >= length ? string.Empty : SlotText(ref slots[index]);

    /// <summary>
    /// Whether element <paramref name="index"/> reads exactly <paramref name="text"/>, as <see cref="GetElement"/> would
    /// give it. PERF: a number written by a per-frame writer is compared in its text form without building the string.
    /// </summary>
    public bool ElementIs(int index, string text)
    {
        if (index < 0) return string.Equals(Text, text, StringComparison.Ordinal);
        if (index >= length) return text.Length == 0;
        ref var slot = ref slots[index];
        if (slot.Text != null) return string.Equals(slot.Text, text, StringComparison.Ordinal);
        Span<char> digits = stackalloc char[32];
        var written = slot.IsInteger
            ? ((long)slot.Number).TryFormat(digits, out var count, default, Invariant)
            : ((float)slot.Number).TryFormat(digits, out count, default, Invariant);
        return written && digits[..count].SequenceEqual(text);
    }

    public void SetElement(int index, string text)
    {
        ref var slot = ref Prepare(index);
        slot = new Slot { Text = text ?? string.Empty };
        Written();
    }

    public int GetInt(int index)
    {
        if (index < 0) return length == 1 ? SlotInt(ref slots[0]) : ParseInt(Text);
        return index >= length ? 0 : SlotInt(ref slots[index]);
    }

    public void SetInt(int index, int value)
    {
        ref var slot = ref Prepare(index);
        slot = new Slot { Number = value, HasNumber = true, IsInteger = true };
        Written();
    }

    public float GetFloat(int index)
    {
        if (index < 0) return length == 1 ? SlotFloat(ref slots[0]) : ParseFloat(Text);
        return index >= length ? 0f : SlotFloat(ref slots[index]);
    }

    public void SetFloat(int index, float value)
    {
        ref var slot = ref Prepare(index);
        slot = new Slot { Number = value, HasNumber = true };
        Written();
    }

    public bool GetBool(int index)
    {
        var text = GetElement(index);
        return text.Equals("true", StringComparison.OrdinalIgnoreCase) || text == "1";
    }

    public void SetBool(int index, bool value) => SetElement(index, value ? "True" : "False");

    private ref Slot Prepare(int index)
    {
        if (index < 0)
        {
            length = 1;
            joined = null;
            return ref slots[0];
        }
        if (index >= length) SetLength(index + 1);
        joined = null;
        return ref slots[index];
    }

    private void Written() => Changed(this);

    private void SetLength(int newLength)
    {
        if (newLength > slots.Length) Array.Resize(ref slots, Math.Max(newLength, slots.Length * 2));
        for (var i = length; i < newLength; i++) slots[i] = new Slot { Text = string.Empty };
        length = newLength;
        joined = null;
    }

    private void SetFromText(string text)
    {
        var parts = text.Split(';');
        SetLength(0);
        SetLength(parts.Length);
        for (var i = 0; i < parts.Length; i++) slots[i] = new Slot { Text = parts[i] };
        joined = text;
    }

    private string Join()
    {
        if (length == 0) return string.Empty;
        if (length == 1) return SlotText(ref slots[0]);
        builder.Clear();
        for (var i = 0; i < length; i++)
        {
            if (i > 0) builder.Append(';');
            builder.Append(SlotText(ref slots[i]));
        }
        return builder.ToString();
    }

    private static string SlotText(ref Slot slot)
    {
        if (slot.Text != null) return slot.Text;
        slot.Text = slot.IsInteger ? ((long)slot.Number).ToString(Invariant) : ((float)slot.Number).ToString(Invariant);
        return slot.Text;
    }

    private static int SlotInt(ref Slot slot)
    {
        if (!slot.HasNumber) return ParseInt(slot.Text ?? string.Empty);
        // Text "0.5" does not read as an integer, so a fractional number does not either.
        return slot.Number == Math.Floor(slot.Number) ? (int)slot.Number : 0;
    }

    private static float SlotFloat(ref Slot slot) => slot.HasNumber ? (float)slot.Number : ParseFloat(slot.Text ?? string.Empty);

    private static int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : 0;
    private static float ParseFloat(string text) => TryFloat(text, out var v) ? v : 0f;
    private static bool TryFloat(string text, out float value) => float.TryParse(text, NumberStyles.Float, Invariant, out value);

    public override string ToString() => $"{Name}={Text}";
}
