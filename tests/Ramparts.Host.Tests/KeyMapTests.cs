/*
 * Checks the table that ties the game's keys to Raylib's keyboard codes. KeyMap.Pairs holds single
 * pairings and KeyMap.Bindings groups them by game key, so the tests compare the two views and
 * then sample a few groups.
 */
using Ramparts.Desktop.Platform;
using Ramparts.Platform.Input;
using Raylib_cs;

namespace Ramparts.Host.Tests;

public class KeyMapTests
{
    [Fact]
    public void EveryKeyTheGameReadsComesFromTheKeyboardAndNoKeyboardKeyStandsForTwo()
    {
        var expected = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count));
        var theirs = KeyMap.Pairs.Select(p => p.Raylib).ToList();

        // Bindings is not sorted here, so it must list each key once and in ascending order.
        Assert.Equal(expected.OrderBy(k => k), KeyMap.Bindings.Select(b => b.Key));
        Assert.Equal(theirs.Count, theirs.Distinct().Count());
        // Equal totals show that grouping dropped no pair.
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Bindings.Sum(b => b.Raylib.Length));
    }

    // The keypad does what the main keys do: zoom with its minus and plus, confirm with its Enter, train with its digits.
    [Theory]
    [InlineData(Key.Minus, KeyboardKey.Minus, KeyboardKey.KpSubtract)]
    [InlineData(Key.Plus, KeyboardKey.KpAdd, null)]
    [InlineData(Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter)]
    [InlineData(Key.Digit7, KeyboardKey.Seven, KeyboardKey.Kp7)]
    [InlineData(Key.F11, KeyboardKey.F11, null)]
    public void TheKeypadPressesTheKeysItIsMarkedWith(Key key, KeyboardKey main, KeyboardKey? keypad)
    {
        var codes = KeyMap.Bindings.Single(b => b.Key == key).Raylib;

        // Order counts: the main key's code comes before the keypad's.
        Assert.Equal(keypad is { } pad ? new[] { main, pad } : new[] { main }, codes);
    }
}
