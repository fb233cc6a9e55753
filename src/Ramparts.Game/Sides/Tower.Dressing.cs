using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides;

// The castle's first-frame set-up: the side's colours on the hero, the wall archers, and the upgrades that raise
// its hit points and armour and dress the hero.
public partial class Tower
{
    /// <summary>
    /// Hit points and armour from the record, raised by the side's upgrade levels (percentages); the income track's
    /// levels re-dress the hero instead. A castle without a record keeps its own values.
    /// </summary>
    public void ApplyUpgrades()
    {
        if (Data == null) return;
        MaxHitPoints = Data.HitPoints;
        MaxArmour = Data.Armour;
        foreach (var track in Data.Upgrades)
            if (LevelOf(track) is { } level) ApplyLevel(level);
    }

    /// <summary>The hero's cloth and the castle's banners take the side's colour, the castle's bar the side's bar look.</summary>
    public void SetColors()
    {
        if (Owner == null) return;
        if (hero != null) TintHero(hero, Owner.UnitsColor);
        TintBanners(Owner.UnitsColor);
        if (healthBar?.BarRenderer is BarRenderer bar && Owner.HealtBarMaterial is { } look) bar.FillColor = look.Color;
    }

    /// <summary>The wall archers fight for the side with the castle's archer damage, can never be hurt, and wait hidden until manned.</summary>
    public void SetUpArchers()
    {
        foreach (var archer in Archers)
        {
            if (archer == null) continue;
            archer.Owner = Owner;
            if (Data != null) archer.SetDamage(Data.ArchersDamage);
            archer.ApplyUpgrades();
            archer.SetItems();
            archer.SetBowParameters();
            archer.Invulnerable = true;
            archer.ActiveDefense = true;
            archer.SetLayers();
            archer.GameObject.SetActive(false);
        }
    }

    /// <summary>The side's level of the track (level 0 for a track it lacks), or none when the track has no levels.</summary>
    private UpgradeLevel? LevelOf(UpgradeData track)
    {
        if (track.Levels.Count == 0) return null;
        var level = Owner != null && Owner.UpgradesLevels.TryGetValue(track, out var l) ? l : 0;
        return track.Levels[Math.Clamp(level, 0, track.Levels.Count - 1)];
    }

    private void ApplyLevel(UpgradeLevel level)
    {
        foreach (var (bonus, value) in level.Bonuses)
        {
            var factor = value / 100f + 1f;
            switch (bonus)
            {
                case BonusParam.Health:
                    MaxHitPoints *= factor;
                    CurrentHitPoints = MaxHitPoints;
                    break;
                case BonusParam.Armour: MaxArmour *= factor; break;
                case BonusParam.GoldPerSecond: DressHero(level); break;
            }
        }
    }

    // The hero wears the income level's helmet unless its skin brings one of its own, and the skin's cape or none.
    private void DressHero(UpgradeLevel level)
    {
        if (hero == null) return;
        var skin = Owner?.HeroSkin;
        var helmet = skin == null || skin.UseHelmetFromUpgrade || skin.Helmet.Length == 0 ? level.ObjectPrefab : skin.Helmet;
        if (FirstPiece(ItemType.Helmet) is { } worn && Find(helmet) is { } replacement) Replace(worn, replacement);
        if (FirstPiece(ItemType.Cape) is not { } cape) return;
        cape.GameObject.SetActive(false);
        if (skin is { Cape.Length: > 0 } && Find(skin.Cape) is { } skinCape) PlaceLike(cape, skinCape);
    }

    private UnitItem? FirstPiece(ItemType type)
    {
        var pieces = new List<UnitItem>();
        hero!.GetComponentsInChildren(pieces);
        foreach (var piece in pieces)
            if (piece.Type == type) return piece;
        return null;
    }

    private void Replace(UnitItem worn, Template replacement)
    {
        worn.GameObject.SetActive(false);
        PlaceLike(worn, replacement);
    }

    private void PlaceLike(UnitItem piece, Template replacement) =>
        World.Instantiate(replacement, piece.Transform.Position, piece.Transform.Rotation, piece.Transform.Parent);

    // A missing piece leaves the hero as it is rather than bare-headed.
    private Template? Find(string name)
    {
        if (World.Templates.TryGet(name, out var template)) return template;
        World.Log.Warning($"The hero of {Name} keeps its piece: no template named \"{name}\" is registered.");
        return null;
    }

    // Not a rule of the castle's, but a castle flying its side's colour is told apart at a glance.
    private void TintBanners(Color colour)
    {
        var banners = new List<SideColoured>();
        GameObject.GetComponentsInChildren(banners, includeInactive: true);
        foreach (var banner in banners)
            if (banner.GetComponent<MeshRenderer>() is { } part) part.SetAllMaterials(new Material(part.Material) { Color = colour });
    }

    private static void TintHero(GameObject figure, Color colour)
    {
        var cloth = new List<MeshRenderer>();
        if (figure.GetComponent<FigureParts>() is { } parts) cloth.AddRange(parts.BodyParts);
        else figure.GetComponentsInChildren(cloth, includeInactive: true);
        foreach (var part in cloth) part.SetAllMaterials(new Material(part.Material) { Color = colour });
    }
}
