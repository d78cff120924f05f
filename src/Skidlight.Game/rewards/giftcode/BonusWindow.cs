using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The gift-code keypad: five characters typed on screen, redeemed once through the game server.</summary>
/// <remarks>
/// It also carries the buttons of the game's pages on social services. Their addresses are deployment settings;
/// a button whose page is not set is hidden, and the engine opens only http and https addresses.
/// </remarks>
public sealed partial class BonusWindow : BaseWindow
{
    const int CodeLength = 5;

    /// <summary>The social pages' buttons by name, with the name of the page each opens.</summary>
    public static readonly IReadOnlyList<(string Button, string Page)> SocialPages =
    [
        ("FaceBook", "facebook"),
        ("Discord", "discord"),
        ("Ticktok", "tiktok"),
    ];

    string inputNum = "";
    int curInputIdx;
    Transform? inputColumn;
    Transform? inputKeys;

    /// <summary>The registry's row: a pop-up of the hub whose mask does not close it.</summary>
    public BonusWindow()
        : base(WindowName.BonusWindow, WindowType.Pop, ScenesType.HomeScene) => disableMaskClick = true;

    /// <summary>The characters typed so far.</summary>
    public string InputNum => inputNum;

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        inputColumn = Node("MainRoot/Root/InputN");
        inputKeys = Node("MainRoot/Root/Input");
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        var settings = App.Current.Store.Get<DeploymentSettings>();
        foreach (var btn in btnList)
        {
            switch (btn.Name)
            {
                case "Reset":
                    btn.OnClick.AddListener(ClearInput);
                    break;
                case "BackSpace":
                    btn.OnClick.AddListener(RemoveChar);
                    break;
                case "GetGift":
                    btn.OnClick.AddListener(GetGift);
                    break;
            }
            foreach (var (name, page) in SocialPages)
                if (btn.Name == name)
                {
                    var url = settings.Page(page);
                    btn.SceneObject.SetActive(url is not null);
                    if (url is not null)
                        btn.OnClick.AddListener(() => App.Current.System<Device>().OpenUrl(url));
                }
        }
        // The line that invites to the pages goes with the last of their buttons.
        Node("MainRoot/Follow")?.SceneObject.SetActive(SocialPages.Any(p => settings.Page(p.Page) is not null));
        if (inputKeys is not null)
            for (var i = 0; i < inputKeys.ChildCount; i++)
            {
                var key = inputKeys.GetChild(i);
                if (key.SceneObject.Name is "Reset" or "BackSpace")
                    continue;
                var label = key.ChildCount > 0 ? key.GetChild(0).SceneObject.GetComponent<Text>() : null;
                key.SceneObject.GetComponent<Button>()
                    ?.OnClick.AddListener(() =>
                    {
                        if (label is { Value.Length: > 0 })
                            AddChar(label.Value[^1]);
                    });
            }
        ClearInput();
    }

    void ClearInput()
    {
        inputNum = "";
        for (var i = 0; i < CodeLength; i++)
            SetSlot(i, "");
        curInputIdx = 0;
    }

    void AddChar(char c)
    {
        if (curInputIdx > CodeLength - 1)
            return;
        inputNum += c;
        SetSlot(curInputIdx, c.ToString());
        curInputIdx++;
    }

    void RemoveChar()
    {
        if (curInputIdx == 0)
            return;
        inputNum = inputNum.Remove(curInputIdx - 1, 1);
        SetSlot(curInputIdx - 1, "");
        curInputIdx--;
    }

    void SetSlot(int i, string text)
    {
        if (inputColumn is null || i >= inputColumn.ChildCount)
            return;
        var slot = inputColumn.GetChild(i);
        if (slot.ChildCount > 0 && slot.GetChild(0).SceneObject.GetComponent<Text>() is { } t)
            t.Value = text;
    }

    void GetGift()
    {
        if (inputNum.Length != CodeLength)
            return;
        var player = PlayerCtr.Instance.CurPlayer!;
        if (player.bonusCodeList?.Contains(inputNum) == true)
        {
            Tips.Instance.ShowFloatTips(L.G(TextIds.BonusAlreadyUsed));
            return;
        }
        var code = inputNum;
        AccountManager.Instance.CheckCode(
            code,
            () =>
            {
                player.bonusCodeList ??= [];
                player.bonusCodeList.Add(code);
            },
            // A wrong code, or one the server has paid already, must not leave the player waiting for an answer.
            () => Tips.Instance.ShowFloatTips(L.G(TextIds.BonusRefused))
        );
    }

    /// <summary>Starts a level for 3 energy; short of energy, the energy offer opens instead.</summary>
    public void EnterLevel(int level, bool isLock)
    {
        var player = PlayerCtr.Instance.CurPlayer!;
        if (!player.ConsumeRes((int)ResourcesType.Energy, 3, false))
            return;
        AdReports.LevelStartSink();
        TempStoreManager.Instance.IsClickEnterLevel = true;
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        WindowManager.Instance.CloseWindow(WindowName.BonusWindow, false);
        Util.EnterGame(new BattleInitData(level, false, null), isLock ? PlayType.LockCamera : PlayType.Normal);
    }
}
