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
        BattleScene.EnsureLocalization(world);
        UiBuilder.Text(canvas, "Title", Ramparts.Game.Match.ScreenWords.Get(world, Title), Anchor.Top, new Vector2(0f, 60f), new Vector2(1700f, 90f), 60f, new Color(1f, 0.6f, 0.5f));
        var list = canvas.GameObject.AddComponent<ProblemList>();
        // One problem a line, unwrapped, so the window of lines is what is seen.
        list.Text = UiBuilder.Text(canvas, "Message", "", Anchor.Top, new Vector2(0f, 170f), new Vector2(1800f, 820f), 26f, null, TextAnchor.UpperLeft);
        list.Text.Wrap = false;
        list.Position = UiBuilder.Text(canvas, "Lines", "", Anchor.Bottom, new Vector2(0f, -40f), new Vector2(1700f, 50f), 26f, new Color(0.8f, 0.8f, 0.8f));
        list.Show(message);
    }

    public const string Title = "The game data cannot be used";
}
