using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The hub's endless tab: the player's best endless score, best floor and server rank, the start of a run and the ranking.</summary>
public sealed partial class ChallengeWindow : BaseWindow
{
    const string Unranked = "100000+";
    const int EndlessStartReport = 5;

    // Every window takes the current record when it opens; this one reads nothing from it.
#pragma warning disable IDE0052
    PlayerModel? curPlayer;
#pragma warning restore IDE0052

    /// <summary>The player's name and picture address, kept empty: the window shows neither.</summary>
    public string nickName = "",
        headUrl = "";

    int bestScore;
    int maxLevel;
    int rankNum;
    Button? btnStart,
        btnRank;
    Text? textMaxLevel,
        textBestScore,
        textRankNum;

    /// <summary>The registry's row: a work window of the hub.</summary>
    public ChallengeWindow()
        : base(WindowName.ChallengeWindow, WindowType.Work, ScenesType.HomeScene) { }

    /// <summary>The rank shown: 0 before any answer, -1 when the server reports the player unranked.</summary>
    public int RankNum => rankNum;

    /// <inheritdoc/>
    protected override void Awake()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer;
        (nickName, headUrl) = ("", "");
        (bestScore, maxLevel, rankNum) = (0, 0, 0);
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        btnStart = Btn(StartButton);
        btnRank = Btn(RankButton);
        textMaxLevel = Txt(MaxLevelText);
        textBestScore = Txt(BestScoreText);
        textRankNum = Txt(RankText);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnStart?.OnClick.AddListener(EnterGame);
        btnRank?.OnClick.AddListener(EnterRank);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshPlayerInfo();
        coroutines.Add(
            ServerRequest.Send(
                CoroutineManager.instance,
                ServerRequest.GamePath,
                ServerRequest.GameForm("V3_User_getUserInfo"),
                OnUserInfo,
                _ => RefreshPlayerInfo()
            )
        );
        TempStoreManager.Instance.IsClickEnterLevel = false;
    }

    void OnUserInfo(ServerReply reply)
    {
        if (!reply.IsSuccess)
            App.Current.Log.Error(reply.Refusal);
        else
        {
            bestScore = reply.DataInt("best_score") ?? bestScore;
            maxLevel = reply.DataInt("level") ?? maxLevel;
            rankNum = reply.DataInt("rank") ?? rankNum;
        }
        RefreshPlayerInfo();
    }

    void RefreshPlayerInfo()
    {
        textMaxLevel?.Value = UIUtil.CombineText(L.G(TextIds.ChallengeBestFloor), [Invariant.Text(maxLevel)]);
        textBestScore?.Value = Invariant.Text(bestScore);
        textRankNum?.Value = rankNum == -1 ? Unranked : Invariant.Text(rankNum);
    }

    /// <summary>Starts an endless run, once: the run is free, but needs a logged-in, authorised account.</summary>
    public void EnterGame()
    {
        var store = TempStoreManager.Instance;
        if (store.IsClickEnterLevel)
            return;
        // The run is free: the spend is reported as the hub's other starts report theirs, and nothing is taken.
        Economy.Spent("levelStart", EndlessStartReport, "energy");
        if (!CheckCanStart())
            return;
        store.IsClickEnterLevel = true;
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        Util.EnterGame(new BattleInitData(-1, true, null), PlayType.EndLess);
        store.CurBestScore = bestScore;
        store.CurRank = rankNum;
        ThirdSdkLog.SendEventLog("Kaishi_wj_Gk", "");
    }

    bool CheckCanStart()
    {
        var account = AccountManager.Instance;
        if (!account.LoginSuccess)
            return false;
        if (account.AuthoriseSuccess)
            return true;
        account.AuthorisePlatform(EnterGame);
        return false;
    }

    /// <summary>Opens the ranking, or says that no rank came yet.</summary>
    public void EnterRank()
    {
        if (rankNum != 0)
            WindowManager.Instance.OpenWindow(WindowName.RankWindow);
        else
            Tips.Instance.ShowFloatTips(L.G(TextIds.ChallengeNoRank));
    }
}
