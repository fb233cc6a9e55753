using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Services.Consent;

/// <summary>
/// The consent screen's keys, each pressing the button it is named on: Y accepts, N refuses, L learns more, and
/// Enter (or Space) goes on from an answer. No key answers the question by default.
/// </summary>
public sealed class ConsentShortcuts : Component
{
    public Window? Question, Accepted, Refused;
    public Button? Accept, Refuse, LearnMore, AcceptedContinue, RefusedContinue;

    protected override void Update()
    {
        var input = World.Input;
        if (Question is { IsShown: true })
        {
            if (input.GetKeyDown(Key.Y)) Accept.ClickIfShown();
            else if (input.GetKeyDown(Key.N)) Refuse.ClickIfShown();
            else if (input.GetKeyDown(Key.L)) LearnMore.ClickIfShown();
            return;
        }
        if (!input.GetKeyDown(Key.Enter) && !input.GetKeyDown(Key.Space)) return;
        if (Accepted is { IsShown: true }) AcceptedContinue.ClickIfShown();
        else if (Refused is { IsShown: true }) RefusedContinue.ClickIfShown();
    }
}
