using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The base of every window: its descriptor, its scene object built from its template, and the open and close sequences.</summary>
/// <remarks>
/// A window declares itself in its constructor (name, layer, scene, flags; the template path comes from
/// <see cref="GlobalConfig.windowPath"/>), picks its controls by name in <see cref="SetUIObject"/> and wires them in
/// <see cref="RegisterUIEvent"/>. Only the registry opens and closes it.
/// </remarks>
public abstract class BaseWindow
{
    const string OpenClip = "Open";
    const string CloseClip = "Close";
    const string CloseParameter = "Close";
    const string ClickSound = "BtnClick";
    const string PopSound = "PopUp";

    /// <summary>The template's resource path.</summary>
    public string ABResName = "";

    /// <summary>Closing without the destroy flag hides and keeps the scene object.</summary>
    public bool alwaysSet;

    /// <summary>Skip the open wait and close after a token wait.</summary>
    public bool avoidTimeScale;

    /// <summary>The mask has been made.</summary>
    public bool curPopHasMask;

    /// <summary>From the show until the end of the close sequence.</summary>
    public bool visible;

    /// <summary>A pop-up without the dark mask.</summary>
    public bool noMask;

    /// <summary>Passed on when a window without mask would make one.</summary>
    public bool formerMask;

    /// <summary>A click on the mask does not close the window.</summary>
    public bool disableMaskClick;

    /// <summary>The running open-animation wait.</summary>
    protected TaskHandle? openCor;

    /// <summary>The running close-animation wait.</summary>
    protected TaskHandle? closeCor;

    /// <summary>Tasks that the window started and that stop when it closes.</summary>
    protected List<TaskHandle> coroutines = [];

    /// <summary>Tweens that the window started and that die when it closes.</summary>
    protected List<Tween> tweeners = [];

    /// <summary>Sequences that the window started and that die when it closes.</summary>
    protected List<TweenSequence> seqs = [];

    /// <summary>The layer.</summary>
    public WindowType selfType;

    /// <summary>The part of the game it belongs to.</summary>
    public ScenesType sceneType;

    /// <summary>The window's name.</summary>
    public WindowName selfName;

    /// <summary>Where a Return button goes back to.</summary>
    public WindowName parentWindow = WindowName.NullWindow;

    /// <summary>Runs once just before the scene object is destroyed.</summary>
    public Action? baseCloseCallback { get; set; }

    /// <summary>The root of the scene object; null while not built.</summary>
    public Transform? transform;

    /// <summary>The root of the mask, when the window has one.</summary>
    public Transform? maskPop;

    /// <summary>Every button under the root, inactive ones included.</summary>
    protected List<Button> btnList = [];

    /// <summary>Every image under the root.</summary>
    protected List<Image> imgList = [];

    /// <summary>Every text under the root.</summary>
    protected List<Text> textList = [];

    /// <summary>Every toggle under the root.</summary>
    protected List<Toggle> toggleList = [];

    // Set from the first step of a close until its end: a closing window takes no input and a second close does nothing.
    bool closing;

    /// <summary>Sets the descriptor; the template path is the window's entry in the table of paths.</summary>
    protected BaseWindow(WindowName name, WindowType type, ScenesType scene)
    {
        selfName = name;
        selfType = type;
        sceneType = scene;
        ABResName = GlobalConfig.windowPath.GetValueOrDefault(name, "");
    }

    /// <summary>The part of the game.</summary>
    public ScenesType GetScenesType() => sceneType;

    /// <summary>The layer.</summary>
    public WindowType GetWindowType() => selfType;

    /// <summary>The root.</summary>
    public Transform? GetRoot() => transform;

    /// <summary>Whether closing without destroy parks the window.</summary>
    public bool GetAlwaysSet() => alwaysSet;

    /// <summary>Whether the window shows.</summary>
    public bool IsVisible() => visible;

    /// <summary>The name.</summary>
    public WindowName GetWindowName() => selfName;

    /// <summary>Whether the close sequence is running.</summary>
    public bool IsClosing => closing;

