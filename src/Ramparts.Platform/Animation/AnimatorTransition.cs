namespace Ramparts.Platform.Animation;

/// <summary>A jump to <see cref="Target"/> when <see cref="Trigger"/> is set; taking it consumes the trigger.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string trigger, string target)
    {
        Trigger = trigger;
        Target = target;
    }

    public string Trigger { get; }
    public string Target { get; }
    internal int TriggerIndex = -1;
    internal AnimatorState TargetState = null!;

    public override string ToString() => $"on \"{Trigger}\" to \"{Target}\"";
}
