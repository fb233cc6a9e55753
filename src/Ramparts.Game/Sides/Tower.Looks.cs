using Ramparts.Platform.Core;

namespace Ramparts.Game.Sides;

public partial class Tower
{
    /// <summary>Whole above the broken threshold, broken above 0 (battlements broken too), a ruin without battlements at 0.</summary>
    public void SetSprites()
    {
        var share = MaxHitPoints > 0f ? CurrentHitPoints / MaxHitPoints : 0f;
        if (share > brokenThreshold) Show(fullTower, fullVisor);
        else if (share > 0f) Show(brokenTower, brokenVisor);
        else Show(destroyedTower, null);
    }

    private void Show(GameObject? body, GameObject? visor)
    {
        if (spriteRenderer != null) spriteRenderer.Look = body;
        if (visorRenderer != null) visorRenderer.Look = visor;
    }
}
