using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The sparkles of the level's objects: a catch, a small pickup and the finish at the gate, each removing itself once played.</summary>
static class ObjectEffects
{
    const string Folder = "Prefab/Effect/";

    /// <summary>Registers the effects in the effect folder.</summary>
    public static void Register(Resources resources)
    {
        resources.Template(Folder + "StarHitEffect", () =>
            Effects
                .Burst("StarHitEffect", "twinkle", 10, new(3, 7), new(0.3f, 0.6f), new(0.35f, 0.6f))
                .Children(Effects.Ring("Ring", 0.3f, 1.8f, 0.35f))
                .RemovesItself()
        );
        resources.Template(Folder + "PickupSparkle", () =>
            Effects
                .Burst("PickupSparkle", "spark", 6, new(1.5f, 3.5f), new(0.2f, 0.4f), new(0.3f, 0.5f))
                .Children(Effects.Ring("Ring", 0.2f, 1.2f, 0.25f))
                .RemovesItself()
        );
        resources.Template(Folder + "FinishHitEffect", () =>
            Effects
                .Burst("FinishHitEffect", "twinkle", 36, new(4, 11), new(0.5f, 1), new(0.4f, 0.7f))
                .Children(Effects.Ring("Ring", 0.5f, 3.5f, 0.6f), Effects.Ring("Inner", 0.2f, 2, 0.4f))
                .RemovesItself()
        );
    }
}
