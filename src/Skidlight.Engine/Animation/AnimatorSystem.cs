/*
 * Steps the listed animators once a frame, each by scaled or real time as it chooses. Add marks an
 * animator wanted and lists it at most once; both flags live on the animator. Animate advances
 * first and prunes afterwards, and an animator that throws is logged without stopping the rest.
 */
namespace Skidlight.Engine;

/// <summary>Advances the active animators once a frame, in the animation stage.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    readonly List<Animator> animators = [];

    internal void Add(Animator a)
    {
        a.wanted = true;
        if (a.listed)
            return;
        a.listed = true;
        animators.Add(a);
    }

    /// <inheritdoc/>
    protected internal override void Animate()
    {
        var scaled = App.Time.DeltaTime;
        var real = App.Time.UnscaledDeltaTime;
        // Animators enabled by clip events during this pass start next frame.
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = animators[i];
            if (!a.wanted || !a.IsActiveAndEnabled)
                continue;
            try
            {
                a.Advance(a.RealTime ? real : scaled);
            }
            catch (Exception e)
            {
                App.Log.Exception(e);
            }
        }
        // Compacts in place and in order: kept never passes i, so no unread entry is overwritten.
        // Clearing listed lets a later Add append the animator again.
        var kept = 0;
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a.wanted && !a.IsDestroyed)
                animators[kept++] = a;
            else
                a.listed = false;
        }
        animators.RemoveRange(kept, animators.Count - kept);
    }
}
