using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Gathers, on its first frame, the drawn objects below it that never move by physics: the static scenery.</summary>
/// <remarks>
/// The engine has no step that merges such objects into one batch: its draw list is rebuilt every frame and the
/// desktop renderer batches by texture on its own. The list is kept so that what counts as scenery is known.
/// </remarks>
public sealed class StaticBatchingCtrl : Behaviour
{
    /// <summary>The objects of every renderer below this one that carries no collider of its own.</summary>
    public readonly List<SceneObject> GohList = [];

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        foreach (var r in GetComponentsInChildren<Renderer>(true))
            if (r.GetComponent<Collider>() is null && !GohList.Contains(r.SceneObject))
                GohList.Add(r.SceneObject);
    }
}
