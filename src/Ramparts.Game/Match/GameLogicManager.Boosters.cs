using Ramparts.Game.Boosters;

namespace Ramparts.Game.Match;

// The player's boosters: a cast costs one from the saved stock, and while some remain the booster reloads.
public partial class GameLogicManager
{
    /// <summary>Raised after each booster the player casts, once his side has used it.</summary>
    public event Action<BoosterData> PlayerBoosterUsed = delegate { };

    /// <summary>
    /// Casts the booster for the player's side: one fewer in the saved stock (saved, and shown in
    /// <see cref="SharedValueNames.BoostersCount"/>), and while any remain a reload from 0 to 1 over the booster's
    /// reloading time in <see cref="SharedValueNames.BoostersReloading"/>, whose last update is exactly 1. Called by
    /// the booster buttons when the stock is positive; any other call changes nothing.
    /// </summary>
    public void UsePlayerBooster(BoosterData booster)
    {
        var i = GameData.BoostersData.IndexOf(booster);
        var stock = PlayerData.BoostersCount;
        if (Player == null || i < 0 || i >= stock.Length || stock[i] <= 0) return;
        stock[i]--;
        PlayerData.SaveData();
        World.SharedValues[SharedValueNames.BoostersCount].SetInt(i + 1, stock[i]);
        Player.UseBooster(booster);
        PlayerBoosterUsed(booster);
        if (stock[i] > 0) Reload(i, booster.ReloadingTime);
    }

    private void Reload(int index, float seconds)
    {
        var readiness = World.SharedValues[SharedValueNames.BoostersReloading];
        // Owned by nobody: a reload runs to its end even if the panel is hidden, and pauses with game time.
        World.Tweens.Value(0f, 1f, seconds, value => readiness.SetFloat(index + 1, value));
    }
}
