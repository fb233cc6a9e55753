using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>A part of the interface switched on and off as a whole.</summary>
public class Window : Component
{
    public bool IsShown => GameObject.ActiveSelf;

    public event Action Shown = delegate { };
    public event Action Hidden = delegate { };

    public virtual void Show()
    {
        GameObject.SetActive(true);
        Shown();
    }

    public virtual void Hide()
    {
        GameObject.SetActive(false);
        Hidden();
    }
}
