using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Draws the newest enabled <see cref="NightBackdrop"/> before the world and the UI, in screen units.</summary>
sealed class NightBackdropSystem : EngineSystem
{
    const string SpriteSheet = "Sprites/backdrop/";

    // A sprite pixel is as large as the pixel-perfect world's: 1080 screen units over 270 pixels.
    const float Pixel = DrawList.ScreenWidth / 270;
    const float ShimmerHeight = 480;
    const float ShimmerPeriodSeconds = 23;

    static readonly Color Dusk = Color.FromBytes(0x2A, 0x35, 0x66);
    static readonly Color[] Tints =
    [
        Color.FromBytes(0xC8, 0xF5, 0x6A), // firefly glow
        Color.FromBytes(0xFF, 0xD2, 0x5A), // lantern
        Color.FromBytes(0xE8, 0xEC, 0xFF), // moonlight
    ];

    readonly List<NightBackdrop> shown = [];
    Sprite?[] moteSprites = [];
    Sprite? shimmer;

    /// <inheritdoc/>
    public override int Order => -200;

    internal void Add(NightBackdrop backdrop)
    {
        shown.Remove(backdrop);
        shown.Add(backdrop);
    }

    internal void Remove(NightBackdrop backdrop) => shown.Remove(backdrop);

    /// <inheritdoc/>
    protected override void OnAttached()
    {
        // Without the built sprites (a bare test app) the backdrop still draws, in flat squares.
        moteSprites = [.. Enumerable.Range(0, 3).Select(i => App.Resources.Load<Sprite>($"{SpriteSheet}mote_{i}"))];
        shimmer = App.Resources.Load<Sprite>(SpriteSheet + "shimmer");
    }

    /// <inheritdoc/>
    protected override void Draw(DrawList list)
    {
        if (shown.Count == 0)
            return;
        var backdrop = shown[^1];
        backdrop.time += App.Time.UnscaledDeltaTime;
        var t = (float)backdrop.time;
        var light = Math.Clamp(backdrop.Brightness, 0, 1);
        var white = App.Textures.White;
        list.AddRect(new(0, 0, DrawList.ScreenWidth, DrawList.ScreenHeight), white.Id, new(0, 0, 1, 1), UiKit.Night);
        DrawShimmer(list, t, light);
        for (var i = 0; i < backdrop.motes.Length; i++)
            DrawMote(list, backdrop.motes[i], t, light);
        list.EndBackdrop();
    }

    void DrawShimmer(DrawList list, float t, float light)
    {
        // Two broad bands of dusk rise and sink out of step, so the ground never looks quite still.
        for (var band = 0; band < 2; band++)
        {
            var wave = MathF.Sin(MathF.Tau * t / ShimmerPeriodSeconds + band * 2.1f);
            var y = DrawList.ScreenHeight * (0.3f + 0.4f * band) + wave * 260;
            var color = Dusk.WithAlpha(light * (0.55f + 0.25f * wave));
            var (texture, source) = Look(shimmer);
            list.AddRect(new(0, y - ShimmerHeight / 2, DrawList.ScreenWidth, ShimmerHeight), texture, source, color);
        }
    }

    void DrawMote(DrawList list, in NightBackdrop.Mote mote, float t, float light)
    {
        var sprite = moteSprites.Length > mote.Size ? moteSprites[mote.Size] : null;
        var (texture, source) = Look(sprite);
        var size = (sprite is null ? 1 + mote.Size : sprite.Rect.Width) * Pixel;
        // Motes rise and wrap round, swaying on their own slow beat; positions snap to the pixel grid.
        var y = Wrap(mote.Y + mote.Rise * t, DrawList.ScreenHeight + size) - size;
        var x = Wrap(mote.X + mote.Sway * MathF.Sin(t * mote.Twinkle + mote.Phase), DrawList.ScreenWidth);
        x = MathF.Round(x / Pixel) * Pixel;
        y = MathF.Round(y / Pixel) * Pixel;
        var glow = 0.5f + 0.3f * MathF.Sin(t * mote.Twinkle * 3 + mote.Phase);
        list.AddRect(new(x, y, size, size), texture, source, Tints[mote.Tint].WithAlpha(light * glow));
    }

    (int Texture, RectF Source) Look(Sprite? sprite)
    {
        if (sprite is null)
            return (App.Textures.White.Id, new(0, 0, 1, 1));
        return (App.Textures.Add(sprite.Texture).Id, sprite.Rect);
    }

    static float Wrap(float v, float range) => ((v % range) + range) % range;
}
