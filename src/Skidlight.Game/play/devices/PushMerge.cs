using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The meeting of the two halves of a push block: both vanish and a whole block stands where the one hit stood.</summary>
static class PushMerge
{
    /// <summary>The template of the whole block.</summary>
    public const string WholePath = "Prefab/Po";

    const string Effect = "CombineEffect";
    const float EffectSeconds = 1;

    /// <summary>Merges the moving half into the resting one; the effect stands at the hit half plus the offset.</summary>
    public static void Merge(Pushable moving, Pushable hit, Vector3 effectOffset)
    {
        var parent = moving.Transform.Parent;
        var p = hit.Transform.Position;
        SceneObject.Destroy(moving.SceneObject);
        SceneObject.Destroy(hit.SceneObject);
        BattleResManager.Instance.SetEffectColor2TgtColor(
            moving.Transform,
            Effect,
            Color.White,
            out var effect,
            EffectSeconds,
            false,
            true
        );
        if (effect is not null)
            effect.Position = p + effectOffset;
        if (App.Current.Resources.Load<SceneObject>(WholePath) is not { } template)
            return;
        var whole = SceneObject.Instantiate(template, p, Quaternion.Identity);
        whole.Name = "Po";
        whole.Transform.SetParent(parent, true);
        if (whole.GetComponent<Po>() is { } po)
            po.scoutPoint.Position = p;
    }
}
