using Ramparts.Game.Progression;

namespace Ramparts.Game.Tutorials;

/// <summary>Which teaching scripts the player record marks as finished or skipped.</summary>
public static class TutorialRecord
{
    public static bool IsDone(PlayerDataManager player, TutorialScript script) =>
        Array.IndexOf(player.TutorialsDone, script.ToString()) >= 0;

    public static void MarkDone(PlayerDataManager player, TutorialScript script)
    {
        if (IsDone(player, script)) return;
        player.TutorialsDone = [.. player.TutorialsDone, script.ToString()];
    }
}
