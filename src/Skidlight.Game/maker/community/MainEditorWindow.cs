/*
 * Runs the hub as a loop of request and event: a tab, button or search asks MapEditorManager for a
 * list, and LoadMapFinish or LoadMapRankFinish draws the reply into the page that CurPage names.
 * SetUIObject binds the controls into arrays that share their indexes with CurPage and with the
 * kind tables, and RegisterUIEvent relies on those arrays being filled. The main and design pages
 * are shown at once through ChangePage, while my levels and the ranking only set CurPage and are
 * shown when the reply calls ChangePage.
 */
using System.Globalization;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The community hub: the published levels in five tabs with a search by number, the player's own levels, the creator ranking and the design page.</summary>
/// <remarks>
/// Every list comes from the user-level service as an event; a page's root switches only when a reply
/// arrives, and the reply is drawn for the page that is current then, whichever request it answers.
/// </remarks>
public sealed partial class MainEditorWindow : BaseWindow
{
    const string Path = "UI/Prefabs/MapEditorWindow/";
    const float PictureSeconds = 0.1f;

    /// <summary>
    /// Taken once in Awake; while it is null the flower count reads 0 and the player's drafts are
    /// left out of the list.
    /// </summary>
    PlayerModel? curPlayer;
    /// <summary>
    /// 0 shows likes and 1 shows plays. One ranking reply carries both lists, and this index picks
    /// between them when it is drawn.
    /// </summary>
    int curRankToggleIndex;
    /// <summary>
    /// Index into RecommendKinds. It outlasts a trip back to the main page, so the design page asks
    /// again for the tab chosen before.
    /// </summary>
    int curRecommendToggleIndex;

    /// <summary>The page: 0 main lists, 1 my levels, 2 ranking, 3 design.</summary>
    public int CurPage;

    readonly string itemDesignRes = Path + "EditorDesignItem";
    readonly string itemMyLevelRes = Path + "EditorMyLevelItem";
    readonly string itemRankRes = Path + "EditorRankItem";
    readonly string itemRecommendRes = Path + "EditorRecommendItem";
    Button? btnDesign,
        btnSearch,
        btnMyLevel,
        btnRank,
        btnBack,
        btnDesignSelf;
    InputField? inputField;
    Text? txtRankDesc,
        txtFlowerCount;
    // The window binds its page titles and every tab of its template, as the game's screens do, though it reads them no more.
#pragma warning disable IDE0052
    Transform? titleMain,
        titleMyLevel,
        titleRank,
        titleRecommend;
    Toggle? toggleTj,
        toggleBz,
        toggleZx,
        toggleNx,
        toggleSj;
    Toggle? toggleRankDesign,
        toggleRankChallenge;
    Toggle? toggleCj,
        toggleJj,
        toggleZy;
#pragma warning restore IDE0052
    Transform? design,
        myLevel,
        rank,
        recommend;
    RectTransform? designContent,
        myLevelContent,
        rankContent,
        recommendContent;

    // The same controls by page and by tab index.
    Transform?[] titles = [];
    /// <summary>
    /// Empty until SetUIObject runs. An entry may be null when its control is not found, and the
    /// code that walks these arrays skips such entries.
    /// </summary>
    Toggle?[] mainToggles = [];
    Toggle?[] rankToggles = [];
    Toggle?[] recommendToggles = [];
    Transform?[] pages = [];
    RectTransform?[] contents = [];
    /// <summary>
    /// A null prefab makes Add return null, so its list gets no rows and keeps its empty notice.
    /// </summary>
    SceneObject? itemDesignPrefab,
        itemMyLevelPrefab,
        itemRankPrefab,
        itemRecommendPrefab;
    /// <summary>
    /// Handle of the running picture loader, kept so that StopPictures can end it before the rows
    /// it walks are replaced.
    /// </summary>
    TaskHandle? curTextureCoroutine;

