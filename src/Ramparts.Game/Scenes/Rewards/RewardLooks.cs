using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Rewards;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Rewards;

/// <summary>Pieces the reward screens share: their window, the coin counter, a reward slot and a video button.</summary>
internal static class RewardLooks
{
    /// <summary>Above the menu, the battle screen and the booster shop (the coin shop opens over it), below the loading screen.</summary>
    public const int SortOrder = 510;
    public static readonly Color Face = new(0.2f, 0.19f, 0.3f);

    /// <summary>A canvas with a dimmer that takes every click meant for the scene below, a box and its title.</summary>
    public static Image Window(World world, string name, string titleKey, Vector2 size)
    {
        BattleScene.EnsureLocalization(world);
        var canvas = UiBuilder.CreateCanvas(world, name, 1920f, 1080f, SortOrder);
        var dimmer = UiBuilder.Backdrop(canvas, "Dimmer", new Color(0f, 0f, 0f, 0.8f));
        var box = UiBuilder.Panel(dimmer, "Box", Anchor.Center, Vector2.Zero, size, ScreenStyle.Box, 28f);
        (box.OutlineWidth, box.OutlineColor) = (3f, new Color(1f, 1f, 1f, 0.2f));
        ScreenStyle.Line(box, "Title", ScreenWords.Get(world, titleKey), Anchor.Top, new Vector2(0f, 28f), new Vector2(900f, 90f), 64f, ScreenStyle.Gold);
        return box;
    }

    public static void Counter(Image box, string name, string valueName, Color iconColor, Vector2 at)
    {
        var row = UiBuilder.Panel(box, name, Anchor.TopRight, at, new Vector2(300f, 72f), ScreenStyle.Bar, 24f);
        UiBuilder.Panel(row, "Icon", Anchor.Left, new Vector2(14f, 0f), new Vector2(48f, 48f), iconColor, 24f).RaycastTarget = false;
        var text = ScreenStyle.Line(row, name + " Counter", "0", Anchor.Left, new Vector2(74f, 0f), new Vector2(210f, 64f), 44f, Color.White, TextAnchor.MiddleLeft);
        text.GameObject.AddComponent<SharedValueText>().Set(valueName, "");
    }

    /// <summary>A reward slot: a face with the reward's icon and its amount under it.</summary>
    public static ChestReward Slot(Component parent, string name, Vector2 anchor, Vector2 offset)
    {
        var face = UiBuilder.Panel(parent, name, anchor, offset, new Vector2(220f, 250f), Face, 20f);
        (face.OutlineWidth, face.OutlineColor) = (3f, ScreenStyle.Gold.WithAlpha(0.6f));
        var slot = face.GameObject.AddComponent<ChestReward>();
        slot.rewardIcon = UiBuilder.Panel(face, "Icon", Anchor.Top, new Vector2(0f, 16f), new Vector2(150f, 150f), Color.White);
        (slot.rewardIcon.PreserveAspect, slot.rewardIcon.RaycastTarget) = (true, false);
        slot.rewardText = ScreenStyle.Line(face, "Amount", "", Anchor.Bottom, new Vector2(0f, -14f), new Vector2(200f, 60f), 46f, ScreenStyle.Gold);
        return slot;
    }

    /// <summary>A button paid for by a rewarded video; its caption says when no video is ready.</summary>
    public static VideoButton VideoButton(Component parent, string name, string captionKey, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var parts = UiBuilder.Button(parent, name, ScreenWords.Get(parent.World, captionKey), anchor, offset, size, ScreenStyle.Green, onClick, 14f, 34f);
        parts.Button.Tooltip = ScreenWords.Get(parent.World, captionKey);
        var video = parts.Button.GameObject.AddComponent<VideoButton>();
        (video.button, video.caption, video.captionKey) = (parts.Button, parts.Label, captionKey);
        return video;
    }
}
