using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The subscription offer's button: a kind of its own that presses, releases and clicks as a plain button does.</summary>
/// <remarks>The gold-and-energy offer finds it at "MainRoot/ButtonRoot/Btn_Subscribe" and keeps it hidden.</remarks>
public sealed class SubscribeBtn : Button
{
    /// <summary>Where the offer window's template holds it.</summary>
    public const string PathInOffer = "MainRoot/ButtonRoot/Btn_Subscribe";
}
