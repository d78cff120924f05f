namespace Skidlight.Game.MiniGameHost;

/// <summary>The host's file system, in the host's own paths: each operation asynchronously with callbacks, or at once.</summary>
public interface RTFileSystemManager
{
    /// <summary>Asks whether the path exists.</summary>
    void access(string path, Action<RTFile>? success, Action<RTFile>? fail, Action? complete);

    /// <summary>Whether the path exists, as the host's answer, or null.</summary>
    RTFile? accessSync(string path);

    /// <summary>Copies a file.</summary>
    void copyFile(string srcPath, string destPath, Action<RTFile>? success, Action<RTFile>? fail, Action? complete);

    /// <summary>Copies a file at once.</summary>
    RTFile? copyFileSync(string srcPath, string destPath);

    /// <summary>Reads a file as text in the given encoding.</summary>
    void readFile(
        string filePath,
        string encoding,
        Action<RTFileReadString>? success,
        Action<RTFileReadString>? fail,
        Action? complete
    );

    /// <summary>Reads a file's bytes.</summary>
    void readFile(string filePath, Action<RTFileReadBinary>? success, Action<RTFileReadBinary>? fail, Action? complete);

    /// <summary>Reads a file as text at once.</summary>
    RTFileReadString? readFileSync(string filePath, string encoding);

    /// <summary>Reads a file's bytes at once.</summary>
    RTFileReadBinary? readFileSync(string filePath);

    /// <summary>Deletes a file.</summary>
    void unlink(string filePath, Action<RTFile>? success, Action<RTFile>? fail, Action? complete);

    /// <summary>Deletes a file at once.</summary>
    RTFile? unlinkSync(string filePath);

    /// <summary>Writes text to a file in the given encoding.</summary>
    void writeFile(
        string filePath,
        string data,
        string encoding,
        Action<RTFile>? success,
        Action<RTFile>? fail,
        Action? complete
    );

    /// <summary>Writes bytes to a file.</summary>
    void writeFile(string filePath, byte[] data, Action<RTFile>? success, Action<RTFile>? fail, Action? complete);

    /// <summary>Writes text to a file at once.</summary>
    RTFile? writeFileSync(string filePath, string data, string encoding);

    /// <summary>Writes bytes to a file at once.</summary>
    RTFile? writeFileSync(string filePath, byte[] data);
}

/// <summary>The file-system module: one host function per operation, answers through the shared registry.</summary>
public sealed class RTFileSystemManagerImpl : RTModule, RTFileSystemManager
{
    /// <inheritdoc/>
    public void access(string path, Action<RTFile>? success, Action<RTFile>? fail, Action? complete) =>
        Host.Call("RTAccess", RTCallback.Register(success, fail, complete), path);

    /// <inheritdoc/>
    public RTFile? accessSync(string path) => Read<RTFile>(Host.CallText("RTAccessSync", path));

    /// <inheritdoc/>
    public void copyFile(
        string srcPath,
        string destPath,
        Action<RTFile>? success,
        Action<RTFile>? fail,
        Action? complete
    ) => Host.Call("RTCopyFile", RTCallback.Register(success, fail, complete), srcPath, destPath);

    /// <inheritdoc/>
    public RTFile? copyFileSync(string srcPath, string destPath) =>
        Read<RTFile>(Host.CallText("RTCopyFileSync", srcPath, destPath));

    /// <inheritdoc/>
    public void readFile(
        string filePath,
        string encoding,
        Action<RTFileReadString>? success,
        Action<RTFileReadString>? fail,
        Action? complete
    ) => Host.Call("RTReadFileString", RTCallback.Register(success, fail, complete), filePath, encoding);

    /// <inheritdoc/>
    public void readFile(
        string filePath,
        Action<RTFileReadBinary>? success,
        Action<RTFileReadBinary>? fail,
        Action? complete
    ) => Host.Call("RTReadFileBinary", RTCallback.Register(success, fail, complete), filePath);

    /// <inheritdoc/>
    public RTFileReadString? readFileSync(string filePath, string encoding) =>
        Read<RTFileReadString>(Host.CallText("RTReadFileStringSync", filePath, encoding));

    /// <inheritdoc/>
    public RTFileReadBinary? readFileSync(string filePath) =>
        Read<RTFileReadBinary>(Host.CallText("RTReadFileBinarySync", filePath));

    /// <inheritdoc/>
    public void unlink(string filePath, Action<RTFile>? success, Action<RTFile>? fail, Action? complete) =>
        Host.Call("RTUnlink", RTCallback.Register(success, fail, complete), filePath);

    /// <inheritdoc/>
    public RTFile? unlinkSync(string filePath) => Read<RTFile>(Host.CallText("RTUnlinkSync", filePath));

    /// <inheritdoc/>
    public void writeFile(
        string filePath,
        string data,
        string encoding,
        Action<RTFile>? success,
        Action<RTFile>? fail,
        Action? complete
    ) => Host.Call("RTWriteFileString", RTCallback.Register(success, fail, complete), filePath, data, encoding);

    /// <inheritdoc/>
    public void writeFile(
        string filePath,
        byte[] data,
        Action<RTFile>? success,
        Action<RTFile>? fail,
        Action? complete
    ) => Host.Call("RTWriteFileBinary", RTCallback.Register(success, fail, complete), filePath, data);

    /// <inheritdoc/>
    public RTFile? writeFileSync(string filePath, string data, string encoding) =>
        Read<RTFile>(Host.CallText("RTWriteFileStringSync", filePath, data, encoding));

    /// <inheritdoc/>
    public RTFile? writeFileSync(string filePath, byte[] data) =>
        Read<RTFile>(Host.CallText("RTWriteFileBinarySync", filePath, data));

    /// <summary>Host message: the answer to a file operation.</summary>
    public void _onFile(string? answer) => RTCallback.Dispatch(answer);

    /// <summary>Host message: the answer to a text read.</summary>
    public void _onFileReadString(string? answer) => RTCallback.Dispatch(answer);

    /// <summary>Host message: the answer to a binary read.</summary>
    public void _onFileReadBinary(string? answer) => RTCallback.Dispatch(answer);

    static T? Read<T>(string? text)
        where T : class => RTJson.TryRead<T>(text, out var record) ? record : null;
}
