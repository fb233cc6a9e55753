using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units;

/// <summary>
/// A bar over a unit, castle, wall or cart. Its fill is the "_Fill" value of the renderer on its own object; it
/// turns towards the camera and hides <see cref="autoHideDelay"/> seconds of game time after it was last shown.
/// </summary>
public sealed class HealthBar : Component
{
    /// <summary>An optional separate background, shown and hidden with the fill.</summary>
    public Renderer? backgroundRenderer;
    public bool alignToCamera = true;
    /// <summary>Start hidden.</summary>
    public bool autoHide = true;
    public float autoHideDelay = 3f;
    /// <summary>The value that fills the bar completely.</summary>
    public float maxValue;

    internal ShaderValues matBlock = null!;
    internal Renderer? barRenderer;
    internal int hideHealthBarTweenID;
    private Transform? _mainCameraTransform;
    private Vector3 _forward;
    private Vector3 _up;
    private Action hide = null!;

    /// <summary>The fill renderer, so owners can give it their side's look.</summary>
    public Renderer? BarRenderer => barRenderer;

    /// <summary>Whether the fill is drawn now.</summary>
    public bool IsShown => barRenderer is { Enabled: true };

    public void SetMaxValue(float value) => maxValue = value;

    /// <summary>Fills the bar to current / <see cref="maxValue"/>; an empty maximum shows an empty bar.</summary>
    public void UpdateValue(float current)
    {
        if (barRenderer == null) return;
        barRenderer.GetValues(matBlock);
        matBlock.SetFloat(ShaderValues.Fill, maxValue > 0f ? current / maxValue : 0f);
        barRenderer.SetValues(matBlock);
    }

    /// <summary>Shows the bar and restarts its hide countdown, whatever <see cref="autoHide"/> says.</summary>
    public void Show()
    {
        SetRenderersEnabled(true);
        if (!World.Tweens.Postpone(hideHealthBarTweenID, autoHideDelay))
            hideHealthBarTweenID = World.Tweens.DelayedCall(autoHideDelay, hide, this);
    }

    public void Hide()
    {
        // A hide called early (on death) takes the pending one with it, so it cannot cut short a later Show.
        CancelPendingHide();
        SetRenderersEnabled(false);
    }

    public void AlignCamera()
    {
        if (_mainCameraTransform == null || _mainCameraTransform.GameObject.IsDestroyed) return;
        _forward = Vector3.Normalize(Transform.Position - _mainCameraTransform.Position);
        _up = Vector3.Cross(_forward, _mainCameraTransform.Right);
        Transform.Rotation = MathUtil.LookRotation(_forward, _up);
    }

    protected override void Awake()
    {
        barRenderer = GetComponent<Renderer>();
        matBlock = new ShaderValues();
        hide = Hide;
    }

    protected override void Start()
    {
        _mainCameraTransform = World.Rendering.MainCamera?.Transform;
        if (autoHide) Hide();
    }

    protected override void Update()
    {
        // PERF: a hidden bar is not drawn, so turning it would be wasted work on every unit at full health.
        if (alignToCamera && IsShown) AlignCamera();
    }

    protected override void OnDestroy() => CancelPendingHide();

    private void CancelPendingHide()
    {
        if (hideHealthBarTweenID > 0) World.Tweens.Cancel(hideHealthBarTweenID);
        hideHealthBarTweenID = 0;
    }

    private void SetRenderersEnabled(bool on)
    {
        if (barRenderer != null) barRenderer.Enabled = on;
        if (backgroundRenderer != null) backgroundRenderer.Enabled = on;
    }
}
