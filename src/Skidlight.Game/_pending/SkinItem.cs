namespace Skidlight.Game;

/// <summary>Stand-in for a skin list entry, the receiver of item changes.</summary>
public sealed class SkinItem;
