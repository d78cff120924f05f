using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A gate that the hero passes once: when its body has left it, it turns solid; the recycling kind opens again later.</summary>
public sealed class RefreshBarrier : Colliable
{
    /// <summary>Whether the barrier stays solid once solid.</summary>
    public enum WallType
    {
        /// <summary>Stays solid.</summary>
        Disposable = 0,

        /// <summary>Opens again, at least <see cref="back2OriTime"/> seconds after closing.</summary>
        Recycle = 1,
    }

    /// <summary>The kind; from the map record's parameters.</summary>
    public WallType wallType;

    /// <summary>The least seconds that a recycling barrier stays solid.</summary>
    public float back2OriTime = 1;
    public bool lastBodyIn,
        bodyIn,
        bodyAttach,
        readyToBack;

    /// <summary>Whether the barrier is solid; tracking eyes read it.</summary>
    public bool isEntity;
    public Transform? entitySprite,
        oriSprite;
    public AudioSource? aSource;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        entitySprite = Transform.Find("EntitySprite");
        oriSprite = Transform.Find("Sprite");
        aSource = GetComponent<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        lastBodyIn = bodyIn;
        bodyIn = false;
        bodyAttach = false;
        base.OnPhysicsStep(step);
        if (!FunctionAvailable)
            return;
        if (lastBodyIn && !bodyIn)
        {
            SceneObject.Layer = LevelLayers.ObstacleBarrierLayer;
            SceneObject.Tag = "Wall";
            isEntity = true;
            entitySprite?.SceneObject.SetActive(true);
            oriSprite?.SceneObject.SetActive(false);
            Play("BarrierSolid_on");
            if (wallType == WallType.Recycle)
                StartTask(RefreshSelf2Ori());
        }
        if (readyToBack && !bodyAttach)
            Back2Ori();
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (collider.Layer != LevelLayers.PlayerLayer)
            return;
        if (!isEntity)
            bodyIn |= collider.Tag == "PlayerBody";
        else
            bodyAttach |= collider.Tag == "PlayerFoot";
    }

    /// <summary>Waits out the solid time of a recycling barrier.</summary>
    public IEnumerator RefreshSelf2Ori()
    {
        yield return Wait.Seconds(back2OriTime);
        readyToBack = true;
    }

    /// <summary>Opens the barrier again.</summary>
    public void Back2Ori()
    {
        entitySprite?.SceneObject.SetActive(false);
        oriSprite?.SceneObject.SetActive(true);
        SceneObject.Layer = LevelLayers.FragileObstacleLayer;
        SceneObject.Tag = "Untagged";
        readyToBack = false;
        isEntity = false;
        Play("BarrierSolid_off");
    }

    void Play(string clip)
    {
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, clip);
    }
}
