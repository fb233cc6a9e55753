namespace Ramparts.Game.Services.Ads;

/// <summary>What the advertisement service reports about one advertisement.</summary>
public enum AdEvent
{
    Loaded,
    /// <summary>The load came back empty or broken; the report carries an error code.</summary>
    LoadFailed,
    Displayed,
    /// <summary>A loaded advertisement could not be put on screen; the report carries an error code.</summary>
    DisplayFailed,
    /// <summary>The advertisement left the screen.</summary>
    Hidden,
    /// <summary>A rewarded video was watched to its end; raised just before it is hidden.</summary>
    RewardReceived,
}
