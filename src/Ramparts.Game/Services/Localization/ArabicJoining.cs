namespace Ramparts.Game.Services.Localization;

/// <summary>How an Arabic letter connects to its neighbours.</summary>
internal enum ArabicJoining : byte
{
    /// <summary>Not an Arabic letter, or a letter that never connects (hamza).</summary>
    None,
    /// <summary>Connects only to the letter before it (alef, dal, reh, waw, ...): isolated and final forms.</summary>
    Right,
    /// <summary>Connects on both sides: isolated, final, initial and medial forms.</summary>
    Dual,
    /// <summary>The tatweel: connects on both sides and keeps its shape.</summary>
    Causing,
}
