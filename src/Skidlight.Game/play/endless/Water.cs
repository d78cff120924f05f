using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The rising water: it follows unseen below the hero until play begins, then rises steadily and drowns the hero on contact.</summary>
/// <remarks>
/// It never falls more than a screen behind, so a fast climber still feels it coming; after a revival or a
/// shielded touch it waits a second below the hero before it rises again.
/// </remarks>
public sealed class Water : Colliable
{
    const float SpeedFactor = 0.25f;
    const float CatchUpStep = 5;
    const float BelowHero = 5;
    const float RestartDelay = 1;
    const string Death = "Water";

    /// <summary>The scale at which the water shows; its art is drawn at full size.</summary>
    public Vector3 oriSize = Vector3.One;

    /// <summary>The hero, looked up on first need.</summary>
    public HeroCtr? heroCtr;

    /// <summary>The speed factor: a quarter of it is units a second.</summary>
    public float waterSpd = 10;

    /// <summary>Whether contact drowns the hero.</summary>
    public bool isAtk;

    bool prepareMove;

    /// <summary>The water's height in world units.</summary>
    public float height = WaterTemplate.Height;

    /// <summary>Half the screen height in world units; only y counts.</summary>
    public Vector3 distanceY;

    /// <summary>The hero's vertical distance from the water's top.</summary>
    public float distance2Player;

    /// <summary>The full screen height in world units.</summary>
    public float maxDistance;

    bool startMoving;

    /// <summary>The speed factor: 9 in numbered levels, 12 to 16 in endless play by floor.</summary>
    public float WaterSpd
    {
        get => waterSpd;
        set => waterSpd = value;
    }

    /// <summary>Preparing: unseen, following below the hero; ending it shows the water.</summary>
    public bool PrepareMove
    {
        get => prepareMove;
        set
        {
            prepareMove = value;
            if (!value)
                Transform.LocalScale = oriSize;
        }
    }

    /// <summary>Rising and deadly.</summary>
    public bool StartMoving
    {
        get => startMoving;
        set => startMoving = isAtk = value;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        Transform.LocalScale = Vector3.Zero;
        EventCenter.AddListener(GameEventType.PLAYERRESURRECT, null, ResetAndRemove);
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        startMoving = isAtk = false;
        prepareMove = true;
        if (GetComponentInChildren<SpriteRenderer>() is { Sprite: { } art } body)
            height = art.WorldSize.Y * body.Transform.LocalScale.Y;
        var half = Camera.Main is { } camera
            ? camera.ScreenToWorld(new Vector2(0, DrawList.ScreenHeight / 2f)) - camera.ScreenToWorld(Vector2.Zero)
            : new Vector3(0, Camera.ReferenceResolution.Y / Camera.DefaultAssetsPerUnit / 2, 0);
        distanceY = half with { X = 0 };
        maxDistance = 2 * distanceY.Y;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        base.OnPhysicsStep(step);
        if (startMoving)
        {
            Transform.Position += new Vector3(0, waterSpd * step * SpeedFactor, 0);
            if (Hero() is { } hero)
            {
                distance2Player = MathF.Abs(hero.Transform.Position.Y - (Transform.Position.Y + height * 0.5f));
                if (distance2Player > maxDistance)
                    Transform.Position += new Vector3(0, CatchUpStep, 0);
            }
        }
        if (prepareMove)
            ResetLocation();
    }

    HeroCtr? Hero()
    {
        if (!heroCtr.IsAlive())
            heroCtr = BattleDataManager.Instance.heroCtr;
        return heroCtr.IsAlive() ? heroCtr : null;
    }

    /// <summary>Puts the water below the hero, a screen and a little more down.</summary>
    public void ResetLocation()
    {
        if (Hero() is not { } hero)
            return;
        var x = Camera.Main is { } camera ? camera.ViewCenter.X + 1 : hero.Transform.Position.X;
        Transform.Position = new Vector3(x, hero.Transform.Position.Y - distanceY.Y - height * 0.5f - BelowHero, 0);
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!isAtk || collider.Layer != LevelLayers.PlayerLayer)
            return;
        startMoving = isAtk = false;
        (heroCtr.IsAlive() ? heroCtr : BattleDataManager.Instance.heroCtr)?.PlayerDieAnime(Death);
    }

    /// <summary>Puts the water back below the hero, still, and lets it rise again a second later.</summary>
    public void ResetAndRemove()
    {
        ResetLocation();
        startMoving = isAtk = false;
        StopAllTasks();
        StartTask(Restart());
    }

    IEnumerator Restart()
    {
        yield return Wait.Seconds(RestartDelay);
        startMoving = isAtk = true;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventCenter.RemoveListener(GameEventType.PLAYERRESURRECT, null, ResetAndRemove);
    }
}
