using System.Collections;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

public sealed partial class HeroCtr
{
    const float FadeStep = 0.01f;
    const float RevivalWindowDelay = 2;
    const float ShieldGraceSeconds = 1;
    const float InvincibleBlinkSeconds = 0.2f;
    const float MagnetReach = 4;
    const string WaterDeath = "Water";

    /// <summary>While true, hazards do nothing: from death on, and for a second after a shield breaks.</summary>
    public bool isInvincible;

    /// <summary>The blink of an invincible hero; made with the hero, held until the blink starts.</summary>
    public TweenSequence? invincibleSequence;

    /// <summary>The shield's effect while the shield is on, and its count-down while it is timed.</summary>
    public Transform? shieldEffect;
    public TaskHandle? shieldCor;
    public bool magnetEffectOn;
    public TaskHandle? magnetCor;

    /// <summary>The pickup collider's size as built, which the magnet widens.</summary>
    public Vector2 interColSize;
    public bool bean2CoinOn;
    public TaskHandle? bean2CoinCor;

    TaskHandle? deathShake;

    static BattleDataManager Data => BattleDataManager.Instance;

    /// <summary>The opening: the hero fades in, turns to the player and is unlocked.</summary>
    public IEnumerator BeforePlay()
    {
        AudioManager.Instance.PlayGameAudioEffect(aSource, "LvlBegin");
        var all = SceneObject.GetComponentsInChildren<SpriteRenderer>(true);
        var reference = Art == GameVersion.猛鬼 ? srs.FirstOrDefault() : sr;
        while (reference is not null && reference.Color.A < 1)
        {
            foreach (var s in all)
                s.Color = s.Color with { A = MathF.Min(1, s.Color.A + FadeStep) };
            yield return Wait.EndOfFrame;
        }
        yield return Wait.Seconds(0.2f);
        if (Art == GameVersion.猛鬼)
            spriteRoot.LocalScale = spriteRoot.LocalScale with { X = -spriteRoot.LocalScale.X };
        else if (Art == GameVersion.像素 && sr is not null)
        {
            sr.Transform.LocalScale = sr.Transform.LocalScale with { X = -sr.Transform.LocalScale.X };
            actionAnime?.SetBool("Idle", true);
            actionAnime?.SetBool("NormalIdle", false);
        }
        lockMove = false;
        if (TempStoreManager.Instance.EnterSpecialLevel)
            TempStoreManager.Instance.IsAutoOn = true;
        Data.Scene.TrapMonsterStatusSet(true);
    }

    /// <summary>The one death entry of every hazard; a shield takes the hit instead.</summary>
    public void PlayerDieAnime(string damageName)
    {
        if (isInvincible)
            return;
        if (shieldEffect.IsAlive() && shieldEffect.SceneObject.ActiveInHierarchy)
        {
            StartTask(BreakShield());
            if (damageName == WaterDeath)
                Data.Scene.water?.ResetAndRemove();
            return;
        }
        if (Art != GameVersion.文字)
            actionAnime?.SetBool("Die", true);
        Data.Scene.HeroDied();
        deathShake = StartTask(Util.CameraShake(4, 3.5f, 4));
        ThirdSdkCore.Vibrate(VibrateType.Heavy, false);
        movementPool.Clear();
        forcePlayerStop = true;
        isInvincible = true;
        StartTask(SetColliderStatus(false, 0));
        SetSpritesShown(false);
        AudioManager.Instance.PlayGameAudioEffect(aSource, "Death");
        BattleResManager.Instance.SetEffectColor2TgtColor(
            logicRoot,
            "DeathEffect",
            GlobalConfig.ColorInGame[InGameColorName.PrizeYellow],
            out dieEffect,
            1,
            false,
            true
        );
        EventCenter.Broadcast(GameEventType.PLAYERDIE);
        StartTask(OpenRevivalWindow());
        if (Data.curPlayType == PlayType.Edit)
            ThirdSdkLog.SendEventLogDirectly("Shiwan_zc_GK", new() { ["jieguo"] = "shibai" });
    }

    /// <summary>Kept for callers of the old death path; the death itself is <see cref="PlayerDieAnime"/>.</summary>
    public void PlayerDie() { }

