namespace Skidlight.Engine;

/// <summary>A vertical list of any length drawn with a fixed pool of rows, refilled as they scroll into view.</summary>
/// <remarks>
/// Rows are copies of <see cref="RowTemplate"/> made under the scroll view's content, just enough
/// to cover the viewport and one more. Row slot k always shows an index that leaves k when divided
/// by the pool's size, so scrolling by one row refills only the row that came into view.
/// </remarks>
public sealed class RecyclingList : Behaviour, ILayoutController
{
    int count;
    List<SceneObject> rows = [];
    int[] shown = [];
    bool refillAll;

    /// <summary>The scroll view whose content holds the rows; the one on this object when not set.</summary>
    public ScrollRect? ScrollRect { get; set; }

    /// <summary>The object copied for each row of the pool.</summary>
    public SceneObject? RowTemplate { get; set; }

    /// <summary>Each row's height in canvas units.</summary>
    public float RowHeight { get; set; } = 120;

    /// <summary>The gap between rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Space above the first row.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Space below the last row.</summary>
    public float PaddingBottom { get; set; }

    /// <summary>Fills a row with the data at the index; called when a row comes to show another index.</summary>
    public Action<int, SceneObject>? FillRow { get; set; }

    /// <summary>How many entries the list has.</summary>
    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            refillAll = true;
            // The content takes its new length at once, not at the next layout pass, so that a caller may
            // scroll to a row of the new list straight away without the scroll view pulling it back.
            if ((ScrollRect ?? GetComponent<ScrollRect>())?.Content is { } content)
                FitContent(content);
        }
    }

    /// <summary>The rows made so far, in pool order.</summary>
    public IReadOnlyList<SceneObject> Rows => rows;

    /// <summary>Fills every shown row again, when the data changed but not its length.</summary>
    public void Refresh() => refillAll = true;

    void ILayoutController.LayOut() => LayOut();

    void LayOut()
    {
        var scroll = ScrollRect ?? GetComponent<ScrollRect>();
        if (scroll?.Content is not { } content || RowTemplate is null)
            return;
        var view = (scroll.Viewport ?? scroll.SceneObject.RectTransform!).Rect;
        var stride = RowHeight + Spacing;
        if (stride <= 0)
            return;
        FitContent(content);
        var pool = Math.Min(count, (int)MathF.Ceiling(view.Height / stride) + 1);
        while (rows.Count < pool)
            rows.Add(MakeRow(content));
        if (shown.Length < rows.Count)
            Array.Resize(ref shown, rows.Count);
        var first =
            pool == 0
                ? 0
                : Math.Clamp(
                    (int)MathF.Floor((scroll.ScrolledDown - PaddingTop) / stride),
                    0,
                    Math.Max(0, count - pool)
                );
        var slots = rows.Count;
        for (var slot = 0; slot < slots; slot++)
        {
            var row = rows[slot];
            // The index in view that this slot holds: the one in [first, first + pool) with this remainder.
            var index = slot < pool ? first + ((slot - first % pool) % pool + pool) % pool : -1;
            if (index < 0 || index >= count)
            {
                if (row.ActiveSelf)
                    row.SetActive(false);
                shown[slot] = -1;
                continue;
            }
            if (!row.ActiveSelf)
                row.SetActive(true);
            if (shown[slot] == index && !refillAll)
                continue;
            shown[slot] = index;
            var r = row.RectTransform!;
            r.AnchoredPosition = new(0, -(PaddingTop + index * stride));
            Fill(index, row);
        }
        refillAll = false;
    }

    // Its own method, not a lambda over the loop's locals: those would be captured for every slot of every layout,
    // filled or not, and an idle list would allocate in every frame.
    void Fill(int index, SceneObject row)
    {
        if (FillRow is not { } fill)
            return;
        try
        {
            fill(index, row);
        }
        catch (Exception e)
        {
            App.Log.Exception(e);
        }
    }

    void FitContent(RectTransform content)
    {
        var height = PaddingTop + PaddingBottom + count * RowHeight + Math.Max(0, count - 1) * Spacing;
        if (content.Size.Y != height)
            content.Size = new(content.Size.X, height);
    }

    SceneObject MakeRow(RectTransform content)
    {
        var row = SceneObject.Instantiate(RowTemplate!, content);
        var r = row.RectTransform ?? throw new InvalidOperationException("A list row needs a rect object.");
        r.AnchorMin = new(0, 1);
        r.AnchorMax = new(1, 1);
        r.Pivot = new(0.5f, 1);
        r.SizeDelta = new(0, RowHeight);
        row.SetActive(true);
        Array.Resize(ref shown, shown.Length + 1);
        shown[^1] = -1;
        return row;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        // A copied list keeps the rows copied with its content and refills them.
        rows = [.. rows];
        shown = Enumerable.Repeat(-1, rows.Count).ToArray();
        refillAll = true;
    }
}
