namespace Skidlight.Engine;

/// <summary>A part of the engine that takes its turn in fixed stages of every frame.</summary>
public abstract class EngineSystem
{
    App? app;

    /// <summary>The app that owns this system.</summary>
    public App App => app ?? throw new InvalidOperationException("The system is not attached.");

    /// <summary>Systems with a lower order take their turn first within a stage.</summary>
    public virtual int Order => 0;

    internal void Attach(App owner) => app = owner;

    /// <summary>Runs once, when the app first asks for the system.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Reads the frame's input, before any hook runs.</summary>
    protected internal virtual void ProcessInput() { }

    /// <summary>Runs before the hooks of each physics step.</summary>
    protected internal virtual void BeforePhysicsStep() { }

    /// <summary>Advances tweens and animation, after the timed tasks.</summary>
    protected internal virtual void Animate() { }

    /// <summary>Moves cameras, after everything that they may follow.</summary>
    protected internal virtual void UpdateCamera() { }

    /// <summary>Adds this system's quads to the frame's draw list.</summary>
    protected internal virtual void Draw(DrawList list) { }

    /// <summary>Runs when the app ends.</summary>
    protected internal virtual void OnAppDisposed() { }
}
