/*
 * Composes the shopkeeper from coloured panels at fixed offsets inside one 300 by 520 element.
 * Build lays the parts through Part, adds the greeting to the box and returns the Shopkeeper
 * component that moves the element.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters.Shop;

/// <summary>The shopkeeper drawn from the interface's own shapes: a wizard in a starry robe, with his greeting below him.</summary>
public static class ShopkeeperLook
{
    private static readonly Color Robe = new(0.35f, 0.22f, 0.6f);
    private static readonly Color Hat = new(0.22f, 0.14f, 0.42f);
    private static readonly Color Skin = new(0.95f, 0.8f, 0.65f);

    public static Shopkeeper Build(Image box)
    {
        var figure = UiBuilder.Element(box, "Shopkeeper", Anchor.TopLeft, new Vector2(60f, 150f), new Vector2(300f, 520f));
        Part(figure, "Robe", new Vector2(40f, 230f), new Vector2(220f, 290f), Robe, 40f);
        Part(figure, "Star", new Vector2(120f, 330f), new Vector2(36f, 36f), ScreenStyle.Gold, 18f);
        Part(figure, "Star 2", new Vector2(176f, 420f), new Vector2(24f, 24f), ScreenStyle.Gold, 12f);
        Part(figure, "Head", new Vector2(95f, 120f), new Vector2(110f, 110f), Skin, 55f);
        Part(figure, "Beard", new Vector2(100f, 180f), new Vector2(100f, 120f), Color.White, 46f);
        Part(figure, "Eye", new Vector2(122f, 150f), new Vector2(14f, 14f), Color.Black, 7f);
        Part(figure, "Eye 2", new Vector2(164f, 150f), new Vector2(14f, 14f), Color.Black, 7f);
        // Each tier starts 22 further right and is 44 narrower, so the hat stays centred on x =
        // 150: tier 0 spans 80 to 220, tier 3 spans 146 to 154. Steps of 26 with a height of 30
        // overlap by 4, leaving no gaps.
        for (var tier = 0; tier < 4; tier++)
            Part(figure, "Hat " + tier, new Vector2(80f + tier * 22f, 100f - tier * 26f), new Vector2(140f - tier * 44f, 30f), Hat, 10f);
        Part(figure, "Hat Star", new Vector2(138f, 8f), new Vector2(24f, 24f), ScreenStyle.Gold, 12f);
        Part(figure, "Staff", new Vector2(262f, 150f), new Vector2(14f, 370f), new Color(0.55f, 0.36f, 0.2f), 7f);
        Part(figure, "Orb", new Vector2(246f, 110f), new Vector2(46f, 46f), new Color(0.5f, 0.85f, 1f), 23f);
        // A child of the box, not of the figure, so the text stays still while the keeper sways
        // and hops.
        var greeting = ScreenStyle.Paragraph(box, "Greeting", Anchor.TopLeft, new Vector2(30f, 690f), new Vector2(360f, 220f), 30f, new Color(0.9f, 0.92f, 1f));
        greeting.Text = ScreenWords.Get(box.World, "Spells for the brave! Pick one, see what it does, and buy it for coins.");
        // The figure already stands in its place here; Shopkeeper takes that position as the rest
        // it sways around.
        return figure.GameObject.AddComponent<Shopkeeper>();
    }

    private static void Part(RectTransform figure, string name, Vector2 at, Vector2 size, Color color, float radius) =>
        UiBuilder.Panel(figure, name, Anchor.TopLeft, at, size, color, radius).RaycastTarget = false;
}
