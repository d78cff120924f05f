/*
 * Checks a player's progress: level results and locks, skins, upgrades, prop durations and counted
 * design events. Each test starts its own GameTestApp, takes a fresh player from PlayerTables and
 * drives it through a sequence in which later assertions depend on the state left by earlier
 * steps. Time-based rules are tested by advancing the app's clock, not by waiting. Some tests edit
 * the installed table rows after the player exists, which works because the player reads them
 * again when asked.
 */
namespace Skidlight.Game.Tests.foundation.player;

public class ProgressTests
{
    [Fact]
    public void A_first_clear_advances_and_a_replay_keeps_the_best_stars_and_the_perfect_flag()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        player.CurLvl = 5;

        // Clearing the current level 5 moves the player on to level 6.
        player.UpdatePlayerLevelData(5, 2, false);
        Assert.Equal(
            (2, false, 6),
            (player.PlayerLevelData[5].star, player.PlayerLevelData[5].isPerfect, player.CurLvl)
        );
        // The replay is worse in stars but perfect. Stars keep the higher of 2 and 1, the perfect
        // flag turns on, and the current level stays at 6 because level 5 is already behind the
        // player.
        player.UpdatePlayerLevelData(5, 1, true);
        Assert.Equal(
            (2, true, 6),
            (player.PlayerLevelData[5].star, player.PlayerLevelData[5].isPerfect, player.CurLvl)
        );
        // Raises the stored 2 stars to 3. Level 5 is the one level with a record, so the total is
        // 3 as well.
        player.ChangeLevelStar(5);
        Assert.Equal(3, player.GetAllStar());

