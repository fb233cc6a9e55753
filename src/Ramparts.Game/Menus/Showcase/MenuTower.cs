using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Menus;

/// <summary>
/// The castle of the showcase: the castle the player's castle-model level brings, built as a look only (no crew,
/// no income, no volume of its own beyond the tap box). Its enhancements are the castle record's tracks.
/// </summary>
public sealed class MenuTower : MenuUnit
{
    public TowerData? TowerData;
    private GameObject? look;
    private string shownTemplate = "";

    /// <summary>The castle template the figure shows.</summary>
    public string ShownCastle => shownTemplate;

    public override void SetUpgrades(bool justUpgraded)
    {
        if (justUpgraded) Celebrate();
        var track = GameDataManager.Get(World).TowerUpgrade;
        if (track.Levels.Count == 0) return;
        var name = track.Levels[LevelOf(track)].ObjectPrefab;
        if (name == shownTemplate || !CastleTemplates.Styles.TryGetValue(name, out var style)) return;
        if (look != null) World.Destroy(look);
        shownTemplate = name;
        look = CastleBody.Whole(new CastleKit(World, style), Transform);
        // A castle is built behind its front face; centred on the figure's place, it stands in the row like the others.
        look.Transform.LocalPosition = new Vector3(style.Width * 0.5f, 0f, 0f);
    }
}
