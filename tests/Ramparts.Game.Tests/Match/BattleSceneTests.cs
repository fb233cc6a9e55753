/*
 * Runs the shipped battle in a test world, from the designer data through the level templates to
 * the scene and its panels. Most tests load a battle through LoadBattle, close the opening popup
 * because it holds the time scale at 0, then spawn units, press keys or fell a castle and let
 * frames pass. The constructor gathers log messages above Info into the problems list, which some
 * tests require to be empty. Others check the data alone: its texts, its templates, and what
 * appears when a file cannot be used.
 */
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Match.Levels;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.Placeholders;
using Ramparts.Game.Services.Localization;
using Ramparts.Game.Tests.Content;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Match;

/// <summary>The shipped battle: the designer data, the level fields built in code and the battle scene together.</summary>
public class BattleSceneTests
{
    private static readonly GameContent Shipped = ShippedData.Content;

    private readonly GameTestWorld test = new();
    private readonly List<string> problems = new();

    /// <summary>
    /// Subscribed before a test loads its battle, so warnings and errors raised during setup are
    /// caught too.
    /// </summary>
    public BattleSceneTests() =>
        test.World.Log.Logged += (level, message) => { if (level != LogLevel.Info) problems.Add(message); };

    /// <summary>
    /// The campaign cases are counted from the data, so a level added there is tested without a
    /// change here. Survival and Online have one level each and pass 0 as the campaign index.
    /// </summary>
    public static TheoryData<GameModeType, int> ShippedLevels()
    {
        var levels = new TheoryData<GameModeType, int> { { GameModeType.Survival, 0 }, { GameModeType.Online, 0 } };
        for (var i = 0; i < Shipped.CampaignLevelsData.Levels.Count; i++) levels.Add(GameModeType.Campaign, i);
        return levels;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelSetsUpWithoutAProblem(GameModeType mode, int campaignLevel)
    {
        var match = LoadBattle(mode, campaignLevel);

        Assert.Empty(problems);
        var level = match.CurrentLevelData!;
        Assert.NotNull(match.Player!.Tower);
        // Single demands exactly one look per template name. The comparison works both ways: a
        // template marked with an enemy castle must have one, and a template without the mark must
        // not.
        Assert.Equal(LevelTemplates.Looks.Single(l => l.TemplateName == level.LevelPrefab).EnemyCastle, match.Enemy!.Tower != null);
        Assert.Equal(level.StartPlayerUnits.Count, match.Player.Units.Count);
        // The opponent's assault army takes its posts in the first frame too.
        Assert.Equal(level.StartEnemyUnits.Count + level.Opponent.AssaultArmy.Units.Count, match.Enemy.Units.Count);
        Assert.Equal(2, match.Mines.Length);
        Assert.Equal(level.PlayerStartGold, test.World.SharedValues["PlayerGold"].Int);
    }

    [Fact]
    public void TheOpeningPopupFreezesTheBattleUntilItIsClosed()
    {
        LoadBattle(GameModeType.Campaign, 0);
        var popup = test.World.FindSingle<UIManager>()!.PopupPanel!;

        // The popup stops game time through the time scale, so a test that needs units to move has
        // to hide it first.
        Assert.Equal(0f, test.World.Time.TimeScale);
        Assert.Equal("The Border Fort", popup.NameText!.Text);
        popup.Hide();
        Assert.Equal(1f, test.World.Time.TimeScale);
    }

    // The castle's bar is what the battle is about: the opening view must not hide it behind the gold and population.
    [Fact]
    public void TheOpeningViewShowsThePlayersCastleBarClearOfTheBalancePanel()
    {
        var match = LoadBattle(GameModeType.Campaign, 0);
        var camera = test.World.Rendering.MainCamera!;
        var balance = test.World.FindSingle<UIManager>()!.BalancePanel!.GetComponent<RectTransform>()!.ScreenRect;
        var bar = (BarRenderer)match.Player!.Tower!.healthBar!.BarRenderer!;

        // Offsets along the bar's own right axis, in bar lengths: its left end, its middle and its
        // right end.
        foreach (var end in new[] { -0.5f, 0f, 0.5f })
        {
            var point = camera.WorldToScreenPoint(bar.Transform.Position + bar.Transform.Right * (end * bar.Size.X));
            Assert.InRange(point.Y, 0f, camera.PixelHeight);
            Assert.False(balance.Contains(new System.Numerics.Vector2(point.X, point.Y)), $"bar point {point} under the balance panel {balance}");
        }
    }

    [Fact]
    public void TabTakesControlOfTheOwnUnitNearestTheMiddleOfTheViewAndTabLetsItGo()
    {
        var match = LoadBattle(GameModeType.Campaign, 0);
        test.World.FindSingle<UIManager>()!.PopupPanel!.Hide();
        // The first level starts with no army: two of the player's own, one nearer the middle of the view.
        foreach (var x in new[] { -40f, -25f }) match.SpawnUnit(match.Player!, Kind("Swordsman"), new System.Numerics.Vector3(x, 0f, 0f), System.Numerics.Quaternion.Identity);
        test.Frames(30);
        var camera = test.World.Rendering.MainCamera!;
        // Horizontal distance in pixels between the unit and the centre of the view; height on the
        // screen plays no part.
        float Off(Ramparts.Game.Units.BattleUnit u) => MathF.Abs(camera.WorldToScreenPoint(u.Transform.Position).X - camera.PixelWidth / 2f);
        // Worked out after the frames have run and just before Tab is pressed, so it uses the
        // positions the selection will see.
        var expected = match.Player!.Units.OrderBy(Off).First();

        Press(Ramparts.Platform.Input.Key.Tab);
        Assert.Same(expected, match.SelectedUnit);
        Press(Ramparts.Platform.Input.Key.Tab);
        Assert.Null(match.SelectedUnit);
    }

    // The castle is deeper than a unit but not as deep as the field: a swordsman coming at it along any lane, its
    // corners included, has to stand where its blade meets the stone.
    [Theory]
    [InlineData(-2f)]
    [InlineData(2.7f)]
    [InlineData(6f)]
    [InlineData(9.3f)]
    [InlineData(14f)]
    public void ASwordsmanMarchingOnTheEnemyCastleAlongAnyLaneDamagesIt(float lane)
    {
        var match = LoadBattle(GameModeType.Campaign, 0);
        test.World.FindSingle<UIManager>()!.PopupPanel!.Hide();
        // ToList takes a copy, so the loop does not depend on the army's list staying unchanged
        // while its units die. With the defenders gone, nothing stops the swordsman on the way.
        foreach (var enemy in match.Enemy!.Units.ToList()) Ramparts.Game.Units.HitRouting.ArrowHit(enemy, 1e6f, enemy.Transform.Position);
        var castle = match.Enemy.Tower!;
        // Starts 8 units to the left of the castle; the lane is the Z coordinate.
        var swordsman = match.SpawnUnit(match.Player!, Kind("Swordsman"), new System.Numerics.Vector3(castle.Transform.Position.X - 8f, 0f, lane), System.Numerics.Quaternion.Identity)!;
        // The test is about reach, so the swordsman must not die before he arrives.
        swordsman.Invulnerable = true;
        match.Player!.UnitsBehaviour = Ramparts.Game.Units.UnitBehaviour.Attack;

        test.Seconds(15);

        Assert.True(castle.CurrentHitPoints < castle.MaxHitPoints, $"the swordsman at {swordsman.Transform.Position} never hurt the castle");
    }

    // The shared values outlive the battle scene; a battle that ended with units in training, or after a few waves,
    // must not hand its queue or its wave count on.
    [Fact]
    public void TheNextBattleStartsWithAnEmptyTrainingRowAndNoWavesAfterOneThatEndedWithUnitsQueued()
    {
        var match = LoadBattle(GameModeType.Campaign, 0);
        var swordsman = Kind("Swordsman");
        match.TryAddUnitToPlayerQueue(swordsman);
        match.TryAddUnitToPlayerQueue(swordsman);
        // Raises the wave count, so the next battle has something to reset besides the queue.
        for (var i = 0; i < 3; i++) match.OnWaveSent(new Ramparts.Game.Ai.AttackWave());
        Assert.Equal("2", test.World.FindSingle<UIManager>()!.HireUnitsPanel!.Buttons[1].QueueLengthText!.Text);

        // Loads the scene again in the same world, which keeps its SharedValues; a fresh world
        // would hide values that were carried over.
        test.World.Scenes.Load(BattleScene.Name);
        test.Frames();

        // Looked up again because the panel now belongs to the newly loaded scene.
        var button = test.World.FindSingle<UIManager>()!.HireUnitsPanel!.Buttons[1];
        Assert.Equal(("", false), (button.QueueLengthText!.Text, button.RemoveUnitButton!.GameObject.ActiveSelf));
        Assert.Equal(0f, button.ReloadingIndicator!.FillAmount);
        Assert.Equal(0, test.World.SharedValues[Ramparts.Game.SharedValueNames.CurrentWave].Int);
    }

    // Collecting a victory and leaving a lost battle both lead to the menu; only the victory moves the campaign on.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void LeavingABattleGoesToTheMenuWithTheCampaignMovedOnOnlyAfterAVictory(bool victory, int savedLevel)
    {
        // The way to the menu leads through other scenes, so they have to be registered before the
        // battle is left.
        LoadingScreenScene.Register(test.World);
        PlaceholderScenes.RegisterMissing(test.World);
        var match = LoadBattle(GameModeType.Campaign, 0);
        test.World.FindSingle<UIManager>()!.PopupPanel!.Hide();
        var fallen = victory ? match.Enemy!.Tower! : match.Player!.Tower!;
        // Clears any protection first, because the loop below ends only when the castle dies.
        fallen.Invulnerable = false;
        while (fallen.IsAlive) Ramparts.Game.Units.HitRouting.ArrowHit(fallen, 1e6f, fallen.Transform.Position);
        // Half a second past the result delay, so the victory or loss panel is up.
        test.Seconds(GameLogicManager.ResultDelay + 0.5);
        var screen = test.World.FindSingle<UIManager>()!;

        // Hiding the victory panel is itself the way out of a won battle, while a lost one is left
        // through its menu button.
        if (victory) screen.VictoryPanel!.Hide();
        else screen.LosePanel!.MenuButton!.Click();

        Assert.True(test.Host.RunUntil(() => test.World.FindSingle<PlaceholderMenu>() != null, 200), "the menu did not open");
        Assert.Null(test.World.FindSingle<GameLogicManager>());
        // After a victory the current level moves from 0 to 1 and level 0 is marked completed;
        // after a loss both keep their starting values.
        Assert.Equal((savedLevel, victory), (PlayerDataManager.Get(test.World).CurrentCampaignLevel, PlayerDataManager.Get(test.World).CampaignLevelsCompleted[0]));
        Assert.Empty(problems);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so two calls in a row count as two
    /// separate presses.
    /// </summary>
    private void Press(Ramparts.Platform.Input.Key key)
    {
        test.World.Input.FeedKey(key, true);
        test.Frames(1);
        test.World.Input.FeedKey(key, false);
        test.Frames(1);
    }

    [Fact]
    public void EveryTextOfTheShippedLevelsHasItsWords()
    {
        var table = TranslationTable.Load(Path.Combine(AppContext.BaseDirectory, CSVLocalizationManager.DefaultTablePath));
        var levels = Shipped.CampaignLevelsData.Levels.Append(Shipped.SurvivalLevel).Append(Shipped.OnlineLevel);

        // The level texts are themselves table keys. This checks that the keys exist, not that
        // each language has a cell for them.
        var missing = levels.SelectMany(l => new[] { l.Name, l.Description, l.Goal, l.VictoryMessage, l.LossMessage })
            .Where(key => !table.Keys.Contains(key)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryLevelTemplateTheDataNamesIsBuiltInCode()
    {
        var levels = Shipped.CampaignLevelsData.Levels.Append(Shipped.SurvivalLevel).Append(Shipped.OnlineLevel);
        // Registering the templates is enough to instantiate a level; no battle scene is loaded
        // here.
        GameTemplates.Register(test.World, Shipped);

        foreach (var record in levels)
        {
            var level = test.World.Instantiate(record.LevelPrefab, default, System.Numerics.Quaternion.Identity).GetComponent<Level>()!;
            Assert.True(level.WalkableArea != null && level.PlayerTowerPlace != null && level.Enemy != null, record.LevelPrefab);
            Assert.True(level.Sun != null && level.Sky != null && level.Ground != null && level.BackParallax != null && level.FrontParallax != null, record.LevelPrefab);
        }
    }

    [Fact]
    public void DataThatCannotBeUsedIsShownInsteadOfTheBattle()
    {
        using var folder = new SaveFolder();
        var data = Path.Combine(folder.Folder, ContentFiles.DataFolder);
        Directory.CreateDirectory(data);
        // Copies the shipped texts with one change: in levels.json a template name becomes the
        // bare number 42, where text is expected. The other files stay valid, so the message has
        // to single out levels.json.
        foreach (var (name, text) in ShippedData.Texts())
            File.WriteAllText(Path.Combine(data, name), name == "levels.json" ? text.Replace("\"Levels.Meadow\"", "42") : text);
        // Must be set before the scene loads, since the battle takes its data from this folder.
        GameDataManager.Get(test.World).ContentFolder = folder.Folder;

        BattleScene.Register(test.World);
        test.World.Scenes.Load(BattleScene.Name);
        test.Frames(2);

        var shown = new List<Label>();
        test.World.FindAll(shown);
        Assert.Contains(shown, l => l.Text.Contains("levels.json"));
        Assert.Null(test.World.FindSingle<GameLogicManager>());
    }

    private Ramparts.Game.Units.UnitData Kind(string name) => GameDataManager.Get(test.World).Content.FindUnit(name)!;

    private GameLogicManager LoadBattle(GameModeType mode, int campaignLevel) => ShippedBattle.Load(test, mode, campaignLevel);
}
