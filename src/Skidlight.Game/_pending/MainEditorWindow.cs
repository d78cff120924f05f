/*
 * Shows the player's drafts as a column of buttons, with one more button for a new level.
 * RegisterUIEvent builds the rows from the current player's draft dictionary, so a player must
 * exist and later changes to the drafts don't alter rows already built. Each button goes through
 * Edit, which leaves the hub for the level maker.
 */
using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the community hub: a button for a new level and a row for each of the player's drafts.</summary>
public sealed class MainEditorWindow : BaseWindow
{
    const string Path = "UI/Prefabs/MapEditorWindow/MainEditorWindow";

    /// <summary>The registry's row.</summary>
    public MainEditorWindow()
        : base(WindowName.MainEditorWindow, WindowType.Pop, ScenesType.HomeScene)
    {
        noMask = true;
        disableMaskClick = true;
    }

    /// <summary>Registers the template.</summary>
    public static void RegisterTemplate(Resources resources) =>
        resources.Template(Path, () =>
            UiKit.PopWindow(
                "MainEditorWindow",
                864,
                1440,
                UiKit.CloseButton(),
                UiKit.MainButton("Btn_New", L.G(TextIds.MakerNewLevel)).Anchor(0.5f, 0).At(0, UiKit.SpaceXL),
                Ui.Node("Drafts").Stretch(UiKit.SpaceXL, 300, UiKit.SpaceXL, UiKit.SpaceXL)
            )
        );

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        // A new level has no draft yet, so -1 is passed in place of a key.
        btnList.Find(b => b.Name == "Btn_New")?.OnClick.AddListener(() => Edit(-1));
        var list = transform!.Find("MainRoot/Drafts")!;
        var y = 0f;
        // A dictionary promises no order, so the keys are sorted. With drafts 2, 5 and 9 the rows
        // sit at 0, -168 and -336.
        foreach (var key in PlayerCtr.Instance.CurPlayer!.CurPrefabMapDatas.Keys.Order())
        {
            var row = UiKit
                .ListRow(
                    "Draft_" + key.ToString(CultureInfo.InvariantCulture),
                    L.G(TextIds.MakerDraft) + " " + key.ToString(CultureInfo.InvariantCulture)
                )
                .At(0, y)
                .With<Button>();
            row.Transform.SetParent(list, false);
            // The loop variable is new on each pass, so each button keeps its own draft key.
            row.GetComponent<Button>()!.OnClick.AddListener(() => Edit(key));
            y -= 168;
        }
    }

    static void Edit(int key)
    {
        WindowManager.Instance.CloseWindow(WindowName.MainEditorWindow, true);
        Util.EnterEditLvl(key);
    }
}
