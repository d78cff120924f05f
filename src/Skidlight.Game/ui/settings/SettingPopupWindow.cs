using System.Numerics;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The settings pop-up: volumes and vibration from the hub; from a level it pauses, and offers to quit or to continue after a count-down.</summary>
public sealed class SettingPopupWindow : BaseWindow
{
    const int CountDownSeconds = 3;
    const string PrivacyPage = "privacy";
    const float IdShift = 110;
    const float IdBgBottom = -220;

    PlayerModel? curPlayer;
    bool inBattle;

    // How far the background reaches down to hold the player's id row under the panel.
    const float IdRowReach = 200;

    /// <summary>Whether a native advert took the lower part; nothing shows one.</summary>
    public bool openNative;

    Slider? soundSlider,
        musicSlider;
    Button? leftBtn,
        rightBtn,
        vibBtn,
        closeBtn,
        copyBtn;
    Text? leftText,
        rightText,
        vibText,
        idText;
    SceneObject? vibLine0,
        vibLine1,
        vibIcon;
    RectTransform? vibRow;
    Vector2 vibRowHome;

    /// <summary>The registry's row: a pop-up of either part of the game, whose mask does not close it.</summary>
    public SettingPopupWindow()
        : base(WindowName.SettingPopupWindow, WindowType.Pop, ScenesType.MixScene) => disableMaskClick = true;

    PlayerModel Player => curPlayer ??= PlayerCtr.Instance.CurPlayer!;

