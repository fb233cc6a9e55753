using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// The world's 32 physics layers: their names and which pairs of layers meet. Every pair meets until
/// <see cref="IgnoreLayerCollision"/> says otherwise. Layer 0 is "Default"; the others are free until defined.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    public const string DefaultName = "Default";

    private readonly string?[] names = new string?[Count];
    private readonly uint[] meets = new uint[Count];
    private readonly Log log;

    internal PhysicsLayers(Log log)
    {
        this.log = log;
        names[0] = DefaultName;
        Array.Fill(meets, uint.MaxValue);
    }

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The layer's name, or "" for an undefined layer or an index outside 0..31.</summary>
    public string LayerToName(int layer) => (uint)layer < Count ? names[layer] ?? "" : "";

    /// <summary>Names a free layer and returns its index; a name already defined returns its layer; -1 when all 32 are taken.</summary>
    public int Define(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) { log.Warning("A physics layer needs a name; nothing was defined."); return -1; }
        var existing = NameToLayer(name);
        if (existing >= 0) return existing;
        var free = Array.IndexOf(names, null);
        if (free < 0) { log.Warning($"All {Count} physics layers are taken; layer \"{name}\" was not defined."); return -1; }
        names[free] = name;
        return free;
    }

    /// <summary>Names a specific layer (replacing any earlier name), for content that fixes its layer numbers.</summary>
    public void Define(int layer, string name)
    {
        if (!IsValid(layer, nameof(Define))) return;
        names[layer] = name;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!IsValid(a, nameof(IgnoreLayerCollision)) || !IsValid(b, nameof(IgnoreLayerCollision))) return;
        SetBit(a, b, !ignore);
        SetBit(b, a, !ignore);
    }

    public bool GetIgnoreLayerCollision(int a, int b) => !Meet(a, b);

    /// <summary>The layers that volumes on <paramref name="layer"/> meet, as a mask.</summary>
    public LayerMask CollisionMask(int layer) => new((int)meets[Clamp(layer)]);

    /// <summary>A mask of the named layers; unknown names are reported and left out.</summary>
    public LayerMask GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = LayerMask.Nothing;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0) log.Warning($"No physics layer is named \"{name}\"; it is left out of the mask.");
            else mask = mask.With(layer);
        }
        return mask;
    }

    // PERF: called for every candidate pair; a layer outside 0..31 reads as the default layer rather than throwing.
    internal bool Meet(int a, int b) => (meets[Clamp(a)] & (1u << Clamp(b))) != 0;

    internal uint MaskOf(int layer) => meets[Clamp(layer)];

    internal static int Clamp(int layer) => (uint)layer < Count ? layer : 0;

    private void SetBit(int row, int column, bool on)
    {
        if (on) meets[row] |= 1u << column;
        else meets[row] &= ~(1u << column);
    }

    private bool IsValid(int layer, string operation)
    {
        if ((uint)layer < Count) return true;
        log.Warning($"{operation}: physics layer {layer} is outside 0..{Count - 1}; ignored.");
        return false;
    }
}
