/*
 * Builds the object tree that MainEditorWindow binds to by name and path, so a renamed node or a
 * changed parent here has to be matched there. Build fills the space between TopBar and BottomBar
 * with four page roots, each made by Page from a header and a scrolling list. Tabs and Tab make
 * the toggle rows, and SearchField and SearchButton share the line under the main tabs. Page
 * roots, titles and the new level button start hidden, and the window's ChangePage decides which
 * are shown. Labelled and Id also serve the result windows' templates.
 */
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The community hub's template: the title bar, the four page roots with their tabs and lists, and the bottom buttons.</summary>
static class MainEditorWindowTemplate
{
    /// <summary>
    /// Root is inset by this and BottomHeight, so the pages keep clear of both bars; the bars take
    /// their own heights from the same constants.
    /// </summary>
    const float TopHeight = 312;
    const float BottomHeight = 216;
    const float TabHeight = 120;
    const float Gap = UiKit.SpaceM;

    public static void Register(Resources resources)
    {
        // Only the builder is handed over here. The row templates are registered along with it, as
        // the hub's lists are made of them.
        resources.Template(GlobalConfig.windowPath[WindowName.MainEditorWindow], Build);
        EditorItemTemplates.Register(resources);
    }

    /// <summary>
    /// The full-size background takes raycasts, so presses between the controls land on the hub.
    /// Each page's top inset is the sum of its header rows: the main page has two rows of
    /// TabHeight, the ranking one such row and a line of 72, and my levels none.
    /// </summary>
    static SceneObject Build() =>
        Ui.Image("MainEditorWindow", color: UiKit.Night)
            .Stretch()
            .With<Image>(i => i.RaycastTarget = true)
            .Children(
                Ui.Node("MainRoot")
                    .Stretch()
                    .Children(
                        Ui.Node("Root")
                            .Stretch(0, BottomHeight, 0, TopHeight)
                            .Children(
                                Page(
                                    "Design",
                                    TabHeight + Gap + TabHeight + Gap,
                                    Tabs(
                                        ("Toggle_tj", TextIds.TabPicks),
                                        ("Toggle_bz", TextIds.TabLiked),
                                        ("Toggle_zx", TextIds.TabNew),
                                        ("Toggle_nx", TextIds.TabHard),
                                        ("Toggle_sj", TextIds.TabLucky)
                                    ),
                                    SearchField(),
                                    SearchButton()
                                ),
                                Page("MyLevel", 0),
                                Page(
                                    "Rank",
                                    TabHeight + Gap + 72 + Gap,
                                    FirstOn(
                                        ("Toggle_Design", TextIds.TabRankLikes),
                                        ("Toggle_Challenge", TextIds.TabRankPlays)
                                    ),
                                    Ui.Text("Desc", "", UiKit.TextBody, UiKit.Lantern)
                                        .Anchors(new(0, 1), Vector2.One)
                                        .Pivot(0.5f, 1)
                                        .At(0, -TabHeight - Gap)
                                        .Size(-2 * UiKit.SpaceL, 72)
                                ),
                                Page(
                                    "Recommend",
                                    TabHeight + Gap,
                                    FirstOn(
                                        ("Toggle_cj", TextIds.TabEasy),
                                        ("Toggle_jj", TextIds.TabMedium),
                                        ("Toggle_zy", TextIds.TabExpert)
                                    )
                                )
                            ),
                        TopBar(),
                        BottomBar()
                    )
            );

    static SceneObject TopBar()
    {
        var bar = Ui.Node("TopBar")
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .Size(0, TopHeight)
            .Children(
                HubArt.Icon("BtnBack", "back", UiKit.Dusk).Anchor(0, 1).At(UiKit.SpaceL + 48, -120).With<Button>(),
                Ui.Node("FlowerTag")
                    .Anchor(0.5f, 1)
                    .At(0, -240)
                    .Size(720, 72)
                    .Children(
                        CommunityArt.Icon("Icon", "bloom", UiKit.Lantern).Anchor(0, 0.5f).At(36, 0),
                        Ui.Text("FlowerNum", "", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleLeft)
                            .Stretch(96, 0, 0, 0)
                    )
            );
        // The index becomes the number in the node's name, so the order is fixed by the window's
        // lookups: Title0 is my levels, Title1 the main page, Title2 the ranking and Title3 the
        // design page.
        int[] ids = [TextIds.HubTitleMine, TextIds.HubTitleMain, TextIds.HubTitleRank, TextIds.HubTitleDesign];
        // All four titles lie on the same spot, hidden; ChangePage shows the one that belongs to
        // the page.
        for (var i = 0; i < ids.Length; i++)
            bar.Children(
                Ui.Image("Title" + i, color: HubArt.Clear)
                    .Anchor(0.5f, 1)
                    .At(0, -120)
                    .Size(720, 96)
                    .Children(HubArt.Label("Text", ids[i], UiKit.TextTitle, UiKit.Lantern).Stretch())
                    .Hidden()
            );
        return bar;
    }

