namespace Ramparts.Platform.Animation;

/// <summary>Which clock drives an animator: game time stops at time scale 0, real time keeps going (menus over a paused game).</summary>
public enum AnimatorUpdateMode { GameTime, RealTime }