    /// <summary>Opens without arguments: builds, re-shows, or brings a showing window to the front.</summary>
    public void Open() => OpenWith(Awake, true);

    /// <summary>Opens, and runs the action after a build or a re-show.</summary>
    public void Open(Action action)
    {
        if (!IsShowing)
        {
            Open();
            action();
        }
        else
            Open();
    }

    /// <summary>Opens with one argument, which reaches the window only when the opening builds it.</summary>
    public void Open<T1>(T1 data1) => OpenWith(() => Awake(data1), false);

    /// <summary>Opens with two arguments.</summary>
    public void Open<T1, T2>(T1 data1, T2 data2) => OpenWith(() => Awake(data1, data2), false);

    /// <summary>Opens with three arguments.</summary>
    public void Open<T1, T2, T3>(T1 data1, T2 data2, T3 data3) => OpenWith(() => Awake(data1, data2, data3), false);

    /// <summary>Opens with four arguments.</summary>
    public void Open<T1, T2, T3, T4>(T1 data1, T2 data2, T3 data3, T4 data4) =>
        OpenWith(() => Awake(data1, data2, data3, data4), false);

    /// <summary>Opens with five arguments.</summary>
    public void Open<T1, T2, T3, T4, T5>(T1 data1, T2 data2, T3 data3, T4 data4, T5 data5) =>
        OpenWith(() => Awake(data1, data2, data3, data4, data5), false);

    bool IsShowing => transform.IsAlive() && transform.SceneObject.ActiveSelf;

    void OpenWith(Action awake, bool toFront)
    {
        if (!transform.IsAlive())
        {
            transform = null;
            Create(awake);
            return;
        }
        if (transform.SceneObject.ActiveSelf)
        {
            if (toFront)
                transform.SetAsLastSibling();
            return;
        }
        EnableWin();
    }

    void Create(Action awake)
    {
        if (ABResName.Length == 0)
        {
            App.Current.Log.Error("尚未设置ABResName！！！");
            return;
        }
        var made = App.Current.Resources.Instantiate(ABResName);
        if (made is null)
            return;
        made.SetActive(false);
        transform = made.Transform;
        UIRoot.SetParent(transform, false, selfType);
        awake();
        EnableWin();
    }

    /// <summary>Runs once after the scene object is built by an opening without arguments.</summary>
    protected virtual void Awake() => NormalAwake();

    /// <summary>Runs instead of <see cref="Awake()"/> when the building opening carried one argument.</summary>
    protected virtual void Awake<T1>(T1 data1) => NormalAwake();

    /// <summary>The two-argument form.</summary>
    protected virtual void Awake<T1, T2>(T1 data1, T2 data2) => NormalAwake();

    /// <summary>The three-argument form.</summary>
    protected virtual void Awake<T1, T2, T3>(T1 data1, T2 data2, T3 data3) => NormalAwake();

    /// <summary>The four-argument form.</summary>
    protected virtual void Awake<T1, T2, T3, T4>(T1 data1, T2 data2, T3 data3, T4 data4) => NormalAwake();

    /// <summary>The five-argument form.</summary>
    protected virtual void Awake<T1, T2, T3, T4, T5>(T1 data1, T2 data2, T3 data3, T4 data4, T5 data5) => NormalAwake();

    /// <summary>The shared set-up: collects the controls, wires the button rules and makes a pop-up's mask.</summary>
    public void NormalAwake()
    {
        coroutines = [];
        tweeners = [];
        seqs = [];
        SetUIObject();
        RegisterUIEvent();
        if (selfType == WindowType.Pop && !noMask)
            SetUIMask(true, false);
    }

    /// <summary>Collects the controls; overrides pick theirs by name after calling the base.</summary>
    protected virtual void SetUIObject()
    {
        var root = transform!.SceneObject;
        btnList = root.GetComponentsInChildren<Button>(true);
        imgList = root.GetComponentsInChildren<Image>(true);
        textList = root.GetComponentsInChildren<Text>(true);
        toggleList = root.GetComponentsInChildren<Toggle>(true);
    }

    /// <summary>The button of that name under the root; a miss logs the window and the name.</summary>
    protected Button? Btn(string name) => Controls.Named(btnList, name, selfName.ToString());

