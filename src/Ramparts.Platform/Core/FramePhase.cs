namespace Ramparts.Platform.Core;

/// <summary>The steps of one frame as <see cref="World.Step"/> runs them, coarsely.</summary>
public enum FramePhase
{
    /// <summary>The clock, input edges, posted actions, scene loads and start steps.</summary>
    Begin,
    /// <summary>The interface handling pointer and keys.</summary>
    Interface,
    /// <summary>The fixed steps and physics.</summary>
    Fixed,
    /// <summary>The components' Update.</summary>
    Update,
    /// <summary>Routines, tweens, animation, LateUpdate and the end of the frame.</summary>
    After,
}
