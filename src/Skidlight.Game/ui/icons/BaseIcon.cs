using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A template-backed icon inside a window: built under a parent, with a main image that can open a detail pop-up.</summary>
/// <remarks>
/// The steps run in a fixed order, as a window's do: the one-time set-up on the first <see cref="NewIcon"/>
/// (<see cref="Awake"/>, then <see cref="SetUIObject"/> and <see cref="RegisterUIEvent"/>), and
/// <see cref="OnEnable"/> on every one.
/// </remarks>
public class BaseIcon
{
    const string MainImageName = "Img-MainImg";

    /// <summary>Resource path of the icon template.</summary>
    protected string resPath = "";

    /// <summary>Resource path of the main image's sprite.</summary>
    protected string mainImgPath = "";

    /// <summary>Whether the icon shows only its picture.</summary>
    protected bool imgOnly;

    /// <summary>The kind of icon.</summary>
    protected IconType iconType;

    /// <summary>The one-time set-up has run.</summary>
    protected bool isInit;

    /// <summary>Between showing and hiding.</summary>
    protected bool isVisible;

    /// <summary>The main image takes no clicks and lets them through.</summary>
    protected bool removeClick;

    /// <summary>The built icon's root; null before building and after destruction.</summary>
    protected Transform? transform;

    /// <summary>Every object under the root.</summary>
    protected Transform[] allChildObj = [];

    /// <summary>The transform that the icon is built under.</summary>
    protected Transform? parent;

    /// <summary>The main image's transform.</summary>
    protected Transform? mainImg;

    /// <summary>Every text under the root, hidden ones included.</summary>
    protected List<Text> textList = [];

    /// <summary>Every image under the root, hidden ones included.</summary>
    protected List<Image> imgList = [];

    /// <summary>Every button under the root, hidden ones included.</summary>
    protected List<Button> btnList = [];

    /// <summary>The built icon's root.</summary>
    public Transform? Transform => transform;

    /// <summary>The main image's transform.</summary>
    public Transform? MainImg => mainImg;

    /// <summary>Whether the icon shows now.</summary>
    public bool IsVisible => isVisible;

    /// <summary>Builds the icon, sets it up the first time, and shows it.</summary>
    public void NewIcon()
    {
        if (!CreateIconObj())
        {
            App.Current.Log.Error("资源未成功加载，请检查资源名称");
            return;
        }
        Awake();
        OnEnable();
    }

    /// <summary>Builds the icon object under the parent unless it is built already; false when it cannot be.</summary>
    public bool CreateIconObj()
    {
        if (transform.IsAlive())
            return true;
        if (string.IsNullOrEmpty(resPath))
        {
            App.Current.Log.Error("尚未设置资源路径");
            return false;
        }
        var built = App.Current.Resources.Instantiate(resPath, parent);
        if (built is null)
            return false;
        transform = built.Transform;
        ResetAnchor();
        return true;
    }

    /// <summary>The least alpha of an icon picture's pixel that takes a click.</summary>
    public const float AlphaHitThreshold = 0.06f;

    /// <summary>Makes clicks on the picture's nearly transparent pixels pass through.</summary>
    public static void EnableAlphaHitThreshold(Image img) => img.AlphaHitThreshold = AlphaHitThreshold;

    /// <summary>Centres the icon on its parent.</summary>
    public void ResetAnchor()
    {
        if (transform is RectTransform r)
        {
            r.AnchorMin = r.AnchorMax = new(0.5f, 0.5f);
            r.AnchoredPosition = default;
        }
        else if (transform is not null)
            transform.LocalPosition = default;
    }

    /// <summary>Hides the icon, or destroys it.</summary>
    public void CloseIcon(bool isDestroy)
    {
        if (isVisible)
            OnDisable();
        if (!transform.IsAlive())
            return;
        if (isDestroy)
        {
            SceneObject.Destroy(transform.SceneObject);
            OnDestroy();
        }
        else
            transform.SceneObject.SetActive(false);
    }

    /// <summary>Once per icon: collects its controls and finds the main image, then sets up and wires it.</summary>
    protected virtual void Awake()
    {
        if (isInit || transform is null)
            return;
        var root = transform.SceneObject;
        imgList = root.GetComponentsInChildren<Image>(true);
        textList = root.GetComponentsInChildren<Text>(true);
        btnList = root.GetComponentsInChildren<Button>(true);
        allChildObj = [.. root.GetComponentsInChildren<Transform>(true)];
        mainImg = imgList.Find(i => i.Name == MainImageName)?.Transform;
        isInit = true;
        SetUIObject();
        RegisterUIEvent();
    }

    /// <summary>Picks the icon's own controls; the base has none.</summary>
    protected virtual void SetUIObject() { }

    /// <summary>Makes the main image a click target that opens the detail pop-up, unless clicks are removed.</summary>
    protected virtual void RegisterUIEvent()
    {
        if (mainImg is null)
            return;
        if (mainImg.SceneObject.GetComponent<Button>() is { } button)
        {
            button.Enabled = !removeClick;
            if (!removeClick)
                button.OnClick.AddListener(OpenPopupWin);
        }
        if (mainImg.SceneObject.GetComponent<Image>() is { } image)
            image.RaycastTarget = !removeClick;
    }

    /// <summary>Shows the icon and its picture.</summary>
    protected virtual void OnEnable()
    {
        isVisible = true;
        transform?.SceneObject.SetActive(true);
        RefreshImg();
    }

    /// <summary>Opens the icon's detail pop-up; the base has none.</summary>
    protected virtual void OpenPopupWin() { }

    /// <summary>Puts the sprite at the image path on the main image; a wrong path hides the icon.</summary>
    protected virtual void RefreshImg()
    {
        var sprite = string.IsNullOrEmpty(mainImgPath) ? null : App.Current.Resources.Load<Sprite>(mainImgPath);
        if (sprite is null)
        {
            App.Current.Log.Error("此资源名称有误 无法正确获取图片资源 请检查--" + mainImgPath);
            transform?.SceneObject.SetActive(false);
            return;
        }
        if (mainImg?.SceneObject.GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }

    /// <summary>Marks the icon hidden.</summary>
    protected virtual void OnDisable() => isVisible = false;

    /// <summary>Forgets the destroyed icon object.</summary>
    protected virtual void OnDestroy() => transform = null;
}
