using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A corner bumper: the hero's foot touching it turns the hero's slide by a quarter turn, by the spring's rotation.</summary>
/// <remarks>
/// The new direction waits as a spring signal, which goes before the player's when the hero arrives, and player
/// swipes are refused until the hero next stops at a wall.
/// </remarks>
public sealed class Spring : Colliable
{
    const int AngleDigits = 3;

    /// <summary>The hero's foot overlaps the spring in this and in the previous physics step.</summary>
    public bool isPlayerFootIn,
        lastPlayerFootIn;
    public HeroCtr? heroCtr;
    public HeroFoot? heroFoot;

    /// <summary>The spring's rotation about the view axis at the last contact, 0 to 360 degrees.</summary>
    public float zRotate;
    public AudioSource? aSource;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        aSource = GetComponent<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        lastPlayerFootIn = isPlayerFootIn;
        isPlayerFootIn = false;
        base.OnPhysicsStep(step);
    }

    /// <summary>Sends the direction to the hero as a spring signal.</summary>
    public void SetSingal(System.Numerics.Vector3 tgtVec) => heroCtr?.SetMovementPool(tgtVec, false);

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!IsHero(collider, LevelLayers.TagPlayerFoot))
            return;
        var wasIn = lastPlayerFootIn;
        isPlayerFootIn = true;
        if (wasIn)
            return;
        heroFoot = collider.SceneObject.GetComponent<HeroFoot>();
        heroCtr = heroFoot?.ultraParent.SceneObject.GetComponent<HeroCtr>();
        if (heroCtr is null)
            return;
        zRotate = Transform.LocalEulerAngles.Z;
        while (zRotate < 0)
            zRotate += 360;
        // The stored angle comes back through a rotation, so a right angle may read a hair off.
        zRotate = MathF.Round(zRotate, AngleDigits) % 360;
        heroCtr.ForceInputStop = true;
        if (Turned(zRotate, heroCtr.CurAccurateMoveDir) is { } next)
            SetSingal(next);
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, "Spring");
        if (GetComponent<Animator>() is { } bounce)
            bounce.Play("Bounce");
    }

    // The face of a spring at 0 degrees looks up and to the left: a hero moving right goes up, one moving down goes left.
    static System.Numerics.Vector3? Turned(float angle, System.Numerics.Vector3 d) =>
        angle switch
        {
            0 when d.X == 1 => new(0, 1, 0),
            0 when d.Y == -1 => new(-1, 0, 0),
            90 when d.X == 1 => new(0, -1, 0),
            90 when d.Y == 1 => new(-1, 0, 0),
            180 when d.X == -1 => new(0, -1, 0),
            180 when d.Y == 1 => new(1, 0, 0),
            270 when d.X == -1 => new(0, 1, 0),
            270 when d.Y == -1 => new(1, 0, 0),
            _ => null,
        };
}
