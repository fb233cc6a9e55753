namespace Ramparts.Game.Units.Figures;

/// <summary>The procedural motions the poser knows; each animation state names the one it plays.</summary>
public enum PoseKind { Idle, Walk, Strike, Throw, Mine, Death, Stun, Victory, Thrust, Shoot, Cast, Smash }
