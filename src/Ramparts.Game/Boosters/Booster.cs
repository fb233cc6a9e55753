using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Boosters;

/// <summary>
/// A one-shot battle spell: a single object per kind that lives for the whole run, named by its records and used
/// again for every cast. The kinds say what a cast does; <see cref="Data"/> is the record of the cast in hand.
/// Each cast keeps its own markers and its own end, so a later cast is never cut short by an earlier one's end.
/// </summary>
public abstract class Booster : Component
{
    /// <summary>The record of this booster; the timed kinds read its duration and their settings.</summary>
    public BoosterData? Data;

    /// <summary>Casts the booster for <paramref name="user"/>.</summary>
    public abstract void Use(GameActor user);

    /// <summary>The booster object of that name in the world, or none.</summary>
    public static Booster? Find(World world, string name)
    {
        var boosters = new List<Booster>();
        world.FindAll(boosters);
        foreach (var booster in boosters)
            if (string.Equals(booster.Name, name, StringComparison.Ordinal)) return booster;
        return null;
    }

    /// <summary>
    /// Puts a copy of the record's marker on the unit, at the centre of its volume and attached to it, and adds it to
    /// <paramref name="markers"/>. With <paramref name="wrap"/> the marker is scaled to the volume's half-size.
    /// </summary>
    protected void Mark(BattleUnit unit, List<GameObject> markers, bool wrap = false)
    {
        if (Data == null || !World.Templates.TryGet(Data.Marker, out var template)) return;
        var box = unit.BoxCollider;
        var centre = box != null ? box.Bounds.Center : unit.Transform.Position;
        // Effect templates keep any turn of their own on their children, so the root goes in unturned.
        var marker = World.Instantiate(template, centre, System.Numerics.Quaternion.Identity, null);
        if (wrap && box != null) marker.Transform.LocalScale = box.Bounds.Extents;
        marker.Transform.SetParent(unit.Transform, true);
        markers.Add(marker);
    }

    /// <summary>Removes the markers of one cast that are still there (a dead unit's went with it).</summary>
    protected void RemoveMarkers(List<GameObject> markers)
    {
        foreach (var marker in markers)
            if (!marker.IsDestroyed) World.Destroy(marker);
    }

    /// <summary>The unit still fights for <paramref name="user"/>: not removed, alive and in its list.</summary>
    protected static bool StillServes(GameActor user, BattleUnit unit) =>
        !unit.IsDestroyed && unit.IsAlive && user.Units.Contains(unit);

    /// <summary>The match that spawns units for the boosters that bring them.</summary>
    protected GameLogicManager? Match => World.FindSingle<GameLogicManager>();
}
