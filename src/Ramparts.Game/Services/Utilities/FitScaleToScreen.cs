using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Stretches its object along one axis by how much narrower the screen is than the one the scene was laid out for.</summary>
public sealed class FitScaleToScreen : Component
{
    public float defaultScreenAspectRatio = 2f;
    public Axis scalingAxis;

    protected override void Start()
    {
        var factor = defaultScreenAspectRatio / World.Screen.Aspect;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scalingAxis switch
        {
            Axis.X => scale with { X = scale.X * factor },
            Axis.Y => scale with { Y = scale.Y * factor },
            Axis.Z => scale with { Z = scale.Z * factor },
            _ => Unknown(scale),
        };
    }

    private Vector3 Unknown(Vector3 scale)
    {
        World.Log.Warning($"{this}: scaling axis {(int)scalingAxis} is not X (0), Y (1) or Z (2); the scale is left alone.");
        return scale;
    }
}
