namespace Ramparts.Platform.Animation;

public enum AnimationEventArgument { None, String, Float, Int }

/// <summary>
/// A call made at a normalised time (0..1) of a state's clip: every enabled component of the animator's object
/// with an instance method of this name, taking nothing or one argument of the event's kind, is called.
/// </summary>
public sealed class AnimatorEvent
{
    internal AnimatorEvent(float time, string operation, AnimationEventArgument argument, string? text, float number, int integer)
    {
        Time = time;
        Operation = operation;
        Argument = argument;
        StringArgument = text;
        FloatArgument = number;
        IntArgument = integer;
    }

    public float Time { get; }
    public string Operation { get; }
    public AnimationEventArgument Argument { get; }
    public string? StringArgument { get; }
    public float FloatArgument { get; }
    public int IntArgument { get; }

    public override string ToString() => $"{Operation} at {Time}";
}
