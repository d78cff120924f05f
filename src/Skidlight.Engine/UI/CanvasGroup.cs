namespace Skidlight.Engine;

/// <summary>Fades, locks or lets the pointer through a whole subtree at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls below respond to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below catch the pointer at all; off lets it through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
