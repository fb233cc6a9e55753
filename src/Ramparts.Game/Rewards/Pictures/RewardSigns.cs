/*
 * Paints the reward icons from flat shapes laid over one another. RewardPictures maps icon names
 * to these methods and hands each one a painter; Coin is the shared building block that several
 * icons reuse at different sizes. Positions and radii are fractions of the picture, with smaller y
 * nearer the top, as the chest's lid and body show. Later shapes cover earlier ones, so the order
 * of calls is part of each drawing.
 */
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Platform.Mathematics;
using static Ramparts.Game.Boosters.Pictures.BoosterPictures;

namespace Ramparts.Game.Rewards.Pictures;

/// <summary>What each reward icon shows.</summary>
internal static class RewardSigns
{
    private static readonly Color Gold = new(1f, 0.8f, 0.18f);
    private static readonly Color GoldDark = new(0.75f, 0.52f, 0.08f);
    private static readonly Color GoldLight = new(1f, 0.93f, 0.55f);
    private static readonly Color Wood = new(0.55f, 0.34f, 0.18f);
    private static readonly Color WoodDark = new(0.36f, 0.21f, 0.1f);
    private static readonly Color Iron = new(0.6f, 0.62f, 0.68f);

    /// <summary>
    /// Scales each part from r, so a coin keeps its look at any size: r = 0.2 gives a face of
    /// 0.164, a ring at 0.11 and a glint of 0.03 set 0.06 up and left. The dark disc must come
    /// first, as it shows only as the rim around the face.
    /// </summary>
    private static IconPainter Coin(IconPainter p, float x, float y, float r) =>
        p.Disc(P(x, y), r, GoldDark).Disc(P(x, y), r * 0.82f, Gold).Ring(P(x, y), r * 0.55f, r * 0.12f, GoldDark).Disc(P(x - r * 0.3f, y - r * 0.3f), r * 0.15f, GoldLight);

    public static void Coins(IconPainter p)
    {
        Coin(p, 0.36f, 0.6f, 0.24f);
        Coin(p, 0.62f, 0.42f, 0.26f);
    }

    public static void EnhancementPoints(IconPainter p)
    {
        p.Polygon(new Color(0.42f, 0.28f, 0.75f), P(0.5f, 0.08f), P(0.88f, 0.42f), P(0.5f, 0.92f), P(0.12f, 0.42f));
        // This facet and the next lie inside the first shape and share the top point (0.5, 0.18),
        // each lighter than the one beneath.
        p.Polygon(new Color(0.72f, 0.58f, 1f), P(0.5f, 0.18f), P(0.76f, 0.42f), P(0.5f, 0.56f), P(0.24f, 0.42f));
        p.Polygon(new Color(0.9f, 0.85f, 1f), P(0.5f, 0.18f), P(0.6f, 0.32f), P(0.5f, 0.4f), P(0.4f, 0.32f));
    }

    public static void CoinsFree(IconPainter p)
    {
        Coin(p, 0.44f, 0.5f, 0.36f);
        p.Disc(P(0.74f, 0.74f), 0.2f, new Color(0.2f, 0.6f, 0.3f)).Ring(P(0.74f, 0.74f), 0.2f, 0.03f, Color.White);
        p.Polygon(Color.White, P(0.68f, 0.64f), P(0.84f, 0.74f), P(0.68f, 0.84f));
    }

    public static void CoinsPouch(IconPainter p)
    {
        p.Disc(P(0.5f, 0.62f), 0.32f, new Color(0.6f, 0.4f, 0.22f));
        // The neck has the bag's colour and reaches down to y 0.36, past the disc's top at 0.3, so
        // the two merge without a gap; the cord is then drawn across the neck's lower edge.
        p.Polygon(new Color(0.6f, 0.4f, 0.22f), P(0.36f, 0.22f), P(0.64f, 0.22f), P(0.58f, 0.36f), P(0.42f, 0.36f));
        p.Stroke(P(0.38f, 0.36f), P(0.62f, 0.36f), 0.05f, WoodDark);
        Coin(p, 0.5f, 0.64f, 0.16f);
    }

    public static void CoinsChest(IconPainter p)
    {
        p.Box(P(0.14f, 0.46f), P(0.86f, 0.86f), Wood);
        Coin(p, 0.34f, 0.42f, 0.14f);
        Coin(p, 0.56f, 0.36f, 0.15f);
        Coin(p, 0.72f, 0.44f, 0.12f);
        // Painted after the coins so that the dark band crosses their lower parts and they seem to
        // stand in the chest.
        p.Box(P(0.14f, 0.46f), P(0.86f, 0.54f), WoodDark).Box(P(0.45f, 0.5f), P(0.55f, 0.66f), Gold);
    }

