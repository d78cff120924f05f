/*
 * Pins down the player record: the values a new player starts with, which collections are handed
 * out as copies, and the order in which the fields are declared. The tests make a GameTestApp
 * first and then a player through PlayerTables.NewPlayer, which also moves PlayerCtr past its
 * login stage. Changes go in through the public members and are read back through others, so a
 * test sees whether the record itself changed. The field order test needs no app, as it only looks
 * at the types.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.player;

public class PlayerRecordTests
{
    /// <summary>
    /// Languages without a text of their own, and here even English, start in simplified Chinese.
    /// Traditional Chinese is chosen by script or by region, with a hyphen or an underscore, and a
    /// region after "ja" changes nothing.
    /// </summary>
    [Theory]
    [InlineData("en", LanguageMode.简体中文)]
    [InlineData("zh-Hans", LanguageMode.简体中文)]
    [InlineData("zh-Hant", LanguageMode.繁体中文)]
    [InlineData("ja", LanguageMode.日文)]
    [InlineData("ja-JP", LanguageMode.日文)]
    [InlineData("zh_TW", LanguageMode.繁体中文)]
    [InlineData("zh-HK", LanguageMode.繁体中文)]
    [InlineData("zh-Hant-TW", LanguageMode.繁体中文)]
    [InlineData("zh-CN", LanguageMode.简体中文)]
    public void A_fresh_install_makes_one_new_player_in_the_devices_language(string language, LanguageMode expected)
    {
        // The device language has to be given to the host here, because the player made on the
        // next line takes its language from it.
        using var game = new GameTestApp(new AppOptions { Host = new HeadlessHost { SystemLanguage = language } });
        var player = PlayerTables.NewPlayer();

        Assert.Single(PlayerCtr.Instance.PlayerInfoDic);
        Assert.Equal(PlayerCurStage.InGame, PlayerCtr.Instance.CurStage);
        Assert.Equal(expected, player.CurLanguage);
        // In order: save id 1, energy 20, gold 0 and level 1.
        Assert.Equal((1, 20, 0, 1), (player.SaveId, player.Energy, player.Gold, player.CurLvl));
        Assert.Equal((40, 75), (player.MusicVolume, player.SoundVolume));
        Assert.Equal([1000], player.PlayerSkinData);
        Assert.Equal(1000, player.CurSelectSkin);
        Assert.Equal(6, player.PlayerTurnplateData.Count);
        Assert.Equal(1, player.FreeTurnplate);
        Assert.Equal([0, 0, 0], player.PlayerAttributeData.Values);
        Assert.All(player.PlayerAttributeTimeData.Values, t => Assert.Equal(GameTools.GetTimeStampBySecond(), t));
    }

    /// <summary>
    /// Writes into each collection a getter returns, then asks the player again. A getter that
    /// handed out its own collection would let callers change the record behind its back, and the
    /// value read later would be the written one.
    /// </summary>
    [Fact]
    public void Collections_handed_out_are_copies_except_the_drafts()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        // Gives the player 4 of the item by the proper way, so that 99 written to the copy and 4
        // read back are clearly different.
        player.AquireItems(new ItemModel(2103, 4));

        player.Items[2103] = 99;
        player.PlayerLevelData[1] = new LevelInfo { star = 3 };
        player.PlayerTurnplateData.Clear();
        player.PlayerSkinData.Add(1003);
        player.PlayerTrySkinData[1002] = 5;
        player.PlayerAttributeData[10001] = 2;
        player.PlayerAttributeTimeData[10001] = 0;
        // The exception: this getter hands out the live dictionary, so an entry added here stays
        // in the record. Returning a copy would lose drafts that callers add this way.
        player.CurPrefabMapDatas[7] = new PrefabMapData();

        Assert.Equal(4, player.GetItemCount(2103));
        Assert.Empty(player.PlayerLevelData);
        Assert.Equal(6, player.PlayerTurnplateData.Count);
        Assert.False(player.CheckHasSkin(1003));
        Assert.Equal(0, player.GetSkinTryCount(1002));
        Assert.Equal(0, player.GetUpgradeLevel(10001));
        // New upgrades carry the time at which the player was made, so the 0 written to the copy
        // would show if it had reached the record.
        Assert.NotEqual(0, player.GetUpgradeTime(10001));
        Assert.True(player.CurPrefabMapDatas.ContainsKey(7));
    }

    [Fact]
    public void The_first_read_of_the_items_in_a_run_lists_every_table_item_at_zero()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();

        // The keys are sorted before the comparison, so the test fixes which items are listed but
        // not their order.
        Assert.Equal([2001, 2002, 2103, 2104, 2107], player.Items.Keys.Order());
        Assert.All(player.Items.Values, n => Assert.Equal(0, n));
    }

    [Fact]
    public void The_cleared_level_counter_wraps_at_four_and_marks_itself_set()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();

        // The wrap happens in the setter: 5 is one more than 4 and reads back as 1. The same
        // assignment sets PlayPoBefore, so it has an effect beyond the counter.
        player.CurPlayPoCount = 5;

        Assert.Equal(1, player.CurPlayPoCount);
        Assert.True(player.PlayPoBefore);
    }

    [Fact]
    public void A_new_player_can_only_be_made_before_the_start_up_decision()
    {
        using var game = new GameTestApp();
        // Announced before NewPlayer, so the message is already expected when the second attempt
        // logs it.
        game.ExpectError("PlayerCurStage is not Login, Init failed");
        PlayerTables.NewPlayer();

        // NewPlayer has already moved the stage on to InGame, so this call logs an error and adds
        // nobody. The single entry and single error below confirm both.
        PlayerCtr.Instance.InitPlayerInfo();

        Assert.Single(PlayerCtr.Instance.PlayerInfoDic);
        Assert.Single(game.Errors);
    }

    /// <summary>
    /// Moving, renaming, adding or removing an instance field of either class breaks this test,
    /// private fields included. Names with k__BackingField belong to automatic properties, so
    /// renaming such a property, or giving it a field of its own, changes the list as well.
    /// </summary>
    [Fact]
    public void The_record_declares_its_fields_in_the_stored_order()
    {
        string[] stored =
        [
            "musicVolume",
            "soundVolume",
            "vibrate",
            "curLanguage",
            "saveId",
            "userId",
            "name",
            "gold",
            "energy",
            "lastGetEneryTimeStamp",
            "items",
            "curLvl",
            "playerLevelData",
            "freeTurnplate",
            "iosGood",
            "firstDGMode",
            "castTurnplate",
            "playerTurnplateData",
            "playerTrySkin",
            "curSelectSkin",
            "playerSkinData",
            "playerTrySkinData",
            "playerAttributeData",
            "playerAttributeTimeData",
            "<CurDayFloatRwdTimes>k__BackingField",
            "<CurDayShareTimes>k__BackingField",
            "<CurEnergyBoxGet>k__BackingField",
            "<RankBestScore>k__BackingField",
            "gpDesign",
            "gpFirstTime",
            "curOnlineStamp",
            "firstLoginStamp",
            "PlayPoBefore",
            "curPlayPoCount",
            "bonusCodeList",
            "curPrefabMapDatas",
        ];
        // Static fields and constants are left out, so they may be added freely without touching
        // the list.
        const System.Reflection.BindingFlags instance =
            System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic;

        // Compares both names and positions, since Assert.Equal on sequences goes element by
        // element and also fails on a different length.
        Assert.Equal(stored, typeof(PlayerModel).GetFields(instance).Select(f => f.Name));
        Assert.Equal(
            ["playerInfoDic", "curId", "maxPlayerCount", "curStage", "curPlayer"],
            typeof(PlayerCtr).GetFields(instance).Select(f => f.Name)
        );
    }
}
