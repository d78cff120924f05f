using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Shows the frames counted per real second at the screen's lower left, measured over half a second.</summary>
public sealed class ShowFPS : Behaviour
{
    // The frame rate asked of the engine, which runs its fixed rate whatever is asked and logs the request.
    const int AskedFrameRate = 100;

    /// <summary>How long each measurement runs, in real seconds.</summary>
    public float time_delta = 0.5f;

    /// <summary>Real time when the current measurement began.</summary>
    public float prev_time;

    /// <summary>The last rate measured.</summary>
    public float fps;

    /// <summary>Frames counted in the current measurement.</summary>
    public int i_frames;

    Text? label;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        App.System<Device>().TargetFrameRate = AskedFrameRate;
        // A canvas of its own above the game's, with the label in the lower left corner.
        var overlay = Ui.Node("ShowFPS")
            .Pivot(0, 0)
            .Stretch()
            .With<Canvas>(c => c.SortOrder = OverlayOrder)
            .Children(
                Ui.Text("Text", "", UiKit.TextBody, Color.White, TextAnchor.LowerLeft)
                    .Anchor(0, 0)
                    .Pivot(0, 0)
                    .Size(LabelWidth, LabelHeight)
            );
        overlay.Transform.SetParent(Transform, false);
        label = Controls.At(overlay.Transform, "Text", nameof(ShowFPS))?.SceneObject.GetComponent<Text>();
    }

    const int OverlayOrder = 1000;
    const float LabelWidth = 480;
    const float LabelHeight = 200;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => prev_time = (float)App.Time.RealTime;

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        i_frames++;
        var now = (float)App.Time.RealTime;
        if (now >= prev_time + time_delta)
        {
            fps = i_frames / (now - prev_time);
            prev_time = now;
            i_frames = 0;
        }
        if (label is not null)
            label.Value = "FPS:" + fps.ToString("F2", CultureInfo.InvariantCulture);
    }
}
