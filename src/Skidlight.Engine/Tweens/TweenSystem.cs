namespace Skidlight.Engine;

/// <summary>Advances every running tween once a frame, in the animation stage.</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> running = [];

    /// <summary>After the animators, so that a tween can move what an animation also moves.</summary>
    public override int Order => 10;

    /// <summary>Tweens that are running or paused, not counting the parts of sequences.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in running)
                if (t.IsActive && !t.inSequence)
                    n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.listed = true;
        running.Add(tween);
    }

    /// <inheritdoc/>
    protected internal override void Animate()
    {
        var scaled = App.Time.DeltaTime;
        // Tweens made by callbacks during this pass start next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.IsActive || t.inSequence)
                continue;
            try
            {
                t.Tick(scaled);
            }
            catch (Exception e)
            {
                // A tween whose callback throws would throw every frame: log it once and end it.
                App.Log.Exception(e);
                t.Kill();
            }
        }
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
            if (running[i].IsActive && !running[i].inSequence)
                running[kept++] = running[i];
            else
                running[i].listed = false;
        running.RemoveRange(kept, running.Count - kept);
    }
}
