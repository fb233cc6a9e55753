namespace Ramparts.Platform.Core;

/// <summary>The world's clock. Game time is real time multiplied by <see cref="TimeScale"/>; 0 freezes the game.</summary>
public sealed class GameTime
{
    /// <summary>Longest real frame the loop will simulate; a longer stall is clipped so the game does not jump.</summary>
    public const float MaxRealDelta = 0.25f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled duration of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real duration of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int TargetFrameRate { get; set; } = 60;
    public long FrameCount { get; private set; }
    /// <summary>True while physics steps run; <see cref="DeltaTime"/> then reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MaxRealDelta);
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * timeScale;
        Time += DeltaTime;
        UnscaledTime += realDelta;
        FrameCount++;
    }

    /// <summary>Game seconds of the current step: the fixed step inside physics, the frame otherwise.</summary>
    public float StepDelta => InFixedStep ? FixedDeltaTime : DeltaTime;
}
