using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters.Shop;

/// <summary>
/// The shop's keeper: he sways gently while idle and hops with joy at a sale. In real time, since the shop stops
/// game time.
/// </summary>
public sealed class Shopkeeper : Component
{
    private const float HopSeconds = 0.5f;
    private const float HopHeight = 40f;
    private RectTransform? rect;
    private Vector2 rest;
    private float hopLeft;

    /// <summary>True while he is idle (not hopping).</summary>
    public bool Idle => hopLeft <= 0f;

    /// <summary>The sale's cheer: he hops once, starting again if he was already hopping.</summary>
    public void Cheer() => hopLeft = HopSeconds;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        rest = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (rect == null) return;
        var sway = MathF.Sin((float)Time.UnscaledTime * 1.6f) * 6f;
        var hop = 0f;
        if (hopLeft > 0f)
        {
            hopLeft = MathF.Max(0f, hopLeft - Time.UnscaledDeltaTime);
            hop = MathF.Sin(hopLeft / HopSeconds * MathF.PI) * HopHeight;
        }
        rect.AnchoredPosition = rest + new Vector2(0f, sway - hop);
    }
}