        // Level 9 lies beyond the current level 6, so the result is dropped: no advance and no
        // record.
        player.UpdatePlayerLevelData(9, 3, true);
        Assert.Equal(6, player.CurLvl);
        Assert.False(player.PlayerLevelData.ContainsKey(9));
    }

    [Fact]
    public void Levels_beyond_the_current_one_are_locked_unless_the_account_is_privileged()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        player.CurLvl = 3;

        Assert.NotNull(player.GetLevelInfo(3));
        // Level 2 is below the current level, but no result was stored for it, so there is nothing
        // to return.
        Assert.Null(player.GetLevelInfo(2));
        Assert.Null(player.GetLevelInfo(4));
        PlayerTables.GrantPrivilege();
        Assert.Equal(0, player.GetLevelInfo(4)!.star);
    }

    [Fact]
    public void Each_unlock_way_lights_the_skin_dot_until_the_skin_is_owned()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        Assert.False(player.HasCanActiveSkin());

        // Exactly the 500 that the gold skin asks for, so reaching the price is enough.
        player.AddRes((int)ResourcesType.Gold, 500);
        Assert.True(player.HasCanActiveSkin());
        player.ActiveSkin(PlayerTables.GoldSkin);
        Assert.False(player.HasCanActiveSkin());

        player.SetTrySkinId(PlayerTables.TrialSkin);
        // A trial covers one read: the first call returns the trial skin and the next falls back
        // to the selected skin 1000.
        Assert.Equal(PlayerTables.TrialSkin, player.GetCurLevelSkin());
        Assert.Equal(1000, player.GetCurLevelSkin());
        // Starts the second trial by assigning the value directly. The count then equals the 2
        // trials that the skin's row asks for, which lights the dot.
        player.playerTrySkin = PlayerTables.TrialSkin;
        player.GetCurLevelSkin();
        Assert.Equal(2, player.GetSkinTryCount(PlayerTables.TrialSkin));
        Assert.True(player.HasCanActiveSkin());
        player.ActiveSkin(PlayerTables.TrialSkin);

        player.AquireItems(new ItemModel(2103, 10));
        Assert.True(player.HasCanActiveSkin());
        player.ActiveSkin(PlayerTables.ChipSkin);
        Assert.False(player.HasCanActiveSkin());

        Assert.Equal([1000, 1001, 1002, 1003], player.PlayerSkinData);
        // Activating a skin adds it to the owned list but does not select it.
        Assert.Equal(1000, player.CurSelectSkin);
    }

    [Fact]
    public void A_privileged_account_owns_every_skin()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        PlayerTables.GrantPrivilege();

        Assert.All(ConfigReader.configData.Table_Skin, s => Assert.True(player.CheckHasSkin(s.id)));
        Assert.False(player.HasCanActiveSkin());
        Assert.Contains(player.GetNewTrySkinId(), new[] { 1000, 1001, 1002, 1003 });
        // Privilege is answered at the time of the question and not written into the owned list,
        // which still holds just the starting skin.
        Assert.Equal([1000], player.PlayerSkinData);
    }

    [Fact]
    public void A_trial_is_offered_only_among_skins_not_owned()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        player.ActiveSkin(1001);
        player.ActiveSkin(1003);

        // The offer is drawn at random, so it is repeated: with 1000, 1001 and 1003 owned, 1002 is
        // the one candidate left.
        for (var i = 0; i < 20; i++)
            Assert.Equal(1002, player.GetNewTrySkinId());
    }

    [Fact]
    public void An_upgrade_raises_its_value_a_free_level_starts_a_two_minute_offer_and_the_dot_looks_past_a_top_level_one()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        Assert.Equal(0, player.GetUpgradeValue(PlayerModel.UpgradeGoldEarning));

        player.Upgrade(PlayerModel.UpgradeGoldEarning);

        Assert.Equal(1, player.GetUpgradeLevel(PlayerModel.UpgradeGoldEarning));
        Assert.Equal(5, player.GetUpgradeValue(PlayerModel.UpgradeGoldEarning));
        Assert.Equal(GameTools.GetTimeStampBySecond() + 120, player.GetUpgradeTime(PlayerModel.UpgradeGoldEarning));
        // The player has no gold here, so it is the running free offer that lights the dot. One
        // second past its 120 seconds, the dot goes out.
        Assert.True(player.HasCanUpgrade());
        game.App.Clock.Advance(TimeSpan.FromSeconds(121));
        Assert.False(player.HasCanUpgrade());
        player.AddRes((int)ResourcesType.Gold, 200);
        Assert.True(player.HasCanUpgrade());

        // The first call reaches level 2, the top of the table. The second changes nothing, as the
        // level is still 2 further down.
        player.Upgrade(PlayerModel.UpgradeGoldEarning);
        player.Upgrade(PlayerModel.UpgradeGoldEarning);
        Assert.Equal(10, player.GetUpgradeValue(PlayerModel.UpgradeGoldEarning));
        // A top-level upgrade has nothing left to buy, but the next one is affordable and lights the dot.
        Assert.True(player.HasCanUpgrade());
        // Leaves 100 gold, less than the 150 of upgrade 10002. Upgrade 10003 costs 80 but has no
        // free level, so it does not light the dot.
        player.ConsumeRes((int)ResourcesType.Gold, 100, false);
        Assert.False(player.HasCanUpgrade());

        // A table that shrinks under a stored level keeps its top value rather than take the whole bonus away.
        Array.Find(ConfigReader.configData.Table_Upgrade, r => r.id == PlayerModel.UpgradeGoldEarning)!.upgradeNum =
        [
            7,
        ];
        Assert.Equal(2, player.GetUpgradeLevel(PlayerModel.UpgradeGoldEarning));
        Assert.Equal(7, player.GetUpgradeValue(PlayerModel.UpgradeGoldEarning));
    }

    [Fact]
    public void Upgrades_without_free_levels_never_light_the_dot()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        foreach (var row in ConfigReader.configData.Table_Upgrade)
            row.freeLevel = [];

        // Far above the highest price of 300, so lack of gold cannot be what keeps the dot off.
        player.AddRes((int)ResourcesType.Gold, 10_000);

        Assert.False(player.HasCanUpgrade());
    }

    [Fact]
    public void A_prop_lasts_longer_by_the_skins_skill_and_the_duration_upgrade()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        player.Upgrade(PlayerModel.UpgradePropDuration);

        // The 10 of the shield row is multiplied by 1, plus 0.5 from the skin's skill and 0.2 from
        // the first upgrade level, which gives 17. Skin 1000 has no skill, so it gets 12.
        Assert.Equal(10f * (0.5f + 1 + 0.2f), player.GetPropsDurationTime((int)PropsType.Shield, 3));
        Assert.Equal(10f * 1.2f, player.GetPropsDurationTime((int)PropsType.Shield, 1000));
        // Table_Props has no second row for this prop, and the result starts from a base of 1.
        Assert.Equal(1.2f, player.GetPropsDurationTime((int)PropsType.Magnet, 1000), 5);
    }

    [Fact]
    public void The_first_24h_counter_event_counts_silently_and_stops_after_a_day()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();

        for (var i = 0; i < 5; i++)
            player.GpDesignEvent("24h_ad_click", true, true);
        Assert.Equal(5, player.gpDesign!["24h_ad_click"]);
        // Passes the end of the first day, so the next call leaves the count at 5.
        game.App.Clock.Advance(TimeSpan.FromHours(25));
        player.GpDesignEvent("24h_ad_click", true, true);
        // With the last argument false, a repeated event is counted once and not once per call.
        player.GpDesignEvent("nuser_loading", true, false);
        player.GpDesignEvent("nuser_loading", true, false);

        Assert.Equal(5, player.gpDesign["24h_ad_click"]);
        Assert.Equal(1, player.gpDesign["nuser_loading"]);
    }
}