    public static void BattlePack(IconPainter p)
    {
        p.Polygon(new Color(0.7f, 0.16f, 0.14f), P(0.5f, 0.1f), P(0.84f, 0.22f), P(0.8f, 0.56f), P(0.5f, 0.9f), P(0.2f, 0.56f), P(0.16f, 0.22f));
        p.Polygon(Gold, P(0.5f, 0.2f), P(0.74f, 0.28f), P(0.71f, 0.54f), P(0.5f, 0.8f), P(0.29f, 0.54f), P(0.26f, 0.28f));
        p.Stroke(P(0.34f, 0.3f), P(0.66f, 0.68f), 0.06f, Iron).Stroke(P(0.66f, 0.3f), P(0.34f, 0.68f), 0.06f, Iron);
    }

    public static void SpecialOffer(IconPainter p)
    {
        var points = new System.Numerics.Vector2[16];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.PI * 2f / points.Length;
            // Alternating radii make an eight-pointed star: point 0 is at (0.96, 0.5) and point 1,
            // 22.5 degrees on, at about (0.83, 0.64). The number of points must stay even, or the
            // last and first would both be long.
            var r = i % 2 == 0 ? 0.46f : 0.36f;
            points[i] = P(0.5f + MathF.Cos(angle) * r, 0.5f + MathF.Sin(angle) * r);
        }
        p.Polygon(new Color(0.85f, 0.2f, 0.2f), points);
        p.Disc(P(0.5f, 0.5f), 0.3f, new Color(0.95f, 0.35f, 0.25f));
        Coin(p, 0.5f, 0.5f, 0.2f);
    }

    public static void Chest(IconPainter p, bool open)
    {
        p.Box(P(0.1f, 0.5f), P(0.9f, 0.9f), Wood).Box(P(0.1f, 0.5f), P(0.9f, 0.56f), WoodDark);
        if (open)
        {
            p.Polygon(WoodDark, P(0.12f, 0.46f), P(0.88f, 0.46f), P(0.8f, 0.12f), P(0.2f, 0.12f));
            p.Box(P(0.16f, 0.42f), P(0.84f, 0.52f), GoldLight);
            Coin(p, 0.36f, 0.46f, 0.1f);
            Coin(p, 0.6f, 0.44f, 0.11f);
        }
        else
        {
            p.Polygon(Wood, P(0.1f, 0.5f), P(0.9f, 0.5f), P(0.86f, 0.26f), P(0.5f, 0.18f), P(0.14f, 0.26f));
            // The iron band covers the seam at y 0.5 where lid and body meet.
            p.Box(P(0.1f, 0.46f), P(0.9f, 0.52f), Iron);
        }
        p.Box(P(0.44f, 0.5f), P(0.56f, 0.68f), Gold).Disc(P(0.5f, 0.58f), 0.025f, WoodDark);
        p.Stroke(P(0.24f, 0.56f), P(0.24f, 0.9f), 0.04f, Iron).Stroke(P(0.76f, 0.56f), P(0.76f, 0.9f), 0.04f, Iron);
    }

    public static void Key(IconPainter p)
    {
        p.Ring(P(0.32f, 0.36f), 0.16f, 0.08f, Gold);
        // The shaft starts about 0.156 from the ring's centre, on its 0.16 radius, so the two
        // join; both teeth start on the shaft and leave it at right angles.
        p.Stroke(P(0.43f, 0.47f), P(0.82f, 0.86f), 0.09f, Gold);
        p.Stroke(P(0.66f, 0.7f), P(0.76f, 0.6f), 0.07f, Gold).Stroke(P(0.76f, 0.8f), P(0.86f, 0.7f), 0.07f, Gold);
    }

    public static void Check(IconPainter p)
    {
        p.Disc(P(0.5f, 0.5f), 0.46f, new Color(0.2f, 0.65f, 0.3f)).Ring(P(0.5f, 0.5f), 0.44f, 0.04f, Color.White);
        // Both strokes share the point (0.44, 0.68), which forms the corner of the tick.
        p.Stroke(P(0.28f, 0.52f), P(0.44f, 0.68f), 0.1f, Color.White).Stroke(P(0.44f, 0.68f), P(0.74f, 0.34f), 0.1f, Color.White);
    }
}
