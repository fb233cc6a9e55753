using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// A view of the world along the object's forward (+z) axis. Screen points are in pixels from the top-left
/// corner with y down, like the pointer; viewport points run 0..1 the same way, with z the distance in front of
/// the camera. Tag the object "MainCamera" to make it the world's main camera.
/// </summary>
public sealed class Camera : Component, IRenderEntry
{
    int IRenderEntry.RenderSlot { get; set; } = -1;

    public bool Orthographic { get; set; }
    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Cameras draw in increasing depth order; a later one draws over the earlier ones.</summary>
    public int Depth { get; set; }
    /// <summary>False draws over what earlier cameras left (only the depth is cleared).</summary>
    public bool ClearsColor { get; set; } = true;
    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask { get; set; } = -1;
    /// <summary>When set, the camera draws into this picture instead of the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? World.Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? World.Screen.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space: x right, y up, z the distance in front (scale of the object ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var ndc = CameraToNdc(view);
        return new Vector3((ndc.X + 1f) * 0.5f, (1f - ndc.Y) * 0.5f, view.Z);
    }

    /// <summary>The pixel where a world point appears; z is its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>The world point at a pixel and a distance in front of the camera (the z of <paramref name="screen"/>).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndc = ScreenToNdc(new Vector2(screen.X, screen.Y));
        var view = Orthographic
            ? new Vector3(ndc.X * HalfWidthAt(1f), ndc.Y * HalfHeightAt(1f), screen.Z)
            : new Vector3(ndc.X * HalfWidthAt(screen.Z), ndc.Y * HalfHeightAt(screen.Z), screen.Z);
        return CameraToWorld(view);
    }

    /// <summary>The ray from the near plane through a pixel into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, Near));
        var far = ScreenToWorldPoint(new Vector3(screen, Near + 1f));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    protected internal override void OnEnable() => World.Rendering.Cameras.Add(this);
    protected internal override void OnDisable() => World.Rendering.Cameras.Remove(this);
    protected internal override void OnCloned() => ((IRenderEntry)this).RenderSlot = -1;

    /// <summary>Half the visible height at a distance in front (the same at every distance when orthographic).</summary>
    public float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);

    public float HalfWidthAt(float distance) => HalfHeightAt(distance) * Aspect;

    private Vector2 CameraToNdc(Vector3 view)
    {
        var distance = Orthographic ? 1f : (MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z);
        return new Vector2(view.X / HalfWidthAt(distance), view.Y / HalfHeightAt(distance));
    }

    private Vector2 ScreenToNdc(Vector2 screen) =>
        new(screen.X / PixelWidth * 2f - 1f, 1f - screen.Y / PixelHeight * 2f);

    private Vector3 CameraToWorld(Vector3 view) => Vector3.Transform(view, Transform.Rotation) + Transform.Position;
}
