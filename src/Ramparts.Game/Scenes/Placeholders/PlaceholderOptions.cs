/*
 * Builds the options window once, hidden, and stores it and its two toggles on the
 * PlaceholderMenu. That component does the rest: it fills the toggles from the player's record,
 * shows and hides the window, and passes changes on to be saved.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>The stand-in menu's options: music and sound on or off, kept in the player's record.</summary>
internal static class PlaceholderOptions
{
    public static void Build(Canvas canvas, PlaceholderMenu menu)
    {
        var world = canvas.World;
        var dimmer = UiBuilder.Backdrop(canvas, "Options", ScreenStyle.Dimmer);
        // The window sits on the dimmer, so hiding it takes the box away too.
        var window = dimmer.GameObject.AddComponent<Window>();
        var box = UiBuilder.Panel(dimmer, "Box", Anchor.Center, Vector2.Zero, new Vector2(760f, 520f), ScreenStyle.Box, 28f);
        ScreenStyle.Line(box, "Title", ScreenWords.Get(world, "Options"), Anchor.Top, new Vector2(0f, 40f), new Vector2(680f, 90f), 60f, ScreenStyle.Gold);
        // No state is set here; OnOptionsClick sets both toggles before each showing.
        menu.musicToggle = UiBuilder.Toggle(box, "Music", ScreenWords.Get(world, "Music"), Anchor.Top, new Vector2(0f, 160f), new Vector2(440f, 80f));
        menu.soundToggle = UiBuilder.Toggle(box, "Sound", ScreenWords.Get(world, "Sound"), Anchor.Top, new Vector2(0f, 270f), new Vector2(440f, 80f));
        ScreenStyle.ActionButton(box, "Close", "Close", "", Anchor.Bottom, new Vector2(0f, -40f), new Vector2(360f, 100f), ScreenStyle.Grey, menu.OnOptionsCloseClick);
        menu.optionsWindow = window;
        // Starts hidden until OnOptionsClick shows it.
        dimmer.GameObject.SetActive(false);
    }
}
