using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units;

public partial class BattleUnit
{
    /// <summary>The player taps one of the own living units: it asks the match to put it under control (if none is).</summary>
    public void Select()
    {
        if (Owner is not { isPlayer: true } || !IsAlive) return;
        PointToMove = Transform.Position;
        FindMatch()?.SelectUnit(this);
    }

    /// <summary>Sets the attack damage and the weapon's with it (boosters change it during a battle).</summary>
    public void SetDamage(float d)
    {
        AttackDamage = d;
        Weapon?.SetDamage(d);
    }

    /// <summary>The unit, its rig and everything under the rig go on the side's units layer; the weapon on its weapons layer.</summary>
    public void SetLayers()
    {
        if (Owner == null) return;
        GameObject.Layer = Owner.UnitsLayer;
        if (skeleton != null) SetLayerBelow(skeleton, Owner.UnitsLayer);
        if (Weapon != null) Weapon.GameObject.Layer = Owner.WeaponsLayer;
    }

    /// <summary>
    /// Gives every body part its own copy of its material in colour <paramref name="c"/> (clear keeps the colour) in
    /// all its slots, and the health bar the side's bar look.
    /// </summary>
    public virtual void SetColor(Color c)
    {
        for (var i = 0; i < bodyParts.Count; i++)
        {
            var part = bodyParts[i];
            var material = c == Color.Clear ? part.Material : new Material(part.Material) { Color = c };
            part.SetAllMaterials(material);
        }
        if (healthBar?.BarRenderer is BarRenderer bar && Owner?.HealtBarMaterial is { } look) bar.FillColor = look.Color;
    }

    private static void SetLayerBelow(GameObject root, int layer)
    {
        root.Layer = layer;
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++) SetLayerBelow(children[i].GameObject, layer);
    }

    // A figure names its cloth parts; otherwise the body is what lies under the rig outside the equipment pieces,
    // which keep their own looks.
    private void CollectBodyParts()
    {
        bodyParts.Clear();
        TakeWornCloth();
        if (GetComponent<FigureParts>() is { } figure)
        {
            bodyParts.AddRange(figure.BodyParts);
            return;
        }
        (skeleton ?? GameObject).GetComponentsInChildren(bodyParts, includeInactive: true);
        for (var i = bodyParts.Count - 1; i >= 0; i--)
            if (IsEquipment(bodyParts[i].Transform)) bodyParts.RemoveAt(i);
    }

    private bool IsEquipment(Transform part)
    {
        for (var t = part; t != null && t != Transform; t = t.Parent)
            if (t.GameObject.GetComponent<UnitItem>() != null) return true;
        return false;
    }
}
