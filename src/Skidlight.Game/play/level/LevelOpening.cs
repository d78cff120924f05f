using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The opening that every level and the endless climb share: the hero below the door, the door, the fade-in and the music.</summary>
/// <remarks>Its timed tasks run on the level's manager, so that stopping the manager's tasks ends the opening with them.</remarks>
public static class LevelOpening
{
    const string LevelMusic = "LvlBGM";
    const float MusicDelay = 1.5f;
    const int FadeSteps = 25;
    const float FadeWait = 0.03f;
    const float FadeStep = 0.04f;

    /// <summary>The hero starts one cell below the door.</summary>
    public static readonly Vector3 BelowDoor = new(0, -2, 0);

    /// <summary>Makes the hero of the skin at the given place; null, with an error logged, when no template is found.</summary>
    public static Transform? SpawnHero(Vector3 at, int skinId)
    {
        var res = BattleResManager.Instance;
        var template = res.LoadRes<SceneObject>(BattleResClass.NormalPrefab, BattleObjManager.HeroTemplateName(skinId))
            // A skin whose firefly has no template of its own plays as the first one rather than not at all.
            ?? res.LoadRes<SceneObject>(BattleResClass.NormalPrefab, BattleObjManager.HeroTemplateName(0));
        if (template is null)
        {
            App.Current.Log.Error("No hero template " + BattleObjManager.HeroTemplateName(skinId));
            return null;
        }
        return SceneObject.Instantiate(template, at, Quaternion.Identity).Transform;
    }

    /// <summary>Makes every sprite under the maps, and the wall tilemap, clear until the fade-in, and lists them for it.</summary>
    public static void Hide(List<SpriteRenderer> sprites, List<Tilemap> walls, Tilemap? wall, params Transform?[] maps)
    {
        var first = sprites.Count;
        foreach (var map in maps)
            if (map is not null)
                sprites.AddRange(map.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        for (var i = first; i < sprites.Count; i++)
            sprites[i].Color = sprites[i].Color with { A = 0 };
        if (wall is not null)
        {
            walls.Add(wall);
            wall.Color = wall.Color with { A = 0 };
        }
    }

    /// <summary>Opens the HUD hidden, then runs the door: the hero's own opening when it has opened, and the fade-in, which shows the HUD at its end.</summary>
    /// <param name="manager">The level's manager, whose tasks these are and whose hero opens.</param>
    /// <param name="bornPoint">The spawn point; without a door on it there is no door animation.</param>
    /// <param name="fadeIn">The fade-in, given what to do at its end.</param>
    /// <param name="doorHidden">The door is not shown.</param>
    /// <param name="doorlessFadeDelay">Without a door, the seconds before the fade-in starts.</param>
    public static void Begin<T>(
        T manager,
        Transform? bornPoint,
        Func<Action, IEnumerator> fadeIn,
        bool doorHidden,
        float doorlessFadeDelay
    )
        where T : Behaviour, ILevelScene
    {
        var hud = WindowManager.Instance.OpenWindow(WindowName.InBattleWindow);
        hud?.GetRoot()?.SceneObject.SetActive(false);
        void HeroBegins()
        {
            if (manager.heroCtr is { } hero && hero.IsAlive())
                manager.StartTask(hero.BeforePlay());
        }
        void FadeIn() => manager.StartTask(fadeIn(() => hud?.GetRoot()?.SceneObject.SetActive(true)));
        if (bornPoint?.SceneObject.GetComponent<SpawnPoint>() is { } door)
            manager.StartTask(door.DoorScale(HeroBegins, FadeIn, doorHidden));
        else
        {
            HeroBegins();
            if (doorlessFadeDelay > 0)
                manager.StartTask(Delayed(doorlessFadeDelay, FadeIn));
            else
                FadeIn();
        }
    }

    static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>Raises the alpha of the sprites and wall tilemaps by 0.04 every 0.03 s, 25 times, to full; then runs <paramref name="onDone"/>.</summary>
    public static IEnumerator FadeIn(IEnumerable<SpriteRenderer> sprites, IEnumerable<Tilemap> walls, Action onDone)
    {
        var alpha = 0f;
        for (var i = 0; i < FadeSteps; i++)
        {
            yield return Wait.Seconds(FadeWait);
            alpha += FadeStep;
            foreach (var sr in sprites)
                if (sr.IsAlive())
                    sr.Color = sr.Color with { A = alpha };
            foreach (var map in walls)
                if (map.IsAlive())
                    map.Color = map.Color with { A = alpha };
        }
        onDone();
    }

    /// <summary>The level's tune, a moment after the opening starts.</summary>
    public static IEnumerator Music()
    {
        yield return Wait.Seconds(MusicDelay);
        AudioManager.Instance.PlayBGAudio(LevelMusic);
    }
}
