using System.Text;
using Ramparts.Game.Content;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Content;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Tests.Robustness;

namespace Ramparts.Game.Tests.Robustness;

/// <summary>
/// A real save record, damaged every way <see cref="InputMutator"/> knows, both as stored (enciphered) and as plain
/// JSON enciphered again (what a player who edits the record produces). The game always starts: with the record
/// read, or with a new game, the damaged text kept byte for byte beside the store, and a warning saying where.
/// </summary>
public sealed class DamagedSaveRecordTests
{
    private const int SeedsPerKind = 30;
    private static readonly GameContent Shipped = ContentLoader.Load(Path.GetDirectoryName(ShippedData.DataFolder));
    private static readonly InputMutator Mutator = new(InputMutator.JsonTokens);
    private static readonly string RealRecord = WrittenByTheGame();

    public static TheoryData<MutationKind> Kinds() => [.. Enum.GetValues<MutationKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheGameStartsWithTheRecordReadOrANewGameAndTheDamagedTextKept(MutationKind kind) =>
        SeededRun.Check(SeedsPerKind, seed => Damage(kind, seed), mutation => Launch(Stored(mutation)));

    // Even seeds damage the stored text, odd ones the plain record inside it.
    private static Mutation Damage(MutationKind kind, int seed)
    {
        if (seed % 2 == 0) return Mutator.Mutate(Encoding.UTF8.GetBytes(RealRecord), kind, seed);
        var mutation = Mutator.Mutate(Encoding.UTF8.GetBytes(Crypto.Decrypt(RealRecord, GameInfo.ProductName)), kind, seed);
        return mutation with { Description = "in the plain record: " + mutation.Description };
    }

    private static string Stored(Mutation mutation) =>
        mutation.Seed % 2 == 0 ? mutation.Text : Crypto.Encrypt(mutation.Text, GameInfo.ProductName);

    private static void Launch(string stored)
    {
        using var save = new SaveFolder();
        save.Store(stored);
        var held = save.OpenStore().GetString(PlayerDataManager.StoreKey);

        var (world, player) = save.Launch(Shipped);
        world.Step(1f / 60f);

        var kept = Directory.GetFiles(save.Folder, PlayerDataManager.StoreKey + ".damaged-*");
        if (kept.Length == 0) Assert.Empty(save.Warnings);
        else CheckNewGameWithTheDamagedTextKept(save, player, held, Assert.Single(kept));
    }

    private static void CheckNewGameWithTheDamagedTextKept(SaveFolder save, PlayerDataManager player, string held, string kept)
    {
        Assert.Equal(Encoding.UTF8.GetBytes(held), File.ReadAllBytes(kept));
        Assert.Contains(kept, Assert.Single(save.Warnings));
        Assert.Equal(0, player.FightsPlayed);
        Assert.True(PlayerRecordFormat.TryDecode(save.OpenStore().GetString(PlayerDataManager.StoreKey), out var record, out var problem), problem);
        Assert.Equal(1, record.DataVersion);
    }

    /// <summary>The record as the game stores it after some play: progress, stock, upgrades and levels won.</summary>
    private static string WrittenByTheGame()
    {
        using var save = new SaveFolder();
        var (world, player) = save.Launch(Shipped);
        world.Step(1f / 60f);
        (player.FightsPlayed, player.Keys, player.SurvivalWaveRecord, player.CurrentProgress) = (14, 3, 31, 0.625f);
        player.CampaignLevelsCompleted[0] = true;
        player.UpgradesLevels[2] = 3;
        player.BoostersCount[1] = 7;
        player.Money = 2_450;
        player.SaveData();
        return save.OpenStore().GetString(PlayerDataManager.StoreKey);
    }
}
