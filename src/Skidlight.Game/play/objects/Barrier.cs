using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>A brittle barrier: it blocks the hero until the hero's foot runs into it, and then shatters.</summary>
public sealed class Barrier : PrizeBreath
{
    const float RaisePitch = 0.35f;
    const int PitchGapMs = 100;
    const float RemoveDelay = 1;

    /// <summary>The barrier's picture, the child "Sprite".</summary>
    public SpriteRenderer? sr;

    /// <summary>The break effect.</summary>
    public Transform? desEffect;

    /// <summary>The barrier's sound source.</summary>
    public AudioSource? aSource;

    /// <inheritdoc/>
    protected override void Tint(Color c) => Tint(sr, c);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        sr = Controls.At(Transform, "Sprite", nameof(Barrier))?.SceneObject.GetComponent<SpriteRenderer>();
        aSource = GetComponent<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!IsHero(collider, "PlayerFoot"))
            return;
        // A spring's steering lasts until the hero's next stop, which a wall's touch marks. A cracked stone
        // stops him too, so it hands the swipes back as well; else a turned slide ending here would leave him
        // deaf to the player for the rest of the level.
        if (collider.SceneObject.GetComponent<HeroFoot>()?.ultraParent.SceneObject.GetComponent<HeroCtr>() is { } hero)
            hero.ForceInputStop = false;
        BattleResManager.Instance.SetEffectColor2Wall(Transform, "StarHitEffect", out desEffect, RemoveDelay, false);
        if (selfCollider is not null)
            selfCollider.Enabled = false;
        if (aSource is not null)
            AudioManager.Instance.PlayContinousHigherPitchClip(aSource, "Barrier", RaisePitch, PitchGapMs);
        if (sr is not null)
            sr.Enabled = false;
        ThirdSdkCore.Vibrate(VibrateType.Light, false);
        BattleDataManager.Instance.Scene.Forget(this);
        StartTask(Util.CameraShake(1, 1, 1));
        SceneObject.Destroy(SceneObject, RemoveDelay);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Util.ResetCameraRotate();
    }
}
