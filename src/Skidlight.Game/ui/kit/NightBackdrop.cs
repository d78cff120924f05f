using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The faint, slowly moving night garden behind everything: the dark ground, a slow shimmer and drifting motes of light.</summary>
/// <remarks>
/// Add it to an object of the hub or a level; while it is enabled on an active object it is drawn first, over the
/// whole screen, below the world and the UI. When several are enabled, the newest draws. It keeps moving while
/// the game is paused, on real frame time, and its motes are placed from the app's random source.
/// </remarks>
public sealed class NightBackdrop : Behaviour
{
    /// <summary>How many motes drift when nothing else is set.</summary>
    public const int DefaultMotes = 28;

    internal Mote[] motes = [];
    internal double time;

    /// <summary>How many motes drift; read when the backdrop is enabled.</summary>
    public int Motes { get; set; } = DefaultMotes;

    /// <summary>The strength of the shimmer and the motes, 0 to 1; the ground is always drawn.</summary>
    public float Brightness { get; set; } = 1;

    internal struct Mote
    {
        public float X,
            Y,
            Rise,
            Sway,
            Phase,
            Twinkle;
        public int Size,
            Tint;
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (motes.Length != Math.Max(0, Motes))
            motes = Scatter(App.Random, Math.Max(0, Motes));
        App.System<NightBackdropSystem>().Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => App.System<NightBackdropSystem>().Remove(this);

    /// <inheritdoc/>
    protected override void OnDestroyed() => App.FindSystem<NightBackdropSystem>()?.Remove(this);

    static Mote[] Scatter(Rng random, int count)
    {
        var motes = new Mote[count];
        for (var i = 0; i < count; i++)
            motes[i] = new Mote
            {
                X = random.Range(0f, DrawList.ScreenWidth),
                Y = random.Range(0f, DrawList.ScreenHeight),
                // Screen units a second: a mote takes a minute or more to cross the screen.
                Rise = random.Range(8f, 28f),
                Sway = random.Range(12f, 40f),
                Phase = random.Range(0f, MathF.Tau),
                Twinkle = random.Range(0.2f, 0.6f),
                // Most motes are small; a few are near and larger.
                Size = random.Range(0, 10) switch
                {
                    < 5 => 0,
                    < 8 => 1,
                    _ => 2,
                },
                Tint = random.Range(0, 3),
            };
        return motes;
    }
}
