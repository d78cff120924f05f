namespace Skidlight.Game;

/// <summary>Stand-in for the community hub window, the one receiver of the level lists and the creator ranking.</summary>
public sealed class MainEditorWindow;
