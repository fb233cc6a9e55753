/*
 * Builds the coin shop: one card for each bundle in the game data, a counter of the player's
 * money, and a Close button. Build adds the DonatesShop component to the window's box and appends
 * the cards to its list, while Item makes a single card and wires its button to that card's own
 * DonateItem. The cards carry no bundle data yet: their texts are empty and their pictures unset.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Rewards;
using Ramparts.Game.Rewards.Pictures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Rewards;

/// <summary>The coin shop's screen: a row of bundles, each with its picture, its coins or description, and its price.</summary>
public static class DonatesShopScene
{
    private static readonly Vector2 ItemSize = new(360f, 600f);

    public static void Register(World world) => world.Scenes.Register(SceneNames.DonateShop, static (w, _) => Build(w));

    public static DonatesShop Build(World world)
    {
        var box = RewardLooks.Window(world, "Coin Shop", "Coin shop", new Vector2(1700f, 900f));
        var shop = box.GameObject.AddComponent<DonatesShop>();
        RewardLooks.Counter(box, "Coins", SharedValueNames.PlayerMoney, ScreenStyle.Gold, new Vector2(-40f, 36f));
        var count = GameDataManager.Get(world).DonatesData.Donates.Count;
        // Centre of the first card, so that the row is centred on the box. With four bundles the
        // step is 390 and the centres are -585, -195, 195 and 585; the row is then 1530 wide in a
        // window of 1700. A fifth card would make it 1920, wider than the window.
        var left = -(count - 1) * (ItemSize.X + 30f) / 2f;
        // Cards are appended in the order of the data, so a card's place in the list equals its
        // bundle's index.
        for (var i = 0; i < count; i++) shop.items.Add(Item(box, new Vector2(left + i * (ItemSize.X + 30f), 10f), i));
        ScreenStyle.ActionButton(box, "Close Button", "Close", "Esc", Anchor.Bottom, new Vector2(0f, -30f), new Vector2(340f, 90f), ScreenStyle.Grey, shop.OnCloseClick);
        return shop;
    }

    /// <summary>
    /// Makes one card at the given offset from the box's centre; the index goes only into the
    /// object's name.
    /// </summary>
    private static DonateItem Item(Image box, Vector2 offset, int index)
    {
        var face = UiBuilder.Panel(box, "Donate Item " + index, Anchor.Center, offset, ItemSize, RewardLooks.Face, 22f);
        var item = face.GameObject.AddComponent<DonateItem>();
        item.shineImage = UiBuilder.Backdrop(face, "Shine", new Color(1f, 0.95f, 0.6f, 0.35f), 0f, 22f);
        item.shineImage.RaycastTarget = false;
        item.itemImage = UiBuilder.Panel(face, "Picture", Anchor.Top, new Vector2(0f, 24f), new Vector2(200f, 200f), Color.White);
        (item.itemImage.PreserveAspect, item.itemImage.RaycastTarget) = (true, false);
        item.goldPanel = UiBuilder.Panel(face, "Gold", Anchor.Top, new Vector2(0f, 250f), new Vector2(300f, 90f), ScreenStyle.Bar, 20f);
        var coin = UiBuilder.Panel(item.goldPanel, "Coin", Anchor.Left, new Vector2(16f, 0f), new Vector2(64f, 64f), Color.White);
        coin.Picture = RewardPictures.Get("Icons.Coins");
        item.goldText = ScreenStyle.Line(item.goldPanel, "Amount", "", Anchor.Left, new Vector2(92f, 0f), new Vector2(190f, 80f), 54f, ScreenStyle.Gold, TextAnchor.MiddleLeft);
        // The description starts at the same height as the gold panel and covers it, so a card has
        // room for one of the two. It ends at 400, just above the price at 410; a taller panel
        // would run into it.
        item.descriptionPanel = UiBuilder.Panel(face, "Description", Anchor.Top, new Vector2(0f, 250f), new Vector2(320f, 150f), ScreenStyle.Bar, 20f);
        item.descriptionText = ScreenStyle.Paragraph(item.descriptionPanel, "Text", Anchor.Center, Vector2.Zero, new Vector2(300f, 136f), 28f);
        item.costText = ScreenStyle.Line(face, "Cost", "", Anchor.Top, new Vector2(0f, 410f), new Vector2(320f, 60f), 42f, Color.White);
        item.button = RewardLooks.VideoButton(face, "Get Button", "Watch video", Anchor.Bottom, new Vector2(0f, -24f), new Vector2(310f, 86f), item.OnButtonClick);
        return item;
    }
}
