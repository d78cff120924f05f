using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The entrance door: it grows open at the start of play, paces the opening and then dims to a glow.</summary>
public sealed class SpawnPoint : Behaviour
{
    const int GrowSteps = 40;
    const float GrowWait = 0.005f;
    const float HoldOpen = 0.9f;
    const float FadeWait = 0.01f;
    static readonly Vector3 GrowStep = new(0.025f, 0.025f, 0.25f);

    /// <summary>The brightness at which the door ends its fade.</summary>
    public float tgtFadeFac = 0.3f;

    /// <summary>The number of fade steps.</summary>
    public int counts = 30;

    /// <summary>The span of the fade.</summary>
    public float range;

    /// <summary>The change per fade step.</summary>
    public float intervalChange;

    /// <summary>The colour of the door's first sprite when it was made.</summary>
    public Color beginColor = Color.White;

    /// <summary>The door's own animator, if any.</summary>
    public Animator? selfAnime;

    /// <summary>The door's sprites.</summary>
    public SpriteRenderer[] allSrs = [];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        range = 1 - tgtFadeFac;
        intervalChange = (1 - tgtFadeFac) / counts;
        allSrs = [.. SceneObject.GetComponentsInChildren<SpriteRenderer>()];
        if (allSrs.Length > 0)
            beginColor = allSrs[0].Color;
        selfAnime = GetComponent<Animator>();
    }

    /// <summary>The door's opening, run by the level manager.</summary>
    /// <param name="callback1">Runs once the door is open: the hero's opening starts.</param>
    /// <param name="callback2">Runs 0.9 s later: the level fades in.</param>
    /// <param name="doorHide">The door stays invisible, as lock-camera levels want.</param>
    public IEnumerator DoorScale(Action? callback1, Action? callback2, bool doorHide)
    {
        Transform.LocalScale = Vector3.Zero;
        if (doorHide)
            foreach (var sr in allSrs)
                sr.Color = sr.Color with { A = 0 };
        for (var i = 0; i < GrowSteps; i++)
        {
            yield return Wait.Seconds(GrowWait);
            Transform.LocalScale += GrowStep;
        }
        callback1?.Invoke();
        yield return Wait.Seconds(HoldOpen);
        callback2?.Invoke();
        if (!doorHide)
            StartTask(DoorFade(true));
    }

    /// <summary>Dims the door to <see cref="tgtFadeFac"/> of its colour, then closes its animator.</summary>
    public IEnumerator DoorFade(bool fade)
    {
        var step = 0f;
        for (var i = 0; i < counts; i++)
        {
            yield return Wait.Seconds(FadeWait);
            step += intervalChange;
            foreach (var sr in allSrs)
                sr.Color = beginColor * new Color(1 - step, 1 - step, 1 - step, 1 - step);
        }
        if (selfAnime is not null)
        {
            selfAnime.SetBool("Open", false);
            selfAnime.SetBool("Close", true);
        }
    }
}
