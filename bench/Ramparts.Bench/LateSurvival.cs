using System.Numerics;
using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using Ramparts.Game.Scenes;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Bench;

/// <summary>
/// The shipped survival battle brought quickly to a late wave: the waves come a few seconds apart and every unit of
/// them falls as it appears, until the wave wanted has been announced. From then on the waves fight a
/// defending army of every kind, kept at strength through the castle's training, with the castle mended before it falls.
/// </summary>
public sealed class LateSurvival
{
    private static readonly string[] Army = ["Swordsman", "Archer", "Spearman", "Swordsman", "Giant", "Archer", "Magician", "Catapult", "Swordsman", "Spearman", "Archer", "Swordsman"];

    private readonly HeadlessHost host;
    private readonly GameLogicManager match;
    private readonly UIManager screen;

    public LateSurvival(int seed)
    {
        World = new World(new WorldOptions { Seed = seed, Log = new Log(console: false) });
        host = new HeadlessHost(World);
        BattleScene.Register(World);
        GameDataManager.Get(World).GameMode = GameModeType.Survival;
        World.Scenes.Load(BattleScene.Name);
        match = World.FindSingle<GameLogicManager>()!;
        screen = World.FindSingle<UIManager>()!;
        Hurry(match.Enemy!.GetComponent<EnemyAI>()!);
    }

    public World World { get; }
    public GameLogicManager Match => match;

    /// <summary>Units of the enemy side in the field.</summary>
    public int EnemyUnits => match.Enemy!.Units.Count;
    public int PlayerUnits => match.Player!.Units.Count;

    /// <summary>Plays on, every enemy falling as it appears, until <paramref name="wave"/> waves have been sent; false if that takes too long.</summary>
    public bool SkipTo(int wave, int maxFrames = 200_000)
    {
        for (var i = 0; i < maxFrames && match.CurrentWave < wave; i++)
        {
            Frame();
            foreach (var unit in match.Enemy!.Units.ToArray())
                if (unit.IsAlive) HitRouting.WeaponHit(unit, 1e7f, unit.Transform.Position, null);
        }
        return match.CurrentWave >= wave;
    }

    /// <summary>Places the defending army before the castle; from now on <see cref="Frame"/> keeps it at strength.</summary>
    public void Defend()
    {
        var side = match.Player!;
        side.UnitsBehaviour = UnitBehaviour.Defense;
        var at = side.UnitsSpawnPoint!;
        for (var i = 0; i < Army.Length; i++)
            match.SpawnUnit(side, Record(Army[i]), at.Position + new Vector3(1.5f * (i / 4), 0f, 2f * (i % 4)), MathUtil.Euler(0f, 90f, 0f));
        defending = true;
    }

    private bool defending;
    private int nextCheck;

    /// <summary>One frame of 1/60 s; popups are closed, and while defending the army and the castle are looked after.</summary>
    public void Frame()
    {
        if (screen.PopupPanel is { IsShown: true } popup) popup.Hide();
        if (defending && --nextCheck <= 0) Tend();
        host.Step();
    }

    private void Tend()
    {
        nextCheck = 60;
        var side = match.Player!;
        if (side.Tower is { IsAlive: true } castle && castle.CurrentHitPoints < castle.MaxHitPoints * 0.5f) castle.Heal(castle.MaxHitPoints, null);
        if (side.Units.Count + side.UnitsInQueue.Count >= Army.Length) return;
        var kind = Record(Army[(side.Units.Count + side.UnitsInQueue.Count) % Army.Length]);
        side.Gold += kind.Cost;
        side.AddUnitToQueue(kind);
    }

    // The waves' pauses shrink to just over the time a wave takes from falling due to leaving (launch delay and
    // popup), so the late waves come in a few minutes of game time and still one at a time.
    private static void Hurry(EnemyAI opponent)
    {
        var pause = EnemyAI.LaunchDelay + EnemyAI.AnnouncedSendDelay + 1f;
        for (var i = 0; i < opponent.attackWaves.Count; i++)
            opponent.attackWaves[i] = new AttackWave { AttackDelay = pause, Units = opponent.attackWaves[i].Units };
    }

    private UnitData Record(string name) => GameDataManager.Get(World).Content.FindUnit(name)!;
}
