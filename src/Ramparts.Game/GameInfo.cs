namespace Ramparts.Game;

public static class GameInfo
{
    public const string ProductName = "Ramparts";
}
