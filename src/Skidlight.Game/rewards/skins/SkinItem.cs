/*
 * Draws one skin's row from its table entry and the player record, and acts on clicks on its
 * button. OnCreate finds the parts and takes the player record, so it has to run before InitItem
 * supplies the table entry. State and Count are worked out from the record on each read;
 * RefreshItem and ClickControl both branch on them, so what is shown and what a click does follow
 * the same rules. A click changes the record and then broadcasts, and the listeners added in
 * OnEnabled lead that broadcast back into RefreshItem.
 */
using System.Numerics;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One skin's row: its picture, name and skills, and one button that selects it, shows it in use, buys it
/// with gold or unlocks it once its requirement is met.</summary>
/// <remarks>Tries, levels, stars and chips only count toward a requirement; unlocking spends none of them.</remarks>
public sealed class SkinItem : Behaviour
{
    /// <summary>
    /// These are values of the table's unlockType and are not the numbers that State returns: a row
    /// of type 3 and a row of type 5 both have state 3 until the skin is owned.
    /// </summary>
    const int ByGold = 2;
    const int ByTries = 3;
    const int ByChips = 4;
    const int ByLevel = 5;
    const int ByStars = 6;
    /// <summary>
    /// Counts the same chip item as ByChips and shows the same icon; only the requirement's text
    /// differs.
    /// </summary>
    const int ByChipsToo = 7;

    /// <summary>The picture.</summary>
    public Image? skinIcon;

    /// <summary>The requirement's icon.</summary>
    public Image? unlockIcon;

    /// <summary>The name.</summary>
    public Text? skinName;

    /// <summary>The price, or the progress as count "/" needed.</summary>
    public Text? unlockCount;

    /// <summary>The button's text.</summary>
    public Text? unlockDesc;

    /// <summary>The skills, one a line.</summary>
    public Text? skinSkillDesc;

    /// <summary>The row's one button.</summary>
    public Button? btnControl;

    /// <summary>The progress toward the requirement.</summary>
    public Slider? unlockSlider;

    /// <summary>The slider's own transform.</summary>
    public Transform? sliderRoot;

    /// <summary>The requirement's icon and count.</summary>
    public Transform? iconandTextPart;

    /// <summary>The row shown.</summary>
    public Table_Skin skinData = null!;

    /// <summary>The current player record.</summary>
    public PlayerModel curPlayer = null!;

    /// <summary>
    /// Kept in a field so that OnDisabled removes the same delegate that OnEnabled added.
    /// </summary>
    CallBack? refresh;

