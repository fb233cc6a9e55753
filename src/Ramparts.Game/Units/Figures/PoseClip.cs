namespace Ramparts.Game.Units.Figures;

/// <summary>A keyed motion: the tracks of the channels it moves; the others keep the standing pose.</summary>
internal sealed class PoseClip
{
    private readonly PoseTrack[] tracks;

    public PoseClip(params PoseTrack[] tracks) => this.tracks = tracks;

    public void Evaluate(float t, float[] channels)
    {
        foreach (var track in tracks) channels[(int)track.Channel] = track.Evaluate(t);
    }
}
