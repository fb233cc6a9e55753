using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Tweening;

namespace Ramparts.Game.Units;

/// <summary>
/// Floating text placed where something happened (a damage number, "Blocked", "+10" gold). Each time it is placed
/// it rises <see cref="riseHeight"/> over <see cref="duration"/> seconds of game time, fading out in the second
/// half, and then puts itself away (or is removed when it came from no pool).
/// </summary>
public sealed class Popup : Component
{
    public float riseHeight = 1f;
    public float duration = 1f;

    internal TextRenderer? textMesh;
    private Action<float> animate = null!;
    private Action finished = null!;
    private Vector3 startPosition;
    private Color faceColor = Color.White;

    public string Text => textMesh?.Text ?? string.Empty;

    /// <summary>Sets the text, its size and its colour; the colour is kept to 8 bits a channel, as a text face stores it.</summary>
    public void SetText(string popupText, float fontSize, Color textColor)
    {
        if (textMesh == null) return;
        textMesh.Text = popupText;
        textMesh.FontSize = fontSize;
        faceColor = ToBytes(textColor);
        textMesh.Color = faceColor;
    }

    protected override void Awake()
    {
        textMesh = GetComponentInChildren<TextRenderer>(includeInactive: true);
        animate = Animate;
        finished = Finished;
    }

    protected override void OnEnable()
    {
        startPosition = Transform.Position;
        World.Tweens.Value(0f, 1f, duration, animate, this).SetEase(Ease.OutCubic).OnComplete(finished);
    }

    protected override void OnDisable() => World.Tweens.CancelOwner(this);

    private void Animate(float t)
    {
        Transform.Position = startPosition + new Vector3(0f, riseHeight * t, 0f);
        if (textMesh != null) textMesh.Color = faceColor.WithAlpha(faceColor.A * MathUtil.Clamp01(2f - 2f * t));
    }

    private void Finished()
    {
        if (GetComponent<PooledEffect>() is { } pooled) pooled.Release();
        else World.Destroy(GameObject);
    }

    private static Color ToBytes(Color c) => Color.FromBytes(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) => (byte)MathF.Round(MathUtil.Clamp01(channel) * 255f);
}
