/*
 * Runs the hub's floating reward as a cycle: InitBubbleMove draws a reward and starts Crossing,
 * which waits, drifts the bubble over the screen, waits again and calls InitBubbleMove for the
 * opposite side. A claim through BtnBubble ends in GrantBubble, which pays and starts the next
 * bubble early. The fields hold the one current bubble, and the player's daily count decides both
 * its claim way and its waits. InitBubbleFields and SetBubbleObjects must run before
 * InitFloatBubbleAnime.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

// The floating bubble: a small reward that drifts across the hub; every third one of a day asks for an advert.
public sealed partial class StickWindow
{
    const float BubbleScreenWidth = 1080;
    const float BubbleMargin = 50;
    /// <summary>
    /// Matches clickType in the bubble table as well as the result of GetCurRecWay.
    /// </summary>
    const int AdvertWay = 2;
    const int BubblePlacement = 4;

    Vector3 bubbleLeftPos,
        bubbleRightPos;
    TweenSequence? beatSeq;
    Table_Bubble? curBubbleRwd;
    /// <summary>
    /// Drawn once per bubble, so the number shown is the number paid.
    /// </summary>
    int contentNum;
    /// <summary>
    /// True while the bubble travels from left to right; each new bubble from Crossing or
    /// GrantBubble flips it.
    /// </summary>
    bool curBeginDir;
    TaskHandle? curBubbleMoveCor;
    int curRecWay;
    RectTransform? floatBubble;
    SceneObject? adIcon;
    Image? bubbleContent;
    Text? bubbleNumTxt;

    void InitBubbleFields()
    {
        // Offsets from the screen-side anchor that InitBubbleMove sets, so each start lies 114
        // units outside its edge.
        bubbleLeftPos = new(-114, StickWindowTemplate.BubbleY, 0);
        bubbleRightPos = new(114, StickWindowTemplate.BubbleY, 0);
    }

    void SetBubbleObjects()
    {
        floatBubble = Node(StickWindowTemplate.Float)?.SceneObject.RectTransform;
        adIcon = Node(floatBubble, StickWindowTemplate.BubbleAdPath)?.SceneObject;
        bubbleContent = Img(StickWindowTemplate.BubbleContent);
        bubbleNumTxt = Txt(StickWindowTemplate.BubbleCount);
    }

    /// <summary>Draws a new bubble and starts its crossing from the left (true) or the right.</summary>
    public void InitBubbleMove(bool isLeft)
    {
        if (floatBubble is null)
            return;
        var player = Player;
        // Read before the count goes up below, so the day's first bubble sees 0 and gets way 0.
        curRecWay = GetCurRecWay();
        curBeginDir = isLeft;
        var rows = ConfigReader.configData.Table_Bubble.Where(r => r.clickType == curRecWay).ToList();
        // Needs at least one table row for each of the ways 0, 1 and 2; an empty list would make
        // the index throw.
        curBubbleRwd = rows[GameTools.GetRandomNum(0, rows.Count)];
        contentNum = GetAwardCount(curBubbleRwd);
        player.CurDayFloatRwdTimes++;
        adIcon?.SetActive(curRecWay == AdvertWay);
        bubbleNumTxt?.Value = contentNum.ToString(CultureInfo.InvariantCulture);
        // An item without an icon leaves the picture that is already there.
        if (HubArt.ItemIcon(curBubbleRwd.id) is { } icon && bubbleContent is not null)
            bubbleContent.Sprite = icon;
        if (curRecWay == AdvertWay)
            AdReports.Appear("zhanshi_fubiaozhila");
        floatBubble.SceneObject.SetActive(true);
        var anchor = new Vector2(isLeft ? 0 : 1, 0.5f);
        // The anchors come first because the anchored position is measured from them.
        floatBubble.AnchorMin = floatBubble.AnchorMax = anchor;
        var start = isLeft ? bubbleLeftPos : bubbleRightPos;
        floatBubble.AnchoredPosition = new(start.X, start.Y);
        // Two crossings at once would both write the bubble's position, so the earlier one is
        // ended before the next starts.
        CoroutineManager.instance.Terminate(curBubbleMoveCor);
        curBubbleMoveCor = CoroutineManager.instance.Run(Crossing());
        coroutines.Add(curBubbleMoveCor);
    }

    /// <summary>The claim way of the next bubble by the day's count: 0, 1, 2, then round again.</summary>
    public int GetCurRecWay()
    {
        var seen = Player.CurDayFloatRwdTimes;
        return seen <= 2 ? seen : seen % 3;
    }

    /// <summary>Sends a new bubble in from the left and starts its beat.</summary>
    public void InitFloatBubbleAnime()
    {
        InitBubbleMove(true);
        BubbleBeat();
    }

    /// <summary>The amount of a bubble row: gold scales with the advert's gold at the player's level.</summary>
    public int GetAwardCount(Table_Bubble row)
    {
        // The row's two counts are the lowest and highest amount; items other than gold get a
        // whole number, with hi + 1 passed as the upper bound.
        float lo = row.itemCount[0],
            hi = row.itemCount[1];
        if (row.id != ItemModel.GoldId)
            return GameTools.GetRandomNum((int)lo, (int)hi + 1);
        // For counts 1 to 3 and an advert worth 100 gold, v lies from 1 up to 4 and b is 12.5
        // rounded up to 13; a v of 2.5 gives 32.5, paid as 33.
        var v = lo + (float)App.Current.Random.NextDouble() * (hi + 1 - lo);
        var b = (int)MathF.Ceiling(Player.SingleVideoGold() * 0.125f);
        return (int)MathF.Ceiling(v * b);
    }

    /// <summary>Starts the beat: two quick pulses every three seconds.</summary>
    public void BubbleBeat()
    {
        if (floatBubble is null)
            return;
        var t = floatBubble.Transform;
        // One round lasts 2.5 + 0.2 + 0.1 + 0.2 = 3 seconds. The loop has no end and runs on from
        // bubble to bubble, so it is started once and not for each draw.
        beatSeq = Tween
            .Sequence(t)
            .AppendInterval(2.5f)
            .Append(Pulse(t))
            .AppendInterval(0.1f)
            .Append(Pulse(t))
            .Looped(-1);
        seqs.Add(beatSeq);
    }

    /// <summary>
    /// The yoyo's second pass returns to the starting scale, 0.1 seconds each way, so repeated
    /// pulses do not make the bubble grow.
    /// </summary>
    static PropertyTween<Vector3> Pulse(Transform t) =>
        t.TweenLocalScale(new Vector3(1.15f, 1.15f, 1), 0.1f).Eased(Ease.OutSine).Looped(2, LoopMode.Yoyo);

    IEnumerator Crossing()
    {
        var bubble = floatBubble!;
        var count = Player.CurDayFloatRwdTimes;
        // The count already includes this bubble. Bubbles 1 to 15 wait 3 seconds, 16 to 30 wait 5
        // and later ones 7; the pause after the crossing lengthens at the same steps.
        yield return Wait.Seconds(
            count <= 15 ? 3
            : count <= 30 ? 5
            : 7
        );
        // The height of the wave is picked per crossing, between 65 and 95 units.
        var rangeY = 80 + 15 * GameTools.GetRandomNum(-100, 101) / 100f;
        var speed = 150f;
        var angle = 0f;
        var origin = bubble.LocalPosition;
        var travelled = 0f;
        // Measured from the centre: a bubble 100 wide goes on to 540 + 100 + 50 = 690, or to -690
        // from the right.
        var end = BubbleScreenWidth / 2 + bubble.Size.X + BubbleMargin;
        while (curBeginDir ? bubble.LocalPosition.X < end : bubble.LocalPosition.X > -end)
        {
            yield return Wait.EndOfFrame;
            var dt = App.Current.Time.DeltaTime;
            var s = MathF.Sin(angle);
            angle += 1.5f * dt;
            // Slows by 12 units a second from 150, which takes about 9 seconds to reach 40, and
            // then holds at 30 so the bubble still gets across.
            speed = speed > 40 ? speed - 12 * dt : 30;
            travelled += (curBeginDir ? 1 : -1) * speed * dt;
            // Worked out from the origin each frame, so the wave does not add up into a vertical
            // drift.
            bubble.LocalPosition = new(origin.X + travelled, origin.Y + s * rangeY, origin.Z);
        }
        yield return Wait.Seconds(
            count <= 15 ? 5
            : count <= 30 ? 8
            : 15
        );
        InitBubbleMove(!curBeginDir);
    }

    /// <summary>The bubble's claim: at once for the first two of every three, behind an advert for the third.</summary>
    public void BtnBubble()
    {
        Player.GpDesignEvent("click_pop", false, false);
        switch (curRecWay)
        {
            case AdvertWay:
                // The reward hangs on the callback; the lines after this call only report the
                // request.
                UIUtil.WatchRewardAd(
                    BubblePlacement,
                    null,
                    () =>
                    {
                        GrantBubble();
                        AdReports.Complete("kanwan_fubiaozhila");
                        AdReports.Ad("comlete", "randomPop");
                    },
                    null,
                    null
                );
                AdReports.Show("laqi_fubiaozhila");
                BubbleCount("shipin");
                AdReports.Ad("request", "randomPop");
                break;
            // Ways 1 and 0 both pay at once and differ only in what they report.
            case 1:
                GrantBubble();
                AdReports.Appear("zhanshi_fubiaofanbei");
                BubbleCount("tankuang");
                break;
            default:
                GrantBubble();
                BubbleCount("lingqu");
                break;
        }
    }

    void GrantBubble()
    {
        if (curBubbleRwd is not { } row)
            return;
        // The next bubble is drawn before the report, so the report keeps this bubble's own amount.
        var amount = contentNum;
        var item = new ItemModel(row.id, amount);
        Player.AquireItems(item);
        WindowManager.Instance.OpenWindow(WindowName.CommonRewardWindow, new List<ItemModel> { item }, row.mul);
        // Replaces the current row, amount and crossing, and counts one more bubble for the day;
        // row and item still hold the claimed one.
        InitBubbleMove(!curBeginDir);
        RewardOffer.Granted("randomPop", row.id, amount);
    }

    static void BubbleCount(string way) =>
        ThirdSdkLog.SendEventLogDirectly("Fubiao_cishu", new Dictionary<string, object> { ["kaiqi_type"] = way });
}
