namespace Skidlight.Game.VivizEvevo;

/// <summary>The maker SDK's report that it started.</summary>
public sealed class InitSuccessResult;
