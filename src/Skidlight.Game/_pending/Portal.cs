using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the portal, paired by the name of its last child.</summary>
public class Portal : Behaviour;
