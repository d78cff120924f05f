using System.Collections;
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// The hub's lists, drawn when the service's list events arrive: each page's rows, stacked down from the top of its
// content, and the level pictures fetched one at a time.
public sealed partial class MainEditorWindow
{
    void LoadMapFinish(List<EditorMapInfoData> list)
    {
        ChangePage();
        switch (CurPage)
        {
            case 3:
                var recommend = Clear(3);
                foreach (var info in list)
                    Add<EditorRecommendItem>(recommend, itemRecommendPrefab)?.InitItem(info);
                break;
            case 1:
                StopPictures();
                var mine = Clear(1);
                var rows = new List<EditorMapInfoData>(list);
                var account = AccountManager.Instance;
                // The drafts come first, the last one of the map at the top.
                foreach (var key in curPlayer?.CurPrefabMapDatas.Keys ?? Enumerable.Empty<int>())
                    rows.Insert(
                        0,
                        new EditorMapInfoData
                        {
                            MapId = key,
                            AuthorNickname = account.CurNickName,
                            AuthorOpenId = account.CurOpenId,
                            MapStatus = MapStatus.Local,
                        }
                    );
                foreach (var info in rows)
                    Add<EditorMyLevelItem>(mine, itemMyLevelPrefab)?.InitItem(info);
                break;
            case 0:
                StopPictures();
                var main = Clear(0);
                var items = new List<EditorDesignItem>();
                foreach (var info in list)
                    if (Add<EditorDesignItem>(main, itemDesignPrefab) is { } item)
                    {
                        item.InitItem(info);
                        items.Add(item);
                    }
                curTextureCoroutine = CoroutineManager.instance.Run(LoadPictures(items));
                coroutines.Add(curTextureCoroutine);
                break;
        }
    }

    void LoadMapRankFinish(List<EditorRankData> likes, List<EditorRankData> plays)
    {
        WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        ChangePage();
        var content = Clear(2);
        var isDesign = curRankToggleIndex == 0;
        var rows = isDesign ? likes : plays;
        foreach (var row in rows)
            Add<EditorRankItem>(content, itemRankPrefab)?.InitItem(row, isDesign);
        if (txtRankDesc is not null)
            txtRankDesc.Value =
                L.G(TextIds.MyRank)
                + (
                    rows.Count > 0 && rows[0].MyRank != 0
                        ? rows[0].MyRank.ToString(CultureInfo.InvariantCulture)
                        : L.G(TextIds.RankNone)
                );
    }

    // One picture at a time, a tenth of a second apart, rather than every request at once.
    static IEnumerator LoadPictures(List<EditorDesignItem> items)
    {
        foreach (var item in items)
        {
            if (item.IsAlive())
                item.SetTexture();
            yield return Wait.Seconds(PictureSeconds);
        }
    }

    void StopPictures()
    {
        CoroutineManager.instance.Terminate(curTextureCoroutine);
        curTextureCoroutine = null;
    }

    RectTransform? Clear(int page)
    {
        var content = contents[page];
        if (content is null)
            return null;
        // Destroyed rows stay until the frame ends; taken out of the list now, they leave the new rows their places.
        foreach (var child in content.Children.ToList())
        {
            child.SetParent(null, false);
            SceneObject.Destroy(child.SceneObject);
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, 0);
        // A new list shows from its top: left where the last list was scrolled to, its rows would stand far outside
        // the window until the list had sprung back.
        if (content.Parent?.Parent?.SceneObject.GetComponent<ScrollRect>() is { } scroll)
            scroll.Velocity = Vector2.Zero;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0);
        Node(pages[page], "Bg/Empty")?.SceneObject.SetActive(true);
        return content;
    }

    // Rows stack down from the top of the content, which grows with them so that the list scrolls.
    T? Add<T>(RectTransform? content, SceneObject? prefab)
        where T : Behaviour, new()
    {
        if (content is null || prefab is null)
            return null;
        var made = SceneObject.Instantiate(prefab, content, false);
        made.SetActive(true);
        var rect = made.RectTransform!;
        var index = content.Children.Count - 1;
        var step = rect.SizeDelta.Y + UiKit.SpaceM;
        rect.AnchoredPosition = new Vector2(0, -UiKit.SpaceM - index * step);
        content.SizeDelta = new Vector2(content.SizeDelta.X, UiKit.SpaceM + (index + 1) * step);
        Node(pages[Array.IndexOf(contents, content)], "Bg/Empty")?.SceneObject.SetActive(false);
        return made.AddComponent<T>();
    }
}
