using System.Numerics;
using Ramparts.Game.Rewards.Pictures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>
/// The chest's picture and its opening: the lid swaps to open, the chest bounces, and a burst of gold sparks rises
/// and fades. Closing puts it back at rest.
/// </summary>
public sealed class ChestAnimation : Component
{
    /// <summary>Game seconds the bounce and the sparks last.</summary>
    public const float OpeningSeconds = 0.9f;

    public Image? picture;
    /// <summary>The sparks, shown while the opening plays (hidden at rest).</summary>
    public readonly List<Image> openChestParticles = new();

    private float playing = -1f;

    public bool IsOpen { get; private set; }

    public void Close()
    {
        IsOpen = false;
        playing = -1f;
        if (picture != null) picture.Picture = RewardPictures.Get(RewardPictures.ClosedChest);
        Pose(0f);
        foreach (var spark in openChestParticles) spark.GameObject.SetActive(false);
    }

    public void Open()
    {
        IsOpen = true;
        playing = 0f;
        if (picture != null) picture.Picture = RewardPictures.Get(RewardPictures.OpenChest);
        foreach (var spark in openChestParticles) spark.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (playing < 0f) return;
        playing += Time.DeltaTime;
        var t = MathF.Min(1f, playing / OpeningSeconds);
        Pose(t);
        if (t < 1f) return;
        playing = -1f;
        foreach (var spark in openChestParticles) spark.GameObject.SetActive(false);
    }

    // t from 0 to 1: a damped bounce of the chest; the sparks fly out along their own directions and fade.
    private void Pose(float t)
    {
        if (picture != null) UiBuilder.RectOf(picture).Scale = Vector2.One * (1f + 0.18f * MathF.Sin(t * MathF.PI * 3f) * (1f - t));
        for (var i = 0; i < openChestParticles.Count; i++)
        {
            var angle = MathF.PI * (0.15f + 0.7f * i / MathF.Max(1, openChestParticles.Count - 1));
            var rect = UiBuilder.RectOf(openChestParticles[i]);
            rect.AnchoredPosition = new Vector2(-MathF.Cos(angle), -MathF.Sin(angle)) * (40f + 220f * t);
            openChestParticles[i].Color = openChestParticles[i].Color.WithAlpha(1f - t);
        }
    }
}
