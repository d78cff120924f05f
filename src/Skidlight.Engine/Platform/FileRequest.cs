namespace Skidlight.Engine;

/// <summary>A file of the read-only data folder, read on behalf of the game and handed over on a later frame.</summary>
public sealed class FileRequest : Request<FileRequest>
{
    string? text;

    internal FileRequest(App app, string path)
        : base(app) => Path = path;

    /// <summary>The path inside the data folder that was asked for.</summary>
    public string Path { get; }

    /// <summary>Why the file could not be read, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>True once the file has been read whole.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>The file's bytes; empty until it is read or when it could not be.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The file as UTF-8 text.</summary>
    public string Text => text ??= Utf8Text.Decode(Bytes);

    internal void Complete(byte[] bytes, string? error)
    {
        Bytes = bytes;
        Error = error;
        Finish();
    }
}
