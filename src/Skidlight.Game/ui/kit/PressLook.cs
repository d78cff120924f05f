using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Swaps a kit button's sprite for its pressed drawing while the pointer holds it.</summary>
public sealed class PressLook : Behaviour
{
    Button? button;
    Image? image;

    /// <summary>The resting drawing.</summary>
    public Sprite? Normal { get; set; }

    /// <summary>The held drawing; with none the button only shrinks a little.</summary>
    public Sprite? Pressed { get; set; }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
    }

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (image is null || button is null || Pressed is null)
            return;
        var want = button.IsPressed ? Pressed : Normal;
        if (image.Sprite != want)
            image.Sprite = want;
    }
}
