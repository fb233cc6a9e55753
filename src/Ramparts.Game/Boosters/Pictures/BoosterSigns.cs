/*
 * Draws the eight booster icons as layered shapes on an IconPainter, in the 0..1 square with y
 * pointing down. BoosterPictures maps icon names to these methods, and PaintedIcons hands the
 * chosen one a new painter and then reads its pixels. Each sign lays its Medallion first and its
 * own shapes after it, because later shapes blend over earlier ones. The methods keep no state, so
 * the order of calls inside a method is what decides which shape lies on top.
 */
using Ramparts.Platform.Mathematics;
using static Ramparts.Game.Boosters.Pictures.BoosterPictures;

namespace Ramparts.Game.Boosters.Pictures;

/// <summary>The sign of each booster on its medallion.</summary>
internal static class BoosterSigns
{
    private static readonly Color Rim = new(1f, 1f, 1f, 0.85f);
    private static readonly Color Gold = new(1f, 0.8f, 0.18f);
    private static readonly Color Steel = new(0.85f, 0.88f, 0.93f);
    private static readonly Color Wood = new(0.55f, 0.36f, 0.2f);

    /// <summary>
    /// The inner disc leaves a band of the outer colour from 0.4 to 0.47, and the ring covers 0.425
    /// to 0.455 of it, so a thin line of that colour shows on both sides of the rim.
    /// </summary>
    private static IconPainter Medallion(IconPainter p, Color inner, Color outer) =>
        p.Disc(P(0.5f, 0.5f), 0.47f, outer).Disc(P(0.5f, 0.5f), 0.4f, inner).Ring(P(0.5f, 0.5f), 0.44f, 0.03f, Rim);

    public static void GoldRush(IconPainter p)
    {
        Medallion(p, new Color(0.35f, 0.25f, 0.12f), new Color(0.75f, 0.55f, 0.12f));
        p.Stroke(P(0.3f, 0.72f), P(0.66f, 0.32f), 0.06f, Wood);
        p.Polygon(Steel, P(0.5f, 0.2f), P(0.8f, 0.42f), P(0.74f, 0.46f), P(0.52f, 0.3f), P(0.44f, 0.26f));
        // Painted after the handle so the nuggets hide part of it; the paler one comes last
        // because it overlaps both others.
        p.Disc(P(0.42f, 0.7f), 0.1f, Gold).Disc(P(0.6f, 0.72f), 0.08f, Gold).Disc(P(0.52f, 0.6f), 0.07f, new Color(1f, 0.92f, 0.5f));
    }

    public static void Healing(IconPainter p)
    {
        Medallion(p, new Color(0.15f, 0.55f, 0.25f), new Color(0.1f, 0.35f, 0.15f));
        p.Box(P(0.42f, 0.24f), P(0.58f, 0.76f), Color.White).Box(P(0.24f, 0.42f), P(0.76f, 0.58f), Color.White);
    }

    public static void RainOfArrows(IconPainter p)
    {
        Medallion(p, new Color(0.2f, 0.3f, 0.5f), new Color(0.12f, 0.18f, 0.32f));
        for (var i = 0; i < 3; i++)
        {
            // The arrows start at x 0.3, 0.47 and 0.64, and the middle one hangs 0.08 lower
            // because only i = 1 gives a remainder.
            var x = 0.3f + i * 0.17f;
            var y = 0.22f + (i % 2) * 0.08f;
            p.Stroke(P(x - 0.1f, y), P(x + 0.06f, y + 0.38f), 0.035f, new Color(0.8f, 0.65f, 0.45f));
            p.Polygon(Steel, P(x + 0.1f, y + 0.48f), P(x + 0.0f, y + 0.37f), P(x + 0.11f, y + 0.33f));
            p.Polygon(Color.White, P(x - 0.1f, y), P(x - 0.14f, y + 0.06f), P(x - 0.06f, y + 0.08f));
        }
    }

