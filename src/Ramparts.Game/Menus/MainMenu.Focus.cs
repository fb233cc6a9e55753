using System.Numerics;

namespace Ramparts.Game.Menus;

// The camera's flights: to one figure with its enhancements open, along the row, and back to the overview.
public sealed partial class MainMenu
{
    public void FocusOnUnit(MenuUnit figure)
    {
        buttonsPanel?.Hide();
        foreach (var unit in units) unit.GameObject.SetActive(unit == figure);
        Fly(figure.Transform.Position + cameraUnitOffset, cameraUnitOrthoSize);
        currentUnitIndex = units.IndexOf(figure);
        enhancementsPanel?.Show(figure);
        lastFocusedUnit = figure;
        IsFocused = true;
    }

    /// <summary>The next figure along the row that is not locked, wrapping past the end.</summary>
    public void NextUnit() => Step(+1);

    public void PreviousUnit() => Step(-1);

    public void FocusOnLastUnit()
    {
        var figure = lastFocusedUnit ?? (units.Count > 0 ? units[0] : null);
        if (figure != null) FocusOnUnit(figure);
    }

    public void CancelFocusOnUnit()
    {
        foreach (var unit in units) unit.GameObject.SetActive(true);
        Fly(initialCameraPosition, initialCameraOrthoSize);
        enhancementsPanel?.Hide();
        buttonsPanel?.Show();
        IsFocused = false;
    }

    /// <summary>Shows or hides the row of figures and the menu buttons, for screens that stand in front of them.</summary>
    public void ShowRow(bool shown)
    {
        foreach (var unit in units) unit.GameObject.SetActive(shown);
        if (shown) buttonsPanel?.Show();
        else buttonsPanel?.Hide();
    }

    // Figures without unit data are never locked and the first two kinds start unlocked, so the search ends.
    private void Step(int direction)
    {
        if (units.Count == 0) return;
        var index = currentUnitIndex;
        for (var tried = 0; tried < units.Count; tried++)
        {
            index = (index + direction + units.Count) % units.Count;
            if (!units[index].Locked) break;
        }
        FocusOnUnit(units[index]);
    }

    private void RememberCamera()
    {
        mainCamera = World.Rendering.MainCamera;
        if (mainCamera == null) return;
        initialCameraPosition = mainCamera.Transform.Position;
        // Sizes were chosen for one screen shape; a narrower screen sees more height so the row still fits across.
        var factor = defaultScreenAspectRatio / World.Screen.Aspect;
        mainCamera.OrthographicSize *= factor;
        cameraUnitOrthoSize *= factor;
        initialCameraOrthoSize = mainCamera.OrthographicSize;
    }

    private void Fly(Vector3 to, float size)
    {
        if (mainCamera == null) return;
        var eye = mainCamera.Transform;
        World.Tweens.CancelOwner(mainCamera);
        World.Tweens.Move(eye, to, cameraTransitionDuration, mainCamera);
        var camera = mainCamera;
        World.Tweens.Value(camera.OrthographicSize, size, cameraTransitionDuration, s => camera.OrthographicSize = s, camera);
    }
}
