namespace Ramparts.Game.Services.Analytics;

/// <summary>One parameter of an app event: text when <see cref="Text"/> is set, otherwise the integer <see cref="Number"/>.</summary>
public readonly record struct EventParameter(string Name, string? Text, int Number = 0)
{
    public static EventParameter Of(string name, string text) => new(name, text);
    public static EventParameter Of(string name, int number) => new(name, null, number);
}
