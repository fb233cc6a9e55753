using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Match.Levels;

/// <summary>What sets one level template apart: its colours, what grows behind the field, and the walls in it.</summary>
public sealed record LevelLook
{
    public required string TemplateName { get; init; }
    public Color Grass { get; init; } = new(0.38f, 0.62f, 0.3f);
    public Color Road { get; init; } = new(0.66f, 0.56f, 0.4f);
    public Color Hills { get; init; } = new(0.3f, 0.52f, 0.3f);
    public Color Sky { get; init; } = new(0.55f, 0.76f, 0.93f);
    public Color SkyAtDusk { get; init; } = new(0.85f, 0.45f, 0.35f);
    public Color SunAtDusk { get; init; } = new(1f, 0.45f, 0.2f);
    /// <summary>The disc in the sky: a sun by day, a pale moon on a night field.</summary>
    public Color SunDisc { get; init; } = new(1f, 0.95f, 0.6f);
    /// <summary>A night sky: specks of light scattered behind the hills.</summary>
    public bool Stars { get; init; }
    public Backdrop Backdrop { get; init; } = Backdrop.Hills;
    /// <summary>The walls that stand in the field, and where along it.</summary>
    public LevelWallPlace[] Walls { get; init; } = [];
    /// <summary>False for an enemy without a castle, whose units come from the field's edge.</summary>
    public bool EnemyCastle { get; init; } = true;
}

/// <summary>A wall of a level: its template and its place along the field.</summary>
public readonly record struct LevelWallPlace(string Template, float X);

/// <summary>What stands behind the field.</summary>
public enum Backdrop { Hills, Forest, Mountains, Ruins, Dunes }
