using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The shape shared by beans, coins and stars: touched once by the hero's pickup collider, collected at once or after a magnet flight.</summary>
public abstract class Pickup : PrizeBreath
{
    /// <summary>Seconds that a collected pickup stays for its sparkle.</summary>
    protected const float RemoveDelay = 1;

    /// <summary>The level's hero, taken at the first touch.</summary>
    public HeroCtr? heroCtr;

    /// <summary>The pickup's picture, the child "Sprite".</summary>
    public SpriteRenderer? sr;

    /// <summary>Whether the hero's magnet was on at the first touch; the pickup then flies.</summary>
    public bool isMagnet;

    /// <summary>Set once the pickup is collected.</summary>
    public bool isMagOver;

    /// <summary>The pickup's sound source.</summary>
    public AudioSource? aSource;

    /// <summary>The squared distance to the hero at which a flying pickup arrives.</summary>
    protected virtual float ArrivalSquaredDistance => 0.45f;

    /// <inheritdoc/>
    protected override void Tint(Color c) => Tint(sr, c);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        sr = Controls.At(Transform, "Sprite", nameof(Pickup))?.SceneObject.GetComponent<SpriteRenderer>();
        aSource = GetComponent<AudioSource>();
    }

    /// <summary>Takes the hero and switches the pickup's collider off; false when the collider is not the hero's pickup collider.</summary>
    protected bool FirstTouch(Collider collider)
    {
        if (!IsHero(collider, "PlayerInter"))
            return false;
        heroCtr = BattleDataManager.Instance.heroCtr;
        if (selfCollider is not null)
            selfCollider.Enabled = false;
        isMagnet = heroCtr?.magnetEffectOn ?? false;
        return true;
    }

    /// <summary>Collects the pickup now, or lets it fly to the hero when the magnet was on.</summary>
    protected void CollectOrFly()
    {
        if (isMagnet && heroCtr.IsAlive())
            Transform.SetParent(heroCtr.Transform, true);
        else
            Collect();
    }

    /// <summary>Counts the pickup, hides it and removes it a moment later.</summary>
    protected abstract void Collect();

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        base.OnPhysicsStep(step);
        if (!isMagnet || isMagOver || !functionAvailable || !heroCtr.IsAlive())
            return;
        var hero = heroCtr.Transform.Position;
        var d = hero - Transform.Position;
        d = d.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(d);
        Transform.Position += d * GlobalConfig.magnetSpd * step;
        // Circling the hero on the way in makes the pull read as a swirl rather than a straight tug.
        var turn = Quaternion.CreateFromAxisAngle(
            Vector3.Normalize(heroCtr.Transform.TransformDirection(Vector3.UnitZ)),
            GlobalConfig.magnetAngleSpd * step * VectorMath.Deg2Rad
        );
        Transform.Position = hero + Vector3.Transform(Transform.Position - hero, turn);
        Transform.Rotation = turn * Transform.Rotation;
        if (Vector3.DistanceSquared(Transform.Position, hero) < ArrivalSquaredDistance)
            Collect();
    }

    /// <summary>Hides the picture and destroys the object after the sparkle.</summary>
    protected void Finish()
    {
        if (this is not Star)
            BattleResManager.Instance.SetEffectColor2TgtColor(
                Transform,
                "PickupSparkle",
                GlobalConfig.ColorInGame[InGameColorName.PrizeYellow],
                out _,
                RemoveDelay,
                false,
                true
            );
        if (sr is not null)
            sr.Enabled = false;
        SceneObject.Destroy(SceneObject, RemoveDelay);
        isMagOver = true;
    }
}
