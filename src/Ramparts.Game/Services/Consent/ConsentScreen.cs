using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Services;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Services.Consent;

/// <summary>
/// The consent screen's look, in the battle screen's style: the game's name over a dark field, a "please wait" line
/// while the country is looked up, and the three windows: the question (accept, refuse, learn more) and the two
/// answers, each with a button that goes on into the game.
/// </summary>
public static class ConsentScreen
{
    private static readonly Vector2 Box = new(1100, 520);
    private static readonly Vector2 AnswerButton = new(320, 92);
    private static readonly Color Field = new(0.06f, 0.08f, 0.12f);

    /// <summary>Builds the screen onto <paramref name="gdpr"/>'s panels, with its buttons bound to its operations.</summary>
    public static void Build(World world, GDPR gdpr)
    {
        var canvas = UiBuilder.CreateCanvas(world, "Consent Screen", BattleScreen.ReferenceWidth, BattleScreen.ReferenceHeight);
        var root = UiBuilder.RectOf(canvas);
        UiBuilder.Backdrop(root, "Field", Field).RaycastTarget = false;
        ScreenStyle.Line(root, "Title", GameInfo.ProductName.ToUpperInvariant(), Anchor.Top, new Vector2(0, 60), new Vector2(1400, 150), 120f, ScreenStyle.Gold);
        var keys = canvas.GameObject.AddComponent<ConsentShortcuts>();
        gdpr.Waiting = WaitingLine(root);
        gdpr.PanelQ = keys.Question = Question(root, gdpr, keys);
        gdpr.PanelY = keys.Accepted = Answered(root, "Accepted Panel", "Thank you", gdpr, out keys.AcceptedContinue);
        gdpr.PanelN = keys.Refused = Answered(root, "Refused Panel", "Understood", gdpr, out keys.RefusedContinue);
    }

    private static Window WaitingLine(RectTransform root)
    {
        var window = UiBuilder.Window<Window>(root, "Waiting", Anchor.Center, new Vector2(0, 60), new Vector2(900, 80), shown: false);
        ScreenStyle.Line(window, "Text", ScreenWords.Get(root.World, "Please wait"), Anchor.Center, Vector2.Zero, new Vector2(900, 80), 40f, new Color(0.8f, 0.85f, 0.95f));
        return window;
    }

    private static UIPanel Question(RectTransform root, GDPR gdpr, ConsentShortcuts keys)
    {
        var (panel, box) = Window(root, "Question Panel", "Your privacy", "Consent question");
        var row = ButtonRow(box);
        keys.Accept = ScreenStyle.ActionButton(row, "Accept Button", "Accept", "Y", Anchor.Center, Vector2.Zero, AnswerButton, ScreenStyle.Green, gdpr.OpenY);
        keys.Refuse = ScreenStyle.ActionButton(row, "Refuse Button", "Refuse", "N", Anchor.Center, Vector2.Zero, AnswerButton, ScreenStyle.Grey, gdpr.OpenN);
        // Without a page to open the button would do nothing; it is left out.
        if (WebAddress.TryParse(gdpr.PrivacyPolicyAddress, out _))
            keys.LearnMore = ScreenStyle.ActionButton(row, "Learn More Button", "Learn more", "L", Anchor.Center, Vector2.Zero, AnswerButton, ScreenStyle.Blue, gdpr.LearnMore);
        return panel;
    }

    private static UIPanel Answered(RectTransform root, string name, string captionKey, GDPR gdpr, out Button next)
    {
        var (panel, box) = Window(root, name, captionKey, "Consent saved");
        next = ScreenStyle.ActionButton(ButtonRow(box), "Continue Button", "Continue", "Enter", Anchor.Center, Vector2.Zero, new Vector2(460, 92), ScreenStyle.Green, gdpr.StartGame);
        return panel;
    }

    private static (UIPanel Panel, Image Box) Window(RectTransform root, string name, string captionKey, string textKey)
    {
        var (panel, box) = ScreenStyle.Modal<UIPanel>(root, name, Box);
        // The field is dark already: the window keeps the screen's clicks to itself without dimming the title.
        panel.GetComponent<Image>()!.Color = Color.Clear;
        ScreenStyle.Line(box, "Caption", ScreenWords.Get(root.World, captionKey), Anchor.Top, new Vector2(0, 30), new Vector2(1000, 100), 64f, ScreenStyle.Gold);
        ScreenStyle.Paragraph(box, "Text", Anchor.Top, new Vector2(0, 140), new Vector2(960, 200), 40f).Text = ScreenWords.Get(root.World, textKey);
        panel.GameObject.SetActive(false);
        return (panel, box);
    }

    private static RectTransform ButtonRow(Image box)
    {
        var buttons = UiBuilder.Element(box, "Buttons", Anchor.Bottom, new Vector2(0, -40), new Vector2(1040, AnswerButton.Y));
        var row = buttons.GameObject.AddComponent<HorizontalLayout>();
        (row.Spacing, row.ChildAlignment) = (28f, TextAnchor.MiddleCenter);
        return buttons;
    }
}
