using Ramparts.Game.Match;

namespace Ramparts.Game.Tests.Screen;

public class HireUnitAffordabilityTests
{
    [Theory]
    [InlineData(1000, "")]
    [InlineData(100, "")] // exactly the cost is enough
    [InlineData(99, "Swordsman")]
    [InlineData(49, "Miner Swordsman")]
    public void CardsTheGoldDoesNotCoverAreDimmedWithTheirCostInRed(int gold, string dimmed)
    {
        var fx = new ScreenFixture().Begin();
        // Broke first, so a card that comes back into reach is seen to light up again.
        fx.World.SharedValues["PlayerGold"].Int = 0;
        fx.World.SharedValues["PlayerGold"].Int = gold;

        var seen = new List<string>();
        foreach (var card in fx.Hire.Buttons)
        {
            var look = card.GetComponent<HireUnitAffordability>()!;
            Assert.Equal(look.Unaffordable ? HireUnitAffordability.CostRed : HireUnitAffordability.CostGold, card.UnitCostText!.Color);
            if (look.Unaffordable) seen.Add(card.UnitData!.Name);
        }
        Assert.Equal(dimmed, string.Join(" ", seen));
    }
}
