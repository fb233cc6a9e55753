/*
 * Assembles the main menu's interface and ties it to the MainMenu component that carries out the
 * player's choices. Build creates the canvas and a MainMenuDirectory, then passes both root and
 * directory through the section builders, which fill in the directory's fields and the menu's.
 * Their order matters twice: later sections lie over earlier ones, and Windows uses the buttons
 * panel that Buttons stores on the menu. The heroes must already be set on the menu, because the
 * online window attaches its skin carousels to them.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// Builds the main menu's interface on one 1920×1080 canvas: the player's coins and points at the top left, options
/// and quit at the top right, the modes along the bottom, the shops down the left, the upgrades on the right, and
/// the enhancements panel, the windows and the first start's black cover over it all.
/// </summary>
public static partial class MainMenuScreen
{
    /// <summary>
    /// Shared with the online window, whose three buttons thus match the row of modes they replace
    /// on screen.
    /// </summary>
    public static readonly Vector2 ModeButton = new(440, 110);
    public static readonly Vector2 SideButton = new(330, 88);

    public static MainMenuDirectory Build(World world, MainMenu menu)
    {
        var canvas = UiBuilder.CreateCanvas(world, "Main Menu Screen", BattleScreen.ReferenceWidth, BattleScreen.ReferenceHeight);
        var root = UiBuilder.RectOf(canvas);
        // Made before the sections, since they write to it and some button callbacks capture it.
        var screen = canvas.GameObject.AddComponent<MainMenuDirectory>();
        screen.Menu = menu;
        TopBar(root, screen, menu);
        Buttons(root, screen, menu);
        Enhancements(root, screen, menu);
        Windows(root, screen, menu);
        // Last of the sections, so that the black cover hides the windows too.
        Cover(root, menu);
        // Added once the sections have run, when the directory's buttons and windows are in place.
        canvas.GameObject.AddComponent<MenuKeys>();
        world.RememberSingle(screen);
        return screen;
    }

    private static void TopBar(RectTransform root, MainMenuDirectory screen, MainMenu menu)
    {
        Balance(root, "Coins", SharedValueNames.PlayerMoney, new Vector2(24, 20), ScreenStyle.Gold);
        // The first box ends at 24 + 330 = 354, which leaves a gap of 16 before this one.
        Balance(root, "Enhancement points", SharedValueNames.PlayerEnhancementPoints, new Vector2(370, 20), ScreenStyle.Violet);
        ScreenStyle.Line(root, "Title", GameInfo.ProductName, Anchor.Top, new Vector2(0, 110), new Vector2(500, 100), 80f, ScreenStyle.Gold);
        // The options and quit windows do not exist yet at this point. The callbacks read them
        // from the directory at the click, and do nothing while they are null.
        screen.OptionsButton = MenuStyle.Button(root, "Options Button", "Settings", Anchor.TopRight, new Vector2(-254, 20), new Vector2(220, 76), ScreenStyle.Grey,
            () => screen.OptionsPanel?.Show(), "O");
        screen.QuitButton = MenuStyle.Button(root, "Quit Button", "Quit", Anchor.TopRight, new Vector2(-24, 20), new Vector2(210, 76), ScreenStyle.Red,
            () => screen.QuitPanel?.Show(), "Esc");
    }

    private static void Balance(RectTransform root, string key, string valueName, Vector2 at, Color iconColor)
    {
        // The key names the box and is also its caption.
        var box = UiBuilder.Panel(root, key, Anchor.TopLeft, at, new Vector2(330, 76), ScreenStyle.Bar, 18f);
        UiBuilder.Panel(box, "Icon", Anchor.Left, new Vector2(14, 0), new Vector2(48, 48), iconColor, 24f).RaycastTarget = false;
        var amount = ScreenStyle.Line(box, "Amount", "0", Anchor.Right, new Vector2(-16, 0), new Vector2(120, 64), 40f, Color.White, TextAnchor.MiddleRight);
        // The zero above is a starting text; this component ties the label to the shared value of
        // the given name, so no section has to refresh the balance.
        amount.GameObject.AddComponent<SharedValueText>().Set(valueName, "");
        MenuStyle.Line(box, "Name", key, Anchor.Left, new Vector2(72, 0), new Vector2(140, 60), 26f, new Color(0.8f, 0.85f, 0.95f), TextAnchor.MiddleLeft);
    }

    private static void Buttons(RectTransform root, MainMenuDirectory screen, MainMenu menu)
    {
        // The modes, shops and upgrades hang under one panel, which the menu can hide or show as a
        // whole.
        var panel = UiBuilder.Window<UIPanel>(root, "Buttons Panel", Anchor.Center, Vector2.Zero, new Vector2(BattleScreen.ReferenceWidth, BattleScreen.ReferenceHeight));
        UiBuilder.RectOf(panel).Stretch();
        menu.buttonsPanel = panel;
        // Modes stand 480 apart: 440 of button and 40 of gap.
        screen.CampaignButton = MenuStyle.Button(panel, "Campaign Button", "Campaign", Anchor.Bottom, new Vector2(0, -36), ModeButton, ScreenStyle.Green, menu.StartCampaign, "Enter", 44f);
        screen.SurvivalButton = MenuStyle.Button(panel, "Survival Button", "Survival", Anchor.Bottom, new Vector2(-480, -36), ModeButton, ScreenStyle.Blue, menu.StartSurvival, "S", 44f);
        // Unlike the other two modes, this opens a window first; the lookup waits for the click
        // because Windows runs later.
        screen.OnlineButton = MenuStyle.Button(panel, "Online Button", "Online", Anchor.Bottom, new Vector2(480, -36), ModeButton, ScreenStyle.Violet, () => screen.OnlinePanel?.Show(), "N", 44f);
        // The left column steps by 102, the 88 high button and a gap of 14: 130, 232, 334, 436. A
        // new entry should keep that step.
        var shop = MenuStyle.Button(panel, "Boosters Shop Button", "Booster shop", Anchor.TopLeft, new Vector2(24, 130), SideButton, ScreenStyle.Blue, menu.OnBoostersShopClick, "B");
        // The badge is handed to the menu, which can then switch it without searching the canvas.
        menu.boostersPlusIcon = MenuStyle.PlusIcon(shop.Image);
        // Multiplying by 0.8 in each channel gives a darker gold.
        MenuStyle.Button(panel, "Coin Shop Button", "Coin shop", Anchor.TopLeft, new Vector2(24, 232), SideButton, ScreenStyle.Gold * new Color(0.8f, 0.8f, 0.8f), menu.OnDonatesShopClick, "C");
        MenuStyle.Button(panel, "Chests Button", "Chests", Anchor.TopLeft, new Vector2(24, 334), SideButton, ScreenStyle.Grey, menu.OnChestsClick, "H");
        Scenes.Rewards.MenuRewardButtons.SpecialOffer(panel, Anchor.TopLeft, new Vector2(24, 436), SideButton);
        var upgrades = MenuStyle.Button(panel, "Upgrades Button", "Upgrades", Anchor.TopRight, new Vector2(-24, 130), SideButton, ScreenStyle.Violet, menu.FocusOnLastUnit, "U");
        menu.enhancementsPlusIcon = MenuStyle.PlusIcon(upgrades.Image);
        screen.UpgradesButton = upgrades;
        MenuStyle.Line(panel, "Hint", "Click a figure to upgrade it", Anchor.Bottom, new Vector2(0, -170), new Vector2(900, 50), 30f, new Color(1f, 1f, 1f, 0.85f));
    }

    private static void Cover(RectTransform root, MainMenu menu)
    {
        // Made switched off, so the menu is visible unless something turns the cover on through
        // menu.blackScreen.
        menu.blackScreen = UiBuilder.Backdrop(root, "Black Screen", Color.Black);
        menu.blackScreen.GameObject.SetActive(false);
    }
}
