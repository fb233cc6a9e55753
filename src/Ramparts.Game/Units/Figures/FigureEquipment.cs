/*
 * Turns a figure's style into objects hung on an already built skeleton. Build runs one method per
 * equipment kind; each makes a named slot on a bone, then fills it with primitive parts if the
 * style asks for them. A slot is made even when it stays empty, except the cart's, so
 * FigureParts.Slot can still find it by name. Results leave by two lists: Slots gathers the slot
 * objects, and the caller's clothParts receives the parts that take the side's colour.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// Builds the equipment slots and the pieces a style carries. A piece is built in its slot's space, where +z is
/// the figure's forward at rest: a weapon sticks out of the fist along +z, so the poser's wrist turns it.
/// </summary>
internal sealed class FigureEquipment
{
    private readonly World world;
    private readonly FigureStyle style;
    private readonly FigurePalette palette;
    /// <summary>
    /// Indexed by the number of a FigureBone, so the joints used here must be in place before Build
    /// runs.
    /// </summary>
    private readonly Transform[] bones;
    /// <summary>
    /// Owned by the caller and only appended to here. Parts in shared metal, wood or leather stay
    /// out, since recolouring one would recolour the others using that material.
    /// </summary>
    private readonly List<MeshRenderer> clothParts;

    public FigureEquipment(World world, FigureStyle style, FigurePalette palette, Transform[] bones, List<MeshRenderer> clothParts)
    {
        this.world = world;
        this.style = style;
        this.palette = palette;
        this.bones = bones;
        this.clothParts = clothParts;
    }

    public List<GameObject> Slots { get; } = new();

    /// <summary>
    /// Meant to run once per figure: a second call would add a second set of slots under the same
    /// names, and a lookup by name returns the first match. The root serves the cart alone; the
    /// other slots hang on bones.
    /// </summary>
    public void Build(Transform root)
    {
        Weapon();
        Helmet();
        Shield();
        Quiver();
        if (style.Cart) Cart(root);
        Cape();
        Armor();
    }

    /// <summary>
    /// The position is in the parent's space, while the rotation turns whatever is later built
    /// inside the slot. The name is the key by which the slot is looked up.
    /// </summary>
    private Transform Slot(string name, Transform parent, Vector3 position, Vector3 euler = default)
    {
        var slot = FigureShapes.Joint(world, parent, name, position);
        if (euler != Vector3.Zero) slot.LocalRotation = MathUtil.FromEulerDegrees(euler);
        Slots.Add(slot.GameObject);
        return slot;
    }

    private Transform Bone(FigureBone bone) => bones[(int)bone];

    private MeshRenderer Part(Transform slot, string name, MeshKind mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        FigureShapes.Part(world, slot, name, mesh, material, position, size, euler);

    private void Weapon()
    {
        // A bow goes in the left hand and every other look in the right, the same sides whose
        // wrist channels the poser turns.
        var hand = Bone(style.Weapon == WeaponLook.Bow ? FigureBone.HandL : FigureBone.HandR);
        var slot = Slot(FigureSlots.Weapon, hand, new Vector3(0, 0.02f, 0));
        // Each builder returns its striking point in slot space. A look without a builder gives
        // null, which leaves the slot without a hit point; a bow's zero vector is not null, so its
        // hit point sits at the grip.
        var tip = style.Weapon switch
        {
            WeaponLook.Sword => Sword(slot),
            WeaponLook.Spear => Spear(slot),
            WeaponLook.Bow => Bow(slot),
            WeaponLook.Pick => Pick(slot),
            WeaponLook.Staff => Staff(slot),
            WeaponLook.Club => Club(slot),
            _ => (Vector3?)null,
        };
        if (tip is { } at) FigureShapes.Joint(world, slot, FigureSlots.HitPoint, at);
    }

    private Vector3 Sword(Transform slot)
    {
        Part(slot, "Blade", MeshKind.Box, palette.Metal, new Vector3(0, 0, 0.4f), new Vector3(0.03f, 0.07f, 0.62f));
        Part(slot, "Guard", MeshKind.Box, palette.Metal, new Vector3(0, 0, 0.08f), new Vector3(0.05f, 0.22f, 0.04f));
        Part(slot, "Grip", MeshKind.Box, palette.Leather, new Vector3(0, 0, -0.01f), new Vector3(0.04f, 0.04f, 0.16f));
        return new Vector3(0, 0, 0.7f);
    }

    private Vector3 Spear(Transform slot)
    {
        Part(slot, "Shaft", MeshKind.Box, palette.Wood, new Vector3(0, 0, 0.25f), new Vector3(0.035f, 0.035f, 1.6f));
        // The 90 degree pitch lays the cone's tip along +z. Its base, at 1.12 - 0.1 = 1.02,
        // overlaps the shaft's end at 0.25 + 0.8 = 1.05, so no gap shows.
        Part(slot, "Spearhead", MeshKind.Cone, palette.Metal, new Vector3(0, 0, 1.12f), new Vector3(0.08f, 0.2f, 0.08f), new Vector3(90, 0, 0));
        return new Vector3(0, 0, 1.2f);
    }

    private Vector3 Bow(Transform slot)
    {
        // Drawn with the bow arm held forward, the bow stands upright and bulges away from the archer (-y here).
        Part(slot, "Grip", MeshKind.Box, palette.Leather, Vector3.Zero, new Vector3(0.045f, 0.05f, 0.14f));
        // The opposite tilts of the limbs bring both outer ends back to the string: 0.05 + 0.22 *
        // sin 18° is about 0.118, against the string's y of 0.12. Changing the angle or length
        // means moving the string too.
        Part(slot, "Upper limb", MeshKind.Box, palette.Wood, new Vector3(0, 0.05f, 0.27f), new Vector3(0.03f, 0.035f, 0.44f), new Vector3(-18, 0, 0));
        Part(slot, "Lower limb", MeshKind.Box, palette.Wood, new Vector3(0, 0.05f, -0.27f), new Vector3(0.03f, 0.035f, 0.44f), new Vector3(18, 0, 0));
        Part(slot, "String", MeshKind.Box, palette.Metal, new Vector3(0, 0.12f, 0), new Vector3(0.01f, 0.01f, 0.9f));
        return Vector3.Zero;
    }

    private Vector3 Pick(Transform slot)
    {
        Part(slot, "Handle", MeshKind.Box, palette.Wood, new Vector3(0, 0, 0.3f), new Vector3(0.04f, 0.045f, 0.75f));
        Part(slot, "Pick head", MeshKind.Box, palette.Metal, new Vector3(0, 0, 0.64f), new Vector3(0.05f, 0.5f, 0.06f));
        // Turned by 180 degrees so the tip faces -y, the side on which the hit point lies.
        Part(slot, "Pick point", MeshKind.Cone, palette.Metal, new Vector3(0, -0.3f, 0.64f), new Vector3(0.05f, 0.12f, 0.06f), new Vector3(180, 0, 0));
        return new Vector3(0, -0.34f, 0.64f);
    }

    private Vector3 Staff(Transform slot)
    {
        Part(slot, "Staff", MeshKind.Cylinder, palette.Wood, new Vector3(0, 0, 0.35f), new Vector3(0.05f, 1.5f, 0.05f), new Vector3(90, 0, 0));
        Part(slot, "Orb", MeshKind.Sphere, palette.Glow, new Vector3(0, 0, 1.13f), new Vector3(0.16f));
        return new Vector3(0, 0, 1.13f);
    }

    private Vector3 Club(Transform slot)
    {
        Part(slot, "Handle", MeshKind.Cylinder, palette.Wood, new Vector3(0, 0, 0.2f), new Vector3(0.07f, 0.5f, 0.07f), new Vector3(90, 0, 0));
        // A capsule's y scale is half its length (see FigureShapes.Limb), so 0.2 makes a knob 0.4
        // long, from z 0.4 to 0.8, which covers the handle's end at 0.45.
        Part(slot, "Knob", MeshKind.Capsule, palette.Wood, new Vector3(0, 0, 0.6f), new Vector3(0.2f, 0.2f, 0.2f), new Vector3(90, 0, 0));
        return new Vector3(0, 0, 0.75f);
    }

    private void Helmet()
    {
        var slot = Slot(FigureSlots.Helmet, Bone(FigureBone.Head), Vector3.Zero);
        switch (style.Helmet)
        {
            case HelmetLook.Cap: Cap(slot); break;
            case HelmetLook.Spiked:
                Cap(slot);
                Part(slot, "Spike", MeshKind.Cone, palette.Metal, new Vector3(0, 0.38f, 0), new Vector3(0.07f, 0.14f, 0.07f));
                break;
            case HelmetLook.PointedHat: PointedHat(slot); break;
        }
    }

    private void Cap(Transform slot)
    {
        Part(slot, "Dome", MeshKind.Sphere, palette.Metal, new Vector3(0, 0.21f, -0.01f), new Vector3(0.33f, 0.26f, 0.34f));
        Part(slot, "Brim", MeshKind.Cylinder, palette.Metal, new Vector3(0, 0.2f, 0), new Vector3(0.36f, 0.025f, 0.37f));
    }

    private void PointedHat(Transform slot)
    {
        // Brim and cone each get their own cloth material, and both must be listed in clothParts
        // or the hat would be only partly recoloured.
        var brim = Part(slot, "Hat brim", MeshKind.Cylinder, palette.NewCloth(), new Vector3(0, 0.27f, 0), new Vector3(0.48f, 0.03f, 0.48f));
        var cone = Part(slot, "Hat", MeshKind.Cone, palette.NewCloth(), new Vector3(0, 0.5f, -0.02f), new Vector3(0.3f, 0.46f, 0.3f), new Vector3(-10, 0, 0));
        clothParts.Add(brim);
        clothParts.Add(cone);
    }

    private void Shield()
    {
        // Bulk pushes the slot outwards so that it clears a thicker arm.
        var slot = Slot(FigureSlots.Shield, Bone(FigureBone.ForearmL), new Vector3(-0.09f * style.Bulk, -0.16f, 0.02f));
        if (!style.Shield) return;
        // A roll of 90 degrees turns the disc's axis sideways, so its face points away from the
        // arm.
        Part(slot, "Board", MeshKind.Cylinder, palette.Wood, Vector3.Zero, new Vector3(0.56f, 0.05f, 0.56f), new Vector3(0, 0, 90));
        Part(slot, "Rim", MeshKind.Cylinder, palette.Metal, new Vector3(0.005f, 0, 0), new Vector3(0.6f, 0.035f, 0.6f), new Vector3(0, 0, 90));
        Part(slot, "Boss", MeshKind.Sphere, palette.Metal, new Vector3(-0.04f, 0, 0), new Vector3(0.1f));
    }

    private void Quiver()
    {
        var slot = Slot(FigureSlots.Quiver, Bone(FigureBone.Spine), new Vector3(0.06f, 0.3f, -0.2f * style.Bulk), new Vector3(0, 0, -22));
        if (!style.Quiver) return;
        Part(slot, "Case", MeshKind.Cylinder, palette.Leather, Vector3.Zero, new Vector3(0.13f, 0.48f, 0.13f));
        var feathers = new Material("Feathers", new Color(0.95f, 0.93f, 0.88f));
        // The offsets run -1, 0, 1, fanning the feathers from x -0.035 to 0.035; all three share
        // one material.
        for (var i = 0; i < 3; i++)
            Part(slot, "Fletching", MeshKind.Box, feathers, new Vector3(0.035f * (i - 1), 0.3f, 0.02f * (i - 1)), new Vector3(0.03f, 0.1f, 0.05f));
    }

    private void Cape()
    {
        // The slot acts as a hinge at the shoulders: the cloak hangs below it, and the 10 degree
        // pitch swings its lower edge back from the legs.
        var slot = Slot(FigureSlots.Cape, Bone(FigureBone.Spine), new Vector3(0, 0.5f, -0.15f * style.Bulk), new Vector3(10, 0, 0));
        if (!style.Cape) return;
        clothParts.Add(Part(slot, "Cloak", MeshKind.Box, palette.NewCloth(), new Vector3(0, -0.4f, 0), new Vector3(0.44f * style.Bulk, 0.82f, 0.03f)));
    }

    private void Armor()
    {
        var slot = Slot(FigureSlots.Armor, Bone(FigureBone.Spine), Vector3.Zero);
        // Comes before the armour check, so a figure can wear a robe with or without a
        // breastplate. Robe calls the factory for its skirt and adds that skirt to clothParts
        // itself.
        if (style.Robe) FigurePieces.Robe(world, slot, palette.NewCloth, palette.Leather, style.Bulk, toGround: false, clothParts);
        if (!style.Armor) return;
        Part(slot, "Breastplate", MeshKind.Box, palette.Metal, new Vector3(0, 0.3f, 0.01f), new Vector3(0.46f * style.Bulk, 0.34f, 0.3f * style.Bulk));
        // Stepping by 2 visits -1 and 1, mirroring the piece across the body.
        for (var side = -1; side <= 1; side += 2)
            Part(slot, "Pauldron", MeshKind.Sphere, palette.Metal, new Vector3(side * 0.26f * style.Bulk, 0.47f, 0), new Vector3(0.19f * style.Bulk));
    }

    private void Cart(Transform root)
    {
        // Hung on the root rather than a bone, so body poses don't move the cart. A slot's own
        // scale doesn't affect its position, so height is applied to both: at height 1.2 the cart
        // stands 1.2 behind.
        var slot = Slot(FigureSlots.Cart, root, new Vector3(0, 0, -1f * style.Height));
        slot.LocalScale = new Vector3(style.Height);
        Part(slot, "Tub", MeshKind.Box, palette.Wood, new Vector3(0, 0.42f, 0), new Vector3(0.62f, 0.34f, 0.78f));
        Part(slot, "Shaft", MeshKind.Box, palette.Wood, new Vector3(0, 0.52f, 0.58f), new Vector3(0.05f, 0.05f, 0.5f), new Vector3(-12, 0, 0));
        // The wheel's centre height of 0.22 is half its 0.44 diameter, so it touches the ground at
        // y 0; change both together.
        for (var side = -1; side <= 1; side += 2)
            Part(slot, side < 0 ? "WheelL" : "WheelR", MeshKind.Cylinder, palette.Leather, new Vector3(side * 0.34f, 0.22f, 0), new Vector3(0.44f, 0.06f, 0.44f), new Vector3(0, 0, 90));
    }
}
