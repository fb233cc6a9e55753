using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Menus;

/// <summary>The catapult of the showcase: each upgrade level reshapes the machine's parts in place, index by index.</summary>
public sealed class MenuCatapult : MenuUnit
{
    public override void SetUpgrades(bool justUpgraded)
    {
        if (justUpgraded) Celebrate();
        if (Data == null) return;
        var catalog = UnitItemCatalog.Of(World);
        foreach (var track in Data.Upgrades)
            if (track.Levels.Count > 0 && catalog.Find(track.Levels[LevelOf(track)].ObjectPrefab) is { Type: ItemType.CatapultUpgrade } shape) Reshape(shape.Template);
    }

    // The level's template is built out of sight only to read its parts, then removed.
    private void Reshape(Template template)
    {
        var holder = World.CreateObject("Catapult upgrade reading");
        holder.SetActive(false);
        var shape = World.Instantiate(template, Vector3.Zero, Quaternion.Identity, holder.Transform).GetComponent<CatapultUpgrade>();
        if (shape != null)
            for (var j = 0; j < shape.Parts.Length && j < Items.Count; j++) TakeShape(Items[j], shape.Parts[j]);
        World.Destroy(holder);
    }

    private static void TakeShape(UnitItem part, UnitItem? shape)
    {
        if (part.GetComponent<MeshRenderer>() is not { } own || shape?.GetComponent<MeshRenderer>() is not { } model) return;
        own.Mesh = model.Mesh;
        own.Materials = model.Materials;
        part.Transform.LocalScale = shape.Transform.LocalScale;
    }
}
