using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One box of the lucky box: closed, showing its prize, or carrying the advert badge.</summary>
/// <remarks>A tap tells the window which box it was; the prize is drawn by the window, whichever box was tapped.</remarks>
public sealed class LuckyBoxItem : Behaviour
{
    Image? boxIcon,
        awardIcon;
    Text? count;
    Transform? videoOpen;
    Button? clickBtn;
    bool isClick;
    bool isVideo;
    TaskHandle? badgeDelay;

    /// <summary>The box's position, 0 to 8.</summary>
    public int index;

    static readonly Type[] Receivers = [typeof(LuckyBoxWindow)];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        boxIcon = Controls.At(Transform, "BoxIcon", nameof(LuckyBoxItem))?.SceneObject.GetComponent<Image>();
        awardIcon = Controls.At(Transform, "AwardIcon", nameof(LuckyBoxItem))?.SceneObject.GetComponent<Image>();
        count = Controls.At(Transform, "AwardIcon/Count", nameof(LuckyBoxItem))?.SceneObject.GetComponent<Text>();
        videoOpen = Controls.At(Transform, "VideoOpen", nameof(LuckyBoxItem));
        clickBtn = Controls.At(Transform, "Bg", nameof(LuckyBoxItem))?.SceneObject.GetComponent<Button>();
        clickBtn?.OnClick.AddListener(ClickBox);
    }

    /// <summary>Shows the prize in place of the closed box.</summary>
    public void ShowAward(LuckyBoxInfo info)
    {
        StopBadgeDelay();
        RewardOffer.Show(boxIcon, false);
        RewardOffer.Show(awardIcon, true);
        RewardOffer.Show(videoOpen, false);
        count?.Value = Invariant.Text(info.count);
        var icon = info.itemId switch
        {
            ItemModel.GoldId => RewardArt.CoinIcon,
            ItemModel.EnergyId => RewardArt.EnergyIcon,
            >= ItemModel.ChipId1 and <= 2106 => RewardArt.ChipIcon,
            ItemModel.FlowerId => RewardArt.FlowerIcon,
            _ => null,
        };
        if (icon is not null)
            RewardArt.SetIcon(awardIcon, icon);
        isClick = true;
    }

    /// <summary>Closes the box: no prize, no badge.</summary>
    public void ShowBox()
    {
        StopBadgeDelay();
        RewardOffer.Show(boxIcon, true);
        RewardOffer.Show(awardIcon, false);
        RewardOffer.Show(videoOpen, false);
        isClick = false;
        isVideo = false;
    }

    /// <summary>Puts the closed box in the advert state; its badge shows now or after the remote delay.</summary>
    public void ShowVideoOpen()
    {
        isVideo = true;
        var delay = CloudConfigManager.configData.luckBoxVideoDelayTime;
        RewardOffer.Show(boxIcon, true);
        RewardOffer.Show(awardIcon, false);
        if (delay <= 0)
        {
            RewardOffer.Show(videoOpen, true);
            return;
        }
        RewardOffer.Show(videoOpen, false);
        StopBadgeDelay();
        badgeDelay = StartTask(BadgeLater(delay));
    }

    IEnumerator BadgeLater(float delay)
    {
        yield return Wait.Seconds(delay);
        RewardOffer.Show(videoOpen, true);
    }

    void StopBadgeDelay()
    {
        badgeDelay?.Stop();
        badgeDelay = null;
    }

    /// <summary>The tap: a shown prize is only named as open, a badged box asks for the advert, a closed one is a pick.</summary>
    public void ClickBox()
    {
        var level = BattleDataManager.Instance.CurLvl;
        if (isClick)
            Tips.Instance.ShowFloatTips(L.G(TextIds.LuckyBoxAlreadyOpen));
        else if (isVideo)
            RewardOffer.Watch(0, level, "laqi_baoxiang_zhila", "kanwan_baoxiang_zhila", VideoOpened, "oppenBox");
        else
            EventCenter.Broadcast(GameEventType.LUCKY_BOX_CLICK, Receivers, index, false);
    }

    void VideoOpened() => EventCenter.Broadcast(GameEventType.LUCKY_BOX_CLICK, Receivers, index, true);

    /// <summary>Sets the position and leaves the advert state.</summary>
    public void SetBoxIndex(int index)
    {
        this.index = index;
        isVideo = false;
    }

    /// <summary>Whether the box shows a prize.</summary>
    public bool IsOpen() => isClick;
}
