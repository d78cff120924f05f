/*
 * Checks that a one-off effect made through BattleResManager goes away without its caller's help,
 * either once it has played or as soon as it is hidden. The caller keeps the out reference
 * throughout, so IsAlive tells whether the engine object behind it still exists.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.play.level;

namespace Skidlight.Game.Tests.play.resources;

public sealed class EffectRemovalTests
{
    [Theory]
    [InlineData("StarHitEffect")]
    [InlineData("PickupSparkle")]
    [InlineData("FinishHitEffect")]
    [InlineData("DeathEffect")]
    [InlineData("CombineEffect")]
    public void A_one_off_effect_outlives_its_tinting_and_removes_itself_once_played_though_its_maker_kept_it(
        string name
    )
    {
        using var screen = new LevelScreen();
        BattleResManager.Instance.Init();
        var at = new SceneObject("At").Transform;

        BattleResManager.Instance.SetEffectColor2TgtColor(at, name, Color.White, out var effect, -1, false, true);
        screen.Step(5);
        Assert.True(effect.IsAlive());
        Assert.True(effect!.SceneObject.ActiveSelf);

        // Two seconds' worth of frames, by which time the effects named above must have played
        // out.
        screen.Step(2 * App.FramesPerSecond);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void An_effect_hidden_while_it_plays_is_removed_at_once()
    {
        using var screen = new LevelScreen();
        BattleResManager.Instance.Init();
        var at = new SceneObject("At").Transform;
        BattleResManager.Instance.SetEffectColor2TgtColor(
            at,
            "StarHitEffect",
            Color.White,
            out var effect,
            -1,
            false,
            true
        );
        screen.Step(5);

        effect!.SceneObject.SetActive(false);
        // One step has to be enough; with a longer wait the effect could end by itself and the
        // test would prove nothing.
        screen.Step();

        Assert.False(effect.IsAlive());
    }
}
