/*
 * Builds the hub's node tree in code and registers it under the window path from which StickWindow
 * is loaded. Build puts together the top bar, the floating bubble, two alternative groups of side
 * buttons, the tab bar and a clear cover, each from its own helper. The name constants are the
 * contract with StickWindow, which finds its controls by them. Groups and marks that depend on the
 * player's state start hidden, and StickWindow shows them when it refreshes.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The hub's template: the counters and settings along the top, the other modes and offers over the map, the tab bar along the bottom.</summary>
/// <remarks>The root takes no pointer itself, so the work window below it (the level map) gets every press between the hub's controls.</remarks>
static class StickWindowTemplate
{
    /// <summary>
    /// StickWindow looks nodes up by these names and skips what it does not find, so a wrong name
    /// silently disables a control. It also spells out Btn-BoxSmall, Btn-TrySkin, Btn-Mode-Dg and
    /// Energy66 as plain strings, which have to change together with the constants.
    /// </summary>
    internal const string TextGold = "Text-Gold";
    internal const string TextEnergy = "Text-Energy";
    internal const string TextEnergyTime = "Text-Energy-Time";
    internal const string RedToSkin = "RedToSkin";
    internal const string RedToUpgrade = "RedToUpgrade";
    internal const string LowerPart = "LowerPart";
    internal const string BtnsOther = "BtnsOther";
    internal const string BtnsOtherWx = "BtnsOtherWx";
    internal const string ClickClose = "ClickClose";
    internal const string Energy66 = "Energy66";
    internal const string BtnTrySkin = "Btn-TrySkin";
    internal const string BtnModeDg = "Btn-Mode-Dg";
    internal const string BtnBoxSmall = "Btn-BoxSmall";
    internal const string BtnSetting = "Btn-Setting";
    internal const string BtnBox = "Btn-Box";
    internal const string FloatOut = "FloatOut";
    internal const string BtnModeZc = "Btn-Mode-Zc";
    internal const string BtnModeQg = "Btn-Mode-Qg";
    internal const string BtnAddGold = "Btn-Add-Gold";
    internal const string BtnAddEnergy = "Btn-Add-Energy";
    internal const string BtnCode = "Btn-Code";
    internal const string BtnStore = "Btn_Store";
    internal const string BtnToSkin = "Btn-ToSkin";
    internal const string BtnToUpgrade = "Btn-ToUpgrade";
    internal const string BtnToBattle = "Btn-ToBattle";
    internal const string BtnToInfinite = "Btn-ToInfinite";
    /// <summary>
    /// Looked up below the work button, not from the window's root, so the plain name need not be
    /// unique.
    /// </summary>
    internal const string WorkLabel = "Text";
    /// <summary>
    /// Used twice, on the bubble and on the work button, so a lookup has to go through the parent,
    /// as BubbleAdPath does.
    /// </summary>
    internal const string AdBadge = "Ad";
    internal const string Float = "Float";
    internal const string BubbleContent = "Content";
    internal const string BubbleCount = "adText";
    /// <summary>
    /// The paths repeat the nesting in Build; moving a group out of LowerPart means changing them
    /// too.
    /// </summary>
    internal const string BtnsOtherPath = LowerPart + "/" + BtnsOther;
    internal const string BtnsOtherWxPath = LowerPart + "/" + BtnsOtherWx;
    internal const string BubbleAdPath = FloatOut + "/" + AdBadge;

    /// <summary>The height of the bottom tab bar.</summary>
    public const float BarHeight = 216;

    /// <summary>The height of the top bar with the counters.</summary>
    public const float TopHeight = 192;

    /// <summary>
    /// Side buttons sit 108 in from their edge, and row r lies at -300 - 168r from the top: -300,
    /// -468, -636 and -804 for rows 0 to 3.
    /// </summary>
    const float ColumnX = 108;
    const float ColumnTop = -300;
    const float ColumnStep = 168;

    /// <summary>The height of the floating bubble's crossing from the middle of the screen.</summary>
    /// <remarks>
    /// It drifts below the side columns, over the map and the endless tab's score panel but above that tab's
    /// start button, so it covers no button with its tap area.
    /// </remarks>
    public const float BubbleY = -60;

    /// <summary>
    /// Has to run before the hub is first opened, since the template is found by this path.
    /// </summary>
    public static void Register(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.StickWindow], Build);

    /// <summary>
    /// The order of the children is the stacking order. ClickClose comes last so that it covers all
    /// the controls while a tab changes, and its pressed scale of 1 keeps the cover from shrinking
    /// under a finger. BtnBox may share its place with BtnTrySkin because their two groups are not
    /// shown together.
    /// </summary>
    static SceneObject Build() =>
        Ui.Node("StickWindow")
            .Stretch()
            .Children(
                TopBar(),
                Bubble(),
                Ui.Node(LowerPart)
                    .Stretch()
                    .Children(
                        Ui.Node(BtnsOther)
                            .Stretch()
                            .Children(
                                HubArt.IconButton(BtnBox, "wheel", TextIds.HubWheel).Anchor(0, 1).At(ColumnX, ColumnTop)
                            )
                            .Hidden(),
                        Ui.Node(BtnsOtherWx).Stretch().Children(OfferColumn(), ModeRow()).Hidden()
                    ),
                TabBar(),
                Ui.Image(ClickClose, color: HubArt.Clear).Stretch().With<Button>(b => b.PressedScale = 1).Hidden()
            );

    static SceneObject TopBar()
    {
        var gold = Counter("GoldTag", CounterIcon.Gold, TextGold, BtnAddGold)
            .Anchor(0, 1)
            .Pivot(0, 1)
            .At(UiKit.SpaceL, -UiKit.SpaceL);
        // The countdown text has a node of its own around it because RefreshEnergy hides the
        // text's parent. Placed directly in the counter, it would take the whole energy display
        // with it when the energy is full. The node hangs from the counter's lower edge and takes
        // its width.
        var energy = Counter("EnergyTag", CounterIcon.Energy, TextEnergy, BtnAddEnergy)
            .Anchor(0, 1)
            .Pivot(0, 1)
            .At(UiKit.SpaceL + 288 + UiKit.SpaceXL, -UiKit.SpaceL)
            .Children(
                Ui.Node("EnergyTime")
                    .Anchors(new(0, 0), new(1, 0))
                    .Pivot(0.5f, 1)
                    .At(0, -UiKit.SpaceS / 2)
                    .Size(0, UiKit.TextSmall + UiKit.SpaceS)
                    .Children(Ui.Text(TextEnergyTime, "", UiKit.TextSmall, UiKit.Dusk).Stretch())
            );
        // Anchored to both top corners, so a width of 0 means the full width of the screen.
        return Ui.Image("TopBar", color: UiKit.Night with { A = 0.8f })
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .Size(0, TopHeight)
            .Children(
                gold,
                energy,
                HubArt
                    .Icon(BtnSetting, "gear", UiKit.Dusk)
                    .With<Button>()
                    .Anchor(1, 1)
                    .Pivot(1, 1)
                    .At(-UiKit.SpaceL, -UiKit.SpaceL)
            );
    }

    // The kit's counter with its number named for the hub and a plus button at its right end.
    static SceneObject Counter(string name, CounterIcon icon, string textName, string plusName)
    {
        var tag = UiKit.Counter(name, icon, "0");
        // Renames the number so that the hub can tell gold from energy; after this the kit's own
        // name no longer finds it. A kit counter without that child fails here, while the tree is
        // being built.
        tag.Transform.Find(UiKit.CounterNumber)!.SceneObject.Name = textName;
        return tag.Children(
            HubArt.Icon(plusName, "plus", UiKit.Lantern).With<Button>().Anchor(1, 0.5f).At(-UiKit.SpaceS, 0)
        );
    }

    /// <summary>
    /// Starts outside the left edge: the centre is at -114 and half the width is 72, so the right
    /// side ends at -42. The outer node carries the position, and the button inside stretches to
    /// fill it.
    /// </summary>
    static SceneObject Bubble() =>
        Ui.Node(Float)
            .Anchor(0, 0.5f)
            .At(-114, BubbleY)
            .Size(144, 144)
            .Children(
                HubArt
                    .Icon(FloatOut, "bubble", UiKit.Dusk with { A = 0.5f })
                    .Stretch()
                    .With<Button>()
                    .Children(
                        Ui.Image(BubbleContent, UiKit.Sprite("gold")).Anchor(0.5f, 0.5f).At(0, 12).Size(72, 72),
                        Ui.Text(BubbleCount, "", UiKit.TextSmall, UiKit.Moonlight)
                            .Anchors(new(0, 0), new(1, 0))
                            .Pivot(0.5f, 0)
                            .At(0, 18)
                            .Size(0, UiKit.TextSmall + 6),
                        HubArt.Icon(AdBadge, "advert", UiKit.Lantern).Anchor(1, 1).At(-12, -12)
                    )
            )
            .Hidden();

    static SceneObject OfferColumn()
    {
        // The sign of x picks the side: a negative one anchors to the right edge, a positive one
        // to the left. BtnCode with -108 and row 2 sits 108 in from the right at -300 - 2 * 168 =
        // -636.
        SceneObject At(SceneObject o, float x, int row) =>
            o.Anchor(x < 0 ? 1 : 0, 1).At(x, ColumnTop - row * ColumnStep);
        return Ui.Node("Offers")
            .Stretch()
            .Children(
                At(HubArt.IconButton(BtnTrySkin, "tryskin", TextIds.HubTrySkin), ColumnX, 0),
                At(HubArt.IconButton(BtnStore, "shop", TextIds.HubShop), -ColumnX, 0),
                At(HubArt.IconButton(BtnBoxSmall, "wheel", TextIds.HubWheel), -ColumnX, 1),
                At(HubArt.IconButton(BtnCode, "gift", TextIds.HubCode), -ColumnX, 2),
                At(HubArt.IconButton(Energy66, "energybox", TextIds.HubEnergyBox), -ColumnX, 3)
            );
    }

    static SceneObject ModeRow()
    {
        // Built with an empty label, because RefreshUI writes the text each time. The label is
        // renamed to WorkLabel for that lookup.
        var work = UiKit.SecondaryButton(BtnModeDg, "").Size(336, 120);
        work.Transform.Find(UiKit.LabelName)!.SceneObject.Name = WorkLabel;
        // After its one free run the night shift asks for an advert, and its corner says so.
        work.Children(HubArt.Icon(AdBadge, "advert", UiKit.Lantern).Anchor(1, 1).At(-12, -12).Hidden());
        // Three buttons of 336 at steps of 360 leave gaps of 24 and take 2 * 360 + 336 = 1056,
        // which fits the width of 1080 that the tab bar is set up for. The row stands on
        // BarHeight, so it moves with the bar.
        return Ui.Node("Modes")
            .Anchors(Vector2.Zero, new(1, 0))
            .Pivot(0.5f, 0)
            .At(0, BarHeight + UiKit.SpaceM)
            .Size(0, 120)
            .Children(
                work.Anchor(0.5f, 0.5f).At(-360, 0),
                ModeButton(BtnModeZc, TextIds.ModeMaker).At(0, 0),
                ModeButton(BtnModeQg, TextIds.ModeCity).At(360, 0)
            );
    }

    static SceneObject ModeButton(string name, int textId)
    {
        // The label holds the text id as digits, written in the invariant culture so that the
        // player's locale cannot alter them, next to the LanguageTextPatch added to it.
        // StickWindow does not write these labels itself.
        var button = UiKit
            .SecondaryButton(name, textId.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Size(336, 120)
            .Anchor(0.5f, 0.5f);
        button.Transform.Find(UiKit.LabelName)!.SceneObject.AddComponent<LanguageTextPatch>();
        return button;
    }

    static SceneObject TabBar()
    {
        // The bar reaches SpaceM below the screen and is taller by the same amount, so its top
        // edge still lies at BarHeight. Without the panel sprite a plain dark colour stands in;
        // with it, white leaves the sprite's own colours unchanged.
        var bar = Ui.Image(
                "BottomBar",
                UiKit.Sprite("panel"),
                UiKit.Sprite("panel") is null ? UiKit.Deep : Color.White,
                true
            )
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Anchors(Vector2.Zero, new(1, 0))
            .Pivot(0.5f, 0)
            .At(0, -UiKit.SpaceM)
            .Size(0, BarHeight + UiKit.SpaceM)
            .With<ToggleGroup>(g => g.AllowSwitchOff = false);
        // Fetched before the tabs are built because each one joins this group, which keeps one tab
        // selected and the others off.
        var group = bar.GetComponent<ToggleGroup>()!;
        bar.Children(
            Tab(BtnToSkin, "tab_skin", TextIds.TabSkins, group, RedToSkin),
            Tab(BtnToUpgrade, "tab_upgrade", TextIds.TabUpgrades, group, RedToUpgrade),
            Tab(BtnToBattle, "tab_map", TextIds.TabMap, group, null, on: true),
            Tab(BtnToInfinite, "tab_endless", TextIds.TabEndless, group, null)
        );
        // Tab puts each tab at the same centre point and leaves their spread along the bar to this
        // controller.
        return bar.With<InteractionAnimationCtrl>(a =>
        {
            a.BottomRoot = bar;
            a.Offset = UiKit.SpaceS;
            a.ScreenResolution = new(1080, BarHeight);
            a.SelectedSizeScale = new(1.5f, 1);
            a.AnimationDuration = 0.25f;
            a.UseSize = true;
        });
    }

    static SceneObject Tab(string name, string icon, int labelId, ToggleGroup group, string? redDot, bool on = false)
    {
        // Becomes the toggle's mark below, so it belongs to the selected state. Without the row
        // sprite it is a solid colour, otherwise a faint tint over the sprite.
        var selectedBg = Ui.Image(
                "SelectedBg",
                UiKit.Sprite("row"),
                UiKit.Sprite("row") is null ? UiKit.Dusk : UiKit.Lantern with { A = 0.35f },
                true
            )
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Anchor(0.5f, 0.5f)
            .Size(252, 168);
        // The bg node and its two icon names have to match the paths in StickWindow, which shows
        // one icon and hides the other whenever the toggle changes.
        var tab = Ui.Image(name, color: HubArt.Clear)
            .Anchor(0.5f, 0.5f)
            .At(0, UiKit.SpaceS)
            .Size(252, 168)
            .Children(
                selectedBg,
                Ui.Node("bg")
                    .Anchor(0.5f, 0.5f)
                    .At(0, UiKit.SpaceM)
                    .Size(96, 96)
                    .Children(
                        TabIcon("SelectIcon", icon, UiKit.Lantern),
                        TabIcon("UnselectIcon", icon, UiKit.Dusk).Hidden()
                    ),
                HubArt
                    .Label("Label", labelId, UiKit.TextSmall, UiKit.Moonlight)
                    .Anchors(Vector2.Zero, new(1, 0))
                    .Pivot(0.5f, 0)
                    .At(0, UiKit.SpaceS)
                    .Size(0, UiKit.TextSmall + UiKit.SpaceS)
            );
        // Only the skin and upgrade tabs pass a name; their dot stays hidden until RefreshRedPoint
        // finds something to claim or buy.
        if (redDot is not null)
            tab.Children(
                HubArt.Icon(redDot, "reddot", new Color(1, 0.23f, 0.31f)).Anchor(0.5f, 0.5f).At(60, 66).Hidden()
            );
        var mark = selectedBg.GetComponent<Image>();
        // The starting state is set without notifying, so building the tree opens no window. The
        // hub raises the first change itself in OnEnable.
        return tab.With<Toggle>(t =>
        {
            t.Mark = mark;
            t.Group = group;
            t.SetIsOnWithoutNotify(on);
        });
    }

    static SceneObject TabIcon(string name, string sprite, Color tint)
    {
        // Both icons of a tab use the same sprite and differ in their tint alone.
        var s = HubArt.Sprite(sprite);
        return Ui.Image(name, s, s is null ? tint : tint).Stretch();
    }
}
