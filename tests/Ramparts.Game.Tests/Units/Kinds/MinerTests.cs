/*
 * Tests a miner's work cycle: pick strikes fill the cart, a full cart frees the mine, and
 * unloading turns fullness into gold for the side. xUnit builds the class anew for every test, so
 * the KindsField and the castle placed by the constructor are not shared between tests. Some tests
 * call Mine, PickHit and UnloadGold by hand to check the arithmetic; others run the simulation and
 * let the miner or the player's button decide. MinerAt supplies a miner with the cart these tests
 * need.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class MinerTests
{
    private readonly KindsField field = new();

    public MinerTests()
    {
        UnitKindTemplates.Register(field.World);
        // The castle gives the side a tower at x = -20: miners bring their gold there, and one
        // test reads its spawn point.
        field.Castle(field.Player, -20f);
    }

    [Fact]
    public void FourStrikesFillFourFifthsTheFifthFillsTheCartAndFreesTheMineAndMoreAddNothing()
    {
        var mine = field.Mine(new Vector3(5f, 0f, 0f));
        var miner = MinerAt(mine.Transform.Position);
        field.Frames(2);
        miner.Mine();
        var fullness = new List<float>();
        // The handler receives the fullness reached after the strike, not the amount gained by it.
        miner.GoldMined += (_, f) => fullness.Add(f);

        for (var i = 0; i < 4; i++) miner.PickHit();
        Assert.Equal(0.8f, miner.PackFullness, 5);
        Assert.False(mine.isFree);
        miner.PickHit();
        miner.PickHit();

        // Six strikes give five events, because the one on a full cart raises none. Rounding hides
        // the float error of adding 0.2 repeatedly.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f], fullness.Select(f => MathF.Round(f, 5)));
        Assert.True(miner.IsFull);
        Assert.True(mine.isFree);
        Assert.True(miner.Cart!.GoldParticles!.ActiveSelf);
    }

    [Fact]
    public void AStrikeAwayFromAnyMineGainsNothing()
    {
        var miner = MinerAt(new Vector3(5f, 0f, 0f));
        field.Frames(2);
        miner.Mine();
        miner.PickHit();
        Assert.Equal(0f, miner.PackFullness);
    }

    /// <summary>
    /// Delivered gold is capacity times fullness: a cart for 125 that is 0.6 full brings 75, so the
    /// side goes from 10 to 85.
    /// </summary>
    [Theory]
    [InlineData(100, 1f, 100)]
    [InlineData(125, 1f, 125)]
    [InlineData(125, 0.6f, 75)]
    public void UnloadingGivesTheSideTheCartsShareOfItsGoldAndShowsIt(int maxGold, float fullness, int delivered)
    {
        var miner = MinerAt(Vector3.Zero, m => m.MaxGoldInCart = maxGold);
        field.Player.Gold = 10;
        field.Frames(2);
        // Fullness is set directly, so no mine or strikes are needed before unloading.
        miner.PackFullness = fullness;

        miner.UnloadGold();

        Assert.Equal(10 + delivered, field.Player.Gold);
        Assert.Contains("+" + delivered, Shown<Popup>().Select(p => p.Text));
        Assert.Equal((0f, false), (miner.PackFullness, miner.IsFull));
    }

    [Fact]
    public void AMinerLeftAloneFillsItsCartAtTheNearestMineAndBringsTheGoldHome()
    {
        field.Mine(new Vector3(6f, 0f, 0f));
        field.Mine(new Vector3(12f, 0f, 0f));
        // From x = -16 the mines are 22 and 28 away, so the one at x = 6 must be chosen.
        var miner = MinerAt(new Vector3(-16f, 0f, 0f), m => m.MoveSpeed = 6f);
        field.Frames();
        miner.CurrentState = UnitState.Move;

        Assert.True(field.Host.RunUntil(() => field.Player.Gold > 0, 60 * 30));

        Assert.Equal(100, field.Player.Gold);
        Assert.Equal(new Vector3(6f, 0f, 0f), miner.TargetMine!.Transform.Position);
    }

    [Fact]
    public void ASecondMinerGoesToAnotherMineAndTheFirstMineFreesWhenItsCartFills()
    {
        var near = field.Mine(new Vector3(4f, 0f, 0f));
        var far = field.Mine(new Vector3(14f, 0f, 0f));
        var first = MinerAt(new Vector3(0f, 0f, 0f), m => m.MoveSpeed = 6f);
        // Both miners have the mine at x = 4 as their nearest, 4 and 5 away. The second ends up at
        // x = 14 only because the first already holds the near one.
        var second = MinerAt(new Vector3(-1f, 0f, 0f), m => m.MoveSpeed = 6f);
        field.Frames();
        first.CurrentState = second.CurrentState = UnitState.Move;

        Assert.True(field.Host.RunUntil(() => first.CurrentState == UnitState.Mine && second.CurrentState == UnitState.Mine, 60 * 10));
        Assert.Equal((near, far), (first.TargetMine, second.TargetMine));
        Assert.False(near.isFree);

        Assert.True(field.Host.RunUntil(() => first.IsFull, 60 * 10));
        Assert.True(near.isFree);
    }

    [Fact]
    public void ASelectedMinerWithAPartFilledCartNeverUnloads()
    {
        // Standing on the tower's spawn point, the miner is already where it can unload, so only
        // the selection and the fullness decide whether it does.
        var miner = MinerAt(field.Player.Tower!.unitSpawnPoint!.Position);
        field.Frames();
        field.Match.SelectUnit(miner);
        miner.PackFullness = 0.6f;

        field.Seconds(3);

        Assert.Equal((0, 0.6f), (field.Player.Gold, miner.PackFullness));
        // Filling the cart is the only change, and the whole load of 100 is delivered within two
        // frames.
        miner.PackFullness = 1f;
        field.Frames(2);
        Assert.Equal(100, field.Player.Gold);
    }

    [Fact]
    public void ASteeredMinerMinesOnItsButtonHoldingNoMineAndStopsWhenItIsLetGo()
    {
        var mine = field.Mine(new Vector3(5f, 0f, 0f));
        var miner = MinerAt(mine.Transform.Position);
        field.Frames(2);
        field.Match.SelectUnit(miner);

        field.Intent(BattleUnit.MineButtonDown);
        // At 0.2 a strike, 0.6 means exactly three strikes must fall within these 3.2 seconds.
        field.Seconds(3.2);
        Assert.Equal(UnitState.Mine, miner.CurrentState);
        Assert.Equal(0.6f, miner.PackFullness, 5);
        Assert.True(mine.isFree);

        field.Intent("Mine Button Up");
        field.Frames(2);
        Assert.Equal(UnitState.Idle, miner.CurrentState);
    }

    [Fact]
    public void ACartLeftLyingAtTheMineGoesWithItsMiner()
    {
        var mine = field.Mine(new Vector3(5f, 0f, 0f));
        var miner = MinerAt(mine.Transform.Position);
        field.Frames(2);
        miner.Mine();
        var cart = miner.Cart!;
        // Mining moves the cart from the miner to the level, so destroying the miner's object does
        // not take the cart along as a child.
        Assert.Same(field.Level.Transform, cart.Transform.Parent);

        field.World.Destroy(miner.GameObject);
        field.Frames();

        Assert.True(cart.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Builds a player miner with its cart one unit behind it on Z. The configure action runs last,
    /// so a test can override what is set here.
    /// </summary>
    private Miner MinerAt(Vector3 at, Action<Miner>? configure = null) =>
        field.Unit<Miner>(field.Player, at, m =>
        {
            var cart = field.World.Instantiate(field.World.Templates.Get("Items.Cart0"), m.Transform).GetComponent<Cart>()!;
            cart.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
            m.goldPopupPrefab = KindEffects.GoldPopup;
            // Under the Shelter order a miner only walks home.
            m.Behaviour = UnitBehaviour.Defense;
            configure?.Invoke(m);
        });

    private List<T> Shown<T>() where T : class
    {
        var found = new List<T>();
        field.World.FindAll(found);
        return found;
    }
}
