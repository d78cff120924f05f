/*
 * Checks the case where a level is asked for, its batch file is read and the level is still not
 * there: one error is logged and the callback receives a live scene without beans.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.play.level;

namespace Skidlight.Game.Tests.play.resources;

public sealed class LevelLookupTests
{
    [Fact]
    public void A_level_still_missing_after_its_batch_is_read_is_logged_once_and_the_empty_scene_is_handed_back()
    {
        // Level 96 shares its file with level 97, so the file reads and still lacks the level.
        using var screen = new LevelScreen(("96.txt", "level 96\nmap\nS.o\n"));
        screen.Test.ExpectError("重新加载也无法找到对应关 请检查代码");
        BattleResManager.Instance.Init();
        var handed = new List<Transform>();

        BattleResManager.Instance.GetGameLvls(97, handed.Add);
        screen.Step(5);

        Assert.Equal(["重新加载也无法找到对应关 请检查代码"], screen.Test.Errors.Select(e => e.Message));
        // Finding level 96 proves that the file was read, so the error is about level 97 alone.
        Assert.NotNull(MapReader.Find(false, "LvlPrefab_96"));
        var scene = Assert.Single(handed);
        Assert.True(scene.IsAlive());
        Assert.Empty(scene.SceneObject.GetComponentsInChildren<Bean>(true));
    }
}
