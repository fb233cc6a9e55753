using Ramparts.Game.Menus;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>
/// The stand-in screens' keyboard: Escape presses Back, Enter the screen's main button (Back where it has none), so
/// they can be used without a pointer.
/// </summary>
public sealed class BackOnKey : Component
{
    public Button? back;
    public Button? main;
    /// <summary>The stand-in's own scene: it takes the keys only while no other screen is up over it.</summary>
    public string sceneName = "";

    private ScenesLoadingManager? changer;

    protected override void Start() => changer = ScenesLoadingManager.Get(World);

    protected override void Update()
    {
        if (changer != null && !changer.HasTheKeys(sceneName)) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape)) Press(back);
        else if (input.GetKeyDown(Key.Enter)) Press(main ?? back);
    }

    private static void Press(Button? button)
    {
        if (button is { IsActiveAndEnabled: true }) button.Click();
    }
}
