namespace Ramparts.Game.Progression;

/// <summary>A stored text could not be deciphered: not Base64, a wrong length or padding, or not UTF-8 once deciphered.</summary>
public sealed class SaveCipherException(string message, Exception inner) : Exception(message, inner);
