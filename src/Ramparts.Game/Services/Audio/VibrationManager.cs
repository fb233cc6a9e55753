using Ramparts.Platform.Services;

namespace Ramparts.Game.Services.Audio;

/// <summary>Haptic feedback for designer-bound controls. A desktop has no motor: the request is accepted and noted in the log.</summary>
public sealed class VibrationManager : SingletonManager<VibrationManager>
{
    /// <summary>Plays one haptic pattern, without the motor's own sound.</summary>
    public void Vibrate(HapticKind kind) => World.Services.Vibrate(kind);
}