    /// <summary>The main tabs' list kinds, by the main index.</summary>
    static readonly MapType[] MainKinds = [MapType.Recommend, MapType.Hot, MapType.New, MapType.Hard, MapType.Random];

    /// <summary>The template tabs' list kinds.</summary>
    static readonly MapType[] RecommendKinds = [MapType.Level1, MapType.Level2, MapType.Level3];

    /// <summary>The registry's row: a pop-up of the hub without a dark mask.</summary>
    public MainEditorWindow()
        : base(WindowName.MainEditorWindow, WindowType.Pop, ScenesType.HomeScene)
    {
        noMask = true;
        disableMaskClick = true;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer;
        var resources = App.Current.Resources;
        itemDesignPrefab = resources.Load<SceneObject>(itemDesignRes);
        itemMyLevelPrefab = resources.Load<SceneObject>(itemMyLevelRes);
        itemRankPrefab = resources.Load<SceneObject>(itemRankRes);
        itemRecommendPrefab = resources.Load<SceneObject>(itemRecommendRes);
        MapEditorManager.Instance.Init();
        base.Awake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        var root = transform!;
        btnDesign = Btn("BtnDesign");
        btnSearch = Btn("Search");
        btnMyLevel = Btn("BtnMy");
        btnRank = Btn("BtnRank");
        btnBack = Btn("BtnBack");
        btnDesignSelf = Btn("BtnDesignSelf");
        inputField = Node(root, "MainRoot/Root/Design/InputField")?.SceneObject.GetComponent<InputField>();
        txtRankDesc = Txt("Desc");
        txtFlowerCount = Txt("FlowerNum");
        // Ordered by CurPage, not by the number in the name: the template gives Title0 to my
        // levels and Title1 to the main page, so the first two are crossed here.
        titles =
        [
            titleMain = Img("Title1")?.Transform,
            titleMyLevel = Img("Title0")?.Transform,
            titleRank = Img("Title2")?.Transform,
            titleRecommend = Img("Title3")?.Transform,
        ];
        // Must keep the order of MainKinds, since the index of a tab picks its list: Toggle_nx is
        // at 3 and so asks for MapType.Hard.
        mainToggles =
        [
            toggleTj = Tog("Toggle_tj"),
            toggleBz = Tog("Toggle_bz"),
            toggleZx = Tog("Toggle_zx"),
            toggleNx = Tog("Toggle_nx"),
            toggleSj = Tog("Toggle_sj"),
        ];
        // The design tab has to stay first, because LoadMapRankFinish takes index 0 to mean likes.
        rankToggles = [toggleRankDesign = Tog("Toggle_Design"), toggleRankChallenge = Tog("Toggle_Challenge")];
        recommendToggles = [toggleCj = Tog("Toggle_cj"), toggleJj = Tog("Toggle_jj"), toggleZy = Tog("Toggle_zy")];
        design = Node(root, "MainRoot/Root/Design");
        myLevel = Node(root, "MainRoot/Root/MyLevel");
        rank = Node(root, "MainRoot/Root/Rank");
        recommend = Node(root, "MainRoot/Root/Recommend");
        // The position in this array is the page number. ChangePage walks it together with titles,
        // and Add finds the page of a content node by its position in contents, so the three
        // arrays need the same order and length.
        pages = [design, myLevel, rank, recommend];
        designContent = Node(design, "Bg/ScrollView/Viewport/ContentDesign") as RectTransform;
        myLevelContent = Node(myLevel, "Bg/ScrollView/Viewport/ContentMyLevel") as RectTransform;
        rankContent = Node(rank, "Bg/ScrollView/Viewport/ContentRank") as RectTransform;
        recommendContent = Node(recommend, "Bg/ScrollView/Viewport/ContentRecommend") as RectTransform;
        contents = [designContent, myLevelContent, rankContent, recommendContent];
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        for (var i = 0; i < mainToggles.Length; i++)
        {
            // The loop variable is shared by every lambda made in the loop; without this copy each
            // tab would see its final value, 5 for the main tabs, which is outside MainKinds.
            var index = i;
            Tab(mainToggles[i], () =>
            {
                // Stored outside the window, so that RefreshMainUI can return to this tab after
                // another page or a new opening.
                TempStoreManager.Instance.CurMainToggleIndex = index;
                MapEditorManager.Instance.GetMapDataList(MainKinds[index]);
            });
        }
        for (var i = 0; i < recommendToggles.Length; i++)
        {
            var index = i;
            Tab(recommendToggles[i], () =>
            {
                curRecommendToggleIndex = index;
                MapEditorManager.Instance.GetMapDataList(RecommendKinds[index]);
            });
        }
        for (var i = 0; i < rankToggles.Length; i++)
        {
            var index = i;
            Tab(rankToggles[i], () =>
            {
                curRankToggleIndex = index;
                MapEditorManager.Instance.GetEditorRank();
            });
        }
        btnDesign?.OnClick.AddListener(Design);
        btnDesignSelf?.OnClick.AddListener(DesignSelf);
        btnSearch?.OnClick.AddListener(Search);
        btnMyLevel?.OnClick.AddListener(() =>
        {
            if (CurPage == 1)
                return;
            // Set before asking, because the reply is drawn for whatever page is current when it
            // arrives. The root stays as it was until LoadMapFinish calls ChangePage.
            CurPage = 1;
            MapEditorManager.Instance.GetMapDataList(MapType.My);
        });
        btnRank?.OnClick.AddListener(() =>
        {
            if (CurPage == 2)
                return;
            // As with my levels, the page number goes first and the reply does the visible switch.
            CurPage = 2;
            MapEditorManager.Instance.GetEditorRank();
        });
        btnBack?.OnClick.AddListener(() =>
        {
            // Back leaves the hub only from the main page; from the other pages it returns there
            // and asks for the list again.
            if (CurPage == 0)
                WindowManager.Instance.CloseWindow(WindowName.MainEditorWindow, false);
            else
                RefreshMainUI();
        });
    }

