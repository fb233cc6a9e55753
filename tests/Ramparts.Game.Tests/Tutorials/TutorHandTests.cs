/*
 * Checks where the tutorial's pointing hand is drawn, over screen controls at several window sizes
 * and over an object on the battlefield. Each test shows the hand on a target, steps two frames so
 * it takes its place, and works out the fingertip from the hand's rectangle and the way it faces.
 * That point may lie up to 2 pixels from the target.
 */
using System.Numerics;
using Ramparts.Game.Tutorials;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Tutorials;

/// <summary>The pointing hand at the window sizes people play at: its fingertip on the target, the whole hand on screen.</summary>
public class TutorHandTests
{
    private readonly TutorialBattle battle = new(campaignLevel: 0);

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void OnEveryControlTheHandTurnsInwardAndStaysOnScreen(int width, int height)
    {
        battle.Test.World.Screen.Resize(width, height);
        var screen = battle.Screen;
        Component[] controls = [screen.AttackButton!, screen.ShelterButton!, screen.GameSpeedButton!, screen.BoostersButton!, battle.Hire(0), battle.Hire(1)];

        foreach (var control in controls)
        {
            var target = control.GetComponent<RectTransform>()!;
            battle.Prompts.ShowTutorHand(target);
            battle.Test.Frames(2);
            var hand = screen.TutorHand!.ScreenRect;
            // The fingertip is a corner of the rectangle: facing +1 across puts it on the left
            // edge and -1 on the right, and the sign of Y chooses between top and bottom likewise.
            var tip = new Vector2(battle.Prompts.HandFacing.X > 0 ? hand.X : hand.Right, battle.Prompts.HandFacing.Y > 0 ? hand.Y : hand.Bottom);

            // The hand faces right only if the target is more than a hand's width left of the
            // middle. On a 1280 wide screen with a hand 100 wide the limit is 540: a target at 500
            // gives 1, one at 600 gives -1.
            var inward = target.ScreenRect.Center.X < width / 2f - hand.Width ? 1f : -1f;
            Assert.Equal(inward, battle.Prompts.HandFacing.X);
            Assert.True(Vector2.Distance(tip, target.ScreenRect.Center) < 2f, $"{control.GameObject.Name}: fingertip {tip}, target {target.ScreenRect}");
            Assert.True(hand.X >= 0 && hand.Y >= 0 && hand.Right <= width && hand.Bottom <= height, $"{control.GameObject.Name}: hand {hand} off the {width}x{height} screen");
        }
    }

    [Fact]
    public void OverABattlefieldObjectTheFingertipIsWhereTheCameraShowsIt()
    {
        var castle = battle.Match.Player!.Tower!.Transform;
        battle.Prompts.ShowTutorHand(castle);
        battle.Test.Frames(2);

        // The castle has a place in the world, not on the screen, so the camera's projection
        // supplies the expected point.
        var seen = battle.Match.MainCamera!.WorldToScreenPoint(castle.Position);
        var hand = battle.Screen.TutorHand!.ScreenRect;
        var tip = new Vector2(battle.Prompts.HandFacing.X > 0 ? hand.X : hand.Right, battle.Prompts.HandFacing.Y > 0 ? hand.Y : hand.Bottom);
        Assert.True(Vector2.Distance(tip, new Vector2(seen.X, seen.Y)) < 2f, $"fingertip {tip}, castle seen at {seen}");

        battle.Prompts.HideTutorHand();
        Assert.False(battle.Screen.TutorHand.GameObject.ActiveSelf);
    }
}
