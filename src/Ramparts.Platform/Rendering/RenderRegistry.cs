namespace Ramparts.Platform.Rendering;

/// <summary>
/// Every enabled camera, light and renderer of the world. Components add themselves when enabled and leave when
/// disabled, so the host draws from these lists and never walks the scene tree.
/// </summary>
public sealed class RenderRegistry
{
    public const string MainCameraTag = "MainCamera";

    private Camera? mainCamera;
    private bool mainCameraKnown;

    internal RenderRegistry()
    {
        Cameras.Changed += ForgetMainCamera;
    }

    public RenderSettings Settings { get; } = new();
    public RenderList<Camera> Cameras { get; } = new();
    public RenderList<Light> Lights { get; } = new();
    public RenderList<MeshRenderer> Meshes { get; } = new();
    public RenderList<SpriteRenderer> Sprites { get; } = new();
    public RenderList<TextRenderer> Texts { get; } = new();
    public RenderList<BarRenderer> Bars { get; } = new();
    public RenderList<ParticleSystem> Particles { get; } = new();
    public RenderList<TrailRenderer> Trails { get; } = new();

    /// <summary>The enabled camera tagged "MainCamera" (the lowest depth if there are several); null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCameraKnown && (mainCamera == null || mainCamera.GameObject.CompareTag(MainCameraTag))) return mainCamera;
            mainCamera = FindMainCamera();
            mainCameraKnown = true;
            return mainCamera;
        }
    }

    /// <summary>The main directional light: the brightest enabled one, or null.</summary>
    public Light? MainLight
    {
        get
        {
            Light? best = null;
            for (var i = 0; i < Lights.Count; i++)
                if (best == null || Lights[i].Intensity > best.Intensity) best = Lights[i];
            return best;
        }
    }

    private void ForgetMainCamera() => mainCameraKnown = false;

    private Camera? FindMainCamera()
    {
        Camera? found = null;
        for (var i = 0; i < Cameras.Count; i++)
        {
            var camera = Cameras[i];
            if (!camera.GameObject.CompareTag(MainCameraTag)) continue;
            if (found == null || camera.Depth < found.Depth) found = camera;
        }
        return found;
    }
}
