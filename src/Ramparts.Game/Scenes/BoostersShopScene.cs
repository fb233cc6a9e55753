/*
 * Builds the booster shop as an overlay canvas and wires its parts to a BoostersShop component,
 * which Build returns. Localization is ensured first because captions are looked up while
 * building. The shop component is then created ahead of the shelf and the info panel, as both need
 * it: the shelf appends its items to the shop's list, and the panel and the shop end up holding
 * references to each other. Names, prices and descriptions are left empty, so the layout fixes
 * only places, looks and click targets.
 */
using System.Numerics;
using Ramparts.Game.Boosters;
using Ramparts.Game.Boosters.Shop;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes;

/// <summary>
/// The booster shop's screen, opened over the menu or the battle: the shopkeeper on the left, a shelf of one item
/// per booster, the selected booster's detail and purchase on the right, the player's coins at the top.
/// </summary>
public static class BoostersShopScene
{
    /// <summary>Above the menu and the battle screen, below the loading screen.</summary>
    public const int SortOrder = 500;
    /// <summary>
    /// Shared by the item panels and the shelf's grid step, so changing it moves the columns and
    /// rows along with the items.
    /// </summary>
    private static readonly Vector2 ItemSize = new(210, 262);

    public static void Register(World world) => world.Scenes.Register(SceneNames.BoostersShop, static (w, _) => Build(w));

    public static BoostersShop Build(World world)
    {
        BattleScene.EnsureLocalization(world);
        var canvas = UiBuilder.CreateCanvas(world, "Boosters Shop", 1920f, 1080f, SortOrder);
        // The box is a child of this dark layer, so hiding or removing the layer takes the shop's
        // contents with it.
        var dimmer = UiBuilder.Backdrop(canvas, "Dimmer", new Color(0f, 0f, 0f, 0.8f));
        var box = UiBuilder.Panel(dimmer, "Box", Anchor.Center, Vector2.Zero, new Vector2(1800f, 960f), ScreenStyle.Box, 28f);
        (box.OutlineWidth, box.OutlineColor) = (3f, new Color(1f, 1f, 1f, 0.2f));
        var shop = canvas.GameObject.AddComponent<BoostersShop>();
        ScreenStyle.Line(box, "Title", ScreenWords.Get(world, "Booster shop"), Anchor.Top, new Vector2(0f, 28f), new Vector2(900f, 90f), 64f, ScreenStyle.Gold);
        Coins(box);
        shop.character = ShopkeeperLook.Build(box);
        // One item is made for each booster in the game data, so the shelf grows with the data and
        // not with a number kept here.
        Shelf(box, shop, GameDataManager.Get(world).BoostersData.Boosters.Count);
        shop.boosterInfoPanel = Info(box, shop);
        return shop;
    }

    private static void Coins(Image box)
    {
        var row = UiBuilder.Panel(box, "Coins", Anchor.TopRight, new Vector2(-40f, 36f), new Vector2(300f, 72f), ScreenStyle.Bar, 24f);
        // A square with a corner radius of half its side is drawn as a disc; the smaller coins
        // beside the prices use the same rule. It is only decoration, so it takes no pointer hits.
        UiBuilder.Panel(row, "Coin", Anchor.Left, new Vector2(14f, 0f), new Vector2(48f, 48f), ScreenStyle.Gold, 24f).RaycastTarget = false;
        var text = ScreenStyle.Line(row, "Coins Counter", "0", Anchor.Left, new Vector2(74f, 0f), new Vector2(210f, 64f), 44f, Color.White, TextAnchor.MiddleLeft);
        // The counter gets its own component tied to the PlayerMoney shared value; the shop keeps
        // no reference to this text.
        text.GameObject.AddComponent<SharedValueText>().Set(SharedValueNames.PlayerMoney, "");
    }

