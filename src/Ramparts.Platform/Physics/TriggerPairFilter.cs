namespace Ramparts.Platform.Physics;

/// <summary>Pairs that can make a trigger contact: one side a trigger, layers meeting, different objects, not one body's own volumes.</summary>
internal readonly struct TriggerPairFilter(PhysicsLayers layers) : IPairFilter
{
    public bool Accept(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger)
        && a.GameObject != b.GameObject
        && (a.Body == null || a.Body != b.Body)
        && layers.Meet(a.GameObject.Layer, b.GameObject.Layer);
}
