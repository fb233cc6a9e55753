using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tutorials;

/// <summary>
/// Puts the level's teaching script into the battle, with the prompt service and a "Skip tutorial" button (key K),
/// unless the level names none or the player has finished or skipped that script before. Made after the match
/// manager, it wakes after it, when the match knows its level.
/// </summary>
public sealed class TutorialSetup : Component
{
    public GameLogicManager? Match;

    /// <summary>The script at work in this battle, if any.</summary>
    public TutorialSteps? Script { get; private set; }

    public static TutorialSetup Place(World world, GameLogicManager match)
    {
        var setup = world.CreateObject("Tutorial").AddComponent<TutorialSetup>();
        setup.Match = match;
        return setup;
    }

    protected override void Awake()
    {
        var level = Match?.CurrentLevelData;
        if (level is not { Tutorial: not TutorialScript.None } || TutorialRecord.IsDone(PlayerDataManager.Get(World), level.Tutorial)) return;
        GameObject.AddComponent<TutorialManager>();
        Script = level.Tutorial == TutorialScript.FirstBattle ? GameObject.AddComponent<Tutorial>() : GameObject.AddComponent<DefenseTutorial>();
        if (World.FindSingle<UIManager>() is { } screen) SkipButton(screen, Script);
    }

    // Under the prompt, out of the way of the training row, the orders and the spells.
    private static void SkipButton(UIManager screen, TutorialSteps script)
    {
        var root = screen.GetComponent<RectTransform>()!;
        var button = ScreenStyle.ActionButton(root, "Skip Tutorial Button", "Skip tutorial", "K", Anchor.Top, new Vector2(0, 368), new Vector2(340, 72), ScreenStyle.Grey, script.Skip);
        button.GameObject.AddComponent<TutorialSkipKey>().Script = script;
        script.ScriptEnded += _ => button.GameObject.SetActive(false);
    }
}
