/*
 * Checks that asking for scenes by name gives the right answers and allocates nothing over 1000
 * rounds. One scene is loaded outright and the other is left on its way, so each query meets both
 * a hit and a miss.
 */
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Scenes;

public class SceneQueryTests
{
    // Screens ask every frame whether a scene is up or on its way; the answer must cost nothing.
    [Fact]
    public void AskingWhetherAScreenIsLoadedOrLoadingFindsItAndAllocatesNothing()
    {
        var test = new TestWorld();
        test.World.Scenes.Register("Menu", (_, _) => { });
        test.World.Scenes.Register("Map", (_, _) => { });
        test.World.Scenes.Load("Menu");
        test.World.Scenes.LoadAsync("Map", additive: true);
        var answers = (false, false, false, false);

        var allocated = SteadyAllocation.Of(() =>
        {
            for (var i = 0; i < 1000; i++)
                answers = (test.World.Scenes.GetLoaded("Menu") != null, test.World.Scenes.GetLoaded("Map") != null,
                    test.World.Scenes.IsLoading("Map"), test.World.Scenes.IsLoading("Menu"));
        });

        // No frame is stepped after LoadAsync, so "Map" still counts as loading and not as loaded.
        Assert.Equal((true, false, true, false), answers);
        Assert.Equal(0, allocated);
    }
}
