using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The hero's body language: the squash at a wall and the glow of a revival.</summary>
static class HeroLook
{
    const float Flat = 0.7f;
    const float Wide = 1.25f;
    const float GlowStart = 3.5f;
    const float GlowSeconds = 0.6f;

    /// <summary>Flattens the body against the wall it met, then springs it back.</summary>
    public static void Squash(HeroCtr hero)
    {
        var body = hero.spriteRoot;
        // The foot points along the move, so its angle tells which axis the wall flattened.
        var z = VectorMath.Wrap(hero.logicRoot.LocalEulerAngles.Z);
        var horizontal = MathF.Abs(MathF.Abs(z - 180) - 90) < 1;
        var squashed = horizontal ? new Vector3(Flat, Wide, 1) : new Vector3(Wide, Flat, 1);
        var rest = new Vector3(MathF.Sign(body.LocalScale.X), 1, 1);
        var squash = body.SceneObject.GetComponent<HeroSquash>() ?? body.SceneObject.AddComponent<HeroSquash>();
        squash.Play(squashed * rest, rest);
    }

    /// <summary>A ring of light that closes in on the revived hero.</summary>
    public static void Revive(HeroCtr hero)
    {
        if (
            Controls.At(hero.spriteRoot, "Glow", nameof(HeroLook))?.SceneObject.GetComponent<SpriteRenderer>()
            is not { } glow
        )
            return;
        var t = glow.Transform;
        t.LocalScale = new Vector3(GlowStart);
        glow.Color = glow.Color with { A = 1 };
        t.TweenLocalScale(Vector3.One, GlowSeconds).Eased(Ease.OutQuad);
        glow.TweenAlpha(HeroTemplate.GlowAlpha, GlowSeconds).Eased(Ease.InQuad);
    }
}
