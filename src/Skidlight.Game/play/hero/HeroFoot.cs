using System.Collections;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The hero's leading foot: it feels the walls, raising dust and the thud of a stop or a bump.</summary>
public sealed class HeroFoot : Colliable
{
    const float SamePlace = 1e-10f;
    const float SameTurn = 0.999999f;
    const float BumpDelay = 0.05f;
    const float BumpReach = 0.1f;
    const float ThudDelay = 0.1f;

    /// <summary>The hero that the foot leads.</summary>
    public HeroCtr heroCtr = null!;
    public Transform? wallEffect;

    /// <summary>The hero's root, three levels up.</summary>
    public Transform ultraParent = null!;
    public AudioSource aSource = null!,
        subASource = null!;
    public Color wallColor;

    /// <summary>The hero's position and the foot's turn at the previous physics step.</summary>
    /// <remarks>
    /// The foot sits half a tile ahead of the hero and swings round it when the hero turns, so the hero's own
    /// position tells whether it stood still; a turned foot at a standing hero is a swipe at an adjacent wall.
    /// </remarks>
    public Vector3 oriPos;
    public Quaternion oriRotate;
    public bool overlapWall,
        lastOverlapWall;
    public Color tempCol = new(0.4f, 0.4f, 0.4f, 1);

    // The thuds still to come after landings: the frame of each landing and the seconds waited since. The hero
    // lands many times a level, so a thud is counted here rather than given a task of its own.
    readonly List<(long Frame, double Waited)> thuds = [];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        ultraParent = Transform.Parent!.Parent!.Parent!;
        heroCtr = ultraParent.SceneObject.GetComponent<HeroCtr>()!;
        var sources = FootSources();
        aSource = sources[0];
        subASource = sources.Count > 1 ? sources[1] : SceneObject.AddComponent<AudioSource>();
        wallColor = BattleDataManager.Instance.WallColor;
        Remember();
    }

    void Remember()
    {
        oriPos = ultraParent.Position;
        oriRotate = Transform.Rotation;
    }

    List<AudioSource> FootSources()
    {
        var list = SceneObject.GetComponents<AudioSource>();
        if (list.Count == 0)
            list.Add(SceneObject.AddComponent<AudioSource>());
        return list;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        lastOverlapWall = overlapWall;
        overlapWall = false;
        base.OnPhysicsStep(step);
        Remember();
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (collider.Tag != "Wall")
            return;
        overlapWall = true;
        if (Vector3.DistanceSquared(ultraParent.Position, oriPos) < SamePlace)
        {
            if (MathF.Abs(Quaternion.Dot(Transform.Rotation, oriRotate)) <= SameTurn)
                StartTask(Bump(oriPos));
        }
        else if (!lastOverlapWall)
        {
            heroCtr.ForceInputStop = false;
            Dust();
            AudioManager.Instance.PlayGameAudioEffect(aSource, "TouchWallPre");
            thuds.Add((App.Time.FrameCount, 0));
            HeroLook.Squash(heroCtr);
        }
    }

    void Dust() => wallEffect = BattleResManager.Instance.PlayOneShot(Transform, "StumpEffect", tempCol);

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        // Counted as a timed task waits: from the frame after the landing, on game time.
        for (var i = 0; i < thuds.Count; i++)
        {
            var (frame, waited) = thuds[i];
            if (App.Time.FrameCount > frame)
                waited += deltaTime;
            if (waited < ThudDelay - 1e-6)
            {
                thuds[i] = (frame, waited);
                continue;
            }
            thuds.RemoveAt(i--);
            AudioManager.Instance.PlayGameAudioEffect(subASource, "TouchWall");
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => thuds.Clear();

    // A hero that has set off again within the delay makes no bump.
    IEnumerator Bump(Vector3 at)
    {
        yield return Wait.Seconds(BumpDelay);
        if (Vector3.DistanceSquared(ultraParent.Position, at) >= BumpReach)
            yield break;
        AudioManager.Instance.PlayGameAudioEffect(aSource, "TouchWall");
        Dust();
        HeroLook.Squash(heroCtr);
        ThirdSdkCore.Vibrate(VibrateType.Light, false);
    }
}
