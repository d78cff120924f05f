using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The flash of a death, shared by every kind of level: two quick blinks, then a slower one.</summary>
public static class DeathFlash
{
    /// <summary>Plays the flash on the sprite; the tweens die with it.</summary>
    public static void Play(SpriteRenderer flash)
    {
        var blinks = Tween.Sequence(flash);
        blinks
            .Append(flash.TweenAlpha(1, 0.06f).Eased(Ease.OutQuad))
            .Append(flash.TweenAlpha(0, 0.1f).Eased(Ease.InQuad))
            .AppendInterval(0.15f);
        blinks
            .Looped(2)
            .WhenDone(() =>
            {
                if (!flash.IsAlive())
                    return;
                var slow = Tween.Sequence(flash);
                slow.Append(flash.TweenAlpha(1, 0.2f).Eased(Ease.OutQuad))
                    .Append(flash.TweenAlpha(0, 0.4f).Eased(Ease.InQuad));
                slow.Delayed(0.05f);
            });
    }
}
