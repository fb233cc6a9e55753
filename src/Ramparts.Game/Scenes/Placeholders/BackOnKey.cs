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

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape)) Press(back);
        else if (input.GetKeyDown(Key.Enter)) Press(main ?? back);
    }

    private static void Press(Button? button)
    {
        if (button is { IsActiveAndEnabled: true }) button.Click();
    }
}
