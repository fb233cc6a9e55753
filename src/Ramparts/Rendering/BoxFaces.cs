using System.Numerics;

namespace Ramparts.Desktop.Rendering;

/// <summary>Which faces of a box, numbered +x, -x, +y, -y, +z, -z, turn their outside towards an eye.</summary>
public static class BoxFaces
{
    public const int Count = 6;

    /// <summary>
    /// True when the eye lies beyond the plane of the face of the unit box (-0.5..0.5) that <paramref name="model"/>
    /// places; <paramref name="toEye"/> runs from the box's middle to the eye.
    /// </summary>
    public static bool TowardsEye(in Matrix4x4 model, int face, Vector3 toEye)
    {
        var axis = (face >> 1) switch
        {
            0 => new Vector3(model.M11, model.M12, model.M13),
            1 => new Vector3(model.M21, model.M22, model.M23),
            _ => new Vector3(model.M31, model.M32, model.M33),
        };
        if ((face & 1) == 1) axis = -axis;
        // The face's centre is half the axis out from the middle.
        return Vector3.Dot(axis, toEye) > 0.5f * axis.LengthSquared();
    }
}
