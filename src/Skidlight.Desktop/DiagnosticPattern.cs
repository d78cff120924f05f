using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Desktop;

/// <summary>A test pattern for checking the window by eye before the game has a first screen; on only when asked for.</summary>
/// <remarks>
/// It shows flat, tinted, rotated and clipped quads, a texture sampled nearest and one smoothed, marks the pointer,
/// logs every press, key and text, and beeps on a press so that sound can be heard or recorded.
/// </remarks>
sealed class DiagnosticPattern : EngineSystem
{
    Texture? checker;
    Texture? ramp;
    AudioClip? beep;
    int presses;

    /// <summary>The frame whose drawing the pattern reads back once, to show that screen reads work.</summary>
    const int ScreenReadFrame = 30;

    protected override void OnAttached()
    {
        var pixels = new byte[8 * 8 * 4];
        for (var i = 0; i < 64; i++)
        {
            var on = ((i % 8) + (i / 8)) % 2 == 0;
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = on ? (byte)230 : (byte)60;
            pixels[i * 4 + 3] = 255;
        }
        checker = App.Textures.Add(new Texture(8, 8, pixels));
        ramp = App.Textures.Add(new Texture(2, 1, [255, 200, 60, 255, 60, 120, 255, 255]) { Smooth = true });
        var samples = new float[AudioOutput.SampleRate / 8];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.3f * MathF.Sin(i * 2 * MathF.PI * 660 / AudioOutput.SampleRate);
        beep = new AudioClip("diagnostic-beep", AudioOutput.SampleRate, 1, samples);
    }

    protected override void ProcessInput()
    {
        if (App.Time.FrameCount == ScreenReadFrame)
            App.Host.ReadScreen(LogScreen);
        foreach (var e in App.Input.Events)
        {
            if (e.Kind == InputEventKind.MouseMove || e.Kind == InputEventKind.TouchMove)
                continue;
            App.Log.Info(
                FormattableString.Invariant(
                    $"diagnostic frame {App.Time.FrameCount}: {e.Kind} at ({e.Position.X:0}, {e.Position.Y:0}) button {e.Button} finger {e.Finger} key {e.Key} text '{e.Text}' wheel {e.Delta.Y}"
                )
            );
            if (e.Kind == InputEventKind.MouseDown || e.Kind == InputEventKind.TouchDown)
            {
                presses++;
                App.Sound.Send(new SoundCommand(SoundCommandKind.Play, 1, beep, 0.8f, 1 + 0.1f * (presses % 5)));
            }
        }
    }

    void LogScreen(Texture? screen)
    {
        if (screen is null)
        {
            App.Log.Warning("diagnostic: the screen could not be read");
            return;
        }
        // The pixel under the lower-left corner mark, which is red.
        var at = ((screen.Height - 2) * screen.Width + 2) * 4;
        App.Log.Info(
            FormattableString.Invariant(
                $"diagnostic: screen read {screen.Width}x{screen.Height}, lower-left pixel {screen.Pixels[at]} {screen.Pixels[at + 1]} {screen.Pixels[at + 2]}"
            )
        );
    }

    protected override void Draw(DrawList list)
    {
        var white = App.Textures.White;
        var whole = new RectF(0, 0, 1, 1);
        list.Background = new Color(0.04f, 0.05f, 0.12f);
        // Corner marks show that the whole virtual screen is in view and which way is up.
        list.AddRect(new RectF(0, 0, 60, 60), white.Id, whole, new Color(1, 0.3f, 0.3f));
        list.AddRect(new RectF(1020, 1860, 60, 60), white.Id, whole, new Color(0.3f, 1, 0.4f));
        list.AddRect(new RectF(140, 1200, 800, 400), checker!.Id, new RectF(0, 0, 8, 8), Color.White);
        list.AddRect(new RectF(140, 1040, 800, 120), ramp!.Id, new RectF(0.5f, 0, 1, 1), Color.White);
        var clip = list.AddClip(new RectF(140, 600, 400, 400));
        list.AddRect(new RectF(40, 500, 600, 300), white.Id, whole, new Color(0.9f, 0.8f, 0.2f, 0.8f), clip);
        var angle = App.Time.FrameCount * 0.02f;
        var centre = new Vector2(760, 800);
        Vector2 Corner(float x, float y) =>
            centre + Vector2.Transform(new Vector2(x, y), Matrix3x2.CreateRotation(angle));
        list.Add(
            new Quad
            {
                Texture = white.Id,
                Source = whole,
                P0 = Corner(-120, -120),
                P1 = Corner(120, -120),
                P2 = Corner(120, 120),
                P3 = Corner(-120, 120),
                Color = new Color(0.4f, 0.8f, 1f),
                Clip = -1,
            }
        );
        for (var i = 0; i < Math.Min(presses, 20); i++)
            list.AddRect(new RectF(140 + i * 40, 300, 30, 60), white.Id, whole, new Color(1, 0.6f, 0.2f));
        var p = App.Input.MousePosition;
        var held = App.Input.MouseHeld ? new Color(1, 1, 1) : new Color(1, 1, 1, 0.5f);
        list.AddRect(new RectF(p.X - 30, p.Y - 3, 60, 6), white.Id, whole, held);
        list.AddRect(new RectF(p.X - 3, p.Y - 30, 6, 60), white.Id, whole, held);
    }
}