    static SceneObject BottomBar()
    {
        var panel = UiKit.Sprite("panel");
        // The panel is SpaceM taller than its visible part and shifted down by as much, so its
        // lower edge falls below the screen while its top stays at BottomHeight. The three buttons
        // are 312 wide with centres 336 apart, which leaves gaps of 24 and a row of 984.
        return Ui.Image("BottomBar", panel, panel is null ? UiKit.Deep : Color.White, true)
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Anchors(Vector2.Zero, new(1, 0))
            .Pivot(0.5f, 0)
            .At(0, -UiKit.SpaceM)
            .Size(0, BottomHeight + UiKit.SpaceM)
            .Children(
                Labelled(UiKit.SecondaryButton("BtnDesign", Id(TextIds.HubCreate)).Size(312, 120))
                    .Anchor(0.5f, 0.5f)
                    .At(-336, 12),
                Labelled(UiKit.SecondaryButton("BtnMy", Id(TextIds.HubMine)).Size(312, 120))
                    .Anchor(0.5f, 0.5f)
                    .At(0, 12),
                Labelled(UiKit.SecondaryButton("BtnRank", Id(TextIds.HubRanks)).Size(312, 120))
                    .Anchor(0.5f, 0.5f)
                    .At(336, 12),
                Labelled(UiKit.MainButton("BtnDesignSelf", Id(TextIds.HubNewLevel)))
                    .Anchor(0.5f, 0.5f)
                    .At(0, 12)
                    .Hidden()
            );
    }

