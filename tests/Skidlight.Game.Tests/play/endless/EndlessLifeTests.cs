/*
 * Checks what ends, interrupts or prolongs an endless climb: the rising water, an unreadable data
 * file, a shielded touch, a revival, and sounds or pickups that outlast their run or chunk. Each
 * test builds its own EndlessRun with a fixed seed and steps the frames by hand. Start carries a
 * run up to the moment the hero takes signals; a test that needs an earlier or a failing state
 * calls Util.EnterGame itself. Contact with the water is forced by setting its position, not by
 * waiting for the rise.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.endless;

public sealed class EndlessLifeTests
{
    [Fact]
    public void The_water_waits_unseen_until_play_begins_then_rises_at_its_speed_and_drowns_the_hero()
    {
        using var run = new EndlessRun(seed: 5);
        // Start would run on until the hero takes signals, so the level is entered directly to
        // catch the water while it is still hidden.
        Util.EnterGame(new BattleInitData(-1, true, null), PlayType.EndLess);
        run.Step(5);
        var water = run.Manager.water!;
        Assert.Equal(Vector3.Zero, water.Transform.LocalScale);
        Assert.False(water.StartMoving);
        run.Start();
        Assert.True(water.StartMoving);
        Assert.Equal(12, water.WaterSpd);
        Assert.Equal(Vector3.One, water.Transform.LocalScale);

        var y = water.Transform.Position.Y;
        run.StepSeconds(1);
        // A WaterSpd of 12 comes to 3 units of height in a second, a quarter of the figure; 0.05
        // is an absolute tolerance.
        Assert.Equal(3, water.Transform.Position.Y - y, 0.05f);

        var died = 0;
        // Counted rather than flagged, because two frames of contact follow and the death must be
        // broadcast only once.
        EventCenter.AddListener(GameEventType.PLAYERDIE, null, () => died++);
        water.Transform.Position = run.Hero.Transform.Position;
        run.Step(2);
        Assert.Equal(1, died);
        Assert.True(run.Hero.forcePlayerStop);
        Assert.False(water.StartMoving);
    }

    [Fact]
    public void A_damaged_endless_file_turns_the_climb_back_to_the_hub_behind_a_closed_busy_indicator()
    {
        using var run = new EndlessRun(seed: 5);
        // The constructor has already written a good file under this name, so it is overwritten
        // before the entry that reads it.
        File.WriteAllBytes(Path.Combine(run.DataFolder, MapReader.GetFileName(true, -1, -1)), [1, 2, 3]);
        run.Test.ExpectError(MapReader.EndlessFileBase);
        run.Test.ExpectError("could not start");
        // The way back shows a toast, and the UI reads its font from the data folder.
        Directory.CreateDirectory(Path.Combine(run.DataFolder, "fonts"));
        File.Copy(
            Path.Combine(RealTables.RepositoryRoot, "content", "fonts", Font.DefaultFileName),
            Path.Combine(run.DataFolder, "fonts", Font.DefaultFileName)
        );

        // Start cannot be used here, as it asserts that the file loads and that the pre-level
        // pop-up opens.
        Util.EnterGame(new BattleInitData(-1, true, null), PlayType.EndLess);
        run.Step(10);

        Assert.Single(run.Windows[WindowName.WaitingWindow].Opened);
        Assert.False(WindowManager.Instance.IsCertainWinOnScene(WindowName.WaitingWindow));
        Assert.Empty(run.Windows[WindowName.LevelStartWindow].Opened);
        Assert.True(WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow));
        Assert.Equal(L.G(TextIds.LevelCannotOpen), Tips.Instance.newTips?.GetComponentInChildren<Text>()?.Value);
        Assert.False(TempStoreManager.Instance.IsClickEnterLevel);
        Assert.Null(run.Manager.heroCtr);
    }

    [Fact]
    public void A_run_that_ends_lets_go_of_its_sounds()
    {
        using var run = new EndlessRun(seed: 5).Start();
        var sound = run.Hero.aSource;
        // This first change shows that the source follows the setting (40 becomes 0.4) while the
        // run lives; without it, the unchanged volume after EndLvl would prove nothing.
        AudioManager.Instance.RefreshEffectVolume(40);
        Assert.Equal(0.4f, sound.Volume, 3);

        run.Manager.EndLvl();
        AudioManager.Instance.RefreshEffectVolume(70);
        Assert.Equal(0.4f, sound.Volume, 3);
    }

    [Fact]
    public void A_shielded_touch_and_a_revival_put_the_water_back_below_the_hero_for_a_second()
    {
        using var run = new EndlessRun(seed: 5).Start();
        var water = run.Manager.water!;
        var hero = run.Hero;
        // The water's position is its centre, so its surface lies half a height above.
        float Top() => water.Transform.Position.Y + water.height / 2;

        hero.EnableShield(true, true, false);
        water.Transform.Position = hero.Transform.Position;
        run.Step(2);
        Assert.False(hero.forcePlayerStop);
        Assert.True(Top() < hero.Transform.Position.Y - 30);
        var y = water.Transform.Position.Y;
        // After 0.9 s the height must be exactly the same and after 1.1 s it must not, which pins
        // the pause near one second.
        run.StepSeconds(0.9f);
        Assert.Equal(y, water.Transform.Position.Y);
        run.StepSeconds(0.2f);
        Assert.True(water.Transform.Position.Y > y);

        run.StepSeconds(1.2f);
        // The same touch as before, but by now the shield no longer holds and the hero is stopped.
        water.Transform.Position = hero.Transform.Position;
        run.Step(2);
        Assert.True(hero.forcePlayerStop);
        hero.ResurrectPlayer();
        run.Step();
        Assert.True(Top() < hero.Transform.Position.Y - 30);
        Assert.False(water.StartMoving);
        run.StepSeconds(1.1f);
        Assert.True(water.StartMoving);
    }

    // Above the first floor the begin chunk's door is gone with its chunk, and so is a checkpoint of a floor
    // below: the hero comes back in the entry of his own floor.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reviving_above_the_first_floor_brings_the_hero_back_in_the_floor_entry(bool touchedCheckPoint)
    {
        using var run = new EndlessRun(seed: 3).Start();
        var data = BattleDataManager.Instance;
        if (touchedCheckPoint)
        {
            var point = App.Current.Resources.Instantiate("Prefab/CheckPoint", run.Manager.endlessLvls[0])!;
            data.CheckPoint = point.GetComponent<CheckPoint>();
        }
        Assert.True(run.ClimbTo(3));
        run.StepSeconds(1);
        Assert.True(run.Manager.bornPoint!.IsDestroyed);
        var hero = run.Hero;
        hero.PlayerDieAnime("Bat");
        run.StepSeconds(2.5f);
        hero.ResurrectPlayer();
        run.Step(3);

        // A floor's chunk is followed by a middle one, so floors 1, 2 and 3 have the keys 0, 2 and
        // 4.
        var chunk = run.Manager.endlessLvls[4];
        var entry = chunk.Find("Grid22")!.SceneObject.GetComponent<Grid>()!.GetCellCenterWorld(new Int3(6, 0, 0));
        Assert.Equal(entry, hero.Transform.Position);
        Assert.False(hero.forcePlayerStop);
        var water = run.Manager.water!;
        Assert.True(water.Transform.Position.Y + water.height / 2 < entry.Y);
        run.StepSeconds(3);
        Assert.False(hero.forcePlayerStop);
    }

    [Fact]
    public void A_pickup_that_arrives_after_its_chunk_was_dropped_is_simply_collected()
    {
        using var run = new EndlessRun(seed: 3).Start();
        var m = run.Manager;
        var bean = m.beans[0].First(b => b.IsAlive());
        var hero = run.Hero;
        hero.magnetEffectOn = true;
        bean.Transform.Position = hero.Transform.Position + new Vector3(6, 0, 0);
        bean.Transform.Position = hero.Transform.Position;
        run.Step();
        Assert.True(bean.isMagnet);
        // Already caught by the magnet, the bean is set 6 units away again so that it is still in
        // flight when the collections of chunks 0 and 1 are emptied.
        bean.Transform.Position = hero.Transform.Position + new Vector3(6, 0, 0);
        m.ClearObjsCollections([0, 1]);
        // Read after the clearing, so that the comparison covers the arrival alone.
        var before = BattleDataManager.Instance.BeanNum;
        run.StepSeconds(1);
        Assert.True(bean.isMagOver);
        Assert.Equal(before, BattleDataManager.Instance.BeanNum);
    }
}
