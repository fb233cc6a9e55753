using Raylib_cs;
using Ramparts.Platform.Input;

namespace Ramparts.Desktop.Platform;

/// <summary>
/// Raylib's key codes for the keys the game reads. A key of the game may come from more than one key of the keyboard
/// (the keypad's minus zooms as the main minus does), but no keyboard key stands for two of the game's.
/// </summary>
public static class KeyMap
{
    /// <summary>Pairs of (our key, raylib key), built once.</summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    /// <summary>Each key of the game with every raylib key that presses it, in the order of <see cref="Key"/>.</summary>
    public static readonly (Key Key, KeyboardKey[] Raylib)[] Bindings = Group(Pairs);

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 10; i++) pairs.Add((Key.Digit0 + i, KeyboardKey.Kp0 + i));
        for (var i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        pairs.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Minus, KeyboardKey.KpSubtract), (Key.Equals, KeyboardKey.Equal), (Key.Plus, KeyboardKey.KpAdd),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        });
        return pairs.ToArray();
    }

    private static (Key, KeyboardKey[])[] Group((Key Key, KeyboardKey Raylib)[] pairs)
    {
        var keys = new SortedDictionary<Key, List<KeyboardKey>>();
        foreach (var (key, code) in pairs)
        {
            if (!keys.TryGetValue(key, out var codes)) keys[key] = codes = new List<KeyboardKey>();
            codes.Add(code);
        }
        var bindings = new List<(Key, KeyboardKey[])>(keys.Count);
        foreach (var (key, codes) in keys) bindings.Add((key, codes.ToArray()));
        return bindings.ToArray();
    }
}