    public static void Invulnerability(IconPainter p)
    {
        Medallion(p, new Color(0.25f, 0.45f, 0.7f), new Color(0.15f, 0.28f, 0.5f));
        p.Polygon(Steel, P(0.5f, 0.2f), P(0.76f, 0.3f), P(0.72f, 0.58f), P(0.5f, 0.8f), P(0.28f, 0.58f), P(0.24f, 0.3f));
        // These points stay at x 0.5 or more, so only the right half of the shield is tinted.
        p.Polygon(new Color(0.55f, 0.8f, 1f), P(0.5f, 0.27f), P(0.69f, 0.34f), P(0.66f, 0.56f), P(0.5f, 0.72f));
    }

    public static void Rage(IconPainter p)
    {
        Medallion(p, new Color(0.55f, 0.1f, 0.08f), new Color(0.35f, 0.05f, 0.04f));
        // The last point, (0.4, 0.4), cuts a notch into the left side; the painter's fill rule
        // copes with such concave outlines.
        p.Polygon(new Color(1f, 0.45f, 0.1f), P(0.5f, 0.16f), P(0.72f, 0.5f), P(0.68f, 0.72f), P(0.5f, 0.82f), P(0.32f, 0.72f), P(0.28f, 0.5f), P(0.4f, 0.4f));
        p.Polygon(new Color(1f, 0.85f, 0.3f), P(0.5f, 0.42f), P(0.6f, 0.62f), P(0.56f, 0.74f), P(0.5f, 0.78f), P(0.44f, 0.74f), P(0.4f, 0.62f));
    }

    public static void Reinforcements(IconPainter p)
    {
        Medallion(p, new Color(0.25f, 0.32f, 0.55f), new Color(0.15f, 0.2f, 0.38f));
        for (var i = 0; i < 3; i++)
        {
            var x = 0.3f + i * 0.2f;
            // With y down, the smaller offset lifts the middle man 0.06 above his neighbours.
            var y = i == 1 ? 0.0f : 0.06f;
            p.Disc(P(x, 0.34f + y), 0.065f, new Color(0.95f, 0.8f, 0.65f));
            p.Box(P(x - 0.075f, 0.42f + y), P(x + 0.075f, 0.7f + y), new Color(0.3f, 0.55f, 1f));
            // The spear at x + 0.1 fits between two men: the first body ends at 0.375, the next
            // begins at 0.425, and the spear is centred on 0.4.
            p.Stroke(P(x + 0.1f, 0.3f + y), P(x + 0.1f, 0.7f + y), 0.025f, Steel);
        }
    }

    public static void SwiftBlades(IconPainter p)
    {
        Medallion(p, new Color(0.2f, 0.45f, 0.55f), new Color(0.12f, 0.28f, 0.36f));
        p.Stroke(P(0.28f, 0.74f), P(0.72f, 0.24f), 0.07f, Steel).Stroke(P(0.28f, 0.24f), P(0.72f, 0.74f), 0.07f, Steel);
        p.Stroke(P(0.22f, 0.66f), P(0.36f, 0.8f), 0.05f, Gold).Stroke(P(0.64f, 0.8f), P(0.78f, 0.66f), 0.05f, Gold);
        p.Stroke(P(0.14f, 0.4f), P(0.24f, 0.4f), 0.025f, Color.White).Stroke(P(0.76f, 0.4f), P(0.86f, 0.4f), 0.025f, Color.White);
    }

    public static void SummonGiant(IconPainter p)
    {
        Medallion(p, new Color(0.4f, 0.3f, 0.5f), new Color(0.25f, 0.18f, 0.32f));
        p.Disc(P(0.5f, 0.26f), 0.09f, new Color(0.9f, 0.75f, 0.6f));
        p.Polygon(new Color(0.55f, 0.42f, 0.3f), P(0.3f, 0.36f), P(0.7f, 0.36f), P(0.64f, 0.66f), P(0.36f, 0.66f));
        // The legs begin at 0.64, above the body's lower edge at 0.66, so no gap opens between
        // them.
        p.Box(P(0.37f, 0.64f), P(0.47f, 0.82f), new Color(0.4f, 0.3f, 0.22f)).Box(P(0.53f, 0.64f), P(0.63f, 0.82f), new Color(0.4f, 0.3f, 0.22f));
        p.Stroke(P(0.7f, 0.4f), P(0.8f, 0.16f), 0.09f, Wood);
    }
}
