/*
 * Assembles the campaign map's object tree and hands back the CampaignMap that runs it. Build
 * creates the canvas and the component first, because the close button and the path need its
 * handler and colours, then fills the scroll content with scenery, path and icons. Path and Icon
 * results go into the component's lists in the order of data.Places, and CampaignMap relies on
 * that order to match levels by index. Names, pictures and won colours are left for
 * CampaignMap.Start, which reads the player record.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// Builds the campaign map's interface: a parchment map wider than the screen in a horizontal scroll view, with
/// woods, lakes and a river, a dotted path from each level to the next, and an icon per level where the map data
/// places it; the title, the way back and the scroll arrows around it.
/// </summary>
public static class CampaignMapScreen
{
    /// <summary>
    /// Taken from the icon painter, so the frame has the same proportions as the picture shown in
    /// it.
    /// </summary>
    public static readonly Vector2 IconSize = new(MapIconPainter.Width, MapIconPainter.Height);
    /// <summary>
    /// The visible window; the content behind it is as wide as the map data says, and the
    /// difference is what can be scrolled.
    /// </summary>
    private static readonly Vector2 ViewSize = new(1840, 780);
    private static readonly Color Parchment = new(0.86f, 0.78f, 0.6f);
    private static readonly Color Wood = new(0.36f, 0.52f, 0.3f);
    private static readonly Color Water = new(0.45f, 0.62f, 0.8f);
    private const int SortOrder = 10;

    public static CampaignMap Build(World world, CampaignMapData data)
    {
        var canvas = UiBuilder.CreateCanvas(world, "Campaign Map Screen", BattleScreen.ReferenceWidth, BattleScreen.ReferenceHeight, SortOrder);
        var root = UiBuilder.RectOf(canvas);
        UiBuilder.Backdrop(root, "Dimmer", new Color(0.05f, 0.06f, 0.1f, 0.92f));
        var map = canvas.GameObject.AddComponent<CampaignMap>();
        // Set from the map data before CampaignMap.Start colours the won names and path segments.
        map.completeColor = data.CompleteColor;
        MenuStyle.Line(root, "Title", "Campaign", Anchor.Top, new Vector2(0, 24), new Vector2(800, 90), 72f, ScreenStyle.Gold);
        MenuStyle.Button(root, "Close Button", "Back", Anchor.TopRight, new Vector2(-30, 30), new Vector2(240, 84), ScreenStyle.Grey, map.OnCloseClick, "Esc");
        map.map = UiBuilder.ScrollView(root, "Map", Anchor.Center, new Vector2(0, 50), ViewSize, data.Width, Parchment);
        var content = map.map.Content!;
        // Created from background to foreground: scenery, then dots, then icons.
        Scenery(content, data);
        Path(content, data, map);
        for (var i = 0; i < data.Places.Count; i++) map.levelsIcons.Add(Icon(content, data.Places[i], i));
        Arrows(root, map.map);
        canvas.GameObject.AddComponent<MapKeys>();
        world.RememberSingle(map);
        return map;
    }

    private static LevelIcon Icon(RectTransform content, MapPlace place, int index)
    {
        var frame = UiBuilder.Element(content, "Level " + (index + 1), Anchor.TopLeft, new Vector2(place.X, place.Y), IconSize);
        // Centres the frame on the map point, so path ends, which use the same coordinates, meet
        // the middle of the icon.
        frame.Pivot = Anchor.Center;
        var icon = frame.GameObject.AddComponent<LevelIcon>();
        // Larger than the icon by 30 in each direction, which leaves a gold rim of 15 on every
        // side of the picture created after it.
        var marker = UiBuilder.Panel(frame, "Current Marker", Anchor.Center, Vector2.Zero, IconSize + new Vector2(30, 30), ScreenStyle.Gold, 26f);
        (marker.OutlineWidth, marker.OutlineColor, marker.RaycastTarget) = (4f, Color.White, false);
        var tag = UiBuilder.Panel(marker, "Next Plate", Anchor.Top, new Vector2(0, -50), new Vector2(250, 46), ScreenStyle.Red, 14f);
        tag.RaycastTarget = false;
        MenuStyle.Line(tag, "Next", "Next battle", Anchor.Center, Vector2.Zero, new Vector2(240, 42), 30f, Color.White);
        icon.CurrentMarker = marker.GameObject;
        // Hidden until CampaignMap.SetUp shows the one on the level after the last won.
        marker.GameObject.SetActive(false);
        var picture = UiBuilder.Panel(frame, "Picture", Anchor.Center, Vector2.Zero, IconSize, Color.White, 16f);
        (picture.OutlineWidth, picture.OutlineColor) = (4f, new Color(0.3f, 0.22f, 0.14f));
        icon.Image = picture;
        // The picture carries the button. The marker, badge and plates around it have
        // RaycastTarget off, so they do not take clicks meant for it.
        icon.Button = picture.GameObject.AddComponent<Button>();
        icon.Button.TargetGraphic = picture;
        var badge = UiBuilder.Panel(frame, "Number", Anchor.TopLeft, new Vector2(-14, -14), new Vector2(52, 52), new Color(0.3f, 0.22f, 0.14f), 26f);
        badge.RaycastTarget = false;
        // Players see numbers from 1, while indexes run from 0.
        icon.NumberText = UiBuilder.Caption(badge, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30f);
        var plate = UiBuilder.Panel(frame, "Name Plate", Anchor.Bottom, new Vector2(0, 52), new Vector2(290, 44), new Color(0.2f, 0.15f, 0.1f, 0.8f), 12f);
        plate.RaycastTarget = false;
        icon.NamePlate = plate.GameObject;
        // Empty until CampaignMap writes the level name in the current language.
        icon.NameText = ScreenStyle.Line(plate, "Name", "", Anchor.Center, Vector2.Zero, new Vector2(280, 42), 30f);
        return icon;
    }

    // Dots every few units from each level to the next, so the path bends with the map.
    private static void Path(RectTransform content, CampaignMapData data, CampaignMap map)
    {
        // No places or a single one gives no segments.
        for (var i = 0; i + 1 < data.Places.Count; i++)
        {
            var segment = UiBuilder.Element(content, "Path " + (i + 1), Anchor.TopLeft, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<PathSegment>();
            var from = new Vector2(data.Places[i].X, data.Places[i].Y);
            var to = new Vector2(data.Places[i + 1].X, data.Places[i + 1].Y);
            // Rounded down, so dots sit at least 28 apart: a distance of 300 gives 10 steps of 30.
            var steps = (int)(Vector2.Distance(from, to) / 28f);
            // Starts at 1 and stops before steps, leaving both ends free for the icons: 10 steps
            // make 9 dots. Below a distance of 56 there are none, and the division by steps is not
            // reached when it is 0.
            for (var s = 1; s < steps; s++)
            {
                var at = Vector2.Lerp(from, to, s / (float)steps);
                var dot = UiBuilder.Panel(segment, "Dot", Anchor.TopLeft, at, new Vector2(14, 14), map.openColor, 7f);
                (UiBuilder.RectOf(dot).Pivot, dot.RaycastTarget) = (Anchor.Center, false);
                segment.Dots.Add(dot);
            }
            segment.Color = map.openColor;
            // Added even when it has no dots, so that the segment's index still matches its
            // starting level.
            map.lines.Add(segment);
        }
    }

    private static void Scenery(RectTransform content, CampaignMapData data)
    {
        // A fixed seed repeats the same sequence, so the woods stand in the same places at each
        // build.
        var random = new Random(7);
        for (var x = 60f; x < data.Width; x += 150f)
        {
            var y = 120f + 520f * (float)random.NextDouble();
            // Lakes are 200 wide and 150 apart, so neighbours overlap by 50 and read as one river.
            // The sine moves them up to 40 either way around Height - 60.
            Blob(content, "Lake", new Vector2(x + 40f, data.Height - 60f - 40f * MathF.Sin(x / 300f)), new Vector2(200, 60), Water);
            // Three trees 30 apart, the middle one offset by 18, with the green falling to 1, 0.9
            // and 0.8 of the wood colour.
            for (var k = 0; k < 3; k++)
                Blob(content, "Tree", new Vector2(x + 30f * k, y + 18f * (k % 2)), new Vector2(46, 46), Wood * new Color(1f, 1f - 0.1f * k, 1f));
        }
    }

    private static void Blob(RectTransform content, string name, Vector2 at, Vector2 size, Color color)
    {
        // A corner radius of half the shorter side rounds the panel fully: 46 by 46 becomes a
        // circle, 200 by 60 a lozenge with round ends.
        var blob = UiBuilder.Panel(content, name, Anchor.TopLeft, at, size, color, MathF.Min(size.X, size.Y) / 2f);
        (UiBuilder.RectOf(blob).Pivot, blob.RaycastTarget) = (Anchor.Center, false);
    }

    private static void Arrows(RectTransform root, ScrollRect view)
    {
        // The component comes before the buttons because they bind to its handlers. The buttons
        // hang from the root, not the scrolled content, so they stay put while the map moves.
        var arrows = view.GameObject.AddComponent<ScrollViewButtons>();
        arrows.scrollRect = view;
        arrows.leftScrollButton = UiBuilder.Button(root, "Scroll Left", "<", Anchor.Left, new Vector2(10, 50), new Vector2(70, 160), ScreenStyle.Blue, arrows.OnLeftButtonClick, 14f, 56f);
        arrows.rightScrollButton = UiBuilder.Button(root, "Scroll Right", ">", Anchor.Right, new Vector2(-10, 50), new Vector2(70, 160), ScreenStyle.Blue, arrows.OnRightButtonClick, 14f, 56f);
    }
}
