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
    }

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
}
