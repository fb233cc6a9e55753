/*
 * Builds the special offer's screen from the offer data that SpecialOfferManager holds when the
 * scene is built. Name and picture are set at once, while the rewards are left to a slot template
 * that the SpecialOffer component receives with the rect meant for them. That component also gets
 * the timer, the message and the Close button.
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

/// <summary>The special offer's screen: the bundle's picture and name, its rewards in a row, the countdown, and Close.</summary>
public static class SpecialOfferScene
{
    public static void Register(World world) => world.Scenes.Register(SceneNames.SpecialOffer, static (w, _) => Build(w));

    public static SpecialOffer Build(World world)
    {
        var box = RewardLooks.Window(world, "Special Offer", "Special offer", new Vector2(1300f, 860f));
        var offer = box.GameObject.AddComponent<SpecialOffer>();
        var data = SpecialOfferManager.Get(world).OfferData;
        var picture = UiBuilder.Panel(box, "Picture", Anchor.TopLeft, new Vector2(60f, 40f), new Vector2(120f, 120f), Color.White);
        (picture.Picture, picture.PreserveAspect) = (RewardPictures.Get(data.Picture), true);
        ScreenStyle.Line(box, "Name", data.Name, Anchor.Top, new Vector2(0f, 130f), new Vector2(900f, 60f), 44f, Color.White);
        offer.itemsRect = UiBuilder.Element(box, "Items", Anchor.Top, new Vector2(0f, 220f), new Vector2(1200f, 250f));
        var count = data.Bonuses.Count;
        // Slots are centred in the row by the captured count: four stand at -390, -130, 130 and
        // 390, taking 1000 of the row's 1200.
        offer.slotTemplate = (parent, i) => RewardLooks.Slot(parent, "Reward " + i, Anchor.Center, new Vector2((i - (count - 1) / 2f) * 260f, 0f));
        // An offer with a price above zero gets a line saying it is not for sale. The parts below
        // have fixed places, so without the line its space stays empty.
        if (data.Cost > 0f)
            ScreenStyle.Line(box, "Not For Sale", ScreenWords.Get(world, DonateItem.NotForSaleKey), Anchor.Top, new Vector2(0f, 490f), new Vector2(900f, 50f), 34f, new Color(0.8f, 0.85f, 0.95f));
        var clock = UiBuilder.Panel(box, "Timer Panel", Anchor.Top, new Vector2(0f, 560f), new Vector2(520f, 100f), ScreenStyle.Bar, 24f);
        offer.timerText = ScreenStyle.Line(clock, "Timer", "", Anchor.Center, Vector2.Zero, new Vector2(480f, 90f), 64f, ScreenStyle.Gold);
        // The message has the same place on the clock panel as the timer, so only one of them
        // should hold text at a time.
        offer.messageText = ScreenStyle.Line(clock, "Message", "", Anchor.Center, Vector2.Zero, new Vector2(480f, 90f), 56f, ScreenStyle.Red);
        offer.closeButton = ScreenStyle.ActionButton(box, "Close Button", "Close", "Esc", Anchor.Bottom, new Vector2(0f, -30f), new Vector2(340f, 90f), ScreenStyle.Grey, offer.OnCloseClick);
        return offer;
    }
}
