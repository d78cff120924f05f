/*
 * Runs the lucky box from opening to the first tap and holds the state the picks use. OnEnable
 * hides the buttons, sets curTimes and calls InitBoxInfo, which fills boxList from the shuffled
 * prize table and starts Reveal. Reveal ties boxItemList to the scene's boxes, shows the prizes,
 * then closes and shuffles the boxes. After that a tap comes back as a LUCKY_BOX_CLICK event to
 * LuckyBoxClick. SetUIObject has to run before RegisterUIEvent, which skips buttons that are still
 * null.
 */
using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Nine prize boxes between a level and its result: shown, shuffled, then one to three free picks and an advert for the rest.</summary>
/// <remarks>A free pick draws among the closed prizes by weight, whichever box was tapped, and grants it at once.</remarks>
public sealed partial class LuckyBoxWindow : BaseWindow
{
    const int Boxes = 9;
    const int FirstLevelPicks = 3;
    const float RevealSeconds = 1;
    /// <summary>
    /// Three rounds of the 0.4-second shuffle clip, so the boxes are about home when it stops.
    /// </summary>
    const float ShuffleSeconds = 1.2f;
    const float SettleSeconds = 1;
    const float GoldUnitShare = 0.125f;
    const string ShuffleParameter = "Shuffle";

    PlayerModel curPlayer = null!;

    /// <summary>The box template's path; the boxes are the window template's own children.</summary>
    public readonly string itemRes = ItemPath;

    int curTimes;
    List<LuckyBoxInfo> boxList = [];
    readonly List<LuckyBoxItem> boxItemList = [];
    /// <summary>
    /// True from the start of Reveal until the shuffle ends; LuckyBoxClick ignores taps meanwhile.
    /// </summary>
    bool isAnimator;
    Button? threeTimesBtn,
        videoBtn,
        closeBtn,
        closeDownBtn,
        videoWxBtn,
        getBtn;
    Transform? boxRoot,
        mainRoot;
    Text? wxText,
        hint;
    Toggle? wxToggle,
        wxpToggle;

    /// <summary>The registry's row: a pop-up of the level whose mask does not close it.</summary>
    public LuckyBoxWindow()
        : base(WindowName.LuckyBoxWindow, WindowType.Pop, ScenesType.BattleScene) => disableMaskClick = true;

    /// <summary>Free picks left.</summary>
    public int CurTimes => curTimes;

