namespace Ramparts.Platform.Physics;

/// <summary>A set of physics layers, one bit per layer; queries take one to choose what they can hit.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => (uint)layer < PhysicsLayers.Count && (Value & (1 << layer)) != 0;

    public LayerMask With(int layer) => (uint)layer < PhysicsLayers.Count ? new LayerMask(Value | (1 << layer)) : this;

    public static LayerMask FromLayers(params ReadOnlySpan<int> layers)
    {
        var mask = Nothing;
        foreach (var layer in layers) mask = mask.With(layer);
        return mask;
    }

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);
}
