using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The base of every level object that reacts to touch: it asks for its own overlaps every physics step.</summary>
/// <remarks>
/// Objects poll rather than wait for contact notices, so a subclass sees every collider that overlaps it in
/// every step, in the order the query lists them, and keeps its own flags where it must act once per contact.
/// </remarks>
public abstract class Colliable : Behaviour
{
    const int HitSlots = 10;

    /// <summary>Which colliders count as overlaps; set on the object's template.</summary>
    public ContactFilter filter;

    /// <summary>The object's own box collider.</summary>
    protected BoxCollider? selfCollider;

    /// <summary>While false, polling is skipped and pickups stop their magnet flight.</summary>
    protected bool functionAvailable = true;

    /// <summary>The reused result slots of the overlap query; empty between steps.</summary>
    protected Collider?[] hits = new Collider?[HitSlots];

    /// <summary>Whether the object reacts to touch.</summary>
    public bool FunctionAvailable
    {
        get => functionAvailable;
        set
        {
            functionAvailable = value;
            ProcessWhenFunctionAvailbleChange(value);
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate() => selfCollider = GetComponent<BoxCollider>();

    /// <summary>Runs when <see cref="FunctionAvailable"/> is set.</summary>
    protected virtual void ProcessWhenFunctionAvailbleChange(bool newAvailable) { }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        if (selfCollider is null || !selfCollider.Enabled || !functionAvailable)
            return;
        App.System<PhysicsSystem>().Overlap(selfCollider, filter, hits);
        for (var i = 0; i < HitSlots && hits[i] is { } hit; i++)
        {
            OnCollide(hit);
            hits[i] = null;
        }
        // A slot past the first empty one can still hold a hit when the query filled all ten and a handler stopped early.
        Array.Clear(hits);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => StopAllTasks();

    /// <summary>Handles one overlapping collider.</summary>
    protected virtual void OnCollide(Collider collider) { }

    /// <summary>Whether the collider is one of the hero's, with that tag.</summary>
    protected static bool IsHero(Collider collider, string tag) =>
        collider.Layer == LevelLayers.PlayerLayer && collider.Tag == tag;
}
