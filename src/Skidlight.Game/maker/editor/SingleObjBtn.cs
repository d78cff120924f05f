using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Marks one of the floating widget's buttons; it has no behaviour of its own.</summary>
public sealed class SingleObjBtn : Behaviour;
