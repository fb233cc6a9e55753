using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Boosters;

/// <summary>Boosters the player gains outside a cast (the shop, an advertisement): the saved stock, its shared value, and readiness.</summary>
public static class BoosterStock
{
    /// <summary>
    /// Adds to the saved stock of booster <paramref name="index"/> and shows it. A booster that was "0" (none owned
    /// when the battle began) becomes ready at once. The caller saves the record.
    /// </summary>
    public static void Add(World world, int index, int amount)
    {
        var stock = PlayerDataManager.Get(world).BoostersCount;
        if (index < 0 || index >= stock.Length) return;
        stock[index] += amount;
        world.SharedValues[SharedValueNames.BoostersCount].SetInt(index + 1, stock[index]);
        var readiness = world.SharedValues[SharedValueNames.BoostersReloading];
        if (readiness.GetElement(index + 1) == "0") readiness.SetInt(index + 1, 1);
    }
}
