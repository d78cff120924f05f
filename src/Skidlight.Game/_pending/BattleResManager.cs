/*
 * Spawns level effects, tints them and decides how long they live. SetEffectColor2Wall forwards to
 * SetEffectColor2TgtColor with the current wall colour and no rotation reset.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the level's resource service: the tinted effects and the end of a level.</summary>
public sealed class BattleResManager : Singleton<BattleResManager>
{
    public int ends;

    public void EndLvl() => ends++;

    public void SetEffectColor2Wall(
        Transform parent,
        string effectName,
        out Transform? wallEffect,
        float waitTime,
        bool attach
    ) =>
        SetEffectColor2TgtColor(
            parent,
            effectName,
            BattleDataManager.Instance.WallColor,
            out wallEffect,
            waitTime,
            attach,
            false
        );

    public void SetEffectColor2TgtColor(
        Transform parent,
        string effectName,
        Color tgtColor,
        out Transform? wallEffect,
        float waitTime,
        bool attach,
        bool resetRotate
    )
    {
        var o = App.Current.Resources.Instantiate("Prefab/Effect/" + effectName, parent);
        wallEffect = o?.Transform;
        // A missing effect prefab leaves wallEffect null, so callers must allow for that.
        if (o is null)
            return;
        // The position is zeroed while the effect is still under its parent, so it starts at the
        // parent's origin.
        o.Transform.LocalPosition = Vector3.Zero;
        foreach (var sr in o.GetComponentsInChildren<SpriteRenderer>(true))
            sr.Color = tgtColor;
        foreach (var ps in o.GetComponentsInChildren<ParticleSystem>(true))
            ps.StartColor = tgtColor;
        if (!attach)
        {
            // A detached effect gets unit scale, so it doesn't keep a scale taken from the parent;
            // resetRotate has no influence on attached effects.
            o.Transform.SetParent(null, true);
            o.Transform.LocalScale = Vector3.One;
            if (resetRotate)
                o.Transform.Rotation = Quaternion.Identity;
        }
        // With -1 no destruction is scheduled, and the effect stays until something else removes
        // it.
        if (waitTime != -1)
            SceneObject.Destroy(o, waitTime);
    }
}
