/*
 * Plays through the first campaign battle's lessons: hire a miner, train two swordsmen, attack,
 * look at the enemy base, destroy the castle. Each test drives the screen through TutorialBattle
 * and reads the prompt, the pointing hand and Script.Step, where 2 is the swordsmen, 3 the attack,
 * 4 the swipe, 5 the castle and 6 the call for an army. The private helpers at the end form a
 * chain, each starting from the one before, so a change to an early step shows up in the later
 * tests too.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Tutorials;
using Ramparts.Game.Units;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Tutorials;

public class FirstBattleTutorialTests
{
    private readonly TutorialBattle battle = new(campaignLevel: 0);

    private Tutorial Script => battle.Test.World.FindSingle<Tutorial>()!;

    [Fact]
    public void TheFirstPromptAsksForAMinerWithOnlyTheMinerButtonOpen()
    {
        Assert.Equal("- Train miner", battle.Prompt);
        Assert.True(battle.HandOn(battle.Hire(0)));
        // Hire button 0 is the miner and 1 the swordsman.
        Assert.False(battle.Hire(1).Button!.Interactable);
        Assert.False(battle.Screen.AttackButton!.Interactable || battle.Screen.DefenseButton!.Interactable || battle.Screen.ShelterButton!.Interactable);
    }

    [Fact]
    public void CancellingTheQueuedMinerShowsTheFirstPromptAgainAndHiringHidesIt()
    {
        battle.Click(0);
        // An empty prompt means the panel is hidden, whatever text it last held.
        Assert.Equal(("", null), (battle.Prompt, battle.Hand));

        battle.Hire(0).RemoveUnitButton!.Click();
        Assert.Equal("- Train miner", battle.Prompt);
        Assert.True(battle.HandOn(battle.Hire(0)));

        battle.Click(0);
        Assert.Equal(("", null), (battle.Prompt, battle.Hand));
    }

    [Fact]
    public void TheAttackPromptComesWhenTheSecondSwordsmanSpawnsNotWhenItIsQueued()
    {
        // Both swordsmen are queued but neither has spawned, so the script must still be at step
        // 2.
        TrainMinerAndSwordsmen(spawn: false);
        Assert.Equal(("- Train two swordsmen", 2), (battle.Prompt, Script.Step));

        Assert.True(battle.Until(() => battle.Count(UnitType.Warrior) == 2));
        Assert.Equal(("- Attack!", 3), (battle.Prompt, Script.Step));
        Assert.True(battle.Screen.AttackButton!.Interactable && battle.HandOn(battle.Screen.AttackButton));
    }

    /// <summary>
    /// The limit itself counts: 29.9 leaves the script at the swipe, 30 moves it on.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 4)]
    [InlineData(30f, 5)]
    public void TheEnemyBaseCountsAsSeenFromCameraX30WithinAFifthOfASecond(float cameraX, int step)
    {
        ReachTheSwipe();
        Assert.Equal("- Swipe the screen to the side to see the enemy base", battle.Prompt);
        Assert.True(battle.Screen.TutorArrow!.GameObject.ActiveSelf);

        PutCameraAt(cameraX);
        // One check period is enough for the script to look at the camera once.
        battle.Test.Seconds(Tutorial.CheckPeriod);

        Assert.Equal(step, Script.Step);
    }

    [Fact]
    public void AReinforcementReplacesTheCastlePromptForFourSecondsThenHidesThePanel()
    {
        ReachTheCastlePrompt();
        Assert.Equal("- Destroy the enemy castle to win!", battle.Prompt);
        var castle = battle.Match.Enemy!.Tower!;

        // Takes seven tenths of the castle's current hit points, enough to bring the
        // reinforcements while the castle still stands.
        HitRouting.WeaponHit(castle, castle.CurrentHitPoints * 0.7f, castle.Transform.Position, null);
        // Waits for a text that is neither empty nor the old prompt, so the next assertion names
        // the wrong text if another one turns up.
        Assert.True(battle.Until(() => battle.Prompt.Length > 0 && battle.Prompt != "- Destroy the enemy castle to win!", 2));
        Assert.Equal("- Attention! The enemy called for reinforcements!", battle.Prompt);
        battle.Test.Seconds(Tutorial.ReinforcementNoticeTime - 0.1);
        Assert.NotEqual("", battle.Prompt);
        // The two waits end 0.1 s before and 0.1 s after the notice time, so the panel must close
        // between them.
        battle.Test.Seconds(0.2);

        Assert.Equal("", battle.Prompt);
    }

    [Fact]
    public void OnceTheLastSwordsmanHasFallenTheScriptAsksForAnArmyAndEndsAtTheNextHire()
    {
        ReachTheCastlePrompt();
        // Miners are left alive; it is the loss of the warriors that brings on step 6. The list is
        // copied because deaths can change it.
        foreach (var unit in battle.Match.Player!.Units.Where(u => u.Type == UnitType.Warrior).ToList())
            HitRouting.ArrowHit(unit, 1e6f, unit.Transform.Position);

        Assert.True(battle.Until(() => Script.Step == 6, 3));
        Assert.Equal("- Train your army and finish off the enemy. Good luck!", battle.Prompt);
        // Hiring a swordsman answers the last prompt, which ends the script and records it as
        // done.
        battle.Click(1);

        Assert.True(Script.Ended);
        Assert.Contains("FirstBattle", PlayerDataManager.Get(battle.Test.World).TutorialsDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingByButtonOrKeyOpensEveryControlAndIsSavedSoTheNextBattlePlaysWithoutIt(bool byKey)
    {
        if (byKey) Press(Key.K);
        else battle.Screen.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Skip Tutorial Button").Click();

        Assert.True(Script.Ended);
        Assert.Equal(("", null), (battle.Prompt, battle.Hand));
        Assert.True(battle.Hire(1).Button!.Interactable && battle.Screen.AttackButton!.Interactable && battle.Screen.ShelterButton!.Interactable);
        var record = PlayerDataManager.Get(battle.Test.World);
        Assert.Contains("FirstBattle", record.TutorialsDone);
        // Read back from the store, as the next launch reads it.
        record.TutorialsDone = [];
        Assert.True(record.LoadData());
        Assert.Contains("FirstBattle", record.TutorialsDone);

        // Tutorials are still switched on for this second load, so the missing manager comes from
        // the saved record.
        ShippedBattle.Load(battle.Test, GameModeType.Campaign, 0, tutorials: true);
        Assert.Null(battle.Test.World.FindSingle<TutorialManager>());
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so the game sees both the press and
    /// the release.
    /// </summary>
    private void Press(Key key)
    {
        battle.Test.World.Input.FeedKey(key, true);
        battle.Test.Frames();
        battle.Test.World.Input.FeedKey(key, false);
        battle.Test.Frames();
    }

    /// <summary>
    /// Clicks the swordsman button as soon as the miner has brought step 2. With spawn false it
    /// returns while both are in the queue; with true it waits for the attack prompt.
    /// </summary>
    private void TrainMinerAndSwordsmen(bool spawn)
    {
        battle.Click(0);
        Assert.True(battle.Until(() => Script.Step == 2));
        battle.Click(1);
        battle.Click(1);
        if (spawn) Assert.True(battle.Until(() => Script.Step == 3));
    }

    private void ReachTheSwipe()
    {
        TrainMinerAndSwordsmen(spawn: true);
        battle.Tap(battle.Screen.AttackButton);
        Assert.Equal(4, Script.Step);
    }

    private void ReachTheCastlePrompt()
    {
        ReachTheSwipe();
        // Two units past the limit, so the base counts as seen without resting on the exact
        // boundary.
        PutCameraAt(Tutorial.EnemyBaseCameraX + 2f);
        Assert.True(battle.Until(() => Script.Step == 5, 1));
    }

    // Held there, so neither the panning nor the front-following moves it on.
    private void PutCameraAt(float x)
    {
        var camera = battle.Match.MainCamera!;
        camera.GetComponent<FrontFollow>()!.TakeCamera();
        camera.Transform.Position = camera.Transform.Position with { X = x };
        battle.Test.Frames();
    }
}
