using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>One level's place on the campaign map: its picture, its button, its name and its number.</summary>
public sealed class LevelIcon : Component
{
    public Image? Image;
    public Button? Button;
    public Label? NameText;
    /// <summary>The plate under the name, shown with it.</summary>
    public GameObject? NamePlate;
    public Label? NumberText;
    /// <summary>The marker of the next level to play, shown on this icon only.</summary>
    public GameObject? CurrentMarker;
}
