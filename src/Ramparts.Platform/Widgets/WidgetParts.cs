namespace Ramparts.Platform.Widgets;

/// <summary>A built button with its background and caption; converts to the button itself.</summary>
public readonly record struct ButtonParts(Button Button, Image Image, Label Label)
{
    public static implicit operator Button(ButtonParts parts) => parts.Button;
}

/// <summary>A built toggle with its box, its check mark and its caption; converts to the toggle itself.</summary>
public readonly record struct ToggleParts(Toggle Toggle, Image Box, Image Checkmark, Label Label)
{
    public static implicit operator Toggle(ToggleParts parts) => parts.Toggle;
}
