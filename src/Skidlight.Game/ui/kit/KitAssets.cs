/*
 * Builds in code the animator controller that makes a pop-up grow and fade in, then shrink and
 * fade out once its "Close" parameter is true. The controller is made as the instance is
 * constructed, so users of one instance share it.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The kit's shared animation assets, made once per running game.</summary>
sealed class KitAssets
{
    const float OpenSeconds = 0.2f;

    // Short, so that a closing pop-up never stands in the player's way.
    const float CloseSeconds = 0.12f;

    /// <summary>The pop-up's "Open" and "Close" clips and its "Close" parameter.</summary>
    public readonly AnimatorController Pop = MakePop();

    static AnimatorController MakePop()
    {
        // The scale overshoots to 1.04 at 0.14 s and settles at 1 by 0.2 s; alpha is already full
        // at 0.1 s.
        var open = new AnimationClip("Open", OpenSeconds)
            .Scale(
                "",
                new Keyframe<Vector3>(0, new(0.7f, 0.7f, 1), Ease.OutQuad),
                new Keyframe<Vector3>(OpenSeconds * 0.7f, new(1.04f, 1.04f, 1), Ease.InOutQuad),
                new Keyframe<Vector3>(OpenSeconds, Vector3.One)
            )
            .Property(
                "",
                typeof(CanvasGroup),
                nameof(CanvasGroup.Alpha),
                new Keyframe<float>(0, 0),
                new Keyframe<float>(OpenSeconds * 0.5f, 1)
            );
        // Starts at scale 1 and alpha 1, where "Open" ends, so closing a fully opened pop-up shows
        // no jump.
        var close = new AnimationClip("Close", CloseSeconds)
            .Scale(
                "",
                new Keyframe<Vector3>(0, Vector3.One, Ease.InQuad),
                new Keyframe<Vector3>(CloseSeconds, new(0.85f, 0.85f, 1))
            )
            .Property(
                "",
                typeof(CanvasGroup),
                nameof(CanvasGroup.Alpha),
                new Keyframe<float>(0, 1),
                new Keyframe<float>(CloseSeconds, 0)
            );
        var controller = new AnimatorController("PopWindow").AddBool("Close");
        var shown = controller.AddState("Open", open);
        var hiding = controller.AddState("Close", close);
        // The condition names the bool parameter, not the state of the same name. No transition
        // leads back, so clearing the bool does not replay "Open".
        shown.To(hiding, AnimatorCondition.If("Close"));
        return controller;
    }
}
