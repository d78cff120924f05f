using Skidlight.Engine;
using Skidlight.Game.Tests.play.level;

namespace Skidlight.Game.Tests.play.resources;

public sealed class LevelLookupTests
{
    [Fact]
    public void A_level_still_missing_after_its_batch_is_read_is_logged_once_and_the_empty_scene_is_handed_back()
    {
        // Level 6 shares its file with level 7, so the file reads and still lacks the level.
        using var screen = new LevelScreen(("6.txt", "level 6\nmap\nS.o\n"));
        screen.Test.ExpectError("重新加载也无法找到对应关 请检查代码");
        BattleResManager.Instance.Init();
        var handed = new List<Transform>();

        BattleResManager.Instance.GetGameLvls(7, handed.Add);
        screen.Step(5);

        Assert.Equal(["重新加载也无法找到对应关 请检查代码"], screen.Test.Errors.Select(e => e.Message));
        Assert.NotNull(MapReader.Find(false, "LvlPrefab_6"));
        var scene = Assert.Single(handed);
        Assert.True(scene.IsAlive());
        Assert.Empty(scene.SceneObject.GetComponentsInChildren<Bean>(true));
    }
}
