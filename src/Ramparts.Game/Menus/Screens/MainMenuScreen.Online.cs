/*
 * Builds the window in which the player picks a hero skin and searches for an opponent. The skin
 * carousels live on the two hero figures of the menu scene, while their name plates, arrows and
 * the search controls belong to the window. Online joins the two sides: it creates a carousel on
 * each hero, then gives it the label to write in and, for the player, the arrows that turn it.
 * Both heroes must therefore exist before the interface is built.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

// The online match-making over the two heroes: the player's skin carousel, the search and the opponent found.
public static partial class MainMenuScreen
{
    private static OnlinePanel Online(RectTransform root, MainMenu menu)
    {
        var panel = UiBuilder.Window<OnlinePanel>(root, "Online Panel", Anchor.Center, Vector2.Zero, new Vector2(BattleScreen.ReferenceWidth, BattleScreen.ReferenceHeight), null, shown: false);
        // The reference size is a starting value; stretching makes the window follow its parent.
        UiBuilder.RectOf(panel).Stretch();
        panel.menu = menu;
        MenuStyle.Line(panel, "Caption", "Online", Anchor.Top, new Vector2(0, 130), new Vector2(900, 90), 72f, ScreenStyle.Gold);
        MenuStyle.Line(panel, "Hint", "Choose your hero", Anchor.Top, new Vector2(0, 220), new Vector2(900, 60), 36f);
        // A missing hero fails here with a null reference. Each carousel gets its own shared value
        // name, so the two selections stay apart.
        panel.selectPlayerHeroPanel = Carousel(menu.PlayerHero!, SharedValueNames.SelectedPlayerHero);
        panel.selectEnemyHeroPanel = Carousel(menu.EnemyHero!, SharedValueNames.SelectedEnemyHero);
        panel.selectPlayerHeroPanel.skinNameText = SkinName(panel, -560f);
        panel.selectEnemyHeroPanel.skinNameText = SkinName(panel, 560f);
        // Arrows are made for the player's side alone; the enemy's carousel gets a name plate but
        // no buttons. The arrows reach from 250 to 340 above the bottom edge, and the name plate
        // starts at 360, just over them.
        var controls = UiBuilder.Element(panel, "Player Carousel", Anchor.Bottom, new Vector2(-560, -250), new Vector2(520, 90));
        UiBuilder.Button(controls, "Previous Skin", "<", Anchor.Left, Vector2.Zero, new Vector2(120, 90), ScreenStyle.Blue, panel.selectPlayerHeroPanel.PreviousItem, 14f, 56f);
        UiBuilder.Button(controls, "Next Skin", ">", Anchor.Right, Vector2.Zero, new Vector2(120, 90), ScreenStyle.Blue, panel.selectPlayerHeroPanel.NextItem, 14f, 56f);
        // Kept as one object so that both arrows can be switched on or off together.
        panel.playerCarouselControls = controls.GameObject;
        panel.playButton = MenuStyle.Button(panel, "Play Button", "Find an opponent", Anchor.Bottom, new Vector2(0, -36), ModeButton, ScreenStyle.Green, panel.OnPlayClick, "Enter", 40f);
        panel.cancelButton = MenuStyle.Button(panel, "Cancel Button", "Cancel", Anchor.Bottom, new Vector2(-480, -36), ModeButton, ScreenStyle.Grey, panel.OnCancelClick, "C", 40f);
        MenuStyle.Button(panel, "Close Button", "Back", Anchor.Bottom, new Vector2(480, -36), ModeButton, ScreenStyle.Red, panel.Hide, "Esc", 40f);
        var searching = UiBuilder.Panel(panel, "Searching Opponent Panel", Anchor.Center, new Vector2(0, -60), new Vector2(760, 140), ScreenStyle.Box, 24f);
        MenuStyle.Line(searching, "Searching", "Searching for an opponent...", Anchor.Center, Vector2.Zero, new Vector2(720, 110), 44f, ScreenStyle.Gold);
        panel.SearchingOpponentPanel = searching.GameObject;
        return panel;
    }

    private static Label SkinName(Component panel, float x)
    {
        var plate = UiBuilder.Panel(panel, "Skin Name", Anchor.Bottom, new Vector2(x, -360), new Vector2(460, 64), ScreenStyle.Bar, 16f);
        // The plate is decoration and must not catch clicks meant for what lies behind it.
        plate.RaycastTarget = false;
        return ScreenStyle.Line(plate, "Name", "", Anchor.Center, Vector2.Zero, new Vector2(440, 58), 36f);
    }

    // The hero's own helmet and cape give way to the carousel's pieces, made at the same points.
    private static SelectSkinPanel Carousel(GameObject hero, string valueName)
    {
        // The hero must carry FigureParts. A slot it lacks is tolerated: the matching point stays
        // null and there is nothing to switch off.
        var parts = hero.GetComponent<FigureParts>()!;
        // Each call adds another carousel to the hero, so call this once per hero.
        var carousel = hero.AddComponent<SelectSkinPanel>();
        carousel.selectedItemValue = valueName;
        // The points are read from the slots before these are switched off; the transforms remain
        // available as positions afterwards.
        carousel.helmetPoint = parts.Slot("Helmet")?.Transform;
        carousel.capePoint = parts.Slot("Cape")?.Transform;
        parts.Slot("Helmet")?.SetActive(false);
        parts.Slot("Cape")?.SetActive(false);
        return carousel;
    }
}
