using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Rendering;

/// <summary>A fresh app with a pixel-perfect main camera at the origin and a 16-pixel test sprite.</summary>
sealed class RenderScene : IDisposable
{
    readonly FrameOutput output = new();

    public RenderScene(int seed = 1)
    {
        Test = new TestApp(seed);
        Camera = new SceneObject("Main Camera").AddComponent(new Camera { IsMain = true, PixelPerfect = true });
        Camera.Transform.Position = new Vector3(0, 0, -10);
        Texture = new Texture(16, 16);
        Tile16 = Sprite.Whole("tile", Texture);
    }

    public TestApp Test { get; }

    public App App => Test.App;

    public Camera Camera { get; }

    public Texture Texture { get; }

    /// <summary>16 by 16 pixels at 8 pixels a unit: 2 world units, 64 virtual units on the default camera.</summary>
    public Sprite Tile16 { get; }

    public SpriteRenderer AddSprite(Vector2 at, Color? color = null, Sprite? sprite = null, string name = "sprite")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at.WithZ();
        return o.AddComponent(new SpriteRenderer { Sprite = sprite ?? Tile16, Color = color ?? Color.White });
    }

    /// <summary>Runs one frame and hands back what it drew.</summary>
    public DrawList Frame()
    {
        App.Frame(FrameInput.Empty, output);
        return output.Draw;
    }

    public void Dispose() => Test.Dispose();
}
