using Ramparts.Platform.Core;

namespace Ramparts.Game.Sides;

/// <summary>
/// Shows one of a set of looks, as a sprite renderer shows one sprite: each look is a child object built of shapes
/// (a whole keep, a broken one, a ruin), and only the current one is active. A castle swaps its body and battlements
/// this way as it loses hit points.
/// </summary>
public sealed class LookRenderer : Component
{
    /// <summary>Every look this renderer may show; the ones not shown stay hidden.</summary>
    public List<GameObject> Looks = new();

    private GameObject? look;

    /// <summary>The look shown; none hides them all. A look not yet in <see cref="Looks"/> joins it.</summary>
    public GameObject? Look
    {
        get => look;
        set
        {
            look = value;
            if (value != null && !Looks.Contains(value)) Looks.Add(value);
            foreach (var candidate in Looks) candidate.SetActive(candidate == value);
        }
    }
}
