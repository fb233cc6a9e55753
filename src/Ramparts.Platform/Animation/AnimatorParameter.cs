namespace Ramparts.Platform.Animation;

public enum AnimatorParameterKind { Bool, Float, Int, Trigger }

/// <summary>A named parameter of a controller with its starting value; each animator keeps its own value.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterKind kind, int index, float defaultFloat, int defaultInt)
    {
        Name = name;
        Kind = kind;
        Index = index;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
    }

    public string Name { get; }
    public AnimatorParameterKind Kind { get; }
    /// <summary>Position in the controller's parameter list; also the slot of the value in every animator.</summary>
    public int Index { get; }
    public float DefaultFloat { get; }
    /// <summary>Starting value of an int, or 1/0 for a bool (triggers start unset).</summary>
    public int DefaultInt { get; }

    public override string ToString() => $"{Kind} \"{Name}\"";
}
