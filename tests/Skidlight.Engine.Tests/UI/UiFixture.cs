using System.Numerics;

namespace Skidlight.Engine.Tests.UI;

/// <summary>The real font from the repository and small helpers that drive the UI as a player would.</summary>
static class UiFixture
{
    // The unpacked font is immutable, so tests share one copy instead of unpacking it each time.
    static readonly Lazy<byte[]> fontBytes = new(() => Font.Unpack(File.ReadAllBytes(FontPath)));

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<App, Font> fonts = [];

    public static string FontPath => Path.Combine(RepositoryRoot, "content", "fonts", Font.DefaultFileName);

    static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Skidlight.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
        }
    }

    public static Font LoadFont(App app) => new(app, fontBytes.Value);

    /// <summary>A canvas with the real font as the UI's default.</summary>
    public static Canvas MakeCanvas(App app, string name = "Canvas", int sortOrder = 0)
    {
        app.System<UISystem>().DefaultFont = fonts.GetValue(app, LoadFont);
        var canvas = new SceneObject(app, name, rect: true).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child UI object with its rectangle centred at the point.</summary>
    public static SceneObject Child(Component parent, string name, Vector2 center, Vector2 size)
    {
        var o = new SceneObject(parent.App, name, rect: true);
        o.Transform.SetParent(parent.Transform, false);
        var r = o.RectTransform!;
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.SizeDelta = size;
        r.AnchoredPosition = center;
        return o;
    }

    public static void Frame(App app, params InputEvent[] events)
    {
        var input = new FrameInput();
        input.Events.AddRange(events);
        app.Frame(input, new FrameOutput());
    }

    public static FrameOutput Draw(App app)
    {
        var output = new FrameOutput();
        app.Frame(FrameInput.Empty, output);
        return output;
    }

    public static void Click(App app, Vector2 p) => Frame(app, InputEvent.MouseDown(p), InputEvent.MouseUp(p));
}
