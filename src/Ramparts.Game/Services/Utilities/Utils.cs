using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Small general-purpose routines shared by units, castles, menus and input.</summary>
public static partial class Utils
{
    /// <summary>True when an interface element that takes the pointer lies under the screen point.</summary>
    public static bool IsPointerOverUIObject(World world, Vector2 screenPoint) => world.Ui.IsPointerOverElement(screenPoint);

    /// <summary>
    /// Gives every material slot of the mesh the material, first tinting the material with the colour unless the
    /// colour is (0, 0, 0, 0). The material is shared: the tint shows on every renderer that holds it.
    /// </summary>
    public static void SetMaterials(MeshRenderer mesh, Material material, Color color)
    {
        if (color != Color.Clear) material.Color = color;
        mesh.SetAllMaterials(material);
    }

    /// <summary>Each component clamped to its own range.</summary>
    public static Vector3 Clamp(Vector3 value, Vector3 min, Vector3 max) => Vector3.Clamp(value, min, max);

    /// <summary>Where the layer's current state is within its current pass, 0 ≤ t &lt; 1 (the fractional part of its normalised time).</summary>
    public static float GetCurrentAnimatorTime(Animator animator, int layer = 0)
    {
        var passes = animator.GetCurrentStateInfo(layer).NormalizedTime;
        return passes - MathF.Floor(passes);
    }

    /// <summary>Degrees from the +x axis to b − a: positive when b lies above a, negative below, 180 straight behind.</summary>
    public static float AngleBetweenVector2(Vector2 a, Vector2 b)
    {
        var difference = b - a;
        var sign = b.Y < a.Y ? -1f : 1f;
        return sign * MathF.Abs(MathF.Atan2(difference.Y, difference.X)) * MathUtil.Rad2Deg;
    }

    /// <summary>|a − b| ≤ threshold when the threshold is positive; otherwise the engine's nearly-equal test.</summary>
    public static bool FastApproximately(float a, float b, float threshold) =>
        threshold > 0f ? MathF.Abs(a - b) <= threshold : MathUtil.Approximately(a, b);

    /// <summary>True when the position lies inside the camera's view rectangle and not behind it.</summary>
    public static bool IsVisibleToCamera(Transform transform, Camera camera)
    {
        var viewport = camera.WorldToViewportPoint(transform.Position);
        return viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f && viewport.Z >= 0f;
    }

    public static bool HasParameter(Animator? animator, string name) => animator?.HasParameter(name) ?? false;

    public static bool HasParameter(Animator? animator, string name, AnimatorParameterKind kind) =>
        animator?.HasParameter(name, kind) ?? false;
}
