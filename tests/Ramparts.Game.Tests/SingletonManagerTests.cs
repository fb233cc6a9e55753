/*
 * Checks that a SingletonManager keeps one instance per world, whether Get creates it, finds it in
 * a scene or meets a rival. Each test builds its own GameTestWorld and uses CountingManager, whose
 * counters show which lifecycle steps ran and how often.
 */
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Tests;

public class SingletonManagerTests
{
    private sealed class CountingManager : SingletonManager<CountingManager>
    {
        public int Readied, Enables, Starts;
        protected override void OnReady() => Readied++;
        protected override void OnEnable() => Enables++;
        protected override void Start() => Starts++;
    }

    /// <summary>
    /// Gives an object a second component, so a duplicate manager beside it must leave the object
    /// standing.
    /// </summary>
    private sealed class Passenger : Component;

    [Fact]
    public void FirstAccessCreatesOneInstanceThatOutlivesSceneChanges()
    {
        var test = new GameTestWorld();
        test.World.Scenes.Register("Menu", (_, _) => { });
        var manager = CountingManager.Get(test.World);

        test.World.Scenes.Load("Menu");
        test.Frames();

        Assert.Same(manager, CountingManager.Get(test.World));
        Assert.True(manager.GameObject.Scene.IsPersistent);
        Assert.False(manager.IsDestroyed);
        // Still one call of each step after the scene change: the manager was carried over, not
        // rebuilt or enabled again.
        Assert.Equal((1, 1, 1), (manager.Readied, manager.Enables, manager.Starts));
    }

    [Fact]
    public void AnInstanceInALoadedSceneIsFoundAndKeptAcrossScenes()
    {
        var test = new GameTestWorld();
        var holder = test.Object("holder");
        var placed = test.Object("placed", holder.Transform).AddComponent<CountingManager>();

        Assert.Same(placed, CountingManager.Get(test.World));
        Assert.True(placed.GameObject.Scene.IsPersistent);
        // Get took the manager out of its holder as well as making its scene persistent.
        Assert.Null(placed.Transform.Parent);
    }

    [Fact]
    public void ASecondInstanceRemovesItselfBeforeItsStepsRun()
    {
        var test = new GameTestWorld();
        var first = CountingManager.Get(test.World);
        var second = test.Object("second").AddComponent<CountingManager>();
        var shared = test.Object("shared");
        shared.AddComponent<Passenger>();
        var third = shared.AddComponent<CountingManager>();

        test.Frames();

        // A duplicate alone on its object takes the object with it; the third, which shares its
        // object with a Passenger, removes just itself.
        Assert.True(second.IsDuplicate && second.IsDestroyed && second.GameObject.IsDestroyed);
        Assert.True(third.IsDestroyed && !shared.IsDestroyed);
        Assert.Equal((0, 0, 0), (second.Readied, second.Enables, second.Starts));
        Assert.Same(first, CountingManager.Get(test.World));
    }

    [Fact]
    public void AManagerFirstReachedWhileASceneIsBuiltIsReadyAtOnce()
    {
        var test = new GameTestWorld();
        var readiedDuringBuild = 0;
        // The counter is read inside the build callback, before any frame runs, so a 1 proves that
        // OnReady ran within Get.
        test.World.Scenes.Register("Battle", (world, _) => readiedDuringBuild = CountingManager.Get(world).Readied);

        test.World.Scenes.Load("Battle");
        test.Frames();

        Assert.Equal(1, readiedDuringBuild);
        // The frames after loading did not run OnReady a second time.
        Assert.Equal(1, CountingManager.Get(test.World).Readied);
    }
}
