using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Ai;

// The assault army: every post manned at once, holding until the countdown runs out, then charging, the charge
// order repeated every countdown for as long as the side plays.
public partial class EnemyAI
{
    private IEnumerator<Wait> Assault()
    {
        var delay = assaultArmy.AttackDelay;
        match!.SetTimer(delay);
        PlaceAssaultArmy();
        NoUnitsRemain = true;
        while (SidePlays)
        {
            yield return Wait.ForSeconds(delay);
            if (SidePlays) actor!.UnitsBehaviour = UnitBehaviour.Attack;
        }
    }

    private void PlaceAssaultArmy()
    {
        var level = match!.CurrentLevelObject?.Transform ?? actor!.Transform.Parent;
        var posts = assaultArmy.Units;
        for (var i = 0; i < posts.Count; i++)
        {
            var marker = PostMarker(posts[i], level, i);
            var unit = Spawn(posts[i].Unit, marker, UnitBehaviour.Defense);
            if (unit != null) unit.DefensePoint = marker;
        }
    }

    /// <summary>A marker at the post, in the level's coordinates, facing the player's castle: the unit's defense point.</summary>
    private Transform PostMarker(AssaultPost post, Transform? level, int index)
    {
        var marker = World.CreateObject($"Assault Post {index + 1}", level).Transform;
        marker.LocalPosition = new Vector3(post.X, 0f, post.Z);
        // The player's castle stands at −x in every level; without one the post still faces that way.
        Facing.Towards(marker, match!.Player?.Tower?.Transform.Position.X ?? float.NegativeInfinity);
        return marker;
    }
}
