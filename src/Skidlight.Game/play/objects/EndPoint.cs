/*
 * Ends a level as won when the hero's foot overlaps the gate. Colliable's physics-step polling
 * hands overlaps to OnCollide, which shows the effect, shuts the gate, hides the hero and then
 * calls EndCalcul. That closes the level in the battle data first, then in the scene.
 */
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The lantern gate: the hero's foot reaching it wins the level.</summary>
public sealed class EndPoint : Colliable
{
    const int PoLevelFirst = 2100;
    const int PoLevelLast = 2199;

    /// <summary>The last finish effect.</summary>
    public Transform? finishEffect;

    /// <summary>The goal's own sound source, whose clip plays on finishing.</summary>
    public AudioSource? aSource;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        // The base call fills selfCollider; without it the polling returns early and the gate
        // never reacts.
        base.OnCreate();
        aSource = GetComponent<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!IsHero(collider, "PlayerFoot"))
            return;
        BattleResManager.Instance.SetEffectColor2TgtColor(
            Transform,
            "FinishHitEffect",
            GlobalConfig.ColorInGame[InGameColorName.PrizeYellow],
            out finishEffect,
            1,
            false,
            true
        );
        // Polling skips a disabled collider, so a foot still inside the gate on the next step
        // cannot win again.
        if (selfCollider is not null)
            selfCollider.Enabled = false;
        collider.SceneObject.GetComponent<HeroFoot>()?.ultraParent.SceneObject.SetActive(false);
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, "");
        BattleDataManager.Instance.Scene.PlayBlingEffect();
        EndCalcul();
    }

    /// <summary>The bookkeeping of a won level.</summary>
    public void EndCalcul()
    {
        var data = BattleDataManager.Instance;
        // Both bounds count: 2100 and 2199 raise the player's count, 2200 does not.
        if (data.CurLvl is >= PoLevelFirst and <= PoLevelLast && PlayerCtr.Instance.CurPlayer is { } player)
            player.CurPlayPoCount++;
        data.EndLvl(true);
        data.Scene.EndLvl(true);
        var edit = data.curPlayType == PlayType.Edit;
        // Only Edit skips this call and logs an event instead; EditPlay ends like a normal level.
        if (!edit)
            BattleResManager.Instance.EndLvl();
        else
            ThirdSdkLog.SendEventLogDirectly("Shiwan_zc_GK", new() { ["jieguo"] = "shengli" });
    }
}
