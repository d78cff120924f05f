using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The body's squash at a wall: flattened quickly, then sprung back past its rest and settled.</summary>
/// <remarks>The hero lands many times a level, so its two tweens are made at the first landing and played again.</remarks>
sealed class HeroSquash : Behaviour
{
    const float SquashIn = 0.05f;
    const float SquashOut = 0.14f;

    PropertyTween<Vector3>? flatten;
    PropertyTween<Vector3>? spring;
    Vector3 rest;

    /// <summary>Flattens the body to the squashed scale, then springs it back to its rest.</summary>
    public void Play(Vector3 squashed, Vector3 rest)
    {
        this.rest = rest;
        if (flatten is null)
            flatten = Transform.TweenLocalScale(squashed, SquashIn).Eased(Ease.OutQuad).WhenDone(SpringBack);
        else
            flatten.Restart(squashed, SquashIn);
    }

    void SpringBack()
    {
        if (spring is null)
            spring = Transform.TweenLocalScale(rest, SquashOut).Eased(Ease.OutBack);
        else
            spring.Restart(rest, SquashOut);
    }
}