    // A page: its controls along the top, then a framed list that scrolls.
    static SceneObject Page(string name, float top, params SceneObject[] header)
    {
        // Starts with no height and hangs from its top edge, so that the rows added by the window
        // extend it downwards. The name joins Content and the page's name, as in ContentRank,
        // which is the path the window looks up.
        var content = Ui.Node("Content" + name).Anchors(new(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0);
        // The mask cuts off rows that are scrolled past the frame.
        var viewport = Ui.Node("Viewport").Stretch().With<RectMask>().Children(content);
        var scroll = Ui.Node("ScrollView")
            .Stretch(0, UiKit.SpaceS, 0, UiKit.SpaceS)
            .Children(viewport)
            .With<ScrollRect>(s =>
            {
                // The scroll needs both rects: the content it moves and the viewport it moves
                // within.
                s.Content = content.RectTransform;
                s.Viewport = viewport.RectTransform;
                s.Horizontal = false;
            });
        var frame = UiKit.Sprite("panel");
        // The empty notice starts visible; the window hides it with the first row it adds and
        // shows it again when it clears the list. It sits beside the scroll view, not in the
        // content, so clearing the rows does not destroy it.
        var bg = Ui.Image("Bg", frame, frame is null ? UiKit.Deep : Color.White, true)
            .With<Image>(i =>
            {
                i.PixelScale = UiKit.Pixel;
                i.RaycastTarget = true;
            })
            .Stretch(UiKit.SpaceM, UiKit.SpaceM, UiKit.SpaceM, top)
            .Children(
                HubArt
                    .Label("Empty", TextIds.HubEmpty, UiKit.TextBody, UiKit.Dusk)
                    .Anchors(new(0, 1), Vector2.One)
                    .Pivot(0.5f, 1)
                    .At(0, -UiKit.SpaceXL)
                    .Size(0, 72),
                scroll
            );
        // The header nodes are children of the page root and not of Bg, so they stay in place
        // while the list scrolls.
        return Ui.Node(name).Stretch().Children([.. header, bg]).Hidden();
    }

    // A row of tabs across the top of a page, one of which is on.
    static SceneObject Tabs(params (string Name, int Label)[] tabs) => Tabs(false, tabs);

    // The ranking's and the templates' pages open on their first tab; the main tab is the one last chosen.
    static SceneObject FirstOn(params (string Name, int Label)[] tabs) => Tabs(true, tabs);

    /// <summary>
    /// With firstOn false no tab starts on; RefreshMainUI then switches on the stored one.
    /// </summary>
    static SceneObject Tabs(bool firstOn, (string Name, int Label)[] tabs)
    {
        var row = Ui.Node("Tabs")
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .Size(-2 * UiKit.SpaceM, TabHeight)
            .With<ToggleGroup>(g => g.AllowSwitchOff = false);
        // Every tab of the row gets this one group, which lets one be on at a time and does not
        // allow the last to be switched off.
        var group = row.GetComponent<ToggleGroup>()!;
        // Divides what is left of the 1080 wide layout after the side margins and the gaps between
        // tabs: five tabs have four gaps, two tabs one. The centre of tab i then lies half a width
        // plus i steps from the row's left edge.
        var width = (1080 - 2 * UiKit.SpaceM - (tabs.Length - 1) * UiKit.SpaceS) / tabs.Length;
        for (var i = 0; i < tabs.Length; i++)
            row.Children(
                Tab(tabs[i].Name, tabs[i].Label, group, width, firstOn && i == 0)
                    .Anchor(0, 0.5f)
                    .At(width / 2 + i * (width + UiKit.SpaceS), 0)
            );
        return row;
    }

    static SceneObject Tab(string name, int label, ToggleGroup group, float width, bool on)
    {
        var lit = UiKit.Sprite("button_main");
        // The lit face is a child laid over the plain tag and comes before the label, so the text
        // is drawn on top of it.
        var mark = Ui.Image("On", lit, lit is null ? UiKit.Lantern : Color.White, true)
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Stretch();
        var tag = UiKit.Sprite("tag");
        return Ui.Image(name, tag, tag is null ? UiKit.Deep : Color.White, true)
            .With<Image>(i =>
            {
                i.PixelScale = UiKit.Pixel;
                i.RaycastTarget = true;
            })
            .Size(width, TabHeight)
            .Children(
                mark,
                HubArt
                    .Label("Label", label, UiKit.TextBody, UiKit.Moonlight)
                    .Stretch(UiKit.SpaceS)
                    .With<UIColorControl>()
            )
            .With<Toggle>(t =>
            {
                // The toggle is set up last, when the mark it refers to already exists.
                t.Mark = mark.GetComponent<Image>();
                t.Group = group;
                // Set silently, so that building the template cannot set off a change. The mark is
                // then switched by hand to agree with the starting state.
                t.SetIsOnWithoutNotify(on);
                mark.GetComponent<Image>()!.Enabled = on;
            });
    }

    static SceneObject SearchField()
    {
        var hint = HubArt
            .Label("Placeholder", TextIds.HubFindHint, UiKit.TextBody, UiKit.Dusk)
            .Stretch(UiKit.SpaceM, 0, UiKit.SpaceM, 0);
        var value = Ui.Text("Text", "", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleLeft)
            .Stretch(UiKit.SpaceM, 0, UiKit.SpaceM, 0);
        // Matches the alignment of the typed text, so the hint and the first digit begin at the
        // same place.
        hint.GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
        var tag = UiKit.Sprite("tag");
        // The width is what remains after both margins, the search button's 312 and one gap, so
        // changing the button's width means changing this sum too.
        var field = Ui.Image("InputField", tag, tag is null ? UiKit.Night : Color.White, true)
            .With<Image>(i =>
            {
                i.PixelScale = UiKit.Pixel;
                i.RaycastTarget = true;
            })
            .Anchor(0, 1)
            .Pivot(0, 1)
            .At(UiKit.SpaceM, -TabHeight - Gap)
            .Size(1080 - 2 * UiKit.SpaceM - 312 - UiKit.SpaceM, TabHeight)
            .Children(CommunityArt.Icon("Icon", "search", UiKit.Dusk).Anchor(1, 0.5f).At(-60, 0), hint, value)
            .With<InputField>(f =>
            {
                f.ContentType = ContentType.Digits;
                // Nine digits reach at most 999999999, which fits an int, so a number typed here
                // cannot overflow when Search parses it.
                f.CharacterLimit = 9;
                f.TextComponent = value.GetComponent<Text>();
                f.Placeholder = hint.GetComponent<Text>();
            });
        return field;
    }

    /// <summary>
    /// Hangs from the top right corner at the same depth as the field, which puts the two on one
    /// line with SpaceM between them.
    /// </summary>
    static SceneObject SearchButton() =>
        Labelled(UiKit.SecondaryButton("Search", Id(TextIds.HubFind)).Size(312, TabHeight))
            .Anchor(1, 1)
            .Pivot(1, 1)
            .At(-UiKit.SpaceM, -TabHeight - Gap);

    /// <summary>
    /// Expects a direct child named Label and throws when there is none. The same button comes
    /// back, so calls can be chained around it.
    /// </summary>
    internal static SceneObject Labelled(SceneObject button)
    {
        button.Transform.Find("Label")!.SceneObject.AddComponent<LanguageTextPatch>();
        return button;
    }

    /// <summary>
    /// Text ids travel as plain digits, such as 42 for the id 42; the invariant culture keeps that
    /// form the same under any system language.
    /// </summary>
    internal static string Id(int textId) => textId.ToString(CultureInfo.InvariantCulture);
}
