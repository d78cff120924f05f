using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A page of the hub that lists one row per row of a configuration table, rebuilt on every show.</summary>
/// <remarks>The upgrade and skin pages are this and their rows: what a row shows and does is the row's own.</remarks>
/// <typeparam name="TRow">The table's row class.</typeparam>
/// <typeparam name="TItem">The component that shows one row.</typeparam>
public abstract class TablePageWindow<TRow, TItem> : BaseWindow
    where TItem : Behaviour, new()
{
    const string ContentPath = "Bg/Root/Viewport/Content";

    /// <summary>The current player record.</summary>
    protected PlayerModel curPlayer = null!;

    /// <summary>The row template's path.</summary>
    public readonly string itemRes;

    /// <summary>The loaded row template.</summary>
    protected SceneObject? itemPrefab;

    /// <summary>The registry's row: a full page of the hub whose rows copy the template at <paramref name="itemRes"/>.</summary>
    protected TablePageWindow(WindowName name, string itemRes)
        : base(name, WindowType.Work, ScenesType.HomeScene) => this.itemRes = itemRes;

    /// <summary>The list's content "Bg/Root/Viewport/Content", parent of the rows.</summary>
    protected abstract Transform? Content { get; set; }

    /// <summary>The table's rows, in the order the page lists them.</summary>
    protected abstract TRow[] Rows { get; }

    /// <summary>The height of one row in the list.</summary>
    protected abstract float ItemHeight { get; }

    /// <summary>Gives a fresh row component its table row.</summary>
    protected abstract void InitItem(TItem item, TRow row);

    /// <inheritdoc/>
    protected override void Awake()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        itemPrefab = App.Current.Resources.Load<SceneObject>(itemRes);
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        Content = transform!.Find(ContentPath);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Content is not { } content || itemPrefab is null)
            return;
        GameTools.DestroyAllChildren(content);
        var rows = Rows;
        foreach (var row in rows)
            InitItem(SceneObject.Instantiate(itemPrefab, content).GetOrAddComponent<TItem>(), row);
        Economy.FitContent(content, rows.Length, ItemHeight);
    }
}
