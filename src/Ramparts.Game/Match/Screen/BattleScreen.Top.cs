/*
 * Builds the top edge of the battle screen: gold and population at the left, level, assault timer
 * and wave in the centre, and pause, speed and spells at the right. Top is the entry point, and
 * its helpers create widgets under the canvas root and store them in the UIManager or in the panel
 * they return. Changing figures are bound by name to shared values through SharedValueText or
 * AnimatedCounterBinding, so the builders run once and the attached components keep the text
 * current.
 */
using Ramparts.Platform.Core;
using System.Numerics;
using Ramparts.Game.Menus.Widgets;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

public static partial class BattleScreen
{
    private static void Top(RectTransform root, UIManager screen, BattleScreenSetup setup)
    {
        screen.BalancePanel = Balance(root);
        LevelNumber(root, screen);
        Timer(root, screen);
        WaveCounter(root, screen);
        TopButtons(root, screen, setup);
    }

    private static BalancePanel Balance(RectTransform root)
    {
        var panel = UiBuilder.Window<BalancePanel>(root, "Balance Panel", Anchor.TopLeft, new Vector2(20, 20), new Vector2(380, 150));
        // The rows are 68 high and start at 0 and 78, so they end at 146 inside the 150 panel.
        // Gold gets a 300 wide text because nothing follows it; population gets 120 to leave room
        // for the maximum.
        var (moneyRow, moneyIcon, money) = CounterRow(panel, "Money", 0f, ScreenStyle.Gold, SharedValueNames.PlayerGold, 300f);
        (panel.moneyPanel, panel.moneyIcon, panel.moneyCounter) = (moneyRow, moneyIcon, money);
        var (populationRow, populationIcon, population) = CounterRow(panel, "Population", 78f, ScreenStyle.Blue, SharedValueNames.PlayerPopulation, 120f);
        (panel.populationPanel, panel.populationIcon, panel.populationCounter) = (populationRow, populationIcon, population);
        // The x of 196 is only a starting place. FollowTextEnd moves the label to the counter's x
        // plus its text width plus a gap of 12: with the counter at 72 and text 40 wide, that is
        // 124.
        var max = ScreenStyle.Line(populationRow, "Max Population", "/ 0", Anchor.Left, new Vector2(196, 0), new Vector2(160, 60), 40f, new Color(0.8f, 0.85f, 0.95f), TextAnchor.MiddleLeft);
        max.GameObject.AddComponent<SharedValueText>().Set(SharedValueNames.PlayerMaxPopulation, "/ ");
        // Leader and follower are both children of the population row, as FollowTextEnd needs,
        // since it compares their anchored positions directly.
        max.GameObject.AddComponent<FollowTextEnd>().Leader = population.GetComponent<Label>();
        panel.maxPopulationField = max;
        return panel;
    }

    private static (DisplayFlash Row, Image Icon, AnimatedCounter Counter) CounterRow(Component panel, string name, float y, Color iconColor, string valueName, float textWidth)
    {
        var row = UiBuilder.Panel(panel, name + " Panel", Anchor.TopLeft, new Vector2(0, y), new Vector2(380, 68), ScreenStyle.Bar, 20f);
        // DisplayFlash sits on the row itself because it looks for the Image on its own object. It
        // remembers that Image's colour in Awake and returns to it after a flash, so a later
        // recolouring of the row would be undone.
        var flash = row.GameObject.AddComponent<DisplayFlash>();
        var icon = UiBuilder.Panel(row, name + " Icon", Anchor.Left, new Vector2(14, 0), new Vector2(44, 44), iconColor, 22f);
        icon.RaycastTarget = false;
        var text = ScreenStyle.Line(row, name + " Counter", "0", Anchor.Left, new Vector2(72, 0), new Vector2(textWidth, 60), 44f, Color.White, TextAnchor.MiddleLeft);
        var counter = text.GameObject.AddComponent<AnimatedCounter>();
        text.GameObject.AddComponent<AnimatedCounterBinding>().ValueName = valueName;
        return (flash, icon, counter);
    }

    private static void LevelNumber(RectTransform root, UIManager screen)
    {
        var holder = UiBuilder.Window<Window>(root, "Level Number Panel", Anchor.Top, new Vector2(0, 20), new Vector2(360, 56), ScreenStyle.Bar);
        var level = holder.GameObject.AddComponent<LevelNumberPanel>();
        // The level panel is a separate component on the same object as its window, so it is
        // handed the window explicitly.
        level.window = holder;
        level.LevelNumberText = ScreenStyle.Line(holder, "Level Number", "", Anchor.Center, Vector2.Zero, new Vector2(340, 52), 36f);
        screen.LevelNumberPanel = level;
    }

    private static void Timer(RectTransform root, UIManager screen)
    {
        // The centre column is stacked by hand: level 20 to 76, timer 86 to 158, wave 166 to 222,
        // with the tutor panel from 236. Changing one height means moving those below it.
        var panel = UiBuilder.Window<UIPanel>(root, "Timer Panel", Anchor.Top, new Vector2(0, 86), new Vector2(300, 72), new Color(0.5f, 0.1f, 0.08f, 0.85f), shown: false);
        var text = ScreenStyle.Line(panel, "Assault Timer", "00:00", Anchor.Center, Vector2.Zero, new Vector2(280, 66), 50f, ScreenStyle.Gold);
        text.GameObject.AddComponent<SharedValueText>().Set(SharedValueNames.AssaultTimer, "");
        screen.TimerPanel = panel;
    }

    private static void WaveCounter(RectTransform root, UIManager screen)
    {
        var panel = UiBuilder.Window<UIPanel>(root, "Wave Counter Panel", Anchor.Top, new Vector2(0, 166), new Vector2(300, 56), ScreenStyle.Bar, shown: false);
        var text = ScreenStyle.Line(panel, "Wave Counter", "", Anchor.Center, Vector2.Zero, new Vector2(280, 52), 36f);
        // The prefix is the raw word plus a space, as in "Wave 3"; shapeWhole has prefix and
        // number shaped together as one text.
        text.GameObject.AddComponent<SharedValueText>().Set(SharedValueNames.CurrentWave, ScreenWords.Raw(root.World, "Wave") + " ", shapeWhole: true);
        screen.WaveCounterPanel = panel;
    }

    private static void TopButtons(RectTransform root, UIManager screen, BattleScreenSetup setup)
    {
        // Buttons run leftwards from the right edge in steps of 132, the width of 120 plus a gap
        // of 12: -20, -152, -284. The wider spells button comes last, so its extra width pushes
        // nothing.
        var size = new Vector2(120, 84);
        screen.PauseButton = ScreenStyle.IntentButton(root, "Pause Button", "Pause", "Esc", Anchor.TopRight, new Vector2(-20, 20), size, ScreenStyle.Grey);
        screen.GameSpeedButton = ScreenStyle.IntentButton(root, "Speed Button", "Game speed", "Space", Anchor.TopRight, new Vector2(-152, 20), size, ScreenStyle.Grey);
        screen.GameSpeedButton.GetComponentInChildren<Label>()!.GameObject.AddComponent<GameSpeedLabel>();
        screen.BoostersButton = ScreenStyle.IntentButton(root, "Boosters Button", "Spells", "", Anchor.TopRight, new Vector2(-284, 20), new Vector2(170, 84), ScreenStyle.Violet);
        // Level is a function and is passed on without being called, so the level need not be
        // known while the screen is being built.
        screen.BoostersButton.GameObject.AddComponent<ShowWhenBoostersAvailable>().Level = setup.Level;
        BoosterControls(root, screen);
    }
}
