using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>
/// An overlay screen that is not built yet: its name, that it is not built, and Back, which closes it through the
/// scene changer (a freezing one gives back the time and the cameras it took).
/// </summary>
public static class PlaceholderOverlay
{
    /// <summary>Above the menu and the battle screen, below the loading screen.</summary>
    public const int SortOrder = 500;

    public static void Build(World world, string sceneName, string titleKey)
    {
        BattleScene.EnsureLocalization(world);
        var box = Window(world, sceneName, titleKey, "This screen is not built yet.");
        Back(box, sceneName, () => ScenesLoadingManager.Get(world).CloseOverlay(sceneName));
    }

    /// <summary>The screen's dimmer (it takes every click meant for the scene under it) and its box with title and message.</summary>
    public static Image Window(World world, string sceneName, string titleKey, string messageKey)
    {
        var canvas = UiBuilder.CreateCanvas(world, sceneName + " (not built yet)", 1920f, 1080f, SortOrder);
        var dimmer = UiBuilder.Backdrop(canvas, "Dimmer", new Ramparts.Platform.Mathematics.Color(0f, 0f, 0f, 0.8f));
        var box = UiBuilder.Panel(dimmer, "Box", Anchor.Center, Vector2.Zero, new Vector2(1100f, 560f), ScreenStyle.Box, 28f);
        ScreenStyle.Line(box, "Title", ScreenWords.Get(world, titleKey), Anchor.Top, new Vector2(0f, 50f), new Vector2(1000f, 90f), 64f, ScreenStyle.Gold);
        var message = ScreenStyle.Paragraph(box, "Message", Anchor.Top, new Vector2(0f, 170f), new Vector2(980f, 150f), 38f);
        message.Text = ScreenWords.Get(world, messageKey);
        return box;
    }

    /// <summary>The Back button, pressed by Escape too (and by Enter when the screen has no main button).</summary>
    public static BackOnKey Back(Component box, string sceneName, Action onClick)
    {
        var button = ScreenStyle.ActionButton(box, "Back", "Back", "Esc", Anchor.Bottom, new Vector2(0f, -50f), new Vector2(380f, 100f), ScreenStyle.Grey, onClick);
        var keys = box.GameObject.AddComponent<BackOnKey>();
        (keys.back, keys.sceneName) = (button, sceneName);
        return keys;
    }
}