    /// <summary>
    /// A broadcast names its receivers by type, matching the type a listener was added with;
    /// RowReceivers therefore has to match the typeof(SkinItem) used in OnEnabled.
    /// </summary>
    static readonly Type[] HubReceivers = [typeof(StickWindow)];
    static readonly Type[] RowReceivers = [typeof(SkinItem)];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        skinIcon = Find<Image>("Icon");
        unlockIcon = Find<Image>("ResIcon");
        skinName = Find<Text>("Name");
        unlockCount = Find<Text>("Count");
        unlockDesc = Find<Text>("Desc");
        skinSkillDesc = Find<Text>("SkillDesc");
        btnControl = Find<Button>("BtnControl");
        // Attached here and not in InitItem, so giving the row another table entry does not make
        // one click act twice.
        btnControl?.OnClick.AddListener(ClickControl);
        sliderRoot = Controls.At(btnControl?.Transform, "Slider", nameof(SkinItem));
        unlockSlider = sliderRoot?.SceneObject.GetComponent<Slider>();
        iconandTextPart = Controls.At(btnControl?.Transform, "ImgAndText", nameof(SkinItem));
    }

    /// <summary>
    /// Matches by object name at any depth below the row, so renaming a part in the row's template
    /// leaves its field null, and the null-conditional writes then skip it silently.
    /// </summary>
    T? Find<T>(string name)
        where T : Component => SceneObject.GetComponentsInChildren<T>(true).Find(c => c.Name == name);

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        refresh ??= RefreshItem;
        EventCenter.AddListener(GameEventType.SKIN_ITEM_CHANGE, typeof(SkinItem), refresh);
        EventCenter.AddListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(SkinItem), refresh);
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (refresh is null)
            return;
        EventCenter.RemoveListener(GameEventType.SKIN_ITEM_CHANGE, typeof(SkinItem), refresh);
        EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(SkinItem), refresh);
    }

    /// <summary>Stores the row and shows it.</summary>
    public void InitItem(Table_Skin data)
    {
        skinData = data;
        RefreshItem();
    }

    /// <summary>The row's state: 0 owned, 1 in use, 2 for gold, 3 unlocked by a requirement.</summary>
    public int State =>
        curPlayer.CheckHasSkin(skinData.id) ? (curPlayer.CurSelectSkin == skinData.id ? 1 : 0)
        : skinData.unlockType == ByGold ? 2
        : 3;

    /// <summary>What counts toward the requirement now.</summary>
    public int Count =>
        skinData.unlockType switch
        {
            ByGold => curPlayer.Gold,
            ByTries => curPlayer.GetSkinTryCount(skinData.id),
            ByChips or ByChipsToo => curPlayer.GetItemCount(skinData.chipId),
            ByLevel => curPlayer.CurLvl - 1,
            ByStars => curPlayer.GetAllStar(),
            _ => 0,
        };

    /// <summary>The requirement's text while the button unlocks.</summary>
    public string RequirementText()
    {
        // With 5 tries needed and 3 made, the text carries the 2 still missing; stars work the
        // same way. Levels carry the whole goal instead: for 7 levels the text says 7 however many
        // are cleared, and the requirement is met at level 8, because Count is the current level
        // less one.
        var count = Count;
        var needed = skinData.unlockNum;
        if (count >= needed)
            return L.G(TextIds.SkinUnlock);
        return skinData.unlockType switch
        {
            ByTries => UIUtil.CombineText(L.G(TextIds.SkinNeedTries), [Invariant.Text(needed - count)]),
            ByChips => L.G(TextIds.SkinNeedChips),
            ByLevel => UIUtil.CombineText(L.G(TextIds.SkinNeedLevels), [Invariant.Text(needed)]),
            ByStars => UIUtil.CombineText(L.G(TextIds.SkinNeedStars), [Invariant.Text(needed - count)]),
            ByChipsToo => L.G(TextIds.SkinNeedChipsToo),
            _ => "",
        };
    }

    /// <summary>Shows the picture, the texts and the button of the row's state.</summary>
    public void RefreshItem()
    {
        // The listeners are live from OnEnabled on, so a broadcast can arrive before InitItem has
        // stored a row, or reach a row whose scene object is gone.
        if (skinData is null || !SceneObject.IsAlive())
            return;
        ShowIcon();
        skinName?.Value = L.G(skinData.name);
        // skillType sets the number of lines, while skillDesc and skillNum are read at the same
        // index; a table row needs both at least as long, or the loop throws.
        var skills = new StringBuilder();
        for (var j = 0; j < skinData.skillType.Length; j++)
            skills
                .Append(UIUtil.CombineText(L.G(skinData.skillDesc[j]), [Invariant.Text(skinData.skillNum[j])]))
                .Append('\n');
        skinSkillDesc?.Value = skills.ToString();
        var state = State;
        if (state is 0 or 1)
        {
            iconandTextPart?.SceneObject.SetActive(false);
            sliderRoot?.SceneObject.SetActive(false);
            unlockDesc?.Value = L.G(state == 0 ? TextIds.SkinSelect : TextIds.SkinInUse);
        }
        else if (state == 2)
        {
            // The count shows the bare price here, not progress. Its colour depends on the gold
            // held, which is why the row also listens for gold changes.
            iconandTextPart?.SceneObject.SetActive(true);
            sliderRoot?.SceneObject.SetActive(false);
            unlockCount?.Value = Invariant.Text(skinData.unlockNum);
            unlockDesc?.Value = L.G(TextIds.SkinBuy);
            RewardArt.SetIcon(unlockIcon, RewardArt.CoinIcon);
            unlockCount?.Color = Economy.PriceColor(curPlayer.Gold >= skinData.unlockNum);
        }
        else
        {
            iconandTextPart?.SceneObject.SetActive(true);
            sliderRoot?.SceneObject.SetActive(true);
            var count = Count;
            // The cast avoids integer division, which would give 0 for 3 of 4 instead of 0.75. A
            // requirement of 0 shows a full bar and skips the division by zero.
            unlockSlider?.Value = skinData.unlockNum > 0 ? count / (float)skinData.unlockNum : 1;
            unlockCount?.Value = Invariant.Text(count) + "/" + Invariant.Text(skinData.unlockNum);
            unlockCount?.Color = Color.White;
            unlockDesc?.Value = RequirementText();
            if (skinData.unlockType == ByTries)
                RewardArt.SetIcon(unlockIcon, SkinArt.TryIcon);
            else if (skinData.unlockType is ByChips or ByChipsToo)
                RewardArt.SetIcon(unlockIcon, RewardArt.ChipIcon);
        }
    }

    void ShowIcon()
    {
        // Skin ids start at 1000, so the remainder is the picture's number: 1004 gives 4 and the
        // path ending in "cha04", and 1000 gives 0, the firefly.
        var n = skinData.id % 100;
        RewardArt.SetIcon(skinIcon, SkinArt.IconPath(n));
        if (skinIcon is null)
            return;
        // IconLook decides by the full id, not by the remainder used for the path. Where it asks
        // for a reset, the material is cleared and the scale returns to one before the colour is
        // applied.
        var (colour, reset) = SkinArt.IconLook(skinData.id);
        if (reset)
        {
            skinIcon.SceneObject.GetComponent<UIMaterialSlot>()?.Set(null);
            skinIcon.Transform.LocalScale = Vector3.One;
        }
        skinIcon.SceneObject.GetOrAddComponent<UIColorControl>().ChangeColor((int)colour);
    }

    void ClickControl()
    {
        AudioManager.Instance.PlayAudioEffect("BtnClick", 1);
        // The price and the progress are read before the switch changes anything, so the check,
        // the charge and the logged amount in one click use the same numbers.
        var needed = skinData.unlockNum;
        var count = Count;
        switch (State)
        {
            case 0:
                // Only the record changes here; the row that was in use learns of it from the
                // broadcast at the end and turns back to its select text.
                curPlayer.CurSelectSkin = skinData.id;
                break;
            case 1:
                Tips.Instance.ShowFloatTips(L.G(TextIds.SkinInUse));
                break;
            case 2:
                if (count < needed)
                    WindowManager.Instance.OpenWindow(WindowName.GoldAndEnergyWindow, true);
                else
                {
                    // The skin is granted before the gold is taken, so a refresh raised during the
                    // charge already finds it owned and does not draw it as still for sale.
                    curPlayer.ActiveSkin(skinData.id);
                    curPlayer.ConsumeRes((int)ResourcesType.Gold, needed, false);
                    Economy.Spent("unlockSkin", needed, "coin");
                    AudioManager.Instance.PlayAudioEffect("Buy", 1);
                }
                break;
            default:
                // RequirementText is asked only while something is missing, so the tip names the
                // requirement and not the unlock text. Once it is met, the skin is granted with no
                // ConsumeRes call.
                if (count < needed)
                    Tips.Instance.ShowFloatTips(RequirementText());
                else
                {
                    curPlayer.ActiveSkin(skinData.id);
                    Economy.Spent("unlockSkin", needed, "piece");
                    AudioManager.Instance.PlayAudioEffect("Buy", 1);
                }
                break;
        }
        // Runs after every case, even one that only showed a tip. It has to follow the switch,
        // since the listening rows read the record again when called.
        EventCenter.Broadcast(GameEventType.RED_POINT_CHANGE, HubReceivers);
        EventCenter.Broadcast(GameEventType.SKIN_ITEM_CHANGE, RowReceivers);
    }
}