    IEnumerator OpenRevivalWindow()
    {
        if (Data.curPlayType == PlayType.Edit)
            yield break;
        yield return Wait.Seconds(RevivalWindowDelay);
        Data.SetRecordCut();
        WindowManager.Instance.OpenWindow(WindowName.ItemAndRevivalWindow, PropsType.Mult);
    }

    // The broken shield's count-down must end with it: left running, it would later remove a new shield,
    // even an unlimited one.
    IEnumerator BreakShield()
    {
        StopTask(shieldCor);
        shieldCor = null;
        EnableShield(false, false, false);
        isInvincible = true;
        yield return Wait.Seconds(ShieldGraceSeconds);
        isInvincible = false;
    }

    IEnumerator SetColliderStatus(bool enabled, float time)
    {
        if (time != 0)
            yield return Wait.Seconds(time);
        bodyCollider.Enabled = enabled;
        interCollider.Enabled = enabled;
        footCollider.Enabled = enabled;
    }

    /// <summary>Brings the hero back at the last checkpoint, or below the spawn point.</summary>
    public void ResurrectPlayer()
    {
        Data.Scene.ResurrectPlayerPos();
        forcePlayerStop = false;
        isInvincible = false;
        ForgetTheFatalSlide();
        StartTask(SetColliderStatus(true, 0));
        SetSpritesShown(true);
        if (Art != GameVersion.文字 && actionAnime is not null)
        {
            actionAnime.SetBool("Die", false);
            actionAnime.SetBool("Idle", true);
        }
        if (Art == GameVersion.像素 && sr is not null)
            sr.Transform.LocalRotation = Quaternion.Identity;
        logicRoot.LocalRotation = Quaternion.Identity;
        scoutPoint.SetParent(null, true);
        // The death shake never winds down by itself; the revived hero must see a level view.
        StopTask(deathShake);
        deathShake = null;
        Util.StopCameraShake();
        HeroLook.Revive(this);
        AudioManager.Instance.PlayGameAudioEffect(aSource, "Resurrect");
        EventCenter.Broadcast(GameEventType.PLAYERRESURRECT);
    }

    // The slide the hero died on may have been a spring's or a ladder's, which lock the player's swipes until a
    // wall or the ladder's end frees them; the revived hero stands elsewhere and would never reach either. So it
    // comes back with no lock, nothing queued and no ladder to ride.
    void ForgetTheFatalSlide()
    {
        ForceInputStop = false;
        movementPool.Clear();
        movementPoolNotHandy.Clear();
        ClearLockSingal();
        IsOnLadder = false;
        canScoutMove = true;
        MoveDir = Vector3.Zero;
    }

    /// <summary>Ends the level as lost.</summary>
    public void EndCalcul()
    {
        Data.EndLvl(false);
        Data.Scene.EndLvl(false);
        BattleResManager.Instance.EndLvl();
    }

    static InBattleWindow? Hud(out bool open)
    {
        var win = WindowManager.Instance.GetWinsByName(WindowName.InBattleWindow);
        open = win is not null;
        return win as InBattleWindow;
    }

    float Duration(PropsType kind) => curPlayer?.GetPropsDurationTime((int)kind, Data.SkinId) ?? 0;

    IEnumerator CountDown(PropsType kind, Action off)
    {
        yield return Wait.Seconds(Duration(kind));
        off();
    }

