using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Scenes.Placeholders;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Scenes.Checks;

/// <summary>What the world held just after a survival wave was cleared.</summary>
public readonly record struct SoakSample(double GameMinutes, int Battle, int Wave, int Objects, int Components, int Routines, int Tweens, int Listeners, long HeapBytes);

/// <summary>A soak run's samples, its errors, and which counts kept growing.</summary>
public sealed record SoakReport(double GameMinutes, int Frames, int Battles, int Errors, IReadOnlyList<string> FirstErrors,
    IReadOnlyList<SoakSample> Samples, IReadOnlyList<string> Growing, int StalledWaves)
{
    public bool Passed => Errors == 0 && Growing.Count == 0 && Samples.Count >= SoakRun.MinimumSamples;

    public override string ToString() =>
        $"{(Passed ? "passed" : "FAILED")}: {GameMinutes:0.0} game minutes, {Frames} frames, {Battles} battles, {Samples.Count} waves cleared " +
        $"({StalledWaves} of them stalled and ended by the run), " +
        $"{Errors} errors" + (FirstErrors.Count > 0 ? $" (first: {FirstErrors[0]})" : "") +
        (Growing.Count > 0 ? $"; growing: {string.Join(", ", Growing)}" : "; nothing kept growing");
}

/// <summary>
/// Survival with the autoplayer on the player's side, headless, for a stretch of game time (a lost battle is left
/// through its window for the menu, and survival started again from there). After every wave the player clears, it samples the live objects, components, routines,
/// delayed calls and tweens, the listeners of the shared values and the managed heap after a full collection. It fails
/// on any logged error, and on any of those counts that keeps growing: when even the smallest sample of the last third
/// of the run lies clearly above the largest of the first third. Survival battles are lost and started again within
/// the run, so what one battle builds up is let go by the next; what piles up across battles shows.
/// A wave the player's army cannot finish (an enemy archer shooting from beyond the line an attacking army stops at,
/// when the enemy has no castle) would hold the run still; after <see cref="StallSeconds"/> without a wave cleared its
/// last units fall by the run's hand, and the report counts it.
/// </summary>
public sealed class SoakRun
{
    /// <summary>A run with fewer cleared waves proves nothing about growth.</summary>
    public const int MinimumSamples = 6;
    /// <summary>Game seconds a wave may stay on the field before the run ends it.</summary>
    public const double StallSeconds = 180;
    /// <summary>A window or a frozen game left this many frames is moved on with Enter.</summary>
    private const int StuckFrames = 1200;
    private const int KeptErrors = 5;

    private readonly World world;
    private readonly HeadlessHost host;
    private readonly List<SoakSample> samples = new();
    private readonly List<string> errors = new();
    private GameLogicManager? match;
    private int battles, framesStuck, sampledWave, stalled;
    private double waveSeenAt;
    private bool enemySeen;

    /// <summary>Loads the survival battle with the autoplayer into <paramref name="world"/>, which must not have loaded a scene yet.</summary>
    public SoakRun(World world)
    {
        this.world = world;
        host = new HeadlessHost(world);
        world.Log.Logged += (level, message) => { if (level == LogLevel.Error && errors.Count < KeptErrors) errors.Add(message); };
        BattleScene.Register(world);
        LoadingScreenScene.Register(world);
        PlaceholderScenes.RegisterMissing(world);
        var data = GameDataManager.Get(world);
        data.GameMode = GameModeType.Survival;
        data.Autoplay = true;
        world.Scenes.Load(BattleScene.Name);
    }

    public SoakReport Run(double gameMinutes, int maxFrames = int.MaxValue)
    {
        var frames = 0;
        for (; frames < maxFrames && world.Time.Time < gameMinutes * 60.0; frames++)
        {
            host.Step();
            Watch();
        }
        return new SoakReport(world.Time.Time / 60.0, frames, battles, world.Log.ErrorCount, errors, samples, Growing(), stalled);
    }

    private void Watch()
    {
        var current = world.FindSingle<GameLogicManager>();
        if (current == null)
        {
            BackIntoSurvival();
            return;
        }
        if (current != match) (match, battles, sampledWave, enemySeen) = (current, battles + 1, 0, false);
        if (world.Time.TimeScale == 0f) Stuck();
        else framesStuck = 0;
        if (current.Enemy is not { } enemy) return;
        if (enemy.Units.Count == 0)
        {
            if (enemySeen && current.CurrentWave > sampledWave) Sample(current);
            return;
        }
        if (!enemySeen) (enemySeen, waveSeenAt) = (true, world.Time.Time);
        else if (world.Time.Time - waveSeenAt > StallSeconds) EndStalledWave(enemy);
    }

    // Collecting a lost battle's result leads to the menu; survival starts again from there, as the menu's button starts it.
    private void BackIntoSurvival()
    {
        var changer = ScenesLoadingManager.Get(world);
        if (world.Scenes.ActiveScene.Name == SceneNames.MainMenu && !changer.IsChanging) changer.StartSurvival();
    }

    private void EndStalledWave(Sides.GameActor enemy)
    {
        stalled++;
        waveSeenAt = world.Time.Time;
        foreach (var unit in enemy.Units.ToArray())
            if (unit.IsAlive) Units.HitRouting.WeaponHit(unit, 1e7f, unit.Transform.Position, null);
    }

    private void Sample(GameLogicManager current)
    {
        enemySeen = false;
        sampledWave = current.CurrentWave;
        var listeners = 0;
        foreach (var value in world.SharedValues.All) listeners += value.ListenerCount;
        samples.Add(new SoakSample(world.Time.Time / 60.0, battles, current.CurrentWave, world.LiveObjects, world.LiveComponents,
            world.Routines.Count, world.Tweens.ActiveCount, listeners, GC.GetTotalMemory(forceFullCollection: true)));
    }

    // The autoplayer answers the windows itself; this only keeps a run from hanging should it not.
    private void Stuck()
    {
        if (++framesStuck < StuckFrames) return;
        framesStuck = 0;
        world.Input.FeedKey(Key.Enter, true);
        host.Step();
        world.Input.FeedKey(Key.Enter, false);
    }

    private List<string> Growing()
    {
        var growing = new List<string>();
        if (samples.Count < MinimumSamples) return growing;
        Check(growing, "live objects", s => s.Objects, 0.02, 20);
        Check(growing, "components", s => s.Components, 0.02, 40);
        Check(growing, "routines", s => s.Routines, 0.05, 5);
        Check(growing, "delayed calls and tweens", s => s.Tweens, 0.05, 20);
        Check(growing, "shared value listeners", s => s.Listeners, 0.02, 5);
        Check(growing, "managed heap", s => s.HeapBytes, 0.10, 1 << 19);
        return growing;
    }

    private void Check(List<string> growing, string name, Func<SoakSample, double> of, double share, double slack)
    {
        var third = samples.Count / 3;
        var firstMax = samples.Take(third).Max(of);
        var lastMin = samples.Skip(samples.Count - third).Min(of);
        if (lastMin > firstMax * (1 + share) + slack) growing.Add($"{name} ({firstMax:0} at most in the first third, {lastMin:0} at least in the last)");
    }
}
