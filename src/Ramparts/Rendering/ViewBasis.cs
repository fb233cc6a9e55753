using System.Numerics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>A camera's placement for one frame, read once so the passes do not ask the transform again.</summary>
public readonly struct ViewBasis
{
    public ViewBasis(Camera camera)
    {
        Camera = camera;
        var rotation = camera.Transform.Rotation;
        Position = camera.Transform.Position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        slopeY = camera.Orthographic ? 0f : camera.HalfHeightAt(1f);
        fixedY = camera.Orthographic ? camera.OrthographicSize : 0f;
        aspect = camera.Aspect;
        far = camera.Far;
        halfPixels = camera.PixelHeight * 0.5f;
    }

    private readonly float slopeY;
    private readonly float fixedY;
    private readonly float aspect;
    private readonly float far;
    private readonly float halfPixels;

    public Camera Camera { get; }
    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }

    /// <summary>A model matrix that keeps a position and size but turns the xy plane to face the camera.</summary>
    public Matrix4x4 Billboard(Vector3 position, float width, float height) => new(
        Right.X * width, Right.Y * width, Right.Z * width, 0,
        Up.X * height, Up.Y * height, Up.Z * height, 0,
        Forward.X, Forward.Y, Forward.Z, 0,
        position.X, position.Y, position.Z, 1);

    public float DistanceAlongView(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>
    /// False when a shape of the given model matrix lies wholly outside the view. The shape is taken as a ball
    /// around its origin as wide as its longest axis (every built-in mesh fits), so the test never hides what shows.
    /// </summary>
    public bool MightSee(in Matrix4x4 model) => MightSee(model, out _, out _);

    /// <summary>As <see cref="MightSee(in Matrix4x4)"/>, also giving the shape's longest axis and its distance along the view.</summary>
    public bool MightSee(in Matrix4x4 model, out float radius, out float z)
    {
        radius = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        var offset = model.Translation - Position;
        z = Vector3.Dot(offset, Forward);
        if (z < -radius || z > far + radius) return false;
        var halfHeight = fixedY + slopeY * MathF.Max(z, 0f);
        // The slanted sides of a perspective view are nearer to the ball than its straight distance; pad by the slope.
        var pad = radius * (1f + slopeY * aspect);
        return MathF.Abs(Vector3.Dot(offset, Up)) <= halfHeight + pad && MathF.Abs(Vector3.Dot(offset, Right)) <= halfHeight * aspect + pad;
    }

    /// <summary>About how many pixels a length across the view covers at a distance along it.</summary>
    public float PixelsAcross(float length, float z) => length * halfPixels / MathF.Max(fixedY + slopeY * MathF.Max(z, 0f), 1e-4f);
}
