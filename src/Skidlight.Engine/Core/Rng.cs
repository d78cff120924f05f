namespace Skidlight.Engine;

/// <summary>The seeded random source: the same seed gives the same draws on every machine.</summary>
public sealed class Rng(int seed)
{
    readonly Random random = new(seed);

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => random.NextDouble();

    /// <summary>A whole number in [0, int.MaxValue).</summary>
    public int Next() => random.Next();
}

/// <summary>New identifiers, drawn from the app's seed rather than the machine.</summary>
public sealed class IdSource(int seed)
{
    readonly Random random = new(unchecked(seed * 7919 + 17));

    /// <summary>A new identifier in the form of a GUID.</summary>
    public Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
