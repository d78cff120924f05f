/*
 * Pins the values the game runs on when no address for the switches is configured, and the rules
 * in GlobalConfig that build on them. InitCloudConfig fills CloudConfigManager.configData, which
 * the chance methods read at each call, so a switch changed there takes effect at once. The
 * placement table is checked on its own and needs no loading.
 */
namespace Skidlight.Game.Tests.foundation.cloud;

public class CloudConfigTests
{
    [Fact]
    public void Without_an_address_the_defaults_apply_before_the_loader_returns()
    {
        using var t = new GameTestApp();
        var calls = 0;
        CloudConfigManager.InitCloudConfig(() => calls++);
        // No frame has been stepped, so the callback must have run inside InitCloudConfig itself.
        Assert.Equal(1, calls);
        var c = CloudConfigManager.configData;
        Assert.True(c.luckBoxSwitch);
        Assert.False(c.turnplateSwitch);
        Assert.True(c.openEditFunction);
        Assert.False(c.levelAllOpen);
        Assert.Equal((240, 15, 15, 45), (c.interShowDuration, c.InterCD2, c.InterCD3, c.InterCD4));
        Assert.False(c.btnChangePos || c.uiRandomType || c.uiRandomType2 || c.upgradeVideo || c.interAdSwitch);
        Assert.False(c.bannerAdSwitch || c.recordSmallClose || c.mixBtnSwitch);
        Assert.Equal(
            (0f, 0f, 500, 30, 30),
            (c.luckBoxShowDelayTime, c.luckBoxVideoDelayTime, c.recordAward, c.grideUpdateTime, c.bannerUpdateTime)
        );
        Assert.Equal(["标题"], c.shareTitle);
        Assert.Equal(["话题"], c.topics);
        Assert.Empty(c.shareImage);
    }

    [Fact]
    public void Close_button_chances_are_never_until_their_switches_are_on()
    {
        using var t = new GameTestApp();
        CloudConfigManager.InitCloudConfig(() => { });
        Assert.Equal((-1, -1), (GlobalConfig.GetCloseBtnShowChance(), GlobalConfig.GetClosetBtnShowChance2()));
        CloudConfigManager.configData.uiRandomType = true;
        // The first switch raises only the first chance from -1 to 50; the second stays at -1
        // until uiRandomType2 is on too.
        Assert.Equal((50, -1), (GlobalConfig.GetCloseBtnShowChance(), GlobalConfig.GetClosetBtnShowChance2()));
        CloudConfigManager.configData.uiRandomType2 = true;
        Assert.Equal(50, GlobalConfig.GetClosetBtnShowChance2());
    }

    [Fact]
    public void Placement_rules_let_objects_share_cells_only_where_the_table_allows()
    {
        using var t = new GameTestApp();
        var rules = GlobalConfig.editLevelCondition;
        // The first key picks a row and the second a column in it, so InterActMap accepts
        // StaticMap but refuses Wallmap22.
        Assert.True(rules[TilemapName.InterActMap][TilemapName.StaticMap]);
        Assert.False(rules[TilemapName.InterActMap][TilemapName.Wallmap22]);
        // A row with fewer than eight entries would make a lookup by tilemap throw.
        Assert.All(rules.Values, row => Assert.Equal(8, row.Count));
        // A cell that already holds something on the same tilemap blocks, except on the preview and trigger maps.
        Assert.Equal(
            [TilemapName.PreviewMap, TilemapName.TriggerMap],
            Enum.GetValues<TilemapName>().Where(m => rules[m][m])
        );
        // The whole PreviewMap row is true, so no tilemap stands in the way of a preview.
        Assert.All(Enum.GetValues<TilemapName>(), m => Assert.True(rules[TilemapName.PreviewMap][m]));
    }
}
