/*
 * Checks that a moving training ring allocates no managed memory on the current thread, by
 * comparing its allocation counter around 60 frames.
 */
namespace Ramparts.Game.Tests.Screen;

public class TrainingAllocationTests
{
    [Fact]
    public void ARunningTrainingRingAllocatesNothingPerFrame()
    {
        var fx = new ScreenFixture().Begin();
        var trainingValues = fx.World.SharedValues["UnitsTrainingValues"];
        fx.Hire.Buttons[0].Button!.Click();
        // Sixty warm-up frames keep first-use allocations out of the measurement. Slot 1 drives
        // the ring of Buttons[0].
        for (var i = 0; i < 60; i++) { trainingValues.SetFloat(1, 1f - i / 200f); fx.Test.Frames(1); }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 60; i < 120; i++) { trainingValues.SetFloat(1, 1f - i / 200f); fx.Test.Frames(1); }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1f - 119 / 200f, fx.Hire.Buttons[0].ReloadingIndicator!.FillAmount, 3);
    }
}
