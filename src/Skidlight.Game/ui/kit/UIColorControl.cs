using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The entries of the game's colour table that controls switch between.</summary>
public enum UIColorType
{
    /// <summary>An enabled control.</summary>
    Normal = 0,

    /// <summary>A disabled control.</summary>
    DisClick = 1,

    /// <summary>A highlighted control.</summary>
    SpecialClick = 2,

    /// <summary>White.</summary>
    White = 3,

    /// <summary>Black.</summary>
    Black = 4,
}

/// <summary>Colours the image (or, without one, the text) of its object from the game's colour table, and can pulse it.</summary>
/// <remarks>The one colour pulse of the screens: normal and highlighted in turn, half a second each, for as long as the object lives.</remarks>
public sealed class UIColorControl : Behaviour
{
    const float BlinkSeconds = 0.5f;

    /// <summary>The colour shown.</summary>
    public UIColorType colorType;

    /// <summary>Whether the colour pulses from the first frame on.</summary>
    public bool colorBlink;

    /// <inheritdoc/>
    protected override void OnCreate() => ChangeColor((int)colorType);

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (colorBlink)
            ColorBlink();
    }

    /// <summary>Shows the table's colour of that index.</summary>
    public void ChangeColor(int type)
    {
        colorType = (UIColorType)type;
        var color = GlobalConfig.GameColor[type];
        if (GetComponent<Image>() is { } image)
            image.Color = color;
        else if (GetComponent<Text>() is { } text)
            text.Color = color;
    }

    /// <summary>Starts the pulse.</summary>
    public void ColorBlink() => StartTask(Blink());

    IEnumerator Blink()
    {
        while (true)
        {
            ChangeColor((int)UIColorType.Normal);
            yield return Wait.Seconds(BlinkSeconds);
            ChangeColor((int)UIColorType.SpecialClick);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
