using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Removes its effect once played: particles stop and the object goes after two delays, or a picture fades out in a second.</summary>
/// <remarks>Disabling the effect removes it at once, so an effect never lingers hidden.</remarks>
public sealed class SkillEffectAutoRemove : Behaviour
{
    /// <summary>How the effect is removed.</summary>
    public enum RemoveType
    {
        /// <summary>Stop the particles, then destroy.</summary>
        Particle = 0,

        /// <summary>Fade the picture out, then destroy.</summary>
        Object = 1,
    }

    const int FadeSteps = 20;
    const float FadeWait = 0.05f;

    /// <summary>How the effect is removed.</summary>
    public RemoveType removeType;

    /// <summary>Seconds from start until the particles stop emitting.</summary>
    public float ParticleDisableDelay;

    /// <summary>Seconds from the end of emission until the object goes.</summary>
    public float ObjectDestroyDelay;

    /// <summary>The picture that an object effect fades.</summary>
    public SpriteRenderer? meshRenderer;

    /// <summary>The running removal.</summary>
    public TaskHandle? c;

    // Hidden before it has played (a tinted effect is hidden while its colours are set), the effect is not yet
    // removed: only an effect that has started goes at once when disabled.
    bool started;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        started = true;
        if (removeType == RemoveType.Object)
            meshRenderer = GetComponent<SpriteRenderer>();
        OnAutoRemove();
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (SceneObject.IsDestroyed || !started)
            return;
        StopTask(c);
        c = null;
        DestroyImmediately();
    }

    /// <summary>Starts the removal again.</summary>
    public void OnAutoRemove()
    {
        StopTask(c);
        c = StartTask(Remove());
    }

    IEnumerator Remove()
    {
        if (removeType == RemoveType.Particle)
        {
            yield return Wait.Seconds(ParticleDisableDelay);
            StopEmssion();
            yield return Wait.Seconds(ObjectDestroyDelay);
        }
        else
            for (var i = 0; i < FadeSteps; i++)
            {
                SetFadeStep(i);
                yield return Wait.Seconds(FadeWait);
            }
        SceneObject.Destroy(SceneObject);
    }

    void SetFadeStep(int i)
    {
        if (meshRenderer.IsAlive())
            meshRenderer.Color = meshRenderer.Color with { A = 1 - i / (float)(FadeSteps - 1) };
    }

    /// <summary>Removes the effect without waiting.</summary>
    public void DestroyImmediately()
    {
        if (removeType == RemoveType.Object)
            SetFadeStep(FadeSteps - 1);
        else
            StopEmssion();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Stops the emission of the effect's particle systems.</summary>
    public void StopEmssion()
    {
        foreach (var particles in SceneObject.GetComponentsInChildren<ParticleSystem>())
            particles.EmissionEnabled = false;
    }

    /// <summary>Stops the removal.</summary>
    public void ClearCoroutine() => StopTask(c);

    /// <summary>Stops every task and hides the effect, which then removes itself.</summary>
    public void EnableEffect()
    {
        StopAllTasks();
        SceneObject.SetActive(false);
    }
}
