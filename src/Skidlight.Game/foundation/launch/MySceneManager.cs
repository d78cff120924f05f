using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Switches scenes through an intermediate loading scene that shows the progress; the game itself never changes scene.</summary>
/// <remarks>A scene is a template registered under <see cref="ScenePath"/> plus its name; loading one clears every object not kept across loads.</remarks>
public sealed class MySceneManager : SceneSingleton<MySceneManager>
{
    /// <summary>The intermediate scene shown while the target loads.</summary>
    public const string LoadingSceneName = "Pellory_Project_LoadingScene";

    /// <summary>The text of the loading scene that shows the progress.</summary>
    public const string ProgressTextName = "TextLoadProgress";

    /// <summary>Where scene templates are registered.</summary>
    public const string ScenePath = "Scenes/";

    bool switching;

    /// <summary>The scene now shown, empty before the first switch.</summary>
    public string CurrentScene { get; private set; } = "";

    /// <summary>The scene shown before the last switch.</summary>
    public string PreviousScene { get; private set; } = "";

    /// <summary>Switches to the named scene; a request for the current scene, or one made during a switch, is ignored.</summary>
    public void LoadScene(string sceneName, Action? callback = null)
    {
        if (switching || sceneName == CurrentScene)
            return;
        switching = true;
        PreviousScene = CurrentScene;
        StartTask(Switch(sceneName, callback));
    }

    IEnumerator Switch(string sceneName, Action? callback)
    {
        Show(LoadingSceneName);
        yield return null;
        // Loading a template is one step here; the progress still runs to its end where a player can see it.
        var progress = App.Scene.FindByName(ProgressTextName)?.GetComponent<Text>();
        var shown = 0f;
        while (shown < 1)
        {
            shown = Math.Min(1, shown + 0.1f);
            if (progress is not null)
                progress.Value = Percent(shown) + "%";
            yield return null;
        }
        Show(sceneName);
        CurrentScene = sceneName;
        switching = false;
        callback?.Invoke();
    }

    /// <summary>The engine's progress as the player sees it: below 0.9 scaled by 10/9, from 0.9 on complete.</summary>
    public static int Percent(float engineProgress) =>
        engineProgress >= 0.9f ? 100 : (int)(engineProgress / 0.9f * 100);

    void Show(string sceneName)
    {
        App.Scene.Clear();
        App.Resources.Instantiate(ScenePath + sceneName);
    }
}
