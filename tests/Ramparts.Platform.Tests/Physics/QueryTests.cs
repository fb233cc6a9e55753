/*
 * Checks the questions a game can ask of the physics world without waiting for a contact: bounds
 * and nearest points, raycasts, overlap searches and layer lookups. Each test builds its own
 * PhysicsScene, so layers and volumes do not leak between tests. Expected values follow from the
 * geometry by hand, and AssertNear absorbs float rounding up to a thousandth of a unit.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Platform.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void TurnedAndScaledBoxGivesBoundsAndNearestPoints()
    {
        var s = new PhysicsScene();
        var castle = s.Box("castle", new Vector3(10, 0, 0), new Vector3(2, 1, 1));
        castle.Center = new Vector3(0.5f, 0, 0);
        castle.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        castle.Transform.LocalScale = new Vector3(-2, 1, 1);

        // Mirrored, the centre sits 1 along local -x; turned, local -x runs along world +z. The box is 4 long there.
        var bounds = castle.Bounds;
        // The centre offset is 0.5 * -2 = -1 along local x, which the quarter turn makes +1 on z;
        // the box then spans x 9.5 to 10.5 and z -1 to 3.
        AssertNear(new Vector3(10, 0, 1), bounds.Center);
        AssertNear(new Vector3(1, 1, 4), bounds.Size);
        AssertNear(new Vector3(9.5f, 0, 0), castle.ClosestPoint(new Vector3(0, 0, 0)));
        // A point inside the box comes back unchanged, while the next one, outside on three axes,
        // is clamped to a corner.
        AssertNear(new Vector3(10, 0.2f, 2.5f), castle.ClosestPoint(new Vector3(10, 0.2f, 2.5f)));
        AssertNear(new Vector3(10.5f, 0.5f, -1), castle.ClosestPoint(new Vector3(11, 3, -5)));
        Assert.True(bounds.Contains(new Vector3(10, 0, 2.9f)));
        Assert.False(bounds.Intersects(new Bounds(new Vector3(12, 0, 0), Vector3.One)));
    }

    [Fact]
    public void RayHitsTheNearestVolumeOfTheMaskAndPassesOutOfTheOneItStartsIn()
    {
        var s = new PhysicsScene();
        var units = s.Physics.Layers.Define("Units");
        s.Box("start", Vector3.Zero, Vector3.One);
        s.Box("far", new Vector3(8, 0, 0), Vector3.One);
        var near = s.Sphere("near", new Vector3(5, 0, 0), 0.5f, layer: units);
        var farLayer = s.Physics.Layers.GetMask("Default");

        // The direction has length 2, yet the distance must come out in world units: the sphere's
        // near side is at 5 - 0.5 = 4.5.
        Assert.True(s.Physics.Raycast(Vector3.Zero, new Vector3(2, 0, 0), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 1e-4f);
        AssertNear(new Vector3(4.5f, 0, 0), hit.Point);
        AssertNear(-Vector3.UnitX, hit.Normal);

        // The mask leaves out the sphere's layer, so the ray goes through it to the box face at 8
        // - 0.5 = 7.5; a reach of 7 falls short of that.
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, farLayer, out hit));
        Assert.Equal("far", hit.Collider.Name);
        Assert.Equal(7.5f, hit.Distance, 1e-4f);
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 7f, farLayer, out _));
        Assert.False(s.Physics.Raycast(Vector3.Zero, -Vector3.UnitX, out _));
    }

    [Fact]
    public void OverlapsSeeVolumesWhereTheirTransformsAreNowAndCanLeaveTriggersOut()
    {
        var s = new PhysicsScene();
        var unit = s.Box("unit", new Vector3(-20, 0, 0), Vector3.One);
        s.Sphere("mine", new Vector3(1, 0, 0), 0.5f, trigger: true);
        s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 4));
        // Starts with an old entry to show that a query replaces the list's contents instead of
        // adding to them.
        var found = new List<Platform.Physics.Collider> { unit };
        s.Steps();

        // No step follows the move, so the query has to read the transform itself and not a
        // position kept from the last step.
        unit.Transform.Position = new Vector3(0, 1, 0);
        Assert.Equal(3, s.Physics.OverlapSphere(new Vector3(0.5f, 0.5f, 0), 0.6f, found));
        Assert.Equal(new[] { "ground", "mine", "unit" }, found.Select(c => c.Name).Order());
        Assert.Equal(2, s.Physics.OverlapSphere(new Vector3(0.5f, 0.5f, 0), 0.6f, found, LayerMask.Everything, hitTriggers: false));

        var turned = MathUtil.Euler(0, 0, 45);
        // The vector holds half extents. The unit's top is at 1.5; turned by 45 degrees the
        // query's lowest corner reaches 2.2 - 0.707 = 1.493 and touches it, while the upright box
        // ends at 1.7.
        Assert.Equal(1, s.Physics.OverlapBox(new Vector3(0, 2.2f, 0), new Vector3(0.5f, 0.5f, 0.5f), turned, found));
        Assert.Same(unit, found[0]);
        Assert.Equal(0, s.Physics.OverlapBox(new Vector3(0, 2.2f, 0), new Vector3(0.5f, 0.5f, 0.5f), Quaternion.Identity, found));
    }

    [Fact]
    public void LayersAreNamedPerWorldAndRunOutCleanly()
    {
        var s = new PhysicsScene();
        var layers = s.Physics.Layers;
        var player = layers.Define("PlayerUnits");
        var projectiles = layers.Define(layers.LayerToName(player) + "Projectile");

        Assert.Equal(1, player);
        Assert.Equal(projectiles, layers.NameToLayer("PlayerUnitsProjectile"));
        Assert.Equal(player, layers.Define("PlayerUnits"));
        Assert.Equal(-1, layers.NameToLayer("EnemyUnits"));
        Assert.Equal(-1, new PhysicsScene().Physics.Layers.NameToLayer("PlayerUnits"));
        Assert.Equal((1 << player) | (1 << projectiles), layers.GetMask("PlayerUnits", "PlayerUnitsProjectile").Value);

        // Indices 0 to 2 are taken by the default layer and the two defined above, so this fills
        // the table and the next name gets -1 and a warning.
        for (var i = 3; i < PhysicsLayers.Count; i++) layers.Define($"layer {i}");
        Assert.Equal(-1, layers.Define("one too many"));
        Assert.Equal(1, s.World.Log.WarningCount);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-3f, $"expected {expected}, was {actual}");
}
