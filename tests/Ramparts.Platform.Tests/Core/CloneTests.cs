/*
 * Checks what World.Instantiate does with a component's fields when it copies an object.
 * References into the copied subtree move to the copy, references outside it stay as they are,
 * lists become separate and plain values carry over. The test copies a spear with a child tip and
 * compares both sides.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Core;

public class CloneTests
{
    private sealed class Holder : Component
    {
        public Transform? Tip;
        public Holder? Other;
        public List<int> Numbers = new();
        public int Value;
        public int AwakeCount;
        public event Action Fired = delegate { };
        public void Fire() => Fired();
        protected internal override void Awake() => AwakeCount++;
    }

    [Fact]
    public void CopyPointsInsideItselfAndSharesNoLists()
    {
        var t = new TestWorld();
        var outsider = t.Object("outsider").AddComponent<Holder>();
        var spear = t.Object("spear");
        var tip = t.Object("tip", spear.Transform);
        var h = spear.AddComponent<Holder>();
        h.Tip = tip.Transform;
        h.Other = outsider;
        h.Value = 5;
        h.Numbers.Add(1);
        var heard = 0;
        h.Fired += () => heard++;

        var copy = t.World.Instantiate(spear, new Vector3(4, 0, 0), Quaternion.Identity).GetComponent<Holder>()!;

        Assert.NotSame(h, copy);
        Assert.Same(copy.GameObject.Transform.GetChild(0), copy.Tip);
        Assert.Same(outsider, copy.Other);
        Assert.Equal(5, copy.Value);
        Assert.Equal(2, copy.AwakeCount); // the copied count, then its own creation step
        // Adding to the copy's list must leave the source with its one element; a shared list
        // would hold two.
        copy.Numbers.Add(2);
        Assert.Single(h.Numbers);
        Assert.Equal(new Vector3(4, 0, 0), copy.Transform.Position);
        // The lambda captured a local, so firing the copy raises the same counter.
        copy.Fire();
        Assert.Equal(1, heard); // a plain lambda listener is kept
    }
}
