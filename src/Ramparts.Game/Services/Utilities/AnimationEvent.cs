using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Lets an animation clip call a designer-bound action.</summary>
public sealed class AnimationEvent : Component
{
    public Action? Action;

    public void InvokeAction() => Action?.Invoke();
}
