using System.Reflection;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Replays;

/// <summary>
/// Recording and replaying for the whole run: every battle scene gets a <see cref="BattleRecorder"/>; a run given a
/// recording to play gets a <see cref="ReplayDriver"/> in the autoplayer's place, and the battle starts from the
/// recording's header instead of the player's record. Finished recordings go to <see cref="Folder"/> (the data
/// folder's replays/, the last <see cref="ReplayLibrary.Kept"/> kept) and to <see cref="RecordPath"/> when one is named.
/// </summary>
public sealed class ReplaySession : SingletonManager<ReplaySession>
{
    public const string FolderName = "replays";

    /// <summary>The recording to play in every battle of this run; null records instead.</summary>
    public Recording? Playing { get; set; }
    /// <summary>Where each finished battle's recording is kept; null keeps none (a run without a data folder).</summary>
    public string? Folder { get; set; }
    /// <summary>A file the next finished recording is also written to (--record).</summary>
    public string? RecordPath { get; set; }
    /// <summary>The headless battle's cap of game time, for the recording; null in the window.</summary>
    public double? MaxGameMinutes { get; set; }
    /// <summary>True while the battle's runner writes the recording itself once its report is made (the headless battle).</summary>
    public bool RunnerSaves { get; set; }

    /// <summary>The battle being recorded now, or the last one.</summary>
    public BattleRecorder? Recorder { get; private set; }
    /// <summary>The replay being played now, or the last one.</summary>
    public ReplayDriver? Driver { get; private set; }
    /// <summary>The file the last recording was written to.</summary>
    public string? LastSaved { get; private set; }

    internal ReplayHeader? StartingHeader { get; private set; }
    internal long StartFrame { get; private set; }

    /// <summary>
    /// Run by the battle scene before it builds anything: a replay puts back the recorded start (mode, the player's
    /// record, skins, the random numbers); a recording notes it.
    /// </summary>
    public void BeginBattle()
    {
        StartFrame = World.Time.FrameCount;
        if (Playing is { } replay) RestoreStart(replay.Header);
        StartingHeader = Playing?.Header ?? NoteStart();
    }

    /// <summary>Run by the battle scene after the match manager: the recorder, and the driver when replaying. True when a driver plays the player's side.</summary>
    public bool Attach(GameLogicManager match)
    {
        Recorder = World.CreateObject("Battle Recorder").AddComponent<BattleRecorder>();
        Recorder.Begin(this, match, new Recording(StartingHeader!), StartFrame);
        if (Playing == null) return false;
        Driver = World.CreateObject("Replay Driver").AddComponent<ReplayDriver>();
        Driver.Begin(Playing, match, Recorder);
        return true;
    }

    /// <summary>
    /// As the game stops on an error: the battle under way, as far as it went, written where recordings are kept (its
    /// end says "unfinished"); the file, or null when no battle is being recorded or it has nowhere to go.
    /// </summary>
    public string? SaveSoFar()
    {
        if (Recorder is not { IsDestroyed: false } recorder || recorder.Recording.End != null || Playing != null) return null;
        recorder.Recording.End = new ReplayEnd(recorder.Frame, ReplayEnd.Unfinished, World.Time.FrameCount, World.Time.Time, null);
        LastSaved = null;
        Save(recorder.Recording);
        return LastSaved;
    }

    /// <summary>Writes the recorder's finished recording where it is kept; false (and logged) when a write failed.</summary>
    public bool Save(Recording recording)
    {
        if (Playing != null) return true;
        var saved = true;
        if (RecordPath is { } path) saved &= TryWrite(recording, path);
        if (Folder is { } folder)
        {
            var file = ReplayLibrary.Add(folder, recording, World.Log);
            saved &= file != null;
            LastSaved = file ?? LastSaved;
        }
        else if (RecordPath != null) LastSaved = RecordPath;
        return saved;
    }

    private bool TryWrite(Recording recording, string path)
    {
        try
        {
            ReplayFile.Write(recording, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"The battle's recording could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private ReplayHeader NoteStart()
    {
        var data = GameDataManager.Get(World);
        var player = PlayerDataManager.Get(World);
        // A battle after scenes that drew random numbers would need all of them again: it draws a seed of its own and starts from that.
        var reseeded = World.Random.Draws > 0;
        var seed = reseeded ? World.Random.Range(0, int.MaxValue) : World.Seed;
        if (reseeded) World.Random.Reseed(seed);
        var frameTime = World.Time.UnscaledDeltaTime > 0f ? World.Time.UnscaledDeltaTime : 1f / 60f;
        return new ReplayHeader
        {
            Content = ContentVersion.Of(data.ContentFolder), Game = GameBuild, Mode = data.GameMode,
            Level = data.GameMode == GameModeType.Campaign ? player.CurrentCampaignLevel + 1 : null, Seed = seed, Reseeded = reseeded,
            Autoplay = data.Autoplay, FrameTime = frameTime, MaxGameMinutes = MaxGameMinutes, Player = PlayerRecordFormat.ToJson(PlayerRecord.From(player)),
            PlayerSkin = World.SharedValues[SharedValueNames.SelectedPlayerHero].Int, EnemySkin = World.SharedValues[SharedValueNames.SelectedEnemyHero].Int,
            Recorded = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    private void RestoreStart(ReplayHeader header)
    {
        GameDataManager.Get(World).GameMode = header.Mode;
        if (PlayerRecordFormat.TryParse(header.Player, out var record)) record.ApplyTo(PlayerDataManager.Get(World));
        else World.Log.Error("The recording's player record cannot be read; the battle starts from the player's own.");
        World.SharedValues[SharedValueNames.SelectedPlayerHero].Int = header.PlayerSkin;
        World.SharedValues[SharedValueNames.SelectedEnemyHero].Int = header.EnemySkin;
        if (header.Reseeded) World.Random.Reseed(header.Seed);
    }

    internal static string GameBuild { get; } =
        typeof(ReplaySession).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
}
