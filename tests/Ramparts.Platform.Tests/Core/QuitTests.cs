/*
 * Checks that RequestQuit only sets a flag, while the first Quit raises Quitting and logs a
 * listener's exception as one error, and a second Quit raises nothing.
 */
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Core;

public class QuitTests
{
    [Fact]
    public void QuittingIsRaisedOnceEvenWhenAListenerFails()
    {
        var t = new TestWorld();
        var calls = 0;
        t.World.Quitting += () => { calls++; throw new InvalidOperationException("save failed"); };
        t.World.RequestQuit();
        Assert.True(t.World.QuitRequested);
        Assert.Equal(0, calls);

        t.World.Quit();
        t.World.Quit();
        Assert.Equal(1, calls);
        Assert.Equal(1, t.World.Log.ErrorCount);
    }
}
