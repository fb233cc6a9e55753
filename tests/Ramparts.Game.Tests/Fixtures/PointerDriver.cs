/*
 * Turns pointer actions into input for a test world, running one frame after each so that the game
 * has handled it before the next call.
 */
using System.Numerics;

namespace Ramparts.Game.Tests.Fixtures;

/// <summary>Drives the primary pointer of a test world one frame per call.</summary>
public sealed class PointerDriver
{
    private readonly GameTestWorld test;

    public PointerDriver(GameTestWorld test) => this.test = test;

    public void Press(float x, float y) => Frame(() => test.World.Input.FeedPress(new Vector2(x, y)));
    public void MoveTo(float x, float y) => Frame(() => test.World.Input.FeedPointerPosition(new Vector2(x, y)));
    public void Release(float x, float y) => Frame(() => test.World.Input.FeedRelease(new Vector2(x, y)));
    public void Wheel(float notches) => Frame(() => test.World.Input.FeedWheel(notches));

    /// <summary>
    /// The input is fed before the frame runs, so that this frame already sees it.
    /// </summary>
    private void Frame(Action feed)
    {
        feed();
        test.Frames(1);
    }
}
