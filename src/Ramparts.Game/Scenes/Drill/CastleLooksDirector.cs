using Ramparts.Game.Sides;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes.Drill;

/// <summary>Shows castles of the showcase at a share of their hit points from their first frame on, a ruin without letting it fall.</summary>
public sealed class CastleLooksDirector : Component
{
    private readonly List<(Tower Castle, float Share)> held = new();
    private bool applied;

    public void Hold(Tower castle, float share) => held.Add((castle, share));

    protected override void Update()
    {
        if (applied) return;
        applied = true;
        foreach (var (castle, share) in held)
        {
            castle.CurrentHitPoints = castle.MaxHitPoints * share;
            castle.healthBar?.UpdateValue(castle.CurrentHitPoints);
            castle.SetSprites();
            // A real ruin has fallen and taken its hero with it.
            if (share <= 0f) castle.hero?.SetActive(false);
        }
    }
}
