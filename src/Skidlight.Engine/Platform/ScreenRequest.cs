namespace Skidlight.Engine;

/// <summary>A read-back of the last drawn frame.</summary>
public sealed class ScreenRequest : Request<ScreenRequest>
{
    internal ScreenRequest(App app)
        : base(app) { }

    /// <summary>The frame's pixels, rows from the top; null when the host could not read them.</summary>
    public Texture? Texture { get; private set; }

    internal void Complete(Texture? texture)
    {
        if (IsDone)
            return;
        Texture = texture;
        Finish();
    }
}
