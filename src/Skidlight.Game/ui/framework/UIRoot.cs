using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The one UI root: the canvas and the five stations on which windows, toasts and the count-down show.</summary>
/// <remarks>The stations' order under the canvas decides what is drawn over what: work, hub, pop-ups, then tips.</remarks>
public sealed class UIRoot
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "UI/Prefabs/CommonUI/Prefabs/Common/UIRoot";

    sealed class State
    {
        public bool IsInit;
        public Transform? Root,
            RecyclePool,
            WorkStation,
            TipsStation,
            PopupStation,
            StickStation;
    }

    static State S => App.Current.Store.Get<State>();

    /// <summary>Whether <see cref="Init"/> has run.</summary>
    public static bool isInit => S.IsInit;

    /// <summary>The root of the instantiated template.</summary>
    public static Transform? transform => S.Root;

    /// <summary>Built windows that are not showing.</summary>
    public static Transform? recyclePool => S.RecyclePool;

    /// <summary>Full screens.</summary>
    public static Transform? workStation => S.WorkStation;

    /// <summary>The busy indicator, toasts and the count-down.</summary>
    public static Transform? tipsStation => S.TipsStation;

    /// <summary>Pop-up windows.</summary>
    public static Transform? popupStation => S.PopupStation;

    /// <summary>The home hub.</summary>
    public static Transform? stickStation => S.StickStation;

    /// <summary>The root's child "Canvas".</summary>
    public static Transform? Canvas => S.Root?.Find("Canvas");

    /// <summary>The canvas component of "Canvas".</summary>
    public static Canvas? CanvasComp => Canvas?.SceneObject.GetComponent<Canvas>();

    /// <summary>The event system that routes the pointer to the canvas's controls: the app's one UI system.</summary>
    /// <remarks>The canvas is laid out in screen units, so no UI camera stands between it and the pointer.</remarks>
    public static UISystem UIEventSystem => App.Current.System<UISystem>();

    /// <summary>Builds the root and finds the stations; a second call changes nothing.</summary>
    public static void Init()
    {
        var s = S;
        if (!s.Root.IsAlive())
        {
            UiTemplates.Register(App.Current.Resources);
            s.Root = App.Current.Resources.Instantiate(Path)?.Transform;
            if (s.Root is null)
                return;
            s.Root.SceneObject.KeepAcrossLoads = true;
        }
        s.RecyclePool ??= Station("recyclePool");
        s.WorkStation ??= Station("workStation");
        s.StickStation ??= Station("stickStation");
        s.PopupStation ??= Station("popupStation");
        s.TipsStation ??= Station("tipsStation");
        s.IsInit = true;
    }

    static Transform? Station(string name) => S.Root?.Find("Canvas/" + name);

    /// <summary>Moves a window (or any UI object) to the station of its layer, or to the recycle pool when not open.</summary>
    public static void SetParent(Transform window, bool isOpen, WindowType curType)
    {
        var s = S;
        var station = !isOpen
            ? s.RecyclePool
            : curType switch
            {
                WindowType.Pop => s.PopupStation,
                WindowType.Tips => s.TipsStation,
                WindowType.Stick => s.StickStation,
                _ => s.WorkStation,
            };
        window.SetParent(station, false);
    }

    /// <summary>The template: a canvas over the whole screen holding the stations, and the slot for the screen lock.</summary>
    internal static SceneObject Build()
    {
        var root = new SceneObject("UIRoot");
        // Under the root's plain object the canvas is placed by its pivot, so the pivot sits at the screen's corner.
        var canvas = Ui.Node("Canvas")
            .Pivot(0, 0)
            .Stretch()
            .With<Canvas>(c => c.SortOrder = CanvasOrder)
            .Children(
                Ui.Node("recyclePool").Stretch(),
                Ui.Node("workStation").Stretch(),
                Ui.Node("stickStation").Stretch(),
                Ui.Node("popupStation").Stretch(),
                Ui.Node("tipsStation").Stretch(),
                Ui.Node("EventSystem").With<SimpleEventSystemCtrl>()
            );
        canvas.Transform.SetParent(root.Transform, false);
        root.AddComponent<InterTools>();
        return root;
    }

    // Above the loading screen's canvas, so the hub covers it the moment it opens.
    const int CanvasOrder = 10;
}
