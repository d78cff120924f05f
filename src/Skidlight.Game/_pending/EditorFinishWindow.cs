using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the publish offer after a won test play: it keeps the played record and the draft key.</summary>
public sealed class EditorFinishWindow : BaseWindow
{
    const string Path = "UI/Prefabs/MapEditorWindow/EditorFinishWindow";

    /// <summary>The record just test-played.</summary>
    public PrefabMapData? prefabMapData;

    /// <summary>The draft key of the map.</summary>
    public int mapId;

    /// <summary>The registry's row.</summary>
    public EditorFinishWindow()
        : base(WindowName.EditorFinishWindow, WindowType.Pop, ScenesType.HomeScene) => disableMaskClick = true;

    /// <summary>Registers the template.</summary>
    public static void RegisterTemplate(Resources resources) =>
        resources.Template(Path, () =>
            UiKit.PopWindow(
                "EditorFinishWindow",
                864,
                720,
                UiKit.Body(L.G(TextIds.MakerWonPublish)),
                UiKit.MainButton("Button-Confirm", L.G(TextIds.MakerPublish)).Anchor(0.5f, 0).At(0, 216),
                UiKit.SecondaryButton("Button-Cancel", L.G(TextIds.MakerNotNow)).Anchor(0.5f, 0).At(0, UiKit.SpaceL)
            )
        );

    /// <inheritdoc/>
    protected override void Awake<T1, T2>(T1 data1, T2 data2)
    {
        prefabMapData = data1 as PrefabMapData;
        mapId = data2 is int id ? id : -1;
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnList
            .Find(b => b.Name == "Button-Cancel")
            ?.OnClick.AddListener(() => WindowManager.Instance.CloseWindow(WindowName.EditorFinishWindow, true));
    }
}
