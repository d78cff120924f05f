namespace Skidlight.Engine;

/// <summary>Something that draws in the world: it sorts by layer and order and draws while enabled on an active object.</summary>
public abstract class Renderer : Behaviour
{
    string sortingLayerName = SortingLayers.Default;
    int layerIndex;
    int layerVersion = -1;
    internal int registryIndex = -1;
    internal long sequence;

    /// <summary>The name of the sorting layer.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            layerVersion = -1;
        }
    }

    /// <summary>The place within the sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether it draws; a hidden renderer still keeps its place and time.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether the renderer takes a step every frame even when hidden, as particles and trails do.</summary>
    internal virtual bool Advances => false;

    /// <summary>Moves time on by the frame's step, before anything draws.</summary>
    internal virtual void Advance(float dt) { }

    /// <summary>Writes the renderer's quads.</summary>
    internal abstract void Draw(WorldPainter painter);

    internal int LayerIndex(SortingLayers layers)
    {
        if (layerVersion != layers.Version)
        {
            layerIndex = layers.Resolve(sortingLayerName, App.Log);
            layerVersion = layers.Version;
        }
        return layerIndex;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => App.System<WorldRenderSystem>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => App.System<WorldRenderSystem>().Remove(this);

    internal override void Detach() => App.FindSystem<WorldRenderSystem>()?.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        // The copy starts unregistered; the fields came over from the original.
        registryIndex = -1;
        layerVersion = -1;
    }
}