    /// <summary>Switches the shield: timed, unlimited (<paramref name="noLimit"/>) or off; faded in when asked.</summary>
    public void EnableShield(bool enabled, bool noLimit, bool isFade)
    {
        var hud = Hud(out var open);
        if (!open)
            return;
        if (!enabled)
        {
            if (shieldEffect.IsAlive())
                SceneObject.Destroy(shieldEffect.SceneObject);
            shieldEffect = null;
            hud?.RefreshBuffCd(PropsType.Shield, false);
            return;
        }
        if (shieldEffect.IsAlive())
        {
            if (shieldCor is null)
                return;
            StopTask(shieldCor);
            if (noLimit)
            {
                shieldCor = null;
                hud?.RefreshBuffCd(PropsType.Shield, false);
                return;
            }
        }
        else
        {
            BattleResManager.Instance.SetEffectColor2TgtColor(
                logicRoot,
                "ShieldEffect",
                GlobalConfig.ColorInGame[InGameColorName.PrizeYellow],
                out shieldEffect,
                -1,
                true,
                false
            );
            if (isFade && shieldEffect is not null)
                foreach (var s in shieldEffect.SceneObject.GetComponentsInChildren<SpriteRenderer>(true))
                    s.Color = s.Color with { A = 0 };
            if (noLimit)
                return;
            StopTask(shieldCor);
        }
        shieldCor = StartTask(CountDown(PropsType.Shield, () =>
            {
                shieldCor = null;
                EnableShield(false, false, false);
            }));
        hud?.RefreshBuffCd(PropsType.Shield, true);
    }

    /// <summary>Switches the magnet, which widens the pickup collider fourfold.</summary>
    public void EnableMagnet(bool enabled, bool noLimit)
    {
        if (!SwitchBuff(PropsType.Magnet, enabled, noLimit, ref magnetEffectOn, ref magnetCor, EnableMagnet))
            return;
        interCollider.Size = enabled ? interColSize * MagnetReach : interColSize;
    }

    /// <summary>Switches bean-to-coin, which shows every bean of the level as a coin.</summary>
    public void EnableBean2Coin(bool enabled, bool noLimit)
    {
        if (!SwitchBuff(PropsType.BeanToCoin, enabled, noLimit, ref bean2CoinOn, ref bean2CoinCor, EnableBean2Coin))
            return;
        Data.Scene.Beans2Coin(enabled);
    }

    // The shared scheme of the magnet and bean-to-coin; false when the call changes nothing.
    bool SwitchBuff(
        PropsType kind,
        bool enabled,
        bool noLimit,
        ref bool on,
        ref TaskHandle? countDown,
        Action<bool, bool> switchBuff
    )
    {
        var hud = Hud(out var open);
        if (!open)
            return false;
        if (!enabled)
        {
            // A count-down left running would later switch off a buff given anew, even an unlimited one.
            StopTask(countDown);
            countDown = null;
            hud?.RefreshBuffCd(kind, false);
        }
        else if (on)
        {
            if (countDown is null)
                return false;
            StopTask(countDown);
            countDown = null;
            if (noLimit)
                hud?.RefreshBuffCd(kind, false);
            else
            {
                countDown = StartTimed(kind, switchBuff);
                hud?.RefreshBuffCd(kind, true);
            }
        }
        else if (!noLimit)
        {
            StopTask(countDown);
            countDown = StartTimed(kind, switchBuff);
            hud?.RefreshBuffCd(kind, true);
        }
        on = enabled;
        return true;
    }

    TaskHandle StartTimed(PropsType kind, Action<bool, bool> switchBuff) => StartTask(CountDown(kind, () =>
            {
                if (kind == PropsType.Magnet)
                    magnetCor = null;
                else
                    bean2CoinCor = null;
                switchBuff(false, false);
            }));

    /// <summary>Blinks the hero without end, from full colour to the see-through target colour and back.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Style",
        "IDE0051",
        Justification = "The hero's invincible blink belongs to its design, though no state of the game starts it."
    )]
    void InvincibleEffect(bool on)
    {
        if (!on || sr is null)
            return;
        sr.Color = sr.Color with { A = 1 };
        // A sequence takes no more tweens once it has begun, so a second blink replaces the first.
        if (invincibleSequence is null || !invincibleSequence.IsActive || invincibleSequence.Elapsed > 0)
        {
            invincibleSequence?.Kill();
            invincibleSequence = HeldSequence();
        }
        invincibleSequence.Append(sr.TweenColor(tgtColor, InvincibleBlinkSeconds));
        invincibleSequence.Loops = -1;
        invincibleSequence.LoopMode = LoopMode.Yoyo;
        invincibleSequence.Play();
    }

    TweenSequence HeldSequence()
    {
        var sequence = Tween.Sequence(this);
        sequence.Pause();
        return sequence;
    }
}
