using Ramparts.Desktop.Platform;
using Ramparts.Platform.Input;

namespace Ramparts.Host.Tests;

public class KeyMapTests
{
    [Fact]
    public void EveryKeyTheGameReadsComesFromExactlyOneDistinctRaylibKey()
    {
        var ours = KeyMap.Pairs.Select(p => p.Key).ToList();
        var theirs = KeyMap.Pairs.Select(p => p.Raylib).ToList();
        var expected = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count));

        Assert.Equal(expected.OrderBy(k => k), ours.OrderBy(k => k));
        Assert.Equal(theirs.Count, theirs.Distinct().Count());
        Assert.Contains((Key.Digit7, Raylib_cs.KeyboardKey.Seven), KeyMap.Pairs);
        Assert.Contains((Key.F11, Raylib_cs.KeyboardKey.F11), KeyMap.Pairs);
    }
}
