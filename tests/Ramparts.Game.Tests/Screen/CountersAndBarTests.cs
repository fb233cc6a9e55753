/*
 * Checks three widgets that turn a number into something visible: a countdown that ends in a
 * message, a counter that rolls to its value, and a progress bar with a percentage and an icon.
 * Each test builds its widget on a canvas in the test world, sets its public fields or value, and
 * reads the label or rectangle back, running frames only where the widget needs time.
 */
using System.Numerics;
using Ramparts.Game.Menus.Widgets;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Screen;

public class CountersAndBarTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no canvas or changed time scale carries over
    /// to the next one.
    /// </summary>
    private readonly GameTestWorld test = new();

    private (Counter Counter, Label Text) Countdown(int from, int to)
    {
        var canvas = UiBuilder.CreateCanvas(test.World, "Canvas", 1920, 1080);
        var text = UiBuilder.Text(canvas, "Count", "", Anchor.Center, Vector2.Zero, new Vector2(300, 200));
        var counter = text.GameObject.AddComponent<Counter>();
        (counter.startValue, counter.endValue, counter.endMessage) = (from, to, "GO");
        return (counter, text);
    }

    /// <summary>
    /// The end number itself does not appear, as the message takes its place: 3 to 0 shows 3, 2, 1,
    /// GO. With equal ends the message comes at once.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { "3", "2", "1", "GO" })]
    [InlineData(0, 3, new[] { "0", "1", "2", "GO" })]
    [InlineData(2, 2, new[] { "GO" })]
    public void TheCountdownShowsEachNumberASecondApartThenTheMessageAndEndsOneStepLater(int from, int to, string[] expected)
    {
        var (counter, text) = Countdown(from, to);
        var ends = 0;
        counter.OnEnd += () => ends++;
        var shown = new List<string>();

        for (var second = 0; second < expected.Length; second++)
        {
            // Samples fall at 0.1, 1.1, 2.1 seconds and so on, a little after each change, so
            // rounding of frame times cannot decide which number is read.
            test.Seconds(second == 0 ? 0.1 : 1.0);
            shown.Add(text.Text);
        }
        // Taken while the message is already showing: OnEnd must not have fired yet, and must fire
        // once within the following second.
        var endedEarly = ends;
        test.Seconds(1.0);

        Assert.Equal(expected, shown);
        Assert.Equal((0, 1), (endedEarly, ends));
    }

    [Fact]
    public void TheRollingCounterShowsWholeNumbersAndEndsOnTheValueWhileTheGameIsFrozen()
    {
        var canvas = UiBuilder.CreateCanvas(test.World, "Canvas", 1920, 1080);
        var text = UiBuilder.Text(canvas, "Gold", "0", Anchor.Center, Vector2.Zero, new Vector2(300, 80));
        var counter = text.GameObject.AddComponent<AnimatedCounter>();
        test.Frames(1);
        // With game time stopped, the counter can reach its value only if it rolls on unscaled
        // time.
        test.World.Time.TimeScale = 0f;
        var shown = new List<string>();

        counter.CurrentValue = 250f;
        for (var i = 0; i < 80; i++)
        {
            test.Frames(1);
            shown.Add(text.Text);
        }

        Assert.All(shown, s => Assert.True(int.TryParse(s, out _), s));
        // Some value between the two ends must have been seen, so a counter that jumps straight to
        // 250 fails.
        Assert.Contains(shown, s => s != "0" && s != "250");
        Assert.Equal("250", shown[^1]);
    }

    [Theory]
    [InlineData(1.4f, 1f, "100%")]
    [InlineData(-0.2f, 0f, "0%")]
    [InlineData(0.456f, 0.456f, "46%")]
    public void TheBarIsClampedAndShowsItsPercentage(float value, float fill, string percent)
    {
        var canvas = UiBuilder.CreateCanvas(test.World, "Canvas", 1920, 1080);
        var scale = UiBuilder.Panel(canvas, "Bar", Anchor.Center, Vector2.Zero, new Vector2(400, 30), Ramparts.Platform.Mathematics.Color.White);
        var icon = UiBuilder.Element(canvas, "Icon", Anchor.Left, new Vector2(0, 5), new Vector2(20, 20));
        var bar = scale.GameObject.AddComponent<ProgressBar>();
        (bar.progressBarScale, bar.progressText, bar.progressIcon) = (scale, UiBuilder.Text(canvas, "Percent", "", Anchor.Top, Vector2.Zero, new Vector2(100, 40)), icon);

        bar.CurrentValue = value;

        Assert.Equal(fill, scale.FillAmount, 3);
        Assert.Equal(percent, bar.progressText.Text);
        // The icon rides the end of the fill: at 0.456 of a 400 wide bar it stands at 182.4, while
        // its height of 5 is left alone. An input of 1.4 is clamped first, so it stops at 400.
        Assert.Equal(new Vector2(400 * fill, 5), icon.AnchoredPosition);
    }
}
