using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes;

/// <summary>Shown instead of the battle when the designer data cannot be used: what is wrong, in the window, not a crash.</summary>
internal static class BattleSceneProblem
{
    public static void Build(World world, string message)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = Ramparts.Platform.Rendering.RenderRegistry.MainCameraTag;
        eye.AddComponent<Ramparts.Platform.Rendering.Camera>().ClearColor = new Color(0.12f, 0.1f, 0.1f);
        var canvas = UiBuilder.CreateCanvas(world, "Problem", 1920f, 1080f);
        UiBuilder.Text(canvas, "Title", "The game data cannot be used", Anchor.Top, new Vector2(0f, 60f), new Vector2(1700f, 90f), 60f, new Color(1f, 0.6f, 0.5f));
        var text = UiBuilder.Text(canvas, "Message", message, Anchor.Top, new Vector2(0f, 180f), new Vector2(1700f, 840f), 28f, null, TextAnchor.UpperLeft);
        text.Wrap = true;
    }
}