    static BattleDataManager Battle => BattleDataManager.Instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        NormalAwake();
        curPlayer = PlayerCtr.Instance.CurPlayer!;
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        threeTimesBtn = Btn(BtnThreeTimes);
        videoBtn = Btn(BtnOnceName);
        closeBtn = Btn(UiKit.CloseName);
        closeDownBtn = Btn(BtnClose);
        videoWxBtn = Btn(RewardArt.TickBoxName);
        getBtn = Btn(BtnGet);
        boxRoot = Node("MainRoot/Root");
        mainRoot = Node("MainRoot");
        wxText = Txt(RewardArt.TickBoxLabel);
        hint = Txt(Hint);
        (wxToggle, wxpToggle) = RewardOffer.TickBoxes(transform!, TickChanged);
        // The collect button has two listeners: this one closes the window, and CloseCallBack,
        // added in RegisterUIEvent, opens the result.
        getBtn?.OnClick.AddListener(() => WindowManager.Instance.CloseWindow(WindowName.LuckyBoxWindow, false));
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        videoBtn?.OnClick.AddListener(BtnOnce);
        threeTimesBtn?.OnClick.AddListener(BtnThirdTimes);
        closeDownBtn?.OnClick.AddListener(CloseCallBack);
        closeBtn?.OnClick.AddListener(CloseCallBack);
        getBtn?.OnClick.AddListener(CloseCallBack);
        videoWxBtn?.OnClick.AddListener(TickButton);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var b in new[] { closeDownBtn, closeBtn, videoBtn, threeTimesBtn, getBtn, videoWxBtn })
            RewardOffer.Show(b, false);
        if (CloudConfigManager.configData.btnChangePos)
        {
            Button?[] order =
                RewardOffer.Draw() < 50 ? [videoBtn, closeBtn, threeTimesBtn] : [threeTimesBtn, videoBtn, closeBtn];
            // A button's place in the list becomes its sibling index; a missing button is passed
            // over.
            for (var i = 0; i < order.Length; i++)
                if (order[i] is { } b)
                    b.Transform.SiblingIndex = i;
        }
        // Level 1 gives 3 picks; other levels draw 1 to 3, as the upper bound is exclusive.
        curTimes = Battle.CurLvl == 1 ? FirstLevelPicks : GameTools.GetRandomNum(1, FirstLevelPicks + 1);
        InitBoxInfo();
        ShowHint();
        TempStoreManager.Instance.LuckyboxRewardedAd = false;
    }

    /// <inheritdoc/>
    protected override void OnAddListener() =>
        EventCenter.AddListener<int, bool>(GameEventType.LUCKY_BOX_CLICK, typeof(LuckyBoxWindow), LuckyBoxClick);

    /// <inheritdoc/>
    protected override void OnRemoveListener()
    {
        EventCenter.RemoveListener<int, bool>(GameEventType.LUCKY_BOX_CLICK, typeof(LuckyBoxWindow), LuckyBoxClick);
        base.OnRemoveListener();
    }

    void InitBoxInfo()
    {
        // EditPlay rows come from another table and are converted to the common row type, so the
        // code below treats both alike.
        var table =
            Battle.curPlayType == PlayType.EditPlay
                ? [.. ConfigReader.configData.Table_LuckyBox_zc.Select(r => new Table_LuckyBox(r))]
                : ConfigReader.configData.Table_LuckyBox;
        // Shuffled in place before the first nine rows are taken, so a longer table can give other
        // prizes each time; a shorter one gives fewer than nine.
        GameTools.RandomSort(table);
        boxList = [];
        for (var i = 0; i < Boxes && i < table.Length; i++)
            boxList.Add(
                new LuckyBoxInfo
                {
                    index = i,
                    itemId = table[i].id,
                    weight = table[i].weight,
                    count = GetAwardCount(table[i]),
                }
            );
        coroutines.Add(CoroutineManager.instance.Run(Reveal()));
        curPlayer.GpDesignEvent("nuser_popBox", true, false);
    }

    /// <summary>A prize's count: gold scales with the player's progress, anything else is drawn between the row's bounds.</summary>
    int GetAwardCount(Table_LuckyBox row)
    {
        // No bounds mean 0, and a single bound means a fixed count: [5] draws from 5 up to but not
        // including 6.
        float min = row.itemCount.Length > 0 ? row.itemCount[0] : 0;
        var max = row.itemCount.Length > 1 ? row.itemCount[1] : min;
        if (row.id != ItemModel.GoldId)
            return GameTools.GetRandomNum((int)min, (int)max + 1);
        var a = App.Current.Random.Range(min, max + 1);
        // A unit is an eighth of SingleVideoGold, rounded up. With 300 it is 38 (from 37.5), and a
        // draw of 1.5 pays 57 gold.
        var unit = MathF.Ceiling(curPlayer.SingleVideoGold() * GoldUnitShare);
        return (int)MathF.Ceiling(a * unit);
    }

    IEnumerator Reveal()
    {
        isAnimator = true;
        // The list outlives one opening; without this, a tap's index would lead to entries of the
        // earlier one.
        boxItemList.Clear();
        for (var i = 0; i < boxList.Count && boxRoot is not null && i < boxRoot.ChildCount; i++)
        {
            // The template's boxes carry no LuckyBoxItem, so the first reveal adds it and later
            // ones reuse it.
            var item = boxRoot.GetChild(i).SceneObject.GetOrAddComponent<LuckyBoxItem>();
            item.SetBoxIndex(i);
            // For display alone: nothing is granted and the prize's isopen stays false.
            item.ShowAward(boxList[i]);
            boxItemList.Add(item);
        }
        yield return Wait.Seconds(RevealSeconds);
        foreach (var item in boxItemList)
            item.ShowBox();
        SetShuffle(true);
        yield return Wait.Seconds(ShuffleSeconds);
        SetShuffle(false);
        // Picks are accepted from here, 2.2 seconds after the reveal began.
        isAnimator = false;
        yield return Wait.Seconds(SettleSeconds);
    }

    /// <summary>
    /// Without a root or an Animator this does nothing; the boxes stand still and Reveal keeps its
    /// timing.
    /// </summary>
    void SetShuffle(bool on) => mainRoot?.SceneObject.GetComponent<Animator>()?.SetBool(ShuffleParameter, on);
}
