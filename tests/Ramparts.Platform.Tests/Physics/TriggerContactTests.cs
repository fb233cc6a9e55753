/*
 * Checks when overlapping volumes report enter, stay and exit, and to whom. The volumes are mostly
 * moved or switched off directly between steps, and the recorded event order is compared
 * afterwards. A step that finds a new overlap reports enter and a first stay together, which
 * explains the stay counts in these tests. Further cases cover layers, handlers inherited from a
 * base class, handlers that change the scene while being called, and volumes sharing an object or
 * a body.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Platform.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void UnitWalkingThroughATriggerGetsEnterStayExitAndSoDoesTheTrigger()
    {
        var s = new PhysicsScene();
        var mine = s.Sphere("mine", Vector3.Zero, 1f, trigger: true);
        var unit = s.Box("unit", new Vector3(-3, 0, 0), Vector3.One);
        var mineLog = PhysicsScene.Log(mine);
        var unitLog = PhysicsScene.Log(unit);

        // A first step with the two apart, so that the enter comes from the move and not from the
        // starting layout.
        s.Steps();
        unit.Transform.Position = Vector3.Zero;
        // Three steps of overlap give one enter and three stays, the first stay in the same step
        // as the enter.
        s.Steps(3);
        unit.Transform.Position = new Vector3(3, 0, 0);
        // The first step apart reports the exit; the second shows that it is not repeated, and
        // neither step adds a stay.
        s.Steps(2);

        Assert.Equal(new[] { "enter mine", "stay mine", "stay mine", "stay mine", "exit mine" }, unitLog.Events);
        Assert.Equal(new[] { "enter unit", "stay unit", "stay unit", "stay unit", "exit unit" }, mineLog.Events);
    }

    private class StayCounter : Component
    {
        public int Stays;
        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>
    /// Empty on purpose: its handler comes from StayCounter, so a search for handlers declared on
    /// the type itself would miss it.
    /// </summary>
    private sealed class InheritedStayCounter : StayCounter { }

    // Only components that handle a callback are called; one that handles it through its base class still is.
    [Fact]
    public void ACallbackReachesComponentsThatHandleItThemselvesOrThroughTheirBaseClass()
    {
        var s = new PhysicsScene();
        var zone = s.Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var unit = s.Box("unit", Vector3.Zero, Vector3.One);
        var own = unit.GameObject.AddComponent<StayCounter>();
        var inherited = unit.GameObject.AddComponent<InheritedStayCounter>();

        s.Steps(3);

        Assert.Equal(3, own.Stays);
        Assert.Equal(3, inherited.Stays);
    }

    public enum SwitchOff { DisableVolume, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(SwitchOff.DisableVolume)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DestroyObject)]
    public void SwitchingAVolumeOffEndsItsContactWithAnExit(SwitchOff how)
    {
        var s = new PhysicsScene();
        var blast = s.Sphere("blast", Vector3.Zero, 2f, trigger: true);
        var unit = s.Box("unit", Vector3.Zero, Vector3.One);
        var unitLog = PhysicsScene.Log(unit);
        // Leaves "enter blast" and "stay blast" in the log before the volume is switched off.
        s.Steps();

        switch (how)
        {
            case SwitchOff.DisableVolume: blast.Enabled = false; break;
            case SwitchOff.DeactivateObject: blast.GameObject.SetActive(false); break;
            case SwitchOff.DestroyObject: s.World.Destroy(blast.GameObject); break;
        }
        s.Steps(3);

        // A destroyed object leaves at the end of the frame, after that frame's physics step.
        var staysBeforeExit = how == SwitchOff.DestroyObject ? 2 : 1;
        Assert.Equal(["enter blast", .. Enumerable.Repeat("stay blast", staysBeforeExit), "exit blast"], unitLog.Events);
        Assert.Equal(1, s.Physics.VolumeCount);
    }

    [Fact]
    public void HandlerThatSwitchesItsWeaponOffOnEnterGetsTheExitAndTheOtherSideHearsNothing()
    {
        var s = new PhysicsScene();
        var weapon = s.Box("weapon", Vector3.Zero, Vector3.One, trigger: true);
        var target = s.Box("target", Vector3.Zero, Vector3.One);
        var disarm = weapon.GameObject.AddComponent<DisarmOnEnter>();
        var targetLog = PhysicsScene.Log(target);

        // The second step shows that the pair stays finished once the weapon is off.
        s.Steps(2);

        // The weapon is called first and turns itself off, so its contact closes with an exit and
        // no stay. The target is never told of an enter, and therefore gets no exit either.
        Assert.Equal(new[] { "enter target", "exit target" }, disarm.Events);
        Assert.Empty(targetLog.Events);
    }

    /// <summary>
    /// Disables its own volume from inside the callback, which changes the set of volumes while
    /// contacts are still being reported.
    /// </summary>
    private sealed class DisarmOnEnter : Platform.Core.Component
    {
        public readonly List<string> Events = new();
        protected internal override void OnTriggerEnter(Collider other)
        {
            Events.Add($"enter {other.Name}");
            // The event is written before the volume goes off, so the exit this causes comes after
            // it in the list.
            GetComponent<Collider>()!.Enabled = false;
        }
        protected internal override void OnTriggerStay(Collider other) => Events.Add($"stay {other.Name}");
        protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");
    }

    [Fact]
    public void LayerMatrixDecidesWhetherVolumesMeet()
    {
        var s = new PhysicsScene();
        var arrows = s.Physics.Layers.Define("PlayerUnitsProjectile");
        var units = s.Physics.Layers.Define("PlayerUnits");
        s.Physics.Layers.IgnoreLayerCollision(arrows, units);
        var arrow = s.Sphere("arrow", Vector3.Zero, 0.5f, trigger: true, layer: arrows);
        var unit = s.Box("unit", Vector3.Zero, Vector3.One, layer: units);
        var log = PhysicsScene.Log(unit);

        s.Steps(2);
        Assert.Empty(log.Events);
        // Asked with the layers swapped, because an ignored pair counts in both directions.
        Assert.True(s.Physics.Layers.GetIgnoreLayerCollision(units, arrows));

        // Volumes already overlapping begin contact on the next step once their layers may meet,
        // without having to move.
        s.Physics.Layers.IgnoreLayerCollision(arrows, units, ignore: false);
        s.Steps();
        Assert.Equal(new[] { "enter arrow", "stay arrow" }, log.Events);

        // The arrow changes layer in the middle of a contact, and its new pair, units with units,
        // is ignored; the running contact must end with an exit.
        arrow.GameObject.Layer = units;
        s.Physics.Layers.IgnoreLayerCollision(units, units);
        s.Steps();
        Assert.Equal("exit arrow", log.Events[^1]);
    }

    [Fact]
    public void ABlastFindsEachVolumeOnceWhileVolumesOfOneObjectOrOneBodyNeverMeet()
    {
        var s = new PhysicsScene();
        var blast = s.Sphere("blast", Vector3.Zero, 3f, trigger: true);
        var shield = s.Box("shield", Vector3.Zero, Vector3.One);
        // A second volume on the same object. It overlaps the box, but the two must not report
        // each other.
        shield.GameObject.AddComponent<SphereCollider>().IsTrigger = true;
        var stone = s.Sphere("stone", new Vector3(1.5f, 0, 0), 0.3f);
        s.Body(stone, gravity: false);
        // The part hangs under the stone and has no body of its own, so it joins the stone's body
        // and must not meet the stone.
        var part = s.World.CreateObject("stone part", stone.Transform).AddComponent<BoxCollider>();
        part.IsTrigger = true;
        var logs = new[] { PhysicsScene.Log(blast), PhysicsScene.Log(shield), PhysicsScene.Log(stone), PhysicsScene.Log(part) };

        s.Steps(3);

        // Stays are dropped and the rest sorted, since the order in which volumes enter is not
        // part of the rule.
        var entered = logs[0].Events.Where(e => e.StartsWith("enter", StringComparison.Ordinal)).Order();
        // "enter shield" appears twice because a volume reports its object's name and the shield
        // has two volumes.
        Assert.Equal(new[] { "enter shield", "enter shield", "enter stone", "enter stone part" }, entered);
        Assert.Same(stone.AttachedRigidbody, part.AttachedRigidbody);
        // The shield and the stone stand apart, so any name other than the blast would come from
        // volumes of one object or one body meeting.
        foreach (var log in logs[1..]) Assert.All(log.Events, e => Assert.EndsWith(" blast", e));
    }
}
