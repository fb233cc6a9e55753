/*
 * Checks the battle camera: how it follows the army's front, what suspends and resumes that, and
 * how far it may move and zoom. FrontRule.Focus is tested on plain numbers, and the other tests
 * drive a real battle through the nested Battle class. That class loads the second campaign level,
 * closes its popup and exposes the camera with its FrontFollow and PanZoomCamera components. Tests
 * feed keys or pointer input, let frames pass and compare camera positions with units, castles or
 * ground points.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Match.Levels;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Input;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Match;

public class FrontFollowTests
{
    /// <summary>
    /// With a half view of 20, one view is 40 wide. Fronts at 0 and 20 fit, so the focus is their
    /// middle, 10; fronts at 0 and 80 do not, so it stays on the army at 0. Fronts at 10 and -5
    /// give 2.5.
    /// </summary>
    [Theory]
    [InlineData(null, null, -33f, -33f)] // nobody out: at home
    [InlineData(-10f, null, -10f, -33f)] // the army's front
    [InlineData(-40f, null, -33f, -33f)] // never further left than home
    [InlineData(0f, 20f, 10f, -33f)] // a fight that fits one view: between the fronts
    [InlineData(0f, 80f, 0f, -33f)] // the enemy far off: with the army
    [InlineData(10f, -5f, 2.5f, -33f)] // fronts past each other in a melee: the middle of it
    public void TheFocusIsTheFightWhenItFitsOneViewElseTheArmysFront(float? own, float? enemy, float expected, float home) =>
        Assert.Equal(expected, FrontRule.Focus(own, enemy, home, halfView: 20f), 3);

    private sealed class Battle
    {
        /// <summary>
        /// The window is resized before the battle loads, so the camera starts with the size under
        /// test. The popup is hidden last because it would hold game time still.
        /// </summary>
        public Battle(int width = 1280, int height = 720)
        {
            Test.World.Screen.Resize(width, height);
            // The second level: the first one has its tutorial, which holds the army back until the player looks around.
            Match = ShippedBattle.Load(Test, campaignLevel: 1);
            Screen = Test.World.FindSingle<UIManager>()!;
            Screen.PopupPanel!.Hide();
            Camera = Match.MainCamera!;
            Follow = Camera.GetComponent<FrontFollow>()!;
            Pan = Camera.GetComponent<PanZoomCamera>()!;
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the world already exists when
        /// the constructor resizes its screen.
        /// </summary>
        public GameTestWorld Test { get; } = new();
        public GameLogicManager Match { get; }
        public UIManager Screen { get; }
        public Camera Camera { get; }
        public FrontFollow Follow { get; }
        public PanZoomCamera Pan { get; }
        public float X => Camera.Transform.Position.X;

        /// <summary>
        /// One frame down and one frame up, so calls in a loop count as separate presses.
        /// </summary>
        public void Key(Key key)
        {
            Test.World.Input.FeedKey(key, true);
            Test.Frames();
            Test.World.Input.FeedKey(key, false);
            Test.Frames();
        }

        /// <summary>
        /// The furthest right position among living units other than miners. With none left it
        /// returns float.MinValue, which fails the range checks in the callers.
        /// </summary>
        public float FrontX()
        {
            var front = float.MinValue;
            foreach (var unit in Match.Player!.Units)
                if (unit is not Ramparts.Game.Units.Miner && unit.IsAlive) front = MathF.Max(front, unit.Transform.Position.X);
            return front;
        }
    }

    [Fact]
    public void AfterAttackTheViewKeepsTheFrontInSightAndAPanSuspendsItUntilG()
    {
        var b = new Battle();
        var home = b.X;
        b.Screen.AttackButton!.IsOn = true;
        b.Test.Seconds(25);

        Assert.True(b.Follow.Following);
        // More than 10 units from home shows that the camera really travelled, and did not merely
        // have the front in its first view.
        Assert.True(b.X > home + 10f, $"the camera stayed at {b.X}");
        Assert.InRange(b.FrontX(), b.X - b.Pan.HalfViewWidth, b.X + b.Pan.HalfViewWidth);

        var pointer = new PointerDriver(b.Test);
        pointer.Press(640, 400);
        for (var x = 620; x <= 900; x += 40) pointer.MoveTo(x, 400);
        pointer.Release(900, 400);
        // Gives the camera time to come to rest after the drag, so the position taken next is a
        // steady one to compare with 5 seconds later.
        b.Test.Frames(180);
        var panned = b.X;
        b.Test.Seconds(5);
        Assert.False(b.Follow.On);
        Assert.Equal(panned, b.X, 2);

        b.Key(Key.G);
        b.Test.Seconds(5);
        Assert.True(b.Follow.Following);
        Assert.InRange(b.FrontX(), b.X - b.Pan.HalfViewWidth, b.X + b.Pan.HalfViewWidth);
    }

    [Theory]
    [InlineData(Key.Home)]
    [InlineData(Key.H)]
    [InlineData(Key.End)]
    public void JumpKeysSendTheViewToACastleAndLeaveFollowingOff(Key key)
    {
        var b = new Battle();
        b.Key(key);
        // Leaves time for the camera to travel to the castle before the view is checked.
        b.Test.Frames(90);

        var castle = key == Key.End ? b.Match.Enemy!.Tower! : b.Match.Player!.Tower!;
        var seen = b.Camera.WorldToScreenPoint(castle.Transform.Position);
        Assert.InRange(seen.X, 0f, b.Camera.PixelWidth);
        Assert.False(b.Follow.On);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheWidestZoomFitsTheWholeFieldOnASixteenByNineWindow(int width, int height)
    {
        var b = new Battle(width, height);
        // Thirty presses are meant to be more than the zoom range needs; the comparison with
        // MaxZoom confirms that the limit was reached.
        for (var i = 0; i < 30; i++) b.Key(Key.Minus);
        b.Test.Frames(120);

        Assert.Equal(b.Pan.MaxZoom, b.Pan.Zoom, 2);
        // Four units beyond each castle's centre, so the castles themselves fit and not just their
        // middles.
        foreach (var x in new[] { -LevelField.CastleX - 4f, LevelField.CastleX + 4f })
            Assert.InRange(b.Camera.WorldToScreenPoint(new Vector3(x, 0f, LevelField.CastleZ)).X, 0f, width);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void EveryViewTheCameraAllowsHasGroundUnderItsBottomCorners(int width, int height)
    {
        var b = new Battle(width, height);
        // Tries the extremes together: both zoom limits, the view at both castles and both bottom
        // corners, eight ground points per window size.
        foreach (var zoomOut in new[] { false, true })
        {
            for (var i = 0; i < 30; i++) b.Key(zoomOut ? Key.Minus : Key.Plus);
            foreach (var end in new[] { Key.Home, Key.End })
            {
                b.Key(end);
                b.Test.Frames(120);
                foreach (var corner in new[] { 0f, width })
                {
                    // Screen Y grows downwards, so the window height is the bottom edge.
                    var ground = GroundAt(b.Camera, new Vector2(corner, height));
                    Assert.InRange(ground.X, -600f, 600f);
                    Assert.InRange(ground.Z, -160f, 240f);
                }
                // The view's right edge may reach 60, with 0.01 allowed for rounding. A camera
                // centred at 0 is the exception, for a view too wide to keep within that limit.
                Assert.True(b.X + b.Pan.HalfViewWidth <= 60.01f || b.X == 0f, $"the view reaches {b.X + b.Pan.HalfViewWidth}");
            }
        }
    }

    [Fact]
    public void ThePointerRestingAtTheRightEdgeScrollsRightAndSuspendsFollowing()
    {
        var b = new Battle();
        var start = b.X;
        // 1279 is the last pixel column of a 1280-wide window. The pointer is placed once and not
        // moved again, so resting there has to be enough to scroll.
        b.Test.World.Input.FeedPointerPosition(new Vector2(1279, 360));
        b.Test.Frames(60);

        Assert.True(b.X > start + 3f, $"the camera stayed at {b.X}");
        Assert.False(b.Follow.On);
    }

    [Fact]
    public void AScriptThatTakesTheCameraMovesItAloneUntilItGivesItBack()
    {
        var b = new Battle();
        b.Screen.AttackButton!.IsOn = true;
        // Taken while the army is attacking, so following has a moving front to chase and would
        // pull the camera off 20 if it still ran.
        b.Follow.TakeCamera();
        var t = b.Camera.Transform;
        t.Position = t.Position with { X = 20f };
        b.Test.Seconds(10);
        Assert.Equal(20f, b.X, 3);
        Assert.False(b.Follow.Following);

        b.Follow.GiveBackCamera();
        b.Test.Seconds(10);
        // Giving the camera back has to restore both the following and PanRight.
        Assert.True(b.Follow.Following && b.Pan.PanRight);
        Assert.InRange(b.FrontX(), b.X - b.Pan.HalfViewWidth, b.X + b.Pan.HalfViewWidth);
    }

    /// <summary>
    /// Finds where the line of sight through a pixel meets the ground plane Y = 0, from two points
    /// on it at depths 1 and 100. Heights of 10 and -40 give t = 10 / 50 = 0.2, a fifth of the way
    /// from near to far. If the line rises instead, say from 10 to 30, t is -0.5 and the assertion
    /// fails.
    /// </summary>
    private static Vector3 GroundAt(Camera camera, Vector2 screen)
    {
        var near = camera.ScreenToWorldPoint(new Vector3(screen, 1f));
        var far = camera.ScreenToWorldPoint(new Vector3(screen, 100f));
        var t = near.Y / (near.Y - far.Y);
        Assert.True(t > 0f, "the corner looks at the sky");
        return near + (far - near) * t;
    }
}
