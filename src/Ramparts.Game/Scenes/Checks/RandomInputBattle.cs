using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Game.Menus;
using Ramparts.Game.Scenes.Placeholders;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Scenes.Checks;

/// <summary>What a random-input run went through, and the first errors it met.</summary>
public sealed record RandomInputReport(
    int Frames, int Errors, IReadOnlyList<string> FirstErrors, int Battles, int Pauses, int Popups, int Victories, int Defeats,
    int Presses, int Drags, int WheelTurns, int KeyPresses)
{
    public override string ToString() =>
        $"{Frames} frames, {Battles} battles: pause shown {Pauses}, popup {Popups}, result {Victories}, defeat {Defeats}; " +
        $"{Presses} presses, {Drags} drag steps, {WheelTurns} wheel turns, {KeyPresses} keys; {Errors} errors" +
        (FirstErrors.Count > 0 ? $"; first: {FirstErrors[0]}" : "");
}

/// <summary>
/// The shipped battle, headless, under a seeded stream of random pointer presses, drags, releases, wheel turns and
/// keys over the battle screen and its panels. The battle is ended now and then (one castle or the other falls),
/// so the result and defeat windows come up and their buttons lead to the menu or start the battle again; the
/// menu starts the next battle, in another mode or level.
/// Any error logged or thrown is counted. The same seed gives the same run.
/// </summary>
public sealed class RandomInputBattle
{
    /// <summary>Frames of play after which the battle is decided by force, if the clicks have not ended it.</summary>
    public const int BattleFrames = 300;
    /// <summary>Frames among the menu's buttons after which the run starts the next battle itself.</summary>
    public const int MenuFrames = 90;
    /// <summary>A window left open this long gets Enter, so the run moves on.</summary>
    private const int StuckFrames = 900;
    private const int KeptErrors = 5;

    private static readonly GameModeType[] Modes = [GameModeType.Campaign, GameModeType.Survival, GameModeType.Campaign, GameModeType.Online];

    private readonly World world;
    private readonly HeadlessHost host;
    private readonly RandomInput input;
    private readonly List<string> errors = new();
    private GameLogicManager? match;
    private int battles, pauses, popups, victories, defeats, framesInBattle, framesInMenu, framesStuck, thrown;
    private bool pauseShown, popupShown, victoryShown, defeatShown;

    /// <summary>Loads the battle into <paramref name="world"/>, which must not have loaded a scene yet.</summary>
    public RandomInputBattle(World world, int seed)
    {
        this.world = world;
        host = new HeadlessHost(world);
        input = new RandomInput(world, seed);
        world.Log.Logged += OnLogged;
        BattleScene.Register(world);
        LoadingScreenScene.Register(world);
        PlaceholderScenes.RegisterMissing(world);
        world.Scenes.Load(BattleScene.Name);
    }

    public RandomInputReport Run(int frames)
    {
        for (var i = 0; i < frames; i++) Frame(i);
        input.ReleaseAll();
        return new RandomInputReport(frames, world.Log.ErrorCount + thrown, errors, battles, pauses, popups, victories, defeats,
            input.Presses, input.Drags, input.WheelTurns, input.KeyPresses);
    }

    private void Frame(int index)
    {
        input.Feed();
        try { host.Step(); }
        catch (Exception e)
        {
            thrown++;
            Keep($"frame {index}: {e}");
        }
        Watch();
    }

    private void Watch()
    {
        var current = world.FindSingle<GameLogicManager>();
        if (current == null)
        {
            InTheMenu();
            return;
        }
        framesInMenu = 0;
        if (current != match) StartedBattle(current);
        var screen = world.FindSingle<UIManager>();
        if (screen == null) return;
        Count(screen.PausePanel is { IsShown: true }, ref pauseShown, ref pauses);
        Count(screen.PopupPanel is { IsShown: true }, ref popupShown, ref popups);
        Count(screen.VictoryPanel is { IsShown: true }, ref victoryShown, ref victories);
        Count(screen.LosePanel is { IsShown: true }, ref defeatShown, ref defeats);
        if (victoryShown || defeatShown || world.Time.TimeScale == 0f) Stuck();
        else if (++framesInBattle >= BattleFrames) Decide();
    }

    private void StartedBattle(GameLogicManager current)
    {
        match = current;
        battles++;
        framesInBattle = framesStuck = 0;
        // The next battle, started by a window's button, plays another mode or level.
        GameDataManager.Get(world).GameMode = Modes[battles % Modes.Length];
        PlayerDataManager.Get(world).CurrentCampaignLevel = battles % 3;
    }

    // A window the clicks have not closed for a long while, or a frozen game, is moved on with Enter; a tutorial that
    // froze the game for a click the random presses have not found is skipped with K.
    private void Stuck()
    {
        if (++framesStuck < StuckFrames) return;
        framesStuck = 0;
        world.Input.FeedKey(Key.Enter, true);
        world.Input.FeedKey(Key.K, true);
        host.Step();
        world.Input.FeedKey(Key.Enter, false);
        world.Input.FeedKey(Key.K, false);
    }

    // The clicks may start a mode from the menu themselves; if they have not after a while, the next mode starts as its
    // button would start it.
    private void InTheMenu()
    {
        var changer = ScenesLoadingManager.Get(world);
        if (changer.IsChanging || ++framesInMenu < MenuFrames) return;
        framesInMenu = 0;
        var mode = Modes[battles % Modes.Length];
        if (mode == GameModeType.Survival) changer.StartSurvival();
        else if (mode == GameModeType.Online) changer.StartOnline();
        else
        {
            GameDataManager.Get(world).GameMode = GameModeType.Campaign;
            changer.LoadBattle();
        }
    }

    // Every other battle the enemy's castle falls (where there is one), otherwise the player's.
    private void Decide()
    {
        framesInBattle = 0;
        if (match == null) return;
        var enemyCastle = match.Enemy?.Tower;
        var castle = battles % 2 == 0 && enemyCastle is { IsAlive: true } ? enemyCastle : match.Player?.Tower;
        if (castle is { IsAlive: true }) HitRouting.WeaponHit(castle, castle.MaxHitPoints * 10f + 1e6f, castle.Transform.Position, null);
    }

    private static void Count(bool shown, ref bool wasShown, ref int times)
    {
        if (shown && !wasShown) times++;
        wasShown = shown;
    }

    private void OnLogged(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Keep(message);
    }

    private void Keep(string error)
    {
        if (errors.Count < KeptErrors) errors.Add(error);
    }
}
