/*
 * Runs a timed preparation bar, then offers to share the level's recording for gold before the
 * play type's result opens. OnEnable resets the bar, fixes the award and starts the Prepare
 * coroutine, which swaps the bar for the share button and the reward. The share buttons go through
 * ThirdSdkRecorder, which answers in Shared or ShareFailed. A close button and a successful share
 * both end in Route, while a failed share leaves the window open.
 */
using System.Collections;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>Offers to share the recording of the level just played for gold, then leads on to the play type's result.</summary>
/// <remarks>A short fake preparation bar runs before the share button and the reward appear.</remarks>
public sealed partial class RecordWindow : BaseWindow
{
    /// <summary>
    /// After one second the bar gains 0.08 each tenth of a second: twelve steps reach 0.96 and the
    /// thirteenth passes 1, so it fills in about 1.3 seconds whatever the recorder is doing.
    /// </summary>
    const float BarDelay = 1;
    const float BarStep = 0.08f;
    const float BarStepSeconds = 0.1f;

    PlayerModel curPlayer = null!;
    /// <summary>
    /// Read from the cloud configuration once per showing, so the gold paid equals the number on
    /// the tag.
    /// </summary>
    int curAward;
    Image? recImage;
    /// <summary>
    /// The second share button is the badge and the third is the picture itself. Despite its name,
    /// closeDownBtn holds the kit's own close button; the lower one is closeBtn.
    /// </summary>
    Button? shareBtn,
        shareBtn2,
        shareBtn3,
        closeBtn,
        closeSmallBtn,
        closeDownBtn;
    Slider? slider;
    Text? desc,
        count;

    /// <summary>The registry's row: a pop-up of the level whose mask does not close it.</summary>
    public RecordWindow()
        : base(WindowName.RecordWindow, WindowType.Pop, ScenesType.BattleScene) => disableMaskClick = true;

    /// <summary>The gold that a share pays in this showing.</summary>
    public int CurAward => curAward;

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
        recImage = Img(TgtImage);
        shareBtn = Btn(BtnShare);
        shareBtn2 = Btn(BtnShare2);
        shareBtn3 = Btn(Bg);
        closeBtn = Btn(BtnClose);
        closeSmallBtn = Btn(SmallClose);
        closeDownBtn = Btn(UiKit.CloseName);
        // The path must match the node names in the template. If it finds nothing, Prepare skips
        // the bar and goes straight to the offer.
        slider = Node("MainRoot/Root/Slider")?.SceneObject.GetComponent<Slider>();
        desc = Txt(Desc);
        count = Txt(Count);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        foreach (var b in new[] { shareBtn, shareBtn2, shareBtn3 })
            b?.OnClick.AddListener(Share);
        // The framework closes the window on these by their names; this leads on to the result.
        foreach (var b in new[] { closeBtn, closeSmallBtn, closeDownBtn })
            b?.OnClick.AddListener(Route);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (recImage is not null && ThirdSdkRecorder.renderTexture is { } picture)
            recImage.Sprite = Sprite.Whole("Recording", picture);
        slider?.SetValueWithoutNotify(0);
        desc?.Value = L.G(TextIds.SharePreparing);
        curAward = CloudConfigManager.configData.recordAward;
        count?.Value = "+" + Invariant.Text(curAward);
        coroutines.Add(CoroutineManager.instance.Run(Prepare()));
    }

    /// <summary>
    /// The count's parent is the tag and the tag's parent is the group, so another layer between
    /// them in the template would make this switch the wrong node.
    /// </summary>
    SceneObject? RewardGroup => count?.Transform.Parent?.Parent?.SceneObject;

    IEnumerator Prepare()
    {
        // The cloud switch swaps the lower close button for the small one. One of the two shows
        // from the start, so the player can leave during the preparation; the kit's close button
        // joins at the end, and only with the switch off.
        var small = CloudConfigManager.configData.recordSmallClose;
        RewardOffer.Show(shareBtn, false);
        RewardOffer.Show(closeBtn, !small);
        RewardOffer.Show(closeSmallBtn, small);
        RewardOffer.Show(closeDownBtn, false);
        RewardGroup?.SetActive(false);
        yield return Wait.Seconds(BarDelay);
        while (slider is not null && slider.Value < 1)
        {
            slider.Value += BarStep;
            yield return Wait.Seconds(BarStepSeconds);
        }
        slider?.SceneObject.SetActive(false);
        var first = Battle.CurWin ? TextIds.ShareWinLines : TextIds.ShareLoseLines;
        // The draw is added to the first id of the set: a 4 after a win gives 71001 + 4 = 71005.
        desc?.Value = L.G(first + GameTools.GetRandomNum(0, TextIds.ShareLineCount));
        RewardOffer.Show(shareBtn, true);
        RewardOffer.Show(closeDownBtn, !small);
        RewardOffer.Show(closeBtn, !small);
        RewardOffer.Show(closeSmallBtn, small);
        RewardGroup?.SetActive(true);
    }

    void Share() => ThirdSdkRecorder.ShareRecord(Shared, ShareFailed, null);

    /// <summary>
    /// No close button was tapped on this path, so the window closes itself and calls Route
    /// directly. The gold is added here, beside the pop-up that shows it.
    /// </summary>
    void Shared()
    {
        curPlayer.CurDayShareTimes++;
        WindowManager.Instance.OpenWindow(
            WindowName.CommonRewardWindow,
            new List<ItemModel> { new(ItemModel.GoldId, curAward) },
            0
        );
        curPlayer.AddRes((int)ResourcesType.Gold, curAward);
        WindowManager.Instance.CloseWindow(WindowName.RecordWindow, false);
        Route();
        Report("true");
    }

    void ShareFailed()
    {
        Tips.Instance.ShowFloatTips(L.G(TextIds.ShareFailed));
        Report("false");
    }

    static void Report(string result) =>
        ThirdSdkLog.SendEventLogDirectly(
            "Fenxiang",
            new() { ["guanKa"] = Invariant.Text(Battle.CurLvl), ["jieguo"] = result }
        );

    /// <summary>
    /// Endless play has a result window of its own; the other play types are told apart in
    /// LevelResults.
    /// </summary>
    static void Route()
    {
        if (Battle.curPlayType == PlayType.EndLess)
            WindowManager.Instance.OpenWindow(WindowName.ChallengeResultWindow);
        else
            LevelResults.OpenByPlayType();
    }
}
