using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The SDK test screen's toast: one line that shows for a moment and hides by itself.</summary>
public sealed class ToastTools : Behaviour
{
    /// <summary>How long a toast shows, in game time.</summary>
    public const float ShowSeconds = 1.5f;

    /// <summary>The toast's text.</summary>
    public Text? text;

    /// <summary>The running hide wait, or null.</summary>
    public TaskHandle? timer;

    /// <summary>Shows the text; a toast that is showing takes the new text and waits afresh.</summary>
    public void Toast(string str)
    {
        if (text is not null)
            text.Value = str;
        SceneObject.SetActive(true);
        StopTask(timer);
        timer = StartTask(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        timer = null;
        SceneObject.SetActive(false);
    }
}
