/*
 * Checks toggles that share a ToggleGroup and sliders, using taps and drags at screen positions
 * worked out from the layout. ValueChanged handlers collect the changes in a list, so missing,
 * repeated or misordered notifications fail as surely as a wrong final value.
 */
using System.Numerics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Tests.Widgets;

public class ToggleSliderTests
{
    [Theory]
    [InlineData(false, "shelter:False defense:True defense:False attack:True", false)]
    [InlineData(true, "shelter:False defense:True defense:False attack:True attack:False", true)]
    public void ToggleGroupKeepsOneOnUnlessSwitchingOffIsAllowed(bool allowSwitchOff, string expected, bool allOffAtEnd)
    {
        var ui = new UiFixture();
        var group = ui.Canvas.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var changes = new List<string>();
        var names = new[] { "shelter", "defense", "attack" };
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            toggles[i] = UiBuilder.Toggle(ui.Canvas, names[i], names[i], Anchor.TopLeft, new Vector2(0, i * 100), new Vector2(300, 60), isOn: i == 0, group);
            // A copy for each pass, because the handler runs after the loop, when i is 3 and
            // names[i] would be out of range.
            var name = names[i];
            toggles[i].ValueChanged += on => changes.Add($"{name}:{on}");
        }

        ui.Tap(200, 130);
        ui.Tap(200, 230);
        // Taps the toggle that is already on. It stays on without an event unless the group allows
        // switching off.
        ui.Tap(200, 230);

        // The toggle losing its place reports False before the new one reports True.
        Assert.Equal(expected, string.Join(" ", changes));
        Assert.Equal(allOffAtEnd, !toggles[2].IsOn);
        Assert.False(toggles[0].IsOn || toggles[1].IsOn);
        Assert.Equal(!allOffAtEnd, toggles[2].Checkmark!.Enabled);
    }

    [Fact]
    public void SliderFollowsThePointerAcrossItsTrackAndMovesItsFillAndHandle()
    {
        var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Canvas, "volume", Anchor.TopLeft, new Vector2(100, 100), new Vector2(400, 20), 0, 10);
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        // The track runs from 100 to 500, so 220 is 0.3 of the way and gives 3.
        ui.Press(220, 110);
        ui.MoveTo(700, 110);
        ui.Ui.LayoutNow();
        Assert.Equal(500, slider.HandleRect!.Rect.Center.X, 3);
        Assert.Equal(400, slider.FillRect!.Rect.Width, 3);
        // Far below the track, yet the held slider still follows X, and left of the track clamps
        // to 0.
        ui.MoveTo(0, 500);
        ui.Release(0, 500);

        Assert.Equal(new[] { 3f, 10f, 0f }, values);
    }

    /// <summary>
    /// The range is taken as 0 to 10 whichever way round it was given. Math.Clamp would throw if
    /// its minimum were above its maximum.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(20f, 10f)]
    [InlineData(-3f, 0f)]
    public void SliderWithMinAndMaxSwappedClampsInsteadOfThrowing(float set, float expected)
    {
        var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Canvas, "s", Anchor.Center, Vector2.Zero, new Vector2(400, 20));
        (slider.MinValue, slider.MaxValue) = (10f, 0f);

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }
}
