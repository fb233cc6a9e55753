using Ramparts.Game.Content;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Menus;

/// <summary>The row of figures on the main menu and the camera that looks at it.</summary>
public sealed class ShowcaseData
{
    /// <summary>The name of the castle figure in <see cref="Figures"/>; every other entry names a main unit kind.</summary>
    public const string CastleFigure = "Castle";

    /// <summary>The figures from left to right: main unit kinds by name, and <see cref="CastleFigure"/>.</summary>
    public IReadOnlyList<string> Figures { get; init; } = [];
    /// <summary>Distance between neighbouring figures along the row.</summary>
    public float Spacing { get; init; } = 3f;
    /// <summary>Where the middle of the row stands along x (the overview camera looks at 0): room for the buttons beside it.</summary>
    public float RowCentre { get; init; }
    /// <summary>The castle figure is a whole castle; this brings it down to the size of the row.</summary>
    public float CastleScale { get; init; } = 0.25f;
    /// <summary>Half the height of the overview, in world units, on a screen of <see cref="DefaultScreenAspectRatio"/>.</summary>
    public float OverviewOrthoSize { get; init; } = 6f;
    /// <summary>Half the height of the view of one focused figure.</summary>
    public float CameraUnitOrthoSize { get; init; } = 2.2f;
    /// <summary>Camera position relative to a focused figure.</summary>
    public DataVector CameraUnitOffset { get; init; } = new();
    public float CameraTransitionDuration { get; init; } = 0.4f;
    /// <summary>Width over height of the screen the camera sizes were chosen for.</summary>
    public float DefaultScreenAspectRatio { get; init; } = 2f;
    /// <summary>Tint of the opponent's hero on the online screen.</summary>
    public Color EnemyHeroColor { get; init; } = new(0.82f, 0.2f, 0.18f);
}
