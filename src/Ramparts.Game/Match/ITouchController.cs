namespace Ramparts.Game.Match;

/// <summary>A source of pointer drags: where they start, each move past the threshold, and where they end.</summary>
public interface ITouchController
{
    event Action<StartTouchParams> TouchStarted;
    event Action<TouchingParams> Touching;
    event Action<EndTouchParams> TouchFinished;
}
