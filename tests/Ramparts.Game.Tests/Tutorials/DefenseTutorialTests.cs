/*
 * Plays through the second campaign battle's lessons: casting a booster, changing the game speed,
 * sheltering from a wave, returning to work and training an army. TutorialBattle loads the battle
 * and works its buttons, while Script.Step and the prompt text tell how far the lessons have come.
 * The lessons build on each other, so later tests reach their starting point through
 * CastTheBooster and ShelterFromTheFirstWave. Several prompts set the game speed to 0; waiting for
 * the next one still works because Until then steps real frames.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Tutorials;
using Ramparts.Game.Units;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Tutorials;

public class DefenseTutorialTests
{
    /// <summary>
    /// Not readonly, because the booster test replaces it with a battle whose record it has
    /// prepared; the properties below look things up afresh and so follow the new one.
    /// </summary>
    private TutorialBattle battle = new(campaignLevel: 1);

    private DefenseTutorial Script => battle.Test.World.FindSingle<DefenseTutorial>()!;
    private SharedValue Speed => battle.Test.World.SharedValues[SharedValueNames.GameSpeed];
    private BoostersPanel Spells => (BoostersPanel)battle.Screen.BoostersPanel!;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void APlayerWithoutTheGoldBoosterGetsOneAndOneWithSomeKeepsHisStock(int owned, int expected)
    {
        // The stock is written before the battle loads, so the tutorial finds it when it starts.
        battle = new TutorialBattle(campaignLevel: 1, record => record.BoostersCount[0] = owned);

        Assert.Equal(expected, Ramparts.Game.Progression.PlayerDataManager.Get(battle.Test.World).BoostersCount[0]);
        // The same booster is index 0 in the player's record but 1 in the shared value.
        Assert.Equal(expected, battle.Test.World.SharedValues[SharedValueNames.BoostersCount].GetInt(1));
    }

    [Fact]
    public void TheSpellsLessonFreezesTheGameAndShowsOnlyTheFirstBoosterUntilItIsCast()
    {
        Assert.True(battle.Until(() => Script.Step == 2, DefenseTutorial.FirstPromptDelay + 0.1));
        Assert.Equal(("- Click to open the spells inventory", 0f), (battle.Prompt, Speed.Float));
        Assert.False(battle.Screen.GameSpeedButton!.Interactable);

        battle.Screen.BoostersButton!.Click();
        Assert.Equal("- Use this booster to speed up gold production", battle.Prompt);
        Assert.True(battle.HandOn(Spells.Buttons[0]));
        Assert.Equal(1, Spells.Buttons.Count(b => b.GameObject.ActiveSelf));
        // The window has just been narrowed to one booster; a frame passes before the rectangles
        // are measured.
        battle.Test.Frames();
        var (window, first) = (Spells.GetComponent<RectTransform>()!.ScreenRect, Spells.Buttons[0].GetComponent<RectTransform>()!.ScreenRect);
        Assert.True(first.X >= window.X && first.Right <= window.Right, $"the booster {first} lies outside the narrowed window {window}");

        Spells.Buttons[0].Button!.Click();
        Assert.False(Spells.IsShown);
        // Casting sets the game running again and leads straight to the speed lesson.
        Assert.Equal(("Use this button to speed up the gameplay", 1f), (battle.Prompt, Speed.Float));
        Assert.True(battle.HandOn(battle.Screen.GameSpeedButton));
    }

    // The wave is due 30 s in; at double speed it comes while the second speed prompt is up.
    [Fact]
    public void AWaveDuringTheSpeedPromptsHandsOverToTheCameraSweepAtNormalSpeed()
    {
        CastTheBooster();
        battle.Screen.GameSpeedButton!.Click();
        Assert.Equal(("Press this button again to return to normal speed", 2f), (battle.Prompt, Speed.Float));

        // 40 s is a limit on the wait, not the expected time.
        Assert.True(battle.Until(() => Script.Step == 8, 40));
        Assert.Equal(("- Oh no! It seems the attack has begun", 1f, null), (battle.Prompt, Speed.Float, battle.Hand));
        // The speed button belonged to the lesson the wave cut short, so pressing it now must not
        // advance the script.
        battle.Screen.GameSpeedButton.Click();
        Assert.Equal(8, Script.Step);
    }

    [Fact]
    public void TheDefenseButtonBecomesClickableOneSecondAfterTheEnemyFieldIsEmpty()
    {
        ShelterFromTheFirstWave();
        // The list is copied because killing units can change the side's own list during the loop.
        // The huge damage fells each with one arrow.
        foreach (var unit in battle.Match.Enemy!.Units.ToList()) HitRouting.ArrowHit(unit, 1e6f, unit.Transform.Position);

        // The field is looked at every fifth of a second, so the button opens between 1 and 1.2 s later.
        battle.Test.Seconds(DefenseTutorial.DefenseDelay - 0.1);
        Assert.False(battle.Screen.DefenseButton!.Interactable);

        // With a delay of 1 s and a check each 0.2 s, the wait covers 0.9 to 1.25 s after the
        // kill, a little beyond the latest opening at 1.2 s.
        Assert.True(battle.Until(() => battle.Screen.DefenseButton.Interactable, DefenseTutorial.CheckPeriod + 0.15));
        Assert.Equal(("- We survived this attack! Click Defense icon for the miners to continue working!", 0f), (battle.Prompt, Speed.Float));
    }

    [Fact]
    public void AfterTheLastLessonEveryBoosterIsBackAndNeitherTheBoosterNorTheSpeedButtonPrompts()
    {
        ShelterFromTheFirstWave();
        foreach (var unit in battle.Match.Enemy!.Units.ToList()) HitRouting.ArrowHit(unit, 1e6f, unit.Transform.Position);
        Assert.True(battle.Until(() => battle.Screen.DefenseButton!.Interactable, 2));
        battle.Tap(battle.Screen.DefenseButton);
        Assert.True(battle.Until(() => battle.Prompt == "- Don't forget to train your army for defense!", DefenseTutorial.TrainPromptDelay + 0.1));
        Assert.Equal(0f, Speed.Float);

        // Hiring a unit is the action the last prompt waits for, and it ends the script.
        battle.Click(0);

        Assert.True(Script.Ended);
        Assert.Equal(Spells.Buttons.Count, Spells.Buttons.Count(b => b.GameObject.ActiveSelf));
        battle.Screen.BoostersButton!.Click();
        Spells.Buttons[0].Button!.Click();
        battle.Screen.GameSpeedButton!.Click();
        // The speed reaches 2 from a single press, so the game had gone back to 1 when the script
        // ended.
        Assert.Equal(("", null, 2f), (battle.Prompt, battle.Hand, Speed.Float));
    }

    /// <summary>
    /// Leaves the script at the first speed prompt, with the game running at normal speed.
    /// </summary>
    private void CastTheBooster()
    {
        Assert.True(battle.Until(() => Script.Step == 2, DefenseTutorial.FirstPromptDelay + 0.1));
        battle.Screen.BoostersButton!.Click();
        Spells.Buttons[0].Button!.Click();
    }

    /// <summary>
    /// Leaves the script at step 10 with the shelter order given and the first wave still on the
    /// field. The wait for step 9 spans the wave's arrival, hence the 60 s limit.
    /// </summary>
    private void ShelterFromTheFirstWave()
    {
        CastTheBooster();
        Assert.True(battle.Until(() => Script.Step == 9, 60));
        Assert.Equal((0f, true), (Speed.Float, battle.HandOn(battle.Screen.ShelterButton!)));
        battle.Tap(battle.Screen.ShelterButton);
        Assert.Equal(10, Script.Step);
    }
}
