/*
 * Builds a simple menu in code: a small 3D stage and a canvas with a title, a note, three mode
 * buttons, Options and Quit. Build first makes sure the localization is there, then creates the
 * PlaceholderMenu component, whose methods the buttons call. The hidden options window comes last
 * and is handed to that same component. Mode and Small make the two sizes of button, while Stage
 * and Soldier make the scenery.
 */
using System.Globalization;
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>
/// A plain main menu until the real one is built: it says it is a stand-in, and offers the three modes (the campaign
/// at the saved level), the options and quitting. Two soldiers face each other on a strip of grass behind it.
/// </summary>
public static class PlaceholderMainMenu
{
    private static readonly Vector2 ModeSize = new(420f, 200f);
    private static readonly Color Sky = new(0.55f, 0.76f, 0.93f);

    public static void Build(World world)
    {
        BattleScene.EnsureLocalization(world);
        Stage(world);
        // Made before the canvas contents, because the buttons are given its methods as their
        // click actions.
        var menu = world.CreateObject("Main Menu").AddComponent<PlaceholderMenu>();
        var canvas = UiBuilder.CreateCanvas(world, "Main Menu Canvas", 1920f, 1080f);
        Header(canvas);
        Modes(canvas, menu);
        var bottom = UiBuilder.Row(canvas, "Menu buttons", Anchor.Bottom, new Vector2(0f, -60f), new Vector2(900f, 100f), 40f);
        Small(bottom, "Options", ScreenStyle.Grey, menu.OnOptionsClick);
        Small(bottom, "Quit", ScreenStyle.Red, menu.OnQuitClick);
        PlaceholderOptions.Build(canvas, menu);
    }

    private static void Header(Canvas canvas)
    {
        var world = canvas.World;
        // The product name is shown as it is, without a lookup in the translated words.
        ScreenStyle.Line(canvas, "Title", GameInfo.ProductName, Anchor.Top, new Vector2(0f, 50f), new Vector2(1200f, 140f), 120f, ScreenStyle.Gold);
        var note = UiBuilder.Panel(canvas, "Stand-in note", Anchor.Top, new Vector2(0f, 205f), new Vector2(1300f, 70f), ScreenStyle.Bar, 16f);
        ScreenStyle.Line(note, "Text", ScreenWords.Get(world, "This menu is a stand-in: the full main menu is not built yet."), Anchor.Center,
            Vector2.Zero, new Vector2(1260f, 60f), 32f);
    }

    private static void Modes(Canvas canvas, PlaceholderMenu menu)
    {
        var row = UiBuilder.Row(canvas, "Modes", Anchor.Center, new Vector2(0f, 10f), new Vector2(1400f, ModeSize.Y), 40f);
        var campaign = Mode(row, "Campaign", "C", ScreenStyle.Blue, menu.OnCampaignClick);
        // SavedLevel counts from 0 and is held within the campaign, so a saved 4 reads as level 5,
        // and a saved 12 in a campaign of ten levels reads as level 10. With no levels it returns
        // -1 and the caption shows 0.
        var level = ScreenWords.Raw(canvas.World, "LEVEL") + " " + (PlaceholderCampaignMap.SavedLevel(canvas.World) + 1).ToString(CultureInfo.InvariantCulture);
        // Word and number are joined first and shaped as one text, which is why the raw word is
        // fetched above.
        ScreenStyle.Line(campaign.Image, "Level", Services.Localization.CSVLocalizationManager.Shape(level), Anchor.Bottom,
            new Vector2(0f, -18f), new Vector2(380f, 50f), 34f, ScreenStyle.Gold);
        RectOfLabel(campaign).Place(Anchor.Top, new Vector2(0f, 30f), new Vector2(380f, 100f));
        Mode(row, "Survival", "S", ScreenStyle.Green, menu.OnSurvivalClick);
        Mode(row, "Online", "O", ScreenStyle.Violet, menu.OnOnlineClick);
    }

    /// <summary>
    /// The word serves as both object name and translation key. The key letter only goes into the
    /// tooltip; the key press itself is handled in PlaceholderMenu.Update, so the two must be
    /// changed together.
    /// </summary>
    private static ButtonParts Mode(Component row, string word, string key, Color color, Action onClick)
    {
        var parts = UiBuilder.Button(row, word, ScreenWords.Get(row.World, word), Anchor.Center, Vector2.Zero, ModeSize, color, onClick, 24f, 60f);
        parts.Button.Tooltip = ScreenStyle.Tip(row, word, key);
        return parts;
    }

    /// <summary>
    /// As in Mode, the key is both the object's name and the word to translate, but there is no
    /// shortcut tooltip.
    /// </summary>
    private static void Small(Component row, string key, Color color, Action onClick) =>
        UiBuilder.Button(row, key, ScreenWords.Get(row.World, key), Anchor.Center, Vector2.Zero, new Vector2(360f, 100f), color, onClick, 16f, 40f);

    private static RectTransform RectOfLabel(ButtonParts parts) => UiBuilder.RectOf(parts.Label);

    private static void Stage(World world)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 2.2f, -12f);
        // Aims slightly upwards, from 2.2 to 2.6 over 12 units, about 2 degrees.
        eye.Transform.LookAt(new Vector3(0f, 2.6f, 0f));
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.ClearColor) = (40f, Sky);
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.8f;
        // Centre -0.15 and height 0.3 put the top of the grass at y = 0, where the soldiers stand.
        var ground = world.CreateObject("Grass");
        (ground.Transform.Position, ground.Transform.LocalScale) = (new Vector3(0f, -0.15f, 1f), new Vector3(40f, 0.3f, 6f));
        var renderer = ground.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (MeshKind.Box, new Material("Grass", new Color(0.4f, 0.62f, 0.32f)));
        // Opposite x positions and opposite yaws make the two soldiers face each other.
        Soldier(world, new Color(0.2f, 0.42f, 0.85f), -5.5f, 90f);
        Soldier(world, new Color(0.82f, 0.2f, 0.18f), 5.5f, -90f);
    }

    private static void Soldier(World world, Color cloth, float x, float yaw)
    {
        // The style is copied with a new cloth and a cape, leaving the shared Swordsman style
        // unchanged.
        var figure = UnitFigureBuilder.Build(world, FigureStyle.Swordsman with { Cloth = cloth, Cape = true }, "Menu soldier");
        (figure.Transform.Position, figure.Transform.Rotation) = (new Vector3(x, 0f, 0f), MathUtil.Euler(0f, yaw, 0f));
        figure.GetComponent<FigureParts>()!.HealthBar.SetActive(false);
    }
}
