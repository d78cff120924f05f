/*
 * Runs one row of the upgrade list, from showing a level to buying the next one. OnCreate binds
 * the row's nodes and the player record, and must run before InitItem, which stores the table row
 * and draws it. RefreshItem draws from the player record's current level, and runs again after an
 * upgrade, on a gold change and from the free count-down; it picks the gold or the free button.
 * Both buttons' handlers lead to Upgrade, which raises the level, redraws the row and notifies the
 * hub.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One upgrade's row: its icon, name, value and level, and the button that buys the next level with gold or,
/// for two minutes after a free level was reached, for an advert.</summary>
public sealed class UpgradeItem : Behaviour
{
    /// <summary>
    /// A path prefix and not a folder: the upgrade type is appended, so type 2 gives
    /// "UISprite/AttributeIcon/Skill2". UpgradeWindow.RegisterTemplate registers these paths for
    /// types 0 to 2.
    /// </summary>
    const string IconFolder = "UISprite/AttributeIcon/Skill";

    /// <summary>The row shown.</summary>
    public Table_Upgrade upgradeData = null!;

    /// <summary>The current player record.</summary>
    public PlayerModel curPlayer = null!;

    /// <summary>The running count-down of the free offer, if any.</summary>
    public TaskHandle? freeCoroutine;

    // The row binds every node of its template; the button icons and the free choice's text are bound and left as the template has them.
#pragma warning disable IDE0052
    Image? upgradeIcon,
        btnIcon,
        freeBtnIcon;
    Text? upgradeName,
        upgradeDesc,
        upgradeLevel,
        btnCount,
        btnDesc,
        btnFreeDesc,
        freeTime;
#pragma warning restore IDE0052
    Button? btnUpgrade,
        btnFree;
    Slider? freeSlider;
    /// <summary>
    /// Null until the first frame, which tells OnDestroyed whether there is a subscription to
    /// remove.
    /// </summary>
    CallBack? goldListener;

    static readonly Type[] HubReceivers = [typeof(StickWindow)];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        upgradeIcon = Find<Image>("Icon");
        // The tags of both buttons hold a node named "ResIcon"; the first match is taken.
        btnIcon = Find<Image>("ResIcon");
        freeBtnIcon = Find<Image>("FreeIcon");
        upgradeName = Find<Text>("Name");
        upgradeDesc = Find<Text>("UpgradeDesc");
        upgradeLevel = Find<Text>("LevelNum");
        btnCount = Find<Text>("Count");
        btnDesc = Find<Text>("Desc");
        btnFreeDesc = Find<Text>("FreeDesc");
        freeTime = Find<Text>("FreeTime");
        btnUpgrade = Find<Button>("BtnUpgrade");
        btnFree = Find<Button>("BtnFree");
        btnUpgrade?.OnClick.AddListener(UpgradeByGold);
        btnFree?.OnClick.AddListener(UpgradeByVideo);
        freeSlider = Controls
            .At(btnFree?.Transform, "Root/Slider", nameof(UpgradeItem))
            ?.SceneObject.GetComponent<Slider>();
        curPlayer = PlayerCtr.Instance.CurPlayer!;
    }

    /// <summary>
    /// Searches inactive nodes as well, which the free button needs because the template hides it.
    /// The first component whose own node has the name wins; a miss gives null, so the callers use
    /// "?.".
    /// </summary>
    T? Find<T>(string name)
        where T : Component => SceneObject.GetComponentsInChildren<T>(true).Find(c => c.Name == name);

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        goldListener = RefreshItem;
        EventCenter.AddListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(UpgradeItem), goldListener);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        StopCountDown();
        if (goldListener is not null)
            EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(UpgradeItem), goldListener);
    }

    /// <summary>Stores the row and shows it.</summary>
    public void InitItem(Table_Upgrade data)
    {
        upgradeData = data;
        RefreshItem();
    }

    int Level => curPlayer.GetUpgradeLevel(upgradeData.id);

    /// <summary>
    /// upgradeGold holds one price per step, indexed by the level being left: with 5 prices, level
    /// 4 pays upgradeGold[4] and level 5 is the top, with no price to read.
    /// </summary>
    bool AtTop => Level >= upgradeData.upgradeGold.Length;

    /// <summary>
    /// The record holds the moment the offer ends, in seconds, so this reaches zero and then goes
    /// negative once that has passed.
    /// </summary>
    long FreeSecondsLeft => curPlayer.GetUpgradeTime(upgradeData.id) - GameTools.GetTimeStampBySecond();

    /// <summary>Shows the icon, the texts and the button that applies now.</summary>
    public void RefreshItem()
    {
        // A refresh can come from a gold broadcast or the count-down and not just from InitItem,
        // so the row may have no data yet or its node may be gone.
        if (upgradeData is null || !SceneObject.IsAlive())
            return;
        RewardArt.SetIcon(upgradeIcon, IconFolder + Invariant.Text(upgradeData.upgradeType));
        var level = Level;
        upgradeName?.Value = L.G(upgradeData.name);
        // Level n shows upgradeNum[n - 1], so level 3 reads upgradeNum[2]. Level 0, or a level
        // past the table's end, shows 0 instead of reading out of range.
        var value = level > 0 && level <= upgradeData.upgradeNum.Length ? upgradeData.upgradeNum[level - 1] : 0;
        upgradeDesc?.Value = UIUtil.CombineText(L.G(upgradeData.desc), [Invariant.Text(value)]);
        upgradeLevel?.Value = Invariant.Text(level);
        var freeOffer =
            CloudConfigManager.configData.upgradeVideo
            && Array.IndexOf(upgradeData.freeLevel, level) >= 0
            && FreeSecondsLeft > 0;
        if (freeOffer)
            ShowFreeButton();
        else
            ShowGoldButton();
    }

    void ShowGoldButton()
    {
        RewardOffer.Show(btnFree, false);
        RewardOffer.Show(btnUpgrade, true);
        var iconSlider = Controls.At(btnUpgrade?.Transform, "Root/IconSlider", nameof(UpgradeItem));
        // Leaves before the price is read, since upgradeGold[Level] would lie past the end. The
        // price tag is hidden here and switched back on below the top.
        if (AtTop)
        {
            iconSlider?.SceneObject.SetActive(false);
            btnDesc?.Value = L.G(TextIds.UpgradeTopLevel);
            return;
        }
        iconSlider?.SceneObject.SetActive(true);
        var price = upgradeData.upgradeGold[Level];
        btnCount?.Value = Invariant.Text(price);
        btnDesc?.Value = L.G(TextIds.UpgradeBuy);
        btnCount?.Color = Economy.PriceColor(curPlayer.Gold >= price);
    }

    void ShowFreeButton()
    {
        RewardOffer.Show(btnFree, true);
        RewardOffer.Show(btnUpgrade, false);
        // Read again after RefreshItem's own check, so the time may have run out in between; the
        // test below keeps an empty count-down from starting.
        var t = (int)FreeSecondsLeft;
        if (t > 0 && freeTime is not null)
        {
            // Every refresh during the offer starts a new count-down, so the running one is
            // stopped first, or two would write the same text. The callback is RefreshItem, which
            // brings back the gold button once no seconds are left.
            StopCountDown();
            freeCoroutine = UIUtil.TimeCountDown(freeTime, t, true, RefreshItem, freeSlider);
            // The bar shows the share of the full offer time still left: 30 of 120 seconds would
            // give 0.25. The cast keeps the fraction in the division.
            freeSlider?.Value = t / (float)GlobalConfig.GetFreeBtnTime();
        }
        if (
            Pick(upgradeData.upgradeType, "zhanshi_jinbi_shengji", "zhanshi_daoju_shengji", "zhanshi_tili_shengji") is
            { } shown
        )
            RewardOffer.Appeared(shown, curPlayer.CurLvl);
    }

    void StopCountDown()
    {
        freeCoroutine?.Stop();
        freeCoroutine = null;
    }

    // The reports name the three upgrades, gold, props and energy, each by its own word; another type sends none.
    static string? Pick(int upgradeType, string earn, string props, string energy) =>
        upgradeType switch
        {
            0 => earn,
            1 => props,
            2 => energy,
            _ => null,
        };

    /// <summary>
    /// This and SinkReason both go through Pick and so are null for the same types, which lets
    /// UpgradeByGold test one and use the other with "!".
    /// </summary>
    static string? LevelEvent(int upgradeType) => Pick(upgradeType, "Shengji_Jinbi", "Shengji_Daoju", "Shengji_Tili");

    static string? SinkReason(int upgradeType) => Pick(upgradeType, "upgradeEarn", "upgradeProper", "upgradeEnergy");

    /// <summary>Buys the next level with gold; a shortage opens the gold offer and spends nothing.</summary>
    void UpgradeByGold()
    {
        AudioManager.Instance.PlayAudioEffect("BtnClick", 1);
        // Taken before Upgrade, because Level moves on afterwards and would point at the next
        // price. The top has no price, so 0 is used and Upgrade answers with the toast.
        var price = AtTop ? 0 : upgradeData.upgradeGold[Level];
        // With true the call only asks whether the gold is enough; the one with false below takes
        // it.
        if (!curPlayer.ConsumeRes((int)ResourcesType.Gold, price, true))
        {
            WindowManager.Instance.OpenWindow(WindowName.GoldAndEnergyWindow, true);
            return;
        }
        curPlayer.ConsumeRes((int)ResourcesType.Gold, price, false);
        Upgrade();
        if (LevelEvent(upgradeData.upgradeType) is { } levelEvent)
        {
            LevelReport(levelEvent, "jinbi");
            Economy.Spent(SinkReason(upgradeData.upgradeType)!, price, "coin");
        }
    }

    /// <summary>Takes the next level for a rewarded advert; the offer's end is not checked again when it completes.</summary>
    void UpgradeByVideo()
    {
        AudioManager.Instance.PlayAudioEffect("BtnClick", 1);
        var type = upgradeData.upgradeType;
        UIUtil.WatchRewardAd(
            0,
            null,
            () =>
            {
                // Upgrade looks the level up afresh, so one gained while the advert ran counts,
                // and a row already at the top gets just the toast.
                Upgrade();
                if (
                    Pick(type, "kanwan_jinbi_shengji", "kanwan_daoju_shengji", "kanwan_tili_shengji") is not { } watched
                )
                    return;
                LevelReport(LevelEvent(type)!, "shipin");
                RewardOffer.Watched(watched, curPlayer.CurLvl);
            },
            null,
            null
        );
        // Reported outside the callback, so the request counts even when the advert is not
        // finished.
        if (Pick(type, "laqi_jinbi_shengji", "laqi_daoju_shengji", "laqi_tili_shengji") is { } asked)
            RewardOffer.Asked(asked, curPlayer.CurLvl);
    }

    void LevelReport(string eventName, string how) =>
        ThirdSdk.ThirdSdkLog.SendEventLogDirectly(
            eventName,
            new() { ["Shengji_type"] = how, ["level"] = Invariant.Text(Level + 1) }
        );

    void Upgrade()
    {
        if (AtTop)
        {
            Tips.Instance.ShowFloatTips(L.G(TextIds.UpgradeAlreadyTop));
            return;
        }
        AudioManager.Instance.PlayAudioEffect("Upgrade", 1);
        curPlayer.Upgrade(upgradeData.id);
        // Comes after the record has changed, so that the row draws the new level and price; the
        // hub is told last.
        RefreshItem();
        EventCenter.Broadcast(GameEventType.RED_POINT_CHANGE, HubReceivers);
    }
}
