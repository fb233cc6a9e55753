namespace Ramparts.Game;

/// <summary>
/// The names of the game's shared values, in one place so a misspelt name cannot quietly make a second value.
/// Values that mirror a list of the game data keep entry i at element i + 1; element 0 has no meaning.
/// </summary>
public static class SharedValueNames
{
    /// <summary>Text: the latest command of a battle-screen control.</summary>
    public const string UserIntent = "UserIntent";
    /// <summary>Float: 1 normal, 2 double, 0 frozen.</summary>
    public const string GameSpeed = "GameSpeed";
    public const string PlayerGold = "PlayerGold";
    public const string PlayerPopulation = "PlayerPopulation";
    public const string PlayerMaxPopulation = "PlayerMaxPopulation";
    /// <summary>Integer array: queued units per main unit kind.</summary>
    public const string UnitsQueues = "UnitsQueues";
    /// <summary>Float array: training still to go per main unit kind, 1 to 0.</summary>
    public const string UnitsTrainingValues = "UnitsTrainingValues";
    public const string CurrentWave = "CurrentWave";
    /// <summary>Text: the assault countdown as "mm:ss".</summary>
    public const string AssaultTimer = "AssaultTimer";
    public const string KilledUnits = "KilledUnits";
    public const string WaveRecord = "WaveRecord";
    public const string AttackPressed = "AttackPressed";
    public const string MinePressed = "MinePressed";
    public const string ShootPressed = "ShootPressed";
    public const string SummonPressed = "SummonPressed";
    /// <summary>2-vector: the joystick's deflection.</summary>
    public const string JoystickDirection = "JoystickDirection";
    /// <summary>Integer array: stock per booster kind.</summary>
    public const string BoostersCount = "BoostersCount";
    /// <summary>Float array: readiness per booster, 1 ready, 0 none.</summary>
    public const string BoostersReloading = "BoostersReloading";
    /// <summary>Integer array: the player's level per upgrade track.</summary>
    public const string Upgrades = "Upgrades";
    public const string PlayerMoney = "PlayerMoney";
    public const string PlayerEnhancementPoints = "PlayerEnhancementPoints";
    public const string CurrentTutorText = "CurrentTutorText";
    public const string SpecialOfferAvailable = "SpecialOfferAvailable";
    /// <summary>Text: the special offer's time left, "hh:mm:ss".</summary>
    public const string SpecialOfferTimer = "SpecialOfferTimer";
    public const string SelectedPlayerHero = "SelectedPlayerHero";
    public const string SelectedEnemyHero = "SelectedEnemyHero";
}
