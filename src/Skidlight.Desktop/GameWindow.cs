using System.Numerics;
using SDL;
using Skidlight.Engine;
using static SDL.SDL3;

namespace Skidlight.Desktop;

/// <summary>The program's window: SDL's video, renderer, events and sound around an app's frames.</summary>
sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The window's title.</summary>
    public const string Title = "Skidlight";

    readonly SDL_Window* window;
    readonly SDL_Renderer* renderer;
    readonly QuadRenderer quads;
    readonly PointerTranslator pointer = new();
    readonly DrawPacer pacer = new();
    AudioOutput? audio;
    Letterbox box;

    GameWindow(SDL_Window* window, SDL_Renderer* renderer)
    {
        this.window = window;
        this.renderer = renderer;
        quads = new QuadRenderer(renderer);
        UpdateLetterbox();
    }

    /// <summary>Starts SDL's video and opens the window, or returns null with SDL's reason.</summary>
    public static GameWindow? Open(out string error)
    {
        // Under one window manager instant clicks arrived twice through XInput2.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // A press acts once: as the mouse or as a finger, never both.
        SDL_SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        SDL_SetHint("SDL_MOUSE_TOUCH_EVENTS", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            error = SDL_GetError() ?? "video could not start";
            return null;
        }
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        var scale = SDL_GetDisplayContentScale(display);
        var (width, height) = SDL_GetDisplayUsableBounds(display, &usable)
            ? Letterbox.OpeningSize(usable.w, usable.h, scale)
            : ((int)Letterbox.PreferredWindowSize.X, (int)Letterbox.PreferredWindowSize.Y);
        var window = SDL_CreateWindow(
            Title,
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        if (window == null)
        {
            error = SDL_GetError() ?? "the window could not open";
            SDL_Quit();
            return null;
        }
        var renderer = SDL_CreateRenderer(window, (string?)null);
        if (renderer == null)
        {
            error = SDL_GetError() ?? "no renderer";
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }
        // Presenting waits for the monitor where it can; the frame clock, not the monitor, sets the game's pace.
        SDL_SetRenderVSync(renderer, 1);
        SDL_StartTextInput(window);
        error = "";
        return new GameWindow(window, renderer);
    }

    /// <summary>Runs the app's frames at 60 a second until the window closes or the frame limit is reached;
    /// <paramref name="presented"/>, when given, is called after each frame that reached the screen.</summary>
    public void Run(App app, DesktopHost host, int? frameLimit, string? screenshot, Action? presented = null)
    {
        audio = AudioOutput.Open(app.Log);
        var clock = new FrameClock();
        var input = new FrameInput();
        var output = new FrameOutput();
        var framesRun = 0;
        var running = true;
        while (running)
        {
            running = PumpEvents();
            var due = clock.Advance((long)SDL_GetTicksNS());
            if (due == 0)
            {
                // A plain sleep, not the precise delay, which spins through its last millisecond: waking a little
                // late costs nothing, since the frame clock counts the frames that real time owes.
                SDL_DelayNS((ulong)clock.NanosecondsToNextFrame);
                continue;
            }
            for (var i = 0; i < due && running; i++)
            {
                input.Events.Clear();
                pointer.TakeInto(input.Events);
                app.Frame(input, output);
                audio.Apply(output.Sound);
                framesRun++;
                if (framesRun == frameLimit || app.QuitRequested is not null)
                    running = false;
            }
            var capture = host.WantsScreen || (!running && screenshot is not null);
            if (
                !pacer.ShouldDraw(output.Draw, app.Textures, 1 / box.Scale, (long)SDL_GetTicksNS(), Visible())
                && !capture
            )
                continue;
            quads.Render(output.Draw, app.Textures, box);
            if (host.WantsScreen)
            {
                var area = box.Viewport;
                host.DeliverScreen(
                    app,
                    quads.ReadPixels(
                        (int)area.X,
                        (int)area.Y,
                        (int)MathF.Round(area.Width),
                        (int)MathF.Round(area.Height)
                    )
                );
            }
            if (!running && screenshot is not null)
                WriteScreenshot(app, screenshot);
            SDL_RenderPresent(renderer);
            presented?.Invoke();
        }
    }

    // Hidden, minimised or wholly covered, the window draws nothing: no one would see it.
    bool Visible() =>
        (
            SDL_GetWindowFlags(window)
            & (
                SDL_WindowFlags.SDL_WINDOW_HIDDEN
                | SDL_WindowFlags.SDL_WINDOW_MINIMIZED
                | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
            )
        ) == 0;

    void WriteScreenshot(App app, string path)
    {
        int width,
            height;
        SDL_GetCurrentRenderOutputSize(renderer, &width, &height);
        var picture = quads.ReadPixels(0, 0, width, height);
        if (picture is null)
        {
            app.Log.Error($"The screenshot could not be read: {SDL_GetError()}");
            return;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, ImageCodec.EncodePng(picture));
    }

    /// <summary>Hands the window's events to the pointer translator; false once the player closes the window.</summary>
    bool PumpEvents()
    {
        var open = true;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (IsInput((SDL_EventType)e.type))
                pacer.Input((long)SDL_GetTicksNS());
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    open = false;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    UpdateLetterbox();
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    if (e.motion.which != SDL_TOUCH_MOUSEID)
                        pointer.MouseMoved(FromWindow(e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                    if (e.button.which != SDL_TOUCH_MOUSEID && MouseButton(e.button.button) is var button and >= 0)
                        pointer.MouseButton(e.button.down, button, FromWindow(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    if (e.wheel.which != SDL_TOUCH_MOUSEID)
                    {
                        var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                        pointer.Wheel(FromWindow(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y * flip);
                    }
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                    if (e.tfinger.touchID != SDL_MOUSE_TOUCHID)
                        pointer.FingerDown((ulong)e.tfinger.fingerID, FromTouch(e.tfinger.x, e.tfinger.y));
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                    if (e.tfinger.touchID != SDL_MOUSE_TOUCHID)
                        pointer.FingerMoved((ulong)e.tfinger.fingerID, FromTouch(e.tfinger.x, e.tfinger.y));
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_UP:
                case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                    if (e.tfinger.touchID != SDL_MOUSE_TOUCHID)
                        pointer.FingerUp((ulong)e.tfinger.fingerID, FromTouch(e.tfinger.x, e.tfinger.y));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    if (KeyMap.ToEngine(e.key.key) is var key and not 0)
                        pointer.Key(e.key.down, key);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    // Committed text; while composing, the input method shows its own inline or floating text.
                    if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)e.text.text) is { } text)
                        pointer.Text(text);
                    break;
            }
        }
        return open;
    }

    static bool IsInput(SDL_EventType type) =>
        type
            is SDL_EventType.SDL_EVENT_MOUSE_MOTION
                or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
                or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                or SDL_EventType.SDL_EVENT_MOUSE_WHEEL
                or SDL_EventType.SDL_EVENT_FINGER_DOWN
                or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP
                or SDL_EventType.SDL_EVENT_KEY_DOWN
                or SDL_EventType.SDL_EVENT_KEY_UP
                or SDL_EventType.SDL_EVENT_TEXT_INPUT
                or SDL_EventType.SDL_EVENT_WINDOW_RESIZED;

    /// <summary>SDL's buttons as the engine numbers them: 0 left, 1 right, 2 middle; -1 for the rest.</summary>
    static int MouseButton(byte sdlButton) =>
        sdlButton switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1,
        };

    void UpdateLetterbox()
    {
        int width,
            height;
        if (SDL_GetCurrentRenderOutputSize(renderer, &width, &height))
            box = Letterbox.Fit(width, height);
    }

    /// <summary>A point in window units (not pixels on a high-density display) as a virtual screen point.</summary>
    Vector2 FromWindow(float x, float y)
    {
        int windowWidth,
            windowHeight,
            pixelWidth,
            pixelHeight;
        SDL_GetWindowSize(window, &windowWidth, &windowHeight);
        SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
        var sx = windowWidth > 0 ? pixelWidth / (float)windowWidth : 1;
        var sy = windowHeight > 0 ? pixelHeight / (float)windowHeight : 1;
        return box.ToVirtual(new Vector2(x * sx, y * sy));
    }

    /// <summary>A touch, given as a fraction of the window, as a virtual screen point.</summary>
    Vector2 FromTouch(float x, float y)
    {
        int pixelWidth,
            pixelHeight;
        SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
        return box.ToVirtual(new Vector2(x * pixelWidth, y * pixelHeight));
    }

    public void Dispose()
    {
        audio?.Dispose();
        quads.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
