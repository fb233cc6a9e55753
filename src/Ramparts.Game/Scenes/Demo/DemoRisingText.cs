/*
 * Adds each frame's time step to an age that drives the fade and finally the destruction of its
 * own object, while the text climbs at a steady speed.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>Floats a world text upwards, fades it out and removes it, like a damage number.</summary>
public sealed class DemoRisingText : Component
{
    private TextRenderer? text;
    private float age;

    public float Lifetime { get; set; } = 1.3f;
    public float RiseSpeed { get; set; } = 1.2f;

    protected override void Awake() => text = GetComponent<TextRenderer>();

    protected override void Update()
    {
        age += Time.DeltaTime;
        Transform.Position += new Vector3(0, RiseSpeed * Time.DeltaTime, 0);
        // Stays opaque for the first half of the lifetime, then fades evenly: with 1.3 seconds,
        // alpha is 1 until 0.65 and 0.5 at 0.975.
        if (text != null) text.Color = text.Color.WithAlpha(Math.Clamp(2f * (1f - age / Lifetime), 0f, 1f));
        if (age >= Lifetime) World.Destroy(GameObject);
    }
}
