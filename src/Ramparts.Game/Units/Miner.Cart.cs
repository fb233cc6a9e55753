using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Units;

// The cart: pulled in front while walking, set down behind at work, its heap, glitter and bar showing the fullness,
// and the "+N" of unloaded gold.
public partial class Miner
{
    /// <summary>Pushes the cart in front of the miner, or sets it down behind it turned round, where it stays in the level while the miner works or fights.</summary>
    public void SetCartTaken(bool take)
    {
        if (Cart == null) return;
        var cart = Cart.Transform;
        cart.SetParent(Transform);
        var s = take ? 1f : -1f;
        cart.LocalPosition = new Vector3(cartStartPosition.X, cartStartPosition.Y, s * MathF.Abs(cartStartPosition.Z));
        cart.LocalRotation = MathUtil.Euler(0f, take ? 0f : 180f, 0f);
        if (!take) cart.SetParent(LevelTransform);
    }

    private void FindCart()
    {
        Cart = GameObject.GetComponentInChildren<Cart>();
        if (Cart == null) return;
        cartStartPosition = Cart.Transform.LocalPosition;
        cartAnimator = Cart.GetComponent<Animator>();
    }

    private void FillUp()
    {
        IsFull = true;
        targetMine?.TryRemoveMiner(this);
        Cart?.GoldParticles?.SetActive(true);
    }

    private void ShowFullness()
    {
        if (Cart == null) return;
        if (Cart.CollectedGold != null)
        {
            var heap = Cart.CollectedGold.Transform;
            heap.LocalScale = heap.LocalScale with { Z = packFullness };
        }
        if (packFullness > 0f) Cart.FullnessBar?.GameObject.SetActive(Selected);
        else
        {
            Cart.FullnessBar?.GameObject.SetActive(false);
            Cart.GoldParticles?.SetActive(false);
        }
    }

    private void ShowGold(int gold)
    {
        if (goldPopupPrefab == null || Cart?.CollectedGold == null) return;
        var popup = EffectPool.Of(World).Spawn(goldPopupPrefab, Cart.CollectedGold.Transform.Position).GetComponent<Popup>();
        // PERF: a miner nearly always brings the same amount; its text is made once.
        if (gold != goldTextFor) (goldText, goldTextFor) = ("+" + gold, gold);
        popup?.SetText(goldText, goldTextSize, goldTextColor);
    }
}
