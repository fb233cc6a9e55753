/*
 * Composes each picture from panels, plus one text, under a holder that fills the given area.
 * Build picks the drawing method for the requested art, and those methods share Castle, Dot and
 * Orb for the repeated shapes. Nothing is kept here: the caller stores the returned holder and
 * switches it on or off. Panels have RaycastTarget off, as they are only decoration.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Services.Ads;

/// <summary>Draws the pictures of the house advertisements from plain shapes, one holder per picture.</summary>
internal static class HouseAdArtBuilder
{
    private static readonly Color Stone = new(0.55f, 0.56f, 0.6f);
    private static readonly Color Dark = new(0.12f, 0.1f, 0.1f);
    private static readonly Color Enemy = new(0.85f, 0.25f, 0.2f);
    private static readonly Color Friend = new(0.3f, 0.5f, 0.9f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>
    /// An art without a case in the switch still gets a holder, but an empty one, so a new
    /// HouseAdArt value needs its own case here.
    /// </summary>
    public static RectTransform Build(RectTransform area, HouseAdArt art)
    {
        var holder = UiBuilder.Fill(area, art + " Art");
        switch (art)
        {
            case HouseAdArt.Survival: Survival(holder); break;
            case HouseAdArt.Online: Online(holder); break;
            case HouseAdArt.Campaign: Campaign(holder); break;
            case HouseAdArt.Boosters: Boosters(holder); break;
        }
        return holder;
    }

    // A castle facing three waves, each bigger than the last.
    private static void Survival(RectTransform holder)
    {
        Castle(holder, new Vector2(40, 0), Friend);
        // The waves have 3, 5 and 7 dots of size 26, 32 and 38; odd dots stand 40 further right,
        // which staggers each column.
        for (var wave = 0; wave < 3; wave++)
            for (var i = 0; i < 3 + wave * 2; i++)
            {
                var x = 250 + wave * 95 + (i % 2) * 40;
                // Spreads a wave over the same 300 units whatever its count: three dots stand at
                // -150, -50 and 50, five are 60 apart. The float 300f keeps the division from
                // truncating for seven.
                var y = -150 + i * 300f / (3 + wave * 2);
                Dot(holder, new Vector2(x, y), 26 + wave * 6, Enemy);
            }
    }

    private static void Online(RectTransform holder)
    {
        // A castle is 190 wide, so these two cover 10 to 200 and 330 to 520, leaving the middle
        // for the text.
        Castle(holder, new Vector2(10, 0), Friend);
        Castle(holder, new Vector2(330, 0), Enemy);
        var versus = UiBuilder.Text(holder, "Versus", "VS", Anchor.Left, new Vector2(215, 0), new Vector2(120, 100), 64f, Gold);
        versus.Wrap = false;
    }

    // A map path: three levels won, the current one, one still locked.
    private static void Campaign(RectTransform holder)
    {
        var colors = new[] { Gold, Gold, Gold, Friend, Stone };
        for (var i = 0; i < colors.Length; i++)
        {
            // Levels zigzag 105 apart, even ones below the centre line and odd ones above.
            var at = new Vector2(30 + i * 105, (i % 2 == 0 ? 60 : -60));
            // The first level has no link, since each link leads from the level before.
            if (i > 0) UiBuilder.Panel(holder, "Path " + i, Anchor.Left, new Vector2(at.X - 60, 0), new Vector2(70, 10), new Color(1f, 1f, 1f, 0.35f), 5f).RaycastTarget = false;
            // Index 3 is the current level, drawn larger; it must match the place of Friend in the
            // colours.
            Dot(holder, at, i == 3 ? 78 : 62, colors[i]);
        }
    }

    // Arrow rain, a healing cross and a shield.
    private static void Boosters(RectTransform holder)
    {
        var rain = Orb(holder, new Vector2(20, -110), new Color(0.35f, 0.3f, 0.6f));
        // Five arrows 30 apart, from -60 to 60 around the orb's centre, every second one 30 lower.
        for (var i = 0; i < 5; i++)
            UiBuilder.Panel(rain, "Arrow " + i, Anchor.Top, new Vector2(-60 + i * 30, 30 + (i % 2) * 30), new Vector2(8, 80), Stone, 3f).RaycastTarget = false;
        var heal = Orb(holder, new Vector2(200, 90), new Color(0.2f, 0.5f, 0.3f));
        UiBuilder.Panel(heal, "Cross Bar", Anchor.Center, Vector2.Zero, new Vector2(110, 32), Color.White, 6f).RaycastTarget = false;
        UiBuilder.Panel(heal, "Cross Post", Anchor.Center, Vector2.Zero, new Vector2(32, 110), Color.White, 6f).RaycastTarget = false;
        var shield = Orb(holder, new Vector2(380, -110), new Color(0.55f, 0.45f, 0.15f));
        UiBuilder.Panel(shield, "Shield", Anchor.Center, Vector2.Zero, new Vector2(90, 110), Gold, 30f).RaycastTarget = false;
    }

    private static void Castle(RectTransform holder, Vector2 at, Color banner)
    {
        var keep = UiBuilder.Panel(holder, "Castle", Anchor.Left, at + new Vector2(0, 40), new Vector2(190, 220), Stone, 6f);
        keep.RaycastTarget = false;
        // Four battlements 34 wide at steps of 52 end at 156 + 34 = 190, exactly the keep's width.
        // Raised by 30 but 34 high, they overlap the wall by 4, so no gap shows.
        for (var i = 0; i < 4; i++)
            UiBuilder.Panel(keep, "Battlement " + i, Anchor.TopLeft, new Vector2(i * 52, -30), new Vector2(34, 34), Stone, 3f).RaycastTarget = false;
        UiBuilder.Panel(keep, "Gate", Anchor.Bottom, Vector2.Zero, new Vector2(70, 100), Dark, 30f).RaycastTarget = false;
        UiBuilder.Panel(keep, "Banner", Anchor.Top, new Vector2(0, 30), new Vector2(50, 60), banner, 4f).RaycastTarget = false;
    }

    /// <summary>
    /// A corner radius of half the size turns the square panel into a circle.
    /// </summary>
    private static void Dot(RectTransform holder, Vector2 at, float size, Color color) =>
        UiBuilder.Panel(holder, "Dot", Anchor.Left, at, new Vector2(size, size), color, size / 2f).RaycastTarget = false;

    /// <summary>
    /// Returns the disc so that the caller can place its symbol inside it; the radius 85 is half of
    /// 170.
    /// </summary>
    private static Image Orb(RectTransform holder, Vector2 at, Color color)
    {
        var orb = UiBuilder.Panel(holder, "Orb", Anchor.Left, at, new Vector2(170, 170), color, 85f);
        (orb.RaycastTarget, orb.OutlineWidth, orb.OutlineColor) = (false, 4f, new Color(1f, 1f, 1f, 0.4f));
        return orb;
    }
}