    private static void Shelf(Image box, BoostersShop shop, int count)
    {
        // One group holds the toggles of the whole shelf, so that selecting one booster releases
        // the one selected before.
        var group = box.GameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < count; i++)
        {
            // Fills rows of four from the left. Item 5 is in column 1 of row 1, at x = 400 + 226 =
            // 626 and y = 140 + 286 = 426. The fourth column ends at 1288, clear of the info panel
            // that begins at 1360. Two rows end at 688, but a third would reach 974, past the
            // box's height of 960, so eight items are what this layout holds.
            var position = new Vector2(400f + i % 4 * (ItemSize.X + 16f), 140f + i / 4 * (ItemSize.Y + 24f));
            // Added in index order, so an item's place in the shop's list equals its place on the
            // shelf and the number in its object's name.
            shop.boosters.Add(Item(box, group, position, i));
        }
    }

    /// <summary>
    /// Assembles one shelf item with blank texts and no picture, and stores the parts in its
    /// BoosterItem for later filling. Children are created from back to front: selection, shine,
    /// icon, then texts and price.
    /// </summary>
    private static BoosterItem Item(Image box, ToggleGroup group, Vector2 position, int index)
    {
        var face = UiBuilder.Panel(box, "Booster Item " + index, Anchor.TopLeft, position, ItemSize, new Color(0.2f, 0.19f, 0.3f), 20f);
        var item = face.GameObject.AddComponent<BoosterItem>();
        // A faint fill: the frame is drawn only around something visible.
        item.SelectionImage = UiBuilder.Backdrop(face, "Selection", new Color(1f, 0.8f, 0.2f, 0.12f), -6f, 24f);
        (item.SelectionImage.OutlineWidth, item.SelectionImage.OutlineColor, item.SelectionImage.RaycastTarget) = (6f, ScreenStyle.Gold, false);
        item.ShineImage = UiBuilder.Backdrop(face, "Shine", new Color(1f, 0.95f, 0.6f, 0.8f), 0f, 20f);
        // The shine covers the whole face, so it must let the pointer through for clicks to reach
        // the toggle's own graphic beneath it. The selection frame and the icon are passed through
        // for the same reason.
        item.ShineImage.RaycastTarget = false;
        // White leaves the colours of the booster's picture untinted once one is assigned, and
        // keeping the aspect stops it stretching to the square.
        item.BoosterIcon = UiBuilder.Panel(face, "Icon", Anchor.Top, new Vector2(0f, 14f), new Vector2(150f, 150f), Color.White);
        (item.BoosterIcon.PreserveAspect, item.BoosterIcon.RaycastTarget) = (true, false);
        item.CountText = ScreenStyle.Line(face, "Count", "", Anchor.Top, new Vector2(0f, 168f), new Vector2(190f, 40f), 32f, Color.White);
        var price = UiBuilder.Panel(face, "Price", Anchor.Bottom, new Vector2(0f, -10f), new Vector2(170f, 48f), ScreenStyle.Bar, 20f);
        UiBuilder.Panel(price, "Coin", Anchor.Left, new Vector2(10f, 0f), new Vector2(32f, 32f), ScreenStyle.Gold, 16f).RaycastTarget = false;
        item.CostText = ScreenStyle.Line(price, "Cost", "", Anchor.Left, new Vector2(50f, 0f), new Vector2(110f, 44f), 32f, ScreenStyle.Gold, TextAnchor.MiddleLeft);
        var toggle = face.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        // Each toggle has to be registered by hand, as sitting under the group's object is not
        // relied on here.
        group.Register(toggle);
        item.Toggle = toggle;
        return item;
    }

    /// <summary>
    /// Lays the detail panel out from the top with fixed offsets: the description ends at 304
    /// before the price at 320, and the buy button ends at 504 before the coin shop button at 528.
    /// The close button hangs from the bottom edge instead, its top at 672 of 780, which leaves 60
    /// free above it.
    /// </summary>
    private static BoosterInfoPanel Info(Image box, BoostersShop shop)
    {
        var panel = UiBuilder.Panel(box, "Booster Info Panel", Anchor.TopRight, new Vector2(-40f, 140f), new Vector2(400f, 780f), ScreenStyle.Bar, 22f);
        var info = panel.GameObject.AddComponent<BoosterInfoPanel>();
        // Set before the buttons are wired, so the panel already knows its shop when a click
        // handler runs.
        info.Shop = shop;
        info.boosterNameText = ScreenStyle.Line(panel, "Name", "", Anchor.Top, new Vector2(0f, 24f), new Vector2(370f, 70f), 46f, ScreenStyle.Gold);
        info.boosterDescriptionText = ScreenStyle.Paragraph(panel, "Description", Anchor.Top, new Vector2(0f, 104f), new Vector2(360f, 200f), 32f);
        var price = UiBuilder.Panel(panel, "Price", Anchor.Top, new Vector2(0f, 320f), new Vector2(220f, 64f), ScreenStyle.Box, 24f);
        UiBuilder.Panel(price, "Coin", Anchor.Left, new Vector2(12f, 0f), new Vector2(42f, 42f), ScreenStyle.Gold, 21f).RaycastTarget = false;
        info.boosterCostText = ScreenStyle.Line(price, "Cost", "", Anchor.Left, new Vector2(64f, 0f), new Vector2(150f, 58f), 42f, ScreenStyle.Gold, TextAnchor.MiddleLeft);
        // Only this button is kept in a field, so the panel can change it later. Buying and
        // closing are handled by the panel, while the coin shop button goes straight to the shop.
        info.purchaseButton = ScreenStyle.ActionButton(panel, "Buy Button", "Buy", "Enter", Anchor.Top, new Vector2(0f, 408f), new Vector2(340f, 96f), ScreenStyle.Green, info.OnPurchaseClick);
        ScreenStyle.ActionButton(panel, "Coin Shop Button", "Coin shop", "", Anchor.Top, new Vector2(0f, 528f), new Vector2(340f, 84f), ScreenStyle.Blue, shop.OnDonatesShopClick);
        ScreenStyle.ActionButton(panel, "Close Button", "Close", "Esc", Anchor.Bottom, new Vector2(0f, -24f), new Vector2(340f, 84f), ScreenStyle.Grey, info.OnCloseClick);
        return info;
    }
}
