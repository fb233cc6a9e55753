using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The directory of a figure, on its root: the named children the unit code attaches to, the parts that take
/// the side's colour, the equipment slots and the joints the poser moves. Filled by <see cref="UnitFigureBuilder"/>;
/// a copy of a figure points at its own children.
/// </summary>
public sealed class FigureParts : Component
{
    public const string SkeletonName = "Skeleton";
    public const string CenterName = "Center";
    public const string SelectionName = "Selection";
    public const string HealthBarName = "HealthBar";

    // Arrays rather than nested objects: copying a figure remaps arrays of its own objects, not objects inside records.
    internal Transform[] bones = [];
    internal MeshRenderer[] bodyParts = [];
    internal GameObject[] slots = [];

    public FigureStyle Style { get; internal set; } = new();
    /// <summary>Root of the rig; every body part is under it.</summary>
    public GameObject Skeleton { get; internal set; } = null!;
    /// <summary>The body's middle, aimed at by missiles.</summary>
    public Transform Center { get; internal set; } = null!;
    /// <summary>The flat marker at the feet; inactive until the unit is selected.</summary>
    public GameObject Selection { get; internal set; } = null!;
    /// <summary>The object above the head whose bar shows the unit's health.</summary>
    public GameObject HealthBar { get; internal set; } = null!;
    public BarRenderer HealthBarRenderer { get; internal set; } = null!;
    /// <summary>Centre and size of the figure's box volume in the root's space.</summary>
    public Vector3 VolumeCenter { get; internal set; }
    public Vector3 VolumeSize { get; internal set; }

    /// <summary>The cloth parts that take the side's colour; skin, boots and metal are not among them.</summary>
    public IReadOnlyList<MeshRenderer> BodyParts => bodyParts;
    /// <summary>The equipment slot objects, each named after its equipment kind (see <see cref="FigureSlots"/>).</summary>
    public IReadOnlyList<GameObject> Slots => slots;

    public Transform Bone(FigureBone bone) => bones[(int)bone];

    /// <summary>The slot named after an equipment kind ("Weapon", "Helmet", …), or null if this figure has none.</summary>
    public GameObject? Slot(string itemTypeName)
    {
        foreach (var slot in slots)
            if (slot.Name == itemTypeName) return slot;
        return null;
    }
}
