using System.Numerics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// A camera's view and projection for OpenGL, in System.Numerics (row-vector) form. Our world is left-handed
/// (z away from the viewer) and OpenGL's eye space is right-handed looking down -z, so the view mirrors z.
/// Raylib wants each matrix transposed (<see cref="ToRaylib"/>).
/// </summary>
public static class ViewMatrices
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(Camera camera) => camera.WorldToCameraMatrix * MirrorZ;

    public static Matrix4x4 Projection(Camera camera)
    {
        var near = MathF.Max(camera.Near, 1e-4f);
        var far = MathF.Max(camera.Far, near + 1e-3f);
        var halfHeight = camera.Orthographic ? camera.OrthographicSize : 1f / MathF.Max(1e-4f, camera.HalfHeightAt(1f));
        return camera.Orthographic
            ? Orthographic(halfHeight * camera.Aspect, halfHeight, near, far)
            : Perspective(halfHeight, camera.Aspect, near, far);
    }

    /// <summary>The OpenGL perspective matrix (depth -1..1) with focal length <paramref name="focal"/> = 1 / tan(fov / 2).</summary>
    private static Matrix4x4 Perspective(float focal, float aspect, float near, float far) => new(
        focal / aspect, 0, 0, 0,
        0, focal, 0, 0,
        0, 0, (far + near) / (near - far), -1,
        0, 0, 2f * far * near / (near - far), 0);

    private static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>Where a world point lands in normalized device coordinates (x right, y up, both -1..1).</summary>
    public static Vector3 ToNdc(Camera camera, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View(camera) * Projection(camera));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
