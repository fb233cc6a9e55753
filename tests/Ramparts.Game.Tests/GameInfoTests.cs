/*
 * Pins the product name constant, so a changed name fails here.
 */
namespace Ramparts.Game.Tests;

public class GameInfoTests
{
    [Fact]
    public void ProductNameIsRamparts() => Assert.Equal("Ramparts", GameInfo.ProductName);
}
