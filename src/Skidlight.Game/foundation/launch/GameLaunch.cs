using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Where the game's own code begins: the launcher object, which adds the game component and enters the game a frame later.</summary>
public sealed class GameLaunch : SceneSingleton<GameLaunch>
{
    /// <summary>The art variant that this build shows; the launcher's template sets it.</summary>
    public GameVersion curVersion = GameVersion.像素;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.AddComponent<Game>();
        CoroutineManager.Initialize();
        StartTask(GameStart());
    }

    IEnumerator GameStart()
    {
        yield return null;
        Game.Instance.EnterGame();
        GlobalConfig.curGameVersion = curVersion;
    }

    /// <summary>Has no use in this build.</summary>
    public void DebugShow() { }
}
