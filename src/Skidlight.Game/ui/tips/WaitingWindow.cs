using System.Collections;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The busy indicator: a message with one to three cycling dots over a spinner, above every window.</summary>
/// <remarks>It dims the screen and takes the pointer, so nothing under it can be pressed while it shows.</remarks>
public sealed class WaitingWindow : BaseWindow
{
    const float DotSeconds = 0.3f;
    const string Message = "Text";
    Text? desc;

    // Kept with the window object, so the dots carry on from one opening to the next.
    int count;
    string tips = "";

    /// <summary>The registry's row: tips layer, either part of the game.</summary>
    public WaitingWindow()
        : base(WindowName.WaitingWindow, WindowType.Tips, ScenesType.MixScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        desc = Txt(Message);
    }

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        NormalAwake();
        tips = data1?.ToString() ?? "";
        coroutines.Add(CoroutineManager.instance.Run(Dots()));
    }

    IEnumerator Dots()
    {
        var line = new StringBuilder();
        while (true)
        {
            line.Clear().Append(tips).Append('.', count % 3 + 1);
            count++;
            if (desc is not null)
                desc.Value = line.ToString();
            yield return Wait.Seconds(DotSeconds);
        }
    }

    /// <summary>Registers the template at the window's path: a dimmed, pointer-catching screen with the spinner and the message.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.WaitingWindow], () =>
            Ui.Image("WaitingWindow", color: UiKit.Night with { A = 0.55f })
                .Stretch()
                .Children(
                    UiKit.Spinner().Anchor(0.5f, 0.5f).At(0, UiKit.IconSize),
                    Ui.Text(Message, "", UiKit.TextBody, UiKit.Moonlight)
                        .Anchor(0.5f, 0.5f)
                        .At(0, -UiKit.SpaceL)
                        .Size(960, UiKit.TextBody * 3)
                )
        );
}
