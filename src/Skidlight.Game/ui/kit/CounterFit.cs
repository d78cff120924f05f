using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Keeps a counter's number on its one line in its tag: a number too wide for the body size takes the small size.</summary>
/// <remarks>A stock may reach the largest count, by a gift code or a server's grant, and must still read whole.</remarks>
public sealed class CounterFit : Behaviour
{
    Text? text;
    string? fitted;

    /// <inheritdoc/>
    protected override void OnCreate() => text = GetComponent<Text>();

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (text is null || ReferenceEquals(text.Value, fitted))
            return;
        fitted = text.Value;
        text.FontSize = UiKit.TextBody;
        if (text.EffectiveFont is not null && text.PreferredWidth > text.RectTransform.Size.X)
            text.FontSize = UiKit.TextSmall;
    }
}