    /// <summary>Opened from a level, which it holds still while it shows.</summary>
    public bool InLevel => inBattle;

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        inBattle = data1 is true;
        if (inBattle)
            BattleDataManager.Instance.SetRecordCut();
        curPlayer = PlayerCtr.Instance.CurPlayer;
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        var sliders = transform!.SceneObject.GetComponentsInChildren<Slider>(true);
        soundSlider = Named(sliders, SettingPopupWindowTemplate.SliderSound);
        musicSlider = Named(sliders, SettingPopupWindowTemplate.SliderMusic);
        leftBtn = Btn(SettingPopupWindowTemplate.BtnLeft);
        rightBtn = Btn(SettingPopupWindowTemplate.BtnRight);
        vibBtn = Btn(SettingPopupWindowTemplate.BtnVib);
        closeBtn = Btn(UiKit.CloseName);
        copyBtn = Btn(SettingPopupWindowTemplate.BtnCopy);
        leftText = Txt(SettingPopupWindowTemplate.TextLeft);
        rightText = Txt(SettingPopupWindowTemplate.TextRight);
        vibText = Txt(SettingPopupWindowTemplate.TextVib);
        idText = Txt(SettingPopupWindowTemplate.IDText);
        vibLine0 = Img(SettingPopupWindowTemplate.Line0)?.SceneObject;
        vibLine1 = Img(SettingPopupWindowTemplate.Line1)?.SceneObject;
        vibIcon = Img(SettingPopupWindowTemplate.VibIcon)?.SceneObject;
        vibRow = Node("MainRoot/VibRow")?.SceneObject.RectTransform;
        vibRowHome = vibRow?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        soundSlider?.OnValueChanged.AddListener(v =>
        {
            AudioManager.Instance.RefreshEffectVolume(v);
            Player.SoundVolume = (int)v;
        });
        musicSlider?.OnValueChanged.AddListener(v =>
        {
            AudioManager.Instance.RefreshBgmVolume(v);
            Player.MusicVolume = (int)v;
        });
        leftBtn?.OnClick.AddListener(LeftClick);
        vibBtn?.OnClick.AddListener(() =>
        {
            Player.Vibrate = !Player.Vibrate;
            vibText?.Value = VibrationLabel();
            vibLine0?.SetActive(!inBattle && !Player.Vibrate);
            vibLine1?.SetActive(!Player.Vibrate);
        });
        rightBtn?.OnClick.AddListener(() =>
        {
            Close();
            Continue();
        });
        closeBtn?.OnClick.AddListener(Continue);
        copyBtn?.OnClick.AddListener(() =>
        {
            if (PrivacyUrl() is { } url)
                App.Current.System<Device>().OpenUrl(url);
        });
        Btn(SettingPopupWindowTemplate.CloseNet)?.OnClick.AddListener(() => Node("Net")?.SceneObject.SetActive(false));
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (inBattle)
            App.Current.Time.TimeScale = 0;
        Refresh();
    }

    void Refresh()
    {
        var player = Player;
        soundSlider?.SetValueWithoutNotify(player.SoundVolume);
        musicSlider?.SetValueWithoutNotify(player.MusicVolume);
        var musicRow = musicSlider?.Transform.Parent?.Parent?.SceneObject;
        var off = !player.Vibrate;
        if (inBattle)
        {
            leftText?.Value = L.G(TextIds.SettingsQuit);
            rightText?.Value = L.G(TextIds.SettingsContinue);
            vibBtn?.SceneObject.SetActive(true);
            musicRow?.SetActive(false);
            // In a level the left button quits, so it drops the vibration icon, and the vibration row
            // closes the gap of the hidden music row.
            vibIcon?.SetActive(false);
            if (vibRow is not null && musicRow?.RectTransform is { } musicPlace)
                vibRow.AnchoredPosition = musicPlace.AnchoredPosition;
            vibLine0?.SetActive(false);
            vibLine1?.SetActive(off);
        }
        else
        {
            leftText?.Value = VibrationLabel();
            rightText?.Value = L.G(TextIds.SettingsDone);
            musicRow?.SetActive(true);
            vibIcon?.SetActive(true);
            vibRow?.AnchoredPosition = vibRowHome;
            vibLine0?.SetActive(off);
            vibLine1?.SetActive(off);
            ShowOpenId(AccountManager.Instance.CurOpenId);
        }
        vibText?.Value = VibrationLabel();
    }

    void ShowOpenId(string openId)
    {
        var main = Node("MainRoot")?.SceneObject.RectTransform;
        var bg = Node(main, "Bg")?.SceneObject.RectTransform;
        var shown = openId.Length > 0;
        if (main is not null)
            main.AnchoredPosition = shown ? main.AnchoredPosition with { Y = IdShift } : System.Numerics.Vector2.Zero;
        if (bg is not null)
            SetBottomOffset(bg, shown ? IdBgBottom : 0);
        idText?.Value = shown ? "ID:" + ColouredId(openId) : "";
        // A deployment without a privacy page has nothing for the button to open, so it does not offer one.
        copyBtn?.SceneObject.SetActive(shown && PrivacyUrl() is not null);
    }

    // Moves the lower edge of a stretched rectangle and keeps its upper edge.
    static void SetBottomOffset(RectTransform r, float bottom)
    {
        var top = r.AnchoredPosition.Y + r.SizeDelta.Y * (1 - r.Pivot.Y);
        var height = top - bottom;
        r.SizeDelta = r.SizeDelta with { Y = height };
        r.AnchoredPosition = r.AnchoredPosition with { Y = bottom + height * r.Pivot.Y };
    }

    /// <summary>The open id with the letters that are easily misread coloured: capital I and O red, small l and o blue.</summary>
    public static string ColouredId(string openId)
    {
        var text = new StringBuilder();
        foreach (var c in openId)
            text.Append(
                c switch
                {
                    'I' or 'O' => "<color=#ff0000ff>" + c + "</color>",
                    'l' or 'o' => "<color=#0000ffff>" + c + "</color>",
                    _ => c.ToString(),
                }
            );
        var result = text.ToString();
        App.Current.Log.Info(result);
        return result;
    }

    /// <summary>"Vibration:On" or "Vibration:Off".</summary>
    public string VibrationLabel() =>
        L.G(TextIds.Vibration) + ":" + L.G(Player.Vibrate ? TextIds.SwitchOn : TextIds.SwitchOff);

    void LeftClick()
    {
        if (inBattle)
        {
            Close();
            WindowManager.Instance.OpenWindow<Action>(
                WindowName.ConfirmWindow,
                BattleDataManager.Instance.SetRecordCut
            );
            return;
        }
        Player.Vibrate = !Player.Vibrate;
        leftText?.Value = VibrationLabel();
        vibLine0?.SetActive(!Player.Vibrate);
        vibLine1?.SetActive(!Player.Vibrate);
    }

    // Play resumes only after the count-down, so the player has a moment to find the hero again.
    void Continue()
    {
        if (inBattle)
            Tips.Instance.ShowCountDown(CountDownSeconds, BattleDataManager.Instance.SetRecordCut);
    }

    static string? PrivacyUrl() => App.Current.Store.Get<DeploymentSettings>().Page(PrivacyPage);

    void Close() => WindowManager.Instance.CloseWindow(WindowName.SettingPopupWindow, false);

    /// <summary>Asks for a native advert under the pop-up and makes room for it when one shows; the background
    /// reaches further down while the player's id shows under it.</summary>
    public void ShowNativeAd() =>
        openNative = NativeAdLayout.Show(
            transform,
            NativeAdLayout.EvenDraw(),
            30,
            1.2f,
            AccountManager.Instance.CurOpenId.Length > 0 ? -IdRowReach : 0
        );
}