    /// <summary>The text of that name under the root; a miss logs.</summary>
    protected Text? Txt(string name) => Controls.Named(textList, name, selfName.ToString());

    /// <summary>The image of that name under the root; a miss logs.</summary>
    protected Image? Img(string name) => Controls.Named(imgList, name, selfName.ToString());

    /// <summary>The toggle of that name under the root; a miss logs.</summary>
    protected Toggle? Tog(string name) => Controls.Named(toggleList, name, selfName.ToString());

    /// <summary>The node at the slash-separated path under the root; a miss logs.</summary>
    protected Transform? Node(string path) => Controls.At(transform!, path, selfName.ToString());

    /// <summary>The node at the path under another node of the window; a miss logs, and a missing start (already logged) gives null.</summary>
    protected Transform? Node(Transform? under, string path) => Controls.At(under, path, selfName.ToString());

    /// <summary>The node at the path under a control of the window; a miss logs.</summary>
    protected Transform? Node(Component? under, string path) => Node(under?.Transform, path);

    /// <summary>The control of that name in another list the window keeps; a miss logs.</summary>
    protected T? Named<T>(List<T> controls, string name)
        where T : Component => Controls.Named(controls, name, selfName.ToString());

    /// <summary>The button rules: the click sound on every button, and the close and return buttons.</summary>
    protected virtual void RegisterUIEvent()
    {
        foreach (var btn in btnList)
        {
            btn.OnClick.AddListener(() => AudioManager.Instance.PlayAudioEffect(ClickSound, 1));
            switch (btn.Name)
            {
                case "Btn-Return" or "Return":
                    btn.OnClick.AddListener(() =>
                    {
                        WindowManager.Instance.CloseWindow(selfName, false);
                        if (parentWindow != WindowName.NullWindow)
                            WindowManager.Instance.OpenWindow(parentWindow);
                    });
                    break;
                case UiKit.CloseName or "Btn_Close" or "Close":
                    btn.OnClick.AddListener(() => WindowManager.Instance.CloseWindow(selfName, false));
                    break;
            }
        }
        foreach (var toggle in toggleList)
            toggle.OnValueChanged.AddListener(on =>
            {
                if (on)
                    AudioManager.Instance.PlayAudioEffect(ClickSound, 1);
            });
    }

    /// <summary>Runs every frame while the window shows, with the frame's game-time step.</summary>
    protected internal virtual void Update(float deltaTime) { }

    /// <summary>Runs when the open animation has been waited for; a pop-up sounds.</summary>
    protected virtual void OnOpenWindowAnimeOver()
    {
        if (selfType == WindowType.Pop)
            AudioManager.Instance.PlayAudioEffect(PopSound, 1);
    }

    /// <summary>Runs on every show; windows refresh their content here.</summary>
    protected virtual void OnEnable() => ResourceLoadOnEnable();

    /// <summary>Runs from the base <see cref="OnEnable"/>.</summary>
    protected virtual void ResourceLoadOnEnable() { }

    /// <summary>Runs on every show after <see cref="OnEnable"/>; windows subscribe to the event bus here.</summary>
    protected virtual void OnAddListener() { }

    /// <summary>First step of a close; windows leave the event bus here. The base drops the mask's handlers.</summary>
    protected virtual void OnRemoveListener() => AddMaskListener(false);

    /// <summary>Second step of a close: stops the waits, tasks, tweens and sequences of the window.</summary>
    protected virtual void OnDisable()
    {
        var host = CoroutineManager.instance;
        host.Terminate(openCor);
        host.Terminate(closeCor);
        openCor = closeCor = null;
        foreach (var c in coroutines)
            host.Terminate(c);
        coroutines.Clear();
        foreach (var t in tweeners)
            t.Kill();
        tweeners.Clear();
        foreach (var s in seqs)
            s.Kill();
        seqs.Clear();
    }

    /// <summary>Runs when the close animation has been waited for; a pop-up sounds.</summary>
    protected virtual void OnCloseWindowAnimeOver()
    {
        if (selfType == WindowType.Pop)
            AudioManager.Instance.PlayAudioEffect(PopSound, 2);
    }

