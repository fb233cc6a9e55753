using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides;

/// <summary>
/// One of the two sides of a match: the player's or the computer's. Its units wear its colour and health-bar look
/// and fight on its physics layers.
/// </summary>
public class GameActor : Component
{
    /// <summary>True for the player's side.</summary>
    public bool isPlayer;
    /// <summary>Tint of the side's units and castle figure.</summary>
    public Color UnitsColor = Color.Black;
    /// <summary>Look of the side's health bars; its colour becomes the bars' fill.</summary>
    public Material? HealtBarMaterial;
    /// <summary>Physics layer of the side's units and castle.</summary>
    public int UnitsLayer;
    /// <summary>Physics layer of the side's weapons and missiles.</summary>
    public int WeaponsLayer;
}
