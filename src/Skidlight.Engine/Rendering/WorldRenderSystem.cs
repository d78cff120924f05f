namespace Skidlight.Engine;

/// <summary>Draws the world through the main camera: every enabled renderer of an active object, sorted and culled.</summary>
/// <remarks>
/// Renderers draw back to front by sorting layer, then order in layer, then the order in which
/// they were enabled. The system draws before the UI canvas, whose order is higher.
/// </remarks>
public sealed class WorldRenderSystem : EngineSystem
{
    readonly List<Renderer> renderers = [];
    readonly List<Entry> drawOrder = [];
    readonly WorldPainter painter = new();
    long nextSequence;

    static readonly Comparison<Entry> byDrawOrder = (a, b) =>
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0)
            return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    /// <inheritdoc/>
    public override int Order => -100;

    /// <summary>The app's sorting layers.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>How many renderers are enabled on active objects.</summary>
    internal int RendererCount => renderers.Count;

    /// <summary>How many quads the world wrote in the last frame, after culling.</summary>
    public int QuadsDrawn { get; private set; }

    internal void Add(Renderer r)
    {
        if (r.registryIndex >= 0 && r.registryIndex < renderers.Count && renderers[r.registryIndex] == r)
            return;
        r.registryIndex = renderers.Count;
        r.sequence = nextSequence++;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        var i = r.registryIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r)
            return;
        var last = renderers[^1];
        renderers[i] = last;
        last.registryIndex = i;
        renderers.RemoveAt(renderers.Count - 1);
        r.registryIndex = -1;
    }

    /// <inheritdoc/>
    protected internal override void Draw(DrawList list)
    {
        var dt = App.Time.DeltaTime;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].Advances)
                Run(renderers[i], dt, null);
        QuadsDrawn = 0;
        var camera = App.System<CameraSystem>().Main;
        if (camera is null)
            return;
        var before = list.Quads.Count;
        DrawThrough(camera, list);
        QuadsDrawn = list.Quads.Count - before;
    }

    /// <summary>Draws the world through any camera into a new picture of the given size; nothing advances.</summary>
    /// <remarks>For a one-off capture such as a thumbnail: the frame's own drawing is not touched.</remarks>
    public Texture RenderToTexture(Camera camera, int width, int height)
    {
        var list = new DrawList();
        list.Begin();
        DrawThrough(camera, list);
        return SoftwareRasterizer.Rasterize(list, App.Textures, width, height);
    }

    void DrawThrough(Camera camera, DrawList list)
    {
        list.Background = camera.BackgroundColor;
        drawOrder.Clear();
        foreach (var r in renderers)
            if (r.Visible)
                drawOrder.Add(new(r.LayerIndex(SortingLayers), r.SortingOrder, r.sequence, r));
        drawOrder.Sort(byDrawOrder);
        painter.Begin(list, camera, App.Textures);
        foreach (var e in drawOrder)
            Run(e.Renderer, 0, painter);
        drawOrder.Clear();
    }

    // Each renderer is guarded alone, so that one broken renderer does not blank the world.
    void Run(Renderer r, float dt, WorldPainter? drawWith)
    {
        try
        {
            if (drawWith is null)
                r.Advance(dt);
            else
                r.Draw(drawWith);
        }
        catch (Exception e)
        {
            App.Log.Exception(e);
        }
    }

    readonly record struct Entry(int Layer, int Order, long Sequence, Renderer Renderer);
}
