using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>A star: one of the level's three, with a jolt of the camera when caught without the magnet.</summary>
public sealed class Star : Pickup
{
    /// <summary>The sparkle of the catch.</summary>
    public Transform? desEffect;

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!FirstTouch(collider))
            return;
        // Counted at the touch, so that a star still flying to the magnet when the gate ends the level counts.
        BattleDataManager.Instance.StarNum++;
        if (isMagnet)
        {
            CollectOrFly();
            return;
        }
        ThirdSdkCore.Vibrate(VibrateType.Light, false);
        StartTask(Util.CameraShake(1, 2.5f, 1.5f));
        Collect();
    }

    /// <inheritdoc/>
    protected override void Collect()
    {
        if (sr is not null)
            sr.Enabled = false;
        BattleDataManager.Instance.Scene.Forget(this);
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, "");
        BattleResManager.Instance.SetEffectColor2TgtColor(
            Transform,
            "StarHitEffect",
            GlobalConfig.ColorInGame[InGameColorName.PrizeYellow],
            out desEffect,
            RemoveDelay,
            false,
            true
        );
        Finish();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Util.ResetCameraRotate();
    }
}
