using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>A miner's cart: the gold heap grows with the cart's fullness, glitter shows when it is full, a bar over it while the miner is steered.</summary>
public class Cart : UnitItem
{
    /// <summary>The gold heap; its local z scale is the cart's fullness, 0 to 1.</summary>
    public GameObject? CollectedGold;
    /// <summary>Glitter shown while the cart is full.</summary>
    public GameObject? GoldParticles;
    /// <summary>Bar over the cart with maximum 1.</summary>
    public HealthBar? FullnessBar;

    protected override void Awake() => Type = ItemType.Cart;

    protected override void Start() => FullnessBar?.GameObject.SetActive(false);
}
