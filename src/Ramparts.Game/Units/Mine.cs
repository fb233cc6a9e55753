using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// A gold mine of the level. It serves at most <see cref="maxMiners"/> miners at a time; miners look only for free
/// mines. Its trigger volume, on an object tagged "Mine", tells miners when they stand at it.
/// </summary>
public class Mine : Component
{
    /// <summary>The tag of the mine's volume.</summary>
    public const string VolumeTag = "Mine";

    /// <summary>Miners the mine serves at once.</summary>
    public int maxMiners = 1;
    /// <summary>Miners registered at the mine.</summary>
    public readonly List<Miner> miners = new();

    /// <summary>Whether another miner may take this mine.</summary>
    public bool isFree { get; private set; } = true;

    /// <summary>Registers the miner if the mine is free.</summary>
    public void TryAddMiner(Miner miner)
    {
        if (isFree) miners.Add(miner);
        isFree = miners.Count < maxMiners;
    }

    public void TryRemoveMiner(Miner miner)
    {
        miners.Remove(miner);
        isFree = miners.Count < maxMiners;
    }
}
