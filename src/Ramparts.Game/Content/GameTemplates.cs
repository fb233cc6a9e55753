using Ramparts.Game.Boosters.Effects;
using Ramparts.Game.Content.StandIns;
using Ramparts.Game.Match.Levels;
using Ramparts.Game.Sides.Castles;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Content;

/// <summary>Registers every template built in code that a battle needs: effects, the unit kinds with their pieces and missiles, castles and walls, level fields, then stand-ins for what is still missing.</summary>
public static class GameTemplates
{
    public static void Register(World world, GameContent content)
    {
        UnitEffects.Register(world.Templates);
        UnitKindTemplates.Register(world);
        CastleTemplates.Register(world.Templates);
        LevelTemplates.Register(world.Templates);
        BoosterEffects.Register(world.Templates);
        // Last, so that templates registered above (or by the unit kinds and castles) are never replaced.
        StandInTemplates.RegisterMissing(world.Templates, content);
    }
}
