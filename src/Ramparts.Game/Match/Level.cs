using Ramparts.Game.Sides;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match;

/// <summary>
/// The root of a level template: the playing field's scenery, its castle places and the look of dusk. The battle
/// reads these when it sets the level up; the level itself runs no steps.
/// </summary>
public sealed class Level : Component
{
    public GameObject? Ground { get; set; }
    public GameObject? BackParallax { get; set; }
    public GameObject? FrontParallax { get; set; }
    /// <summary>Moved down by the dusk effect.</summary>
    public GameObject? Sun { get; set; }
    /// <summary>In the campaign, the opponent's waves bring dusk.</summary>
    public bool DuskOn { get; set; } = true;
    /// <summary>Coloured by the dusk effect.</summary>
    public SpriteRenderer? Sky { get; set; }
    public Color SunEndColor { get; set; } = Color.White;
    public Color SkyEndColor { get; set; } = Color.White;
    /// <summary>Camera limits the designer marks out; no rule reads them.</summary>
    public GameObject? CameraBounds { get; set; }
    /// <summary>The ground units may walk on; its bounds clamp units and set the depth of the defense lines.</summary>
    public BoxCollider? WalkableArea { get; set; }
    /// <summary>Where the player's castle stands; a marker the set-up removes.</summary>
    public Transform? PlayerTowerPlace { get; set; }
    /// <summary>Where the enemy's castle stands; none means the enemy has no castle.</summary>
    public Transform? EnemyTowerPlace { get; set; }
    /// <summary>The enemy side of this level, with its opponent beside it.</summary>
    public GameActor? Enemy { get; set; }
}
