/*
 * Builds the three camera buttons and wires each to an action on the main camera's FrontFollow.
 * The component is looked up at the click, so a camera without one makes the click do nothing.
 */
using System.Numerics;
using Ramparts.Game.Match.Levels;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

// The camera buttons in the bottom right corner, clear of the training cards and of both castles' gates.
public static partial class BattleScreen
{
    private static readonly Vector2 CameraButtonSize = new(112, 72);

    private static void CameraButtons(RectTransform root, UIManager screen)
    {
        screen.EnemyViewButton = CameraButton(root, "Enemy", "Look at the enemy castle", "End", 0, static f => f.JumpTo(EnemyCastleX(f.World)));
        screen.FrontViewButton = CameraButton(root, "Front", "Follow the front", "G", 1, static f => f.Resume());
        screen.CastleViewButton = CameraButton(root, "Castle", "Look at your castle", "Home, H", 2, static f => f.JumpTo(f.Home));
    }

    private static Button CameraButton(RectTransform root, string captionKey, string tipKey, string key, int slotFromRight, Action<FrontFollow> act)
    {
        var world = root.World;
        // Slots count leftwards from the corner, each 112 wide plus an 8 gap: slot 0 sits at -20,
        // slot 1 at -140, slot 2 at -260.
        var offset = new Vector2(-20 - slotFromRight * (CameraButtonSize.X + 8), -20);
        var parts = UiBuilder.Button(root, captionKey + " View Button", ScreenWords.Get(world, captionKey), Anchor.BottomRight, offset, CameraButtonSize,
            new Color(0.25f, 0.3f, 0.38f, 0.9f), () => { if (world.Rendering.MainCamera?.GetComponent<FrontFollow>() is { } follow) act(follow); }, 14f, 28f);
        // The key is only displayed here, not bound, so this text must be kept in step with the
        // actual shortcut.
        parts.Button.Tooltip = ScreenWords.Get(world, tipKey) + " (" + key + ")";
        return parts.Button;
    }

    /// <summary>
    /// Falls back to the enemy edge of the field when the manager, the enemy or its tower is
    /// missing.
    /// </summary>
    private static float EnemyCastleX(World world) =>
        world.FindSingle<GameLogicManager>()?.Enemy?.Tower?.Transform.Position.X ?? LevelField.EnemyEdgeX;
}
