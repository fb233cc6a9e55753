/*
 * Filters the engine's trigger callbacks by tag and passes the other collider on to a bound event.
 * Each callback hands its own event to Relay, which holds the whole filter, so enter, exit and
 * stay obey the same rule. The 2D class repeats this for enter and exit.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Relays contacts of its trigger volume with objects of the listed tags.</summary>
public sealed class Trigger : Component
{
    /// <summary>
    /// An empty list lets nothing through; a tag must match an entry exactly, including case.
    /// </summary>
    public List<string> tags = new();
    public ColliderEvent? onEnterAction;
    public ColliderEvent? onExitAction;
    public ColliderEvent? onStayAction;

    protected override void OnTriggerEnter(Collider other) => Relay(onEnterAction, other);
    protected override void OnTriggerExit(Collider other) => Relay(onExitAction, other);
    protected override void OnTriggerStay(Collider other) => Relay(onStayAction, other);

    private void Relay(ColliderEvent? action, Collider other)
    {
        // An unbound event stays null and is skipped before the tag is looked up.
        if (action != null && tags.Contains(other.GameObject.Tag)) action.Invoke(other);
    }
}

/// <summary>The same relay for 2D trigger volumes.</summary>
public sealed class Trigger2D : Component
{
    public List<string> tags = new();
    public Collider2DEvent? onEnterAction;
    public Collider2DEvent? onExitAction;

    protected override void OnTriggerEnter2D(Collider2D other) => Relay(onEnterAction, other);
    protected override void OnTriggerExit2D(Collider2D other) => Relay(onExitAction, other);

    private void Relay(Collider2DEvent? action, Collider2D other)
    {
        if (action != null && tags.Contains(other.GameObject.Tag)) action.Invoke(other);
    }
}
