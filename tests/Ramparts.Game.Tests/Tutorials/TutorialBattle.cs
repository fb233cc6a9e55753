using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Tutorials;
using Ramparts.Game.Units;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Tutorials;

/// <summary>A shipped teaching battle for a new player, its opening window closed, with one-line steps a player takes.</summary>
internal sealed class TutorialBattle
{
    public TutorialBattle(int campaignLevel, Action<PlayerDataManager>? record = null)
    {
        Test = new GameTestWorld();
        record?.Invoke(PlayerDataManager.Get(Test.World));
        Match = ShippedBattle.Load(Test, GameModeType.Campaign, campaignLevel, tutorials: true);
        Screen = Test.World.FindSingle<UIManager>()!;
        Screen.PopupPanel!.Hide();
        Test.Seconds(0.3);
    }

    public GameTestWorld Test { get; }
    public GameLogicManager Match { get; }
    public UIManager Screen { get; }
    public TutorialManager Prompts => Test.World.FindSingle<TutorialManager>()!;
    public string Prompt => Prompts.PromptShown ? Prompts.PromptText : "";
    public Platform.Core.Component? Hand => Prompts.handTarget as Platform.Core.Component;

    public HireUnitButton Hire(int index) => Screen.HireUnitsPanel!.Buttons[index];
    public void Click(int hireButton) => Hire(hireButton).Button!.Click();
    public void Tap(Toggle? toggle) => toggle.SwitchOnIfShown();

    /// <summary>Steps game time (or real frames while the game stands still) until the condition holds.</summary>
    public bool Until(Func<bool> condition, double seconds = 60) => Test.Host.RunUntil(condition, (int)(seconds * 60));

    public bool HandOn(Platform.Core.Component control) => Hand == control.GetComponent<RectTransform>();

    public int Count(UnitType type) => Match.Player!.Units.Count(u => u.Type == type);
}
