using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// Builds the battle screen in code: one canvas laid out for 1920×1080 that scales to other sizes and shapes. Gold and
/// population at the top left, level and countdown at the top centre, speed, pause and spells at the top right, the
/// army orders down the left edge, the training row along the bottom, the selected unit's stick at the bottom left and
/// its actions down the right edge, and the popup, pause, result and defeat windows in the middle.
/// </summary>
public static partial class BattleScreen
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Builds the whole screen and returns its directory; the scene's single <see cref="UIManager"/>.</summary>
    public static UIManager Build(World world, Transform? parent = null, BattleScreenSetup? setup = null)
    {
        setup ??= new BattleScreenSetup();
        var canvas = UiBuilder.CreateCanvas(world, "Battle Screen", ReferenceWidth, ReferenceHeight, setup.SortOrder);
        if (parent != null) canvas.Transform.SetParent(parent, false);
        var root = UiBuilder.RectOf(canvas);
        var screen = canvas.GameObject.AddComponent<UIManager>();
        Top(root, screen, setup);
        Orders(root, screen);
        CameraButtons(root, screen);
        Training(root, screen, setup);
        SelectedUnit(root, screen);
        Tutor(root, screen);
        Windows(root, screen, setup);
        BoosterConfirm(root, screen);
        canvas.GameObject.AddComponent<BattleShortcuts>();
        world.RememberSingle(screen);
        return screen;
    }

    private static void Training(RectTransform root, UIManager screen, BattleScreenSetup setup)
    {
        var width = ReferenceWidth * 0.6f;
        var panel = UiBuilder.Window<HireUnitsPanel>(root, "Hire Units Panel", Anchor.Bottom, new Vector2(0, -14), new Vector2(width, HireUnitButtonLook.Size.Y + 24));
        var row = panel.GameObject.AddComponent<HorizontalLayout>();
        (row.Spacing, row.ChildAlignment) = (12f, TextAnchor.MiddleCenter);
        panel.Level = setup.Level;
        panel.Commands = setup.Training;
        if (setup.DrawUnitIcons) DrawIconsWhenBuilt(panel);
        screen.HireUnitsPanel = panel;
    }

    // The kinds are known only at the panel's first frame; their pictures are drawn then, before the buttons are made.
    private static void DrawIconsWhenBuilt(HireUnitsPanel panel)
    {
        Dictionary<Units.UnitData, Platform.Rendering.Picture>? pictures = null;
        panel.Pictures = kind =>
        {
            pictures ??= UnitIcons.Draw(panel.World, panel.OfferedUnits);
            return pictures.TryGetValue(kind, out var picture) ? picture : null;
        };
    }
}
