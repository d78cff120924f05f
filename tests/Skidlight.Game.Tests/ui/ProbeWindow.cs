/*
 * Gives window tests a real BaseWindow whose life can be read afterwards. Register stores the
 * template, builds the window and hands it to WindowManager; a test then opens it as
 * WindowName.ConfirmWindow. The life-cycle hooks add their names to Calls, so their order can be
 * compared as one list, and an entry's place depends on whether it is added before or after the
 * base call.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

/// <summary>A window of the tests alone: it records its hooks, and its "Btn-Close" also grants, as a reward pop-up's would.</summary>
sealed class ProbeWindow : BaseWindow
{
    public const string TemplatePath = "Tests/ProbeWindow";

    public readonly List<string> Calls = [];
    /// <summary>
    /// Counts clicks that reach "Btn-Close", so 0 after a press means that something caught it.
    /// </summary>
    public int Grants;
    /// <summary>
    /// Kept apart from Calls, which would otherwise gain an entry with every update.
    /// </summary>
    public int Updates;

    public ProbeWindow(WindowType layer, bool keep = false)
        : base(WindowName.ConfirmWindow, layer, ScenesType.MixScene)
    {
        ABResName = TemplatePath;
        alwaysSet = keep;
    }

    /// <summary>A pop-up of the kit with a close button and a main action.</summary>
    public static void RegisterTemplate(App app) =>
        app.Resources.Template(TemplatePath, () =>
            UiKit.PopWindow(
                "ProbeWindow",
                720,
                720,
                UiKit.Title("Probe"),
                UiKit.CloseButton(),
                UiKit.MainButton("Btn-Ok", "OK").Anchor(0.5f, 0).At(0, 144)
            )
        );

    /// <summary>
    /// The template must be in the resources before the window is opened, because ABResName refers
    /// to it. The window is returned so that the test can read its counters.
    /// </summary>
    public static ProbeWindow Register(UiTestScreen screen, WindowType layer = WindowType.Pop, bool keep = false)
    {
        RegisterTemplate(screen.App);
        var window = new ProbeWindow(layer, keep);
        WindowManager.Instance.Register(window);
        return window;
    }

    protected override void Awake()
    {
        Calls.Add("Awake");
        base.Awake();
    }

    /// <summary>
    /// Records the data with the name: opening with "x" gives "Awake:x", and null gives "Awake:".
    /// </summary>
    protected override void Awake<T1>(T1 data1)
    {
        Calls.Add("Awake:" + data1);
        base.Awake(data1);
    }

    protected override void SetUIObject()
    {
        base.SetUIObject();
        Calls.Add("SetUIObject");
    }

    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        Calls.Add("RegisterUIEvent");
        // Walks btnList, which must be filled before this hook runs. The listener is added beside
        // those already on the button, so counting a grant does not replace closing.
        foreach (var b in btnList)
            if (b.Name == "Btn-Close")
                b.OnClick.AddListener(() => Grants++);
    }

    protected internal override void Update(float deltaTime) => Updates++;

    public Button? Button(string name) => Btn(name);

    public Transform? At(string path) => Node(path);

    protected override void OnOpenWindowAnimeOver()
    {
        Calls.Add("OpenOver");
        base.OnOpenWindowAnimeOver();
    }

    protected override void OnEnable()
    {
        Calls.Add("OnEnable");
        base.OnEnable();
    }

    protected override void OnAddListener() => Calls.Add("OnAddListener");

    protected override void OnRemoveListener()
    {
        Calls.Add("OnRemoveListener");
        base.OnRemoveListener();
    }

    protected override void OnDisable()
    {
        Calls.Add("OnDisable");
        base.OnDisable();
    }

    protected override void OnCloseWindowAnimeOver()
    {
        Calls.Add("CloseOver");
        base.OnCloseWindowAnimeOver();
    }

    protected override void OnDestroy()
    {
        Calls.Add("OnDestroy");
        base.OnDestroy();
    }
}
