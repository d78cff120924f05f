/*
 * Asks a two-button question whose texts and actions come from the code that opens it. Awake
 * stores the five arguments, and RegisterUIEvent then writes the texts to the labels and connects
 * the buttons to the stored actions.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the editor's two-button question, with the texts and actions its opener hands in.</summary>
public sealed class EditorConfirmWindow : BaseWindow
{
    const string Path = "UI/Prefabs/MapEditorWindow/EditorConfirmWindow";
    Action? saveCallBack,
        cancelCallback;
    string title = "",
        desc1 = "",
        desc2 = "";

    /// <summary>The registry's row.</summary>
    public EditorConfirmWindow()
        : base(WindowName.EditorConfirmWindow, WindowType.Pop, ScenesType.HomeScene) { }

    /// <summary>Registers the template.</summary>
    public static void RegisterTemplate(Resources resources) =>
        resources.Template(Path, () =>
            UiKit.PopWindow(
                "EditorConfirmWindow",
                864,
                816,
                UiKit.Title("", "TextTitle"),
                UiKit.MainButton("Button-Save", L.G(TextIds.MakerSaveAndLeave)).Anchor(0.5f, 0).At(0, 216),
                UiKit.SecondaryButton("Button-Cancel", L.G(TextIds.MakerDontSave)).Anchor(0.5f, 0).At(0, UiKit.SpaceL)
            )
        );

    /// <inheritdoc/>
    protected override void Awake<T1, T2, T3, T4, T5>(T1 data1, T2 data2, T3 data3, T4 data4, T5 data5)
    {
        // The arguments are matched by position: save action, cancel action, upper text, lower
        // text, title. One of the wrong type becomes a null action or an empty text instead of
        // throwing.
        saveCallBack = data1 as Action;
        cancelCallback = data2 as Action;
        desc1 = data3 as string ?? "";
        desc2 = data4 as string ?? "";
        title = data5 as string ?? "";
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        // The action is looked up at the click, and a null one does nothing. The handler itself
        // does not close the window, so that is left to the action.
        btnList.Find(b => b.Name == "Button-Save")?.OnClick.AddListener(() => saveCallBack?.Invoke());
        btnList.Find(b => b.Name == "Button-Cancel")?.OnClick.AddListener(() => cancelCallback?.Invoke());
        textList.Find(t => t.Name == "TextTitle")?.Value = title;
        // A label that the window does not contain is skipped.
        textList.Find(t => t.Name == "TextUp")?.Value = desc1;
        textList.Find(t => t.Name == "TextDown")?.Value = desc2;
    }
}
