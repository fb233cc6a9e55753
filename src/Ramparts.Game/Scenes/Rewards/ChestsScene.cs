/*
 * Builds the chest screen and hands its parts to a ChestsScreen component, which gets the clicks.
 * Register only files the builder under the scene's name; nothing is made until the scene is
 * loaded and Build runs. Build opens the shared reward window, adds the component to its box, then
 * lets Chest and Keys make their halves and fills the component's fields itself. The component has
 * to exist before the buttons, since they take its methods as handlers.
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

/// <summary>The chest screen: the chest on the left, the keys and the buttons on the right, the reward slots below.</summary>
public static class ChestsScene
{
    private const int Sparks = 9;

    public static void Register(World world) => world.Scenes.Register(SceneNames.ChestScreen, static (w, _) => Build(w));

    public static ChestsScreen Build(World world)
    {
        var box = RewardLooks.Window(world, "Chests", "Chests", new Vector2(1500f, 900f));
        var screen = box.GameObject.AddComponent<ChestsScreen>();
        screen.chest = Chest(box);
        Keys(box, screen);
        var open = UiBuilder.Button(box, "Open Chest Button", "", Anchor.Top, new Vector2(330f, 290f), new Vector2(460f, 100f), ScreenStyle.Green, screen.OnOpenChestClick, 14f, 44f);
        (screen.openChestButton, screen.openChestText) = (open.Button, open.Label);
        open.Button.Tooltip = ScreenStyle.Tip(box, ChestsScreen.OpenKey, "Enter");
        screen.getKeyButton = RewardLooks.VideoButton(box, "Get Key Button", "Get a key", Anchor.Top, new Vector2(330f, 405f), new Vector2(460f, 80f), screen.OnGetKeyButtonClick);
        // VideoButton paints its button green like the open button above it, so this one is
        // recoloured to tell the two apart.
        screen.getKeyButton.button!.Image().Color = ScreenStyle.Blue;
        var slots = GameDataManager.Get(world).Content.Chests.Slots;
        // The row is centred on the box whatever the number of slots: three slots stand at -260, 0
        // and 260. A step of 260 leaves 40 between faces 220 wide.
        for (var i = 0; i < slots; i++)
            screen.rewardItems.Add(RewardLooks.Slot(box, "Reward " + i, Anchor.Top, new Vector2((i - (slots - 1) / 2f) * 260f, 505f)));
        screen.closeButton = ScreenStyle.ActionButton(box, "Close Button", "Close", "Esc", Anchor.Bottom, new Vector2(0f, -30f), new Vector2(340f, 90f), ScreenStyle.Grey, screen.OnCloseClick);
        return screen;
    }

    private static ChestAnimation Chest(Image box)
    {
        var holder = UiBuilder.Element(box, "Chest", Anchor.Top, new Vector2(-330f, 120f), new Vector2(340f, 340f));
        var animation = holder.GameObject.AddComponent<ChestAnimation>();
        // The sparks all start at the holder's centre, behind no layout of their own; even ones
        // are gold and odd ones pale. They ignore the pointer, as does the picture.
        for (var i = 0; i < Sparks; i++)
        {
            var spark = UiBuilder.Panel(holder, "Spark " + i, Anchor.Center, Vector2.Zero, new Vector2(26f, 26f), i % 2 == 0 ? ScreenStyle.Gold : new Color(1f, 0.95f, 0.7f), 13f);
            spark.RaycastTarget = false;
            animation.openChestParticles.Add(spark);
        }
        animation.picture = UiBuilder.Panel(holder, "Picture", Anchor.Center, Vector2.Zero, new Vector2(340f, 340f), Color.White);
        (animation.picture.PreserveAspect, animation.picture.RaycastTarget) = (true, false);
        return animation;
    }

    private static void Keys(Image box, ChestsScreen screen)
    {
        var panel = UiBuilder.Panel(box, "Keys", Anchor.Top, new Vector2(330f, 130f), new Vector2(560f, 130f), ScreenStyle.Bar, 22f);
        var key = UiBuilder.Panel(panel, "Key", Anchor.Left, new Vector2(16f, 0f), new Vector2(100f, 100f), Color.White);
        (key.Picture, key.PreserveAspect, key.RaycastTarget) = (RewardPictures.Get(RewardPictures.Key), true, false);
        screen.keysText = ScreenStyle.Line(panel, "Keys Text", "", Anchor.TopLeft, new Vector2(136f, 10f), new Vector2(400f, 60f), 48f, ScreenStyle.Gold, TextAnchor.MiddleLeft);
        screen.keysProgressBar = UiBuilder.Slider(panel, "Keys Progress", Anchor.TopLeft, new Vector2(136f, 84f), new Vector2(390f, 24f));
        screen.keysProgressBar.Interactable = false;
        // The slider serves only as a progress bar, so it takes no input and its handle, if it has
        // one, is hidden.
        screen.keysProgressBar.HandleRect?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The cast holds only while the button's target graphic is an Image; another kind of graphic
    /// would throw here.
    /// </summary>
    private static Image Image(this Button button) => (Image)button.TargetGraphic!;
}