    // A tab's label turns dark on its lit face while on; switching on asks for the tab's list.
    static void Tab(Toggle? toggle, Action onSwitchedOn)
    {
        if (toggle is null)
            return;
        // Colours the label for the state the toggle has now, since the listener runs only on
        // later changes.
        Colour(toggle);
        toggle.OnValueChanged.AddListener(on =>
        {
            // Runs for the tab going off as well as the one going on, so both labels are
            // recoloured, but only the one going on asks for a list.
            Colour(toggle);
            if (on)
                onSwitchedOn();
        });
    }

    static void Colour(Toggle toggle) =>
        Controls
            .At(toggle.Transform, "Label", nameof(MainEditorWindow))
            ?.SceneObject.GetComponent<UIColorControl>()
            ?.ChangeColor((int)(toggle.IsOn ? UIColorType.Black : UIColorType.Normal));

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        // The ranking and design tabs start again at the first on each opening; the main tab is
        // kept, as its index lives in TempStoreManager.
        curRankToggleIndex = 0;
        curRecommendToggleIndex = 0;
        RefreshMainUI();
    }

    /// <inheritdoc/>
    protected override void OnAddListener()
    {
        base.OnAddListener();
        EventCenter.AddListener<List<EditorMapInfoData>>(
            GameEventType.LOAD_MAP_FINISH,
            typeof(MainEditorWindow),
            LoadMapFinish
        );
        EventCenter.AddListener<List<EditorRankData>, List<EditorRankData>>(
            GameEventType.LOAD_MAP_RANK_FINISH,
            typeof(MainEditorWindow),
            LoadMapRankFinish
        );
        EventCenter.AddListener(GameEventType.FLOWER_COUNT_CHANGE, typeof(MainEditorWindow), FlowerChange);
    }

    /// <inheritdoc/>
    protected override void OnRemoveListener()
    {
        base.OnRemoveListener();
        // Each removal names the same event, type and handler as its counterpart in OnAddListener;
        // a listener added there needs its removal here.
        EventCenter.RemoveListener<List<EditorMapInfoData>>(
            GameEventType.LOAD_MAP_FINISH,
            typeof(MainEditorWindow),
            LoadMapFinish
        );
        EventCenter.RemoveListener<List<EditorRankData>, List<EditorRankData>>(
            GameEventType.LOAD_MAP_RANK_FINISH,
            typeof(MainEditorWindow),
            LoadMapRankFinish
        );
        EventCenter.RemoveListener(GameEventType.FLOWER_COUNT_CHANGE, typeof(MainEditorWindow), FlowerChange);
    }

    /// <summary>Back to the main lists on the tab last chosen in this run, asking for its list.</summary>
    public void RefreshMainUI()
    {
        CurPage = 0;
        ChangePage();
        var index = TempStoreManager.Instance.CurMainToggleIndex;
        // An index outside the table shows the main page but asks for no list.
        if (index < 0 || index >= MainKinds.Length)
            return;
        if (mainToggles[index] is { } toggle)
            toggle.IsOn = true;
        // Asked for directly rather than left to the toggle's listener, so a tab that is already
        // on still gets a fresh list.
        MapEditorManager.Instance.GetMapDataList(MainKinds[index]);
    }

    /// <summary>Shows the root and title of the current page, and the bottom buttons that belong to it.</summary>
    public void ChangePage()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SceneObject.SetActive(i == CurPage);
            titles[i]?.SceneObject.SetActive(i == CurPage);
        }
        // The design page swaps the three navigation buttons for the single new level button,
        // which stands in the same bar.
        var design = CurPage == 3;
        btnDesign?.SceneObject.SetActive(!design);
        btnMyLevel?.SceneObject.SetActive(!design);
        btnRank?.SceneObject.SetActive(!design);
        btnDesignSelf?.SceneObject.SetActive(design);
        if (!design)
            FlowerChange();
    }

    /// <summary>
    /// Called for the flower event and by ChangePage, so the count is also brought up to date on a
    /// page switch.
    /// </summary>
    void FlowerChange()
    {
        if (txtFlowerCount is not null)
            txtFlowerCount.Value =
                L.G(TextIds.MyFlowers) + (curPlayer?.GetFlowerCount() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    void Design()
    {
        if (CurPage == 3)
            return;
        // With the editor switched off in the cloud settings, the player gets a notice and stays
        // on the page they were on.
        if (!CloudConfigManager.configData.openEditFunction)
        {
            Tips.Instance.ShowFloatTips(L.G(TextIds.MakerClosed));
            return;
        }
        // The page must be 3 before the request, so that LoadMapFinish draws the reply as template
        // rows and not as levels of the previous page.
        CurPage = 3;
        ChangePage();
        RefreshRecommendUI();
    }

    /// <summary>Asks for the templates of the tab chosen on the design page.</summary>
    public void RefreshRecommendUI() =>
        MapEditorManager.Instance.GetMapDataList(RecommendKinds[curRecommendToggleIndex]);

    static void DesignSelf()
    {
        // Checked again here because the setting is read at each press, not remembered from the
        // moment the design page opened.
        if (!CloudConfigManager.configData.openEditFunction)
        {
            Tips.Instance.ShowFloatTips(L.G(TextIds.MakerClosed));
            return;
        }
        ThirdSdkLog.SendEventLogDirectly("ZC_GK", new Dictionary<string, object> { ["JinRu"] = "0" });
        Util.EnterEditLvl(-1);
    }

    void Search()
    {
        var text = inputField?.Value ?? "";
        // NumberStyles.None takes digits alone: 120 is searched for, while -120, 1,200 or a number
        // above 2147483647 fails to parse and the press does nothing. An empty field brings back
        // the main list instead.
        if (text.Length == 0)
            RefreshMainUI();
        else if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            MapEditorManager.Instance.GetSearchMapData(number);
    }
}
