using Skidlight.Engine;

namespace Skidlight.Game.Tests.Foundation.Save;

public class CloudSaveTests
{
    static PlayerModel Player => PlayerCtr.Instance.CurPlayer!;

    /// <summary>The cloud text of a game whose player has the given gold, made in a game of its own.</summary>
    static string CloudTextWith(int gold, Action<PlayerCtr>? spoil = null)
    {
        using var folder = new SaveFolder();
        using var game = folder.Start();
        Player.AddRes((int)ResourcesType.Gold, gold);
        spoil?.Invoke(PlayerCtr.Instance);
        return Convert.ToBase64String(StoredStream.Write(SaveStoredTypes.Map, GameSave._saveData!));
    }

    public static TheoryData<string, Func<string>, int> Texts =>
        new()
        {
            { "a whole save", () => CloudTextWith(900), 900 },
            { "a cut save", () => CloudTextWith(900)[..60], 5 },
            { "not Base64", () => "%%%", 5 },
            { "empty", () => "", 5 },
            {
                "a registry without its current record",
                () => CloudTextWith(900, registry => registry.PlayerInfoDic.Clear()),
                5
            },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_cloud_save_applies_only_when_whole_with_a_current_record(
        string _,
        Func<string> text,
        int expectedGold
    )
    {
        var cloud = text();
        using var folder = new SaveFolder();
        using var game = folder.Start();
        Player.AddRes((int)ResourcesType.Gold, 5);
        var calledBack = false;

        GameSave.LoadSave(cloud, () => calledBack = true);

        Assert.True(calledBack);
        Assert.Equal(expectedGold, Player.Gold);
        Assert.Same(Player, PlayerCtr.Instance.PlayerInfoDic[1]);
    }
}
