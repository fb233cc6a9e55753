using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Widens an orthographic view on screens narrower than the one the scene was laid out for, so the same width shows.</summary>
public sealed class FitCameraSizeToScreen : Component
{
    public float defaultScreenAspectRatio = 2f;
    public Camera? cam;

    protected override void Awake() => cam ??= GetComponent<Camera>();

    protected override void Start()
    {
        if (cam == null)
        {
            World.Log.Warning($"{this}: no camera to fit; add a Camera or set cam.");
            return;
        }
        cam.OrthographicSize *= defaultScreenAspectRatio / World.Screen.Aspect;
    }
}
