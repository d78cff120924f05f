using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Skidlight.Engine;

/// <summary>Reads and writes the game's stored object streams (save, tables, maps) by class and member name.</summary>
public static class StoredStream
{
    /// <summary>Writes the graph under the root as one stream.</summary>
    /// <exception cref="StoredStreamException">The graph holds a type that the map does not list or the format cannot store.</exception>
    public static byte[] Write(StoredTypeMap map, object root)
    {
        using var output = new MemoryStream();
        Write(map, root, output);
        return output.ToArray();
    }

    /// <summary>Writes the graph under the root as one stream into the output.</summary>
    /// <exception cref="StoredStreamException">The graph holds a type that the map does not list or the format cannot store.</exception>
    public static void Write(StoredTypeMap map, object root, Stream output)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(root);
        try
        {
            StoredStreamWriter.Write(map, root, output);
        }
        catch (EncoderFallbackException e)
        {
            throw new StoredStreamException("A text holds a lone surrogate character.", e);
        }
    }

    /// <summary>Reads a stream whose root is a T.</summary>
    /// <exception cref="StoredStreamException">The stream is damaged, foreign or too large, or its root or a member is of another type.</exception>
    public static T Read<T>(StoredTypeMap map, byte[] data, StoredStreamLimits? limits = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        limits ??= StoredStreamLimits.Default;
        if (data.Length > limits.MaxBytes)
            throw new StoredStreamException($"The stream has {data.Length} bytes, more than {limits.MaxBytes}.");
        using var input = new MemoryStream(data, writable: false);
        return Decode<T>(map, input, limits);
    }

    /// <summary>Reads a stream whose root is a T from the rest of the input.</summary>
    /// <exception cref="StoredStreamException">The stream is damaged, foreign or too large, or its root or a member is of another type.</exception>
    public static T Read<T>(StoredTypeMap map, Stream input, StoredStreamLimits? limits = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(input);
        limits ??= StoredStreamLimits.Default;
        // Copied first, bounded, so that a long input fails on its length and the decoder gets a seekable stream.
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = input.Read(buffer)) > 0)
        {
            if (copy.Length + n > limits.MaxBytes)
                throw new StoredStreamException($"The stream has more than {limits.MaxBytes} bytes.");
            copy.Write(buffer, 0, n);
        }
        copy.Position = 0;
        return Decode<T>(map, copy, limits);
    }

    static T Decode<T>(StoredTypeMap map, MemoryStream input, StoredStreamLimits limits)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(map);
        if (!NrbfDecoder.StartsWithPayloadHeader(input))
            throw new StoredStreamException("The data is not a stored stream.");
        try
        {
            var root = NrbfDecoder.Decode(input, out var records, leaveOpen: true);
            if (records.Count > limits.MaxItems)
                throw new StoredStreamException($"The stream holds more than {limits.MaxItems} records.");
            return new StoredStreamReader(map, limits).Read(root, typeof(T)) as T
                ?? throw new StoredStreamException($"The stream's root is not a {typeof(T)}.");
        }
        catch (Exception e)
            when (e
                    is SerializationException
                        or NotSupportedException
                        or EndOfStreamException
                        or IOException
                        or InvalidOperationException
                        or ArgumentException
                        or FormatException
                        or OverflowException
                        or KeyNotFoundException
                        or InvalidCastException
                        or InsufficientExecutionStackException
            )
        {
            throw new StoredStreamException("The stored stream could not be read: " + e.Message, e);
        }
    }
}
