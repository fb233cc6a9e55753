/*
 * Places the target at originalPos plus a fresh random offset on each frame of a shake, so the
 * offsets do not add up; Shake starts the countdown, and Update runs it down and then restores the
 * position.
 */
using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Shakes its object around its resting place for a while, then puts it back exactly.</summary>
public sealed class CameraShake : Component
{
    public float shakeEffectDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public Transform? camTransform;
    public bool isShaking;
    public float curShakeDuration;
    public Vector3 originalPos;

    protected override void Awake() => camTransform ??= Transform;

    protected override void OnEnable() => originalPos = camTransform!.LocalPosition;

    public void Shake()
    {
        originalPos = camTransform!.LocalPosition;
        curShakeDuration = shakeEffectDuration;
        isShaking = true;
    }

    protected override void Update()
    {
        if (curShakeDuration > 0f)
        {
            camTransform!.LocalPosition = originalPos + World.Random.InsideUnitSphere() * shakeAmount;
            // With decreaseFactor 2, a shakeEffectDuration of 1 lasts half a second.
            curShakeDuration -= Time.DeltaTime * decreaseFactor;
            return;
        }
        curShakeDuration = 0f;
        // The flag makes the restore run once per shake; on later idle frames the position is left
        // to other code.
        if (!isShaking) return;
        isShaking = false;
        camTransform!.LocalPosition = originalPos;
    }
}