    /// <summary>Runs just before the scene object is destroyed.</summary>
    protected virtual void OnDestroy()
    {
        baseCloseCallback?.Invoke();
        baseCloseCallback = null;
    }

    void EnableWin()
    {
        var root = transform!;
        UIRoot.SetParent(root, true, selfType);
        root.SceneObject.SetActive(true);
        visible = true;
        var animator = FindAnimator();
        if (animator is { Controller: not null } && !avoidTimeScale)
        {
            var length = animator.FindClip(OpenClip)?.Length ?? 0;
            openCor = CoroutineManager.instance.Run(AfterRealSeconds(length, OnOpenWindowAnimeOver));
        }
        else
            OnOpenWindowAnimeOver();
        OnEnable();
        OnAddListener();
    }

    /// <summary>Closes the window; nothing happens when it is not showing or already closing.</summary>
    public void Close(bool isDestroy)
    {
        if (!IsShowing || closing)
            return;
        closing = true;
        // A closing window takes no input, so a second click cannot run its handlers (and grants) again.
        transform!.SceneObject.GetOrAddComponent<CanvasGroup>().Interactable = false;
        OnRemoveListener();
        OnDisable();
        var animator = FindAnimator();
        if (animator is { Enabled: true, Controller: not null })
        {
            var length = 0f;
            if (animator.FindClip(CloseClip) is { } clip)
            {
                length = clip.Length;
                animator.SetBool(CloseParameter, true);
            }
            if (avoidTimeScale)
                length = 0.01f;
            closeCor = CoroutineManager.instance.Run(AfterRealSeconds(length, () =>
                {
                    OnCloseWindowAnimeOver();
                    OnCloseWindowStatusSet(isDestroy);
                }));
        }
        else
        {
            OnCloseWindowAnimeOver();
            OnCloseWindowStatusSet(isDestroy);
        }
    }

    void OnCloseWindowStatusSet(bool isDestroy)
    {
        closing = false;
        closeCor = null;
        if (transform.IsAlive())
        {
            var root = transform.SceneObject;
            if (root.GetComponent<CanvasGroup>() is { } group)
                group.Interactable = true;
            if (isDestroy || !alwaysSet)
            {
                OnDestroy();
                SceneObject.Destroy(root);
                transform = null;
            }
            else
            {
                root.SetActive(false);
                UIRoot.SetParent(transform, false, selfType);
            }
        }
        visible = false;
    }

    Animator? FindAnimator()
    {
        var root = transform!;
        return root.SceneObject.GetComponent<Animator>()
            ?? root.Find(UiKit.PanelName)?.SceneObject.GetComponent<Animator>();
    }

    static IEnumerator AfterRealSeconds(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }

    /// <summary>Makes the dark mask of a pop-up behind its content (or in front), closing the window on a click unless disabled.</summary>
    public void SetUIMask(bool open, bool front)
    {
        if (!open)
            return;
        var mask = App.Current.Resources.Instantiate(UIUtil.maskPopPath, transform);
        if (mask is null)
            return;
        maskPop = mask.Transform;
        curPopHasMask = true;
        mask.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        mask.Transform.LocalScale = System.Numerics.Vector3.One;
        if (mask.GetComponent<Image>() is { } image)
            image.Color = MaskColor;
        if (front)
            mask.Transform.SetAsLastSibling();
        else
            mask.Transform.SetAsFirstSibling();
        mask.RectTransform!.StretchFull();
        if (!disableMaskClick)
            AddMaskListener(true);
    }

    static readonly Color MaskColor = new(0.016f, 0.027f, 0.086f, 0.7f);

    /// <summary>Adds the mask's close handler, or removes every handler of the mask.</summary>
    public void AddMaskListener(bool isAdd)
    {
        if (maskPop?.SceneObject.GetComponent<Button>() is not { } button)
            return;
        if (isAdd)
            button.OnClick.AddListener(() => WindowManager.Instance.CloseWindow(selfName, true));
        else
            button.OnClick.RemoveAllListeners();
    }
}
