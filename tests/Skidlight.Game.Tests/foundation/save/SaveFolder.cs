using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.player;

namespace Skidlight.Game.Tests.foundation.save;

/// <summary>A persistent folder that outlives the apps started on it, as the player's folder outlives a run.</summary>
sealed class SaveFolder : IDisposable
{
    public string Path { get; } =
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skidlight-save-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Save => File(GameSave.FileName);

    /// <summary>Starts a game on the folder as the start-up chain does: tables, save, registry decision.</summary>
    public GameTestApp Start(ISaveFiles? files = null, Action<GameTestApp>? beforeLoad = null)
    {
        var game = new GameTestApp(new AppOptions { Host = new HeadlessHost(persistentFolder: Path) });
        PlayerTables.Use(PlayerTables.Make());
        CoroutineManager.Initialize();
        if (files is not null)
            GameSave.Files = files;
        GameSave.Init(PlayerCtr.Instance.Init);
        GameSave.RegisterData(PlayerCtr.Instance);
        beforeLoad?.Invoke(game);
        GameSave.LoadUserData();
        return game;
    }

    /// <summary>A copy of the folder as it stands, as if the machine stopped now.</summary>
    public SaveFolder Snapshot()
    {
        var copy = new SaveFolder();
        Directory.CreateDirectory(copy.Path);
        foreach (var file in Directory.GetFiles(Path))
            System.IO.File.Copy(file, copy.File(System.IO.Path.GetFileName(file)));
        return copy;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}

/// <summary>The real file operations, with one chosen step failing part way, as a full disk or a crash would.</summary>
sealed class FailingFiles : ISaveFiles
{
    readonly SaveFiles real = new();

    public string? FailAt { get; set; }

    public int TempWrites { get; private set; }

    public const string WriteTempStep = "write temp";
    public const string FlushStep = "flush";
    public const string KeepPreviousStep = "keep previous";
    public const string ReplaceStep = "replace";

    void Fail(string step)
    {
        if (FailAt == step)
            throw new IOException("No space left on the device during " + step);
    }

    public byte[]? Read(string path) => real.Read(path);

    public void WriteTemp(string tempPath, byte[] bytes)
    {
        TempWrites++;
        if (FailAt == WriteTempStep)
            System.IO.File.WriteAllBytes(tempPath, bytes[..(bytes.Length / 2)]);
        Fail(WriteTempStep);
        real.WriteTemp(tempPath, bytes);
    }

    public void Flush(string tempPath)
    {
        Fail(FlushStep);
        real.Flush(tempPath);
    }

    public void KeepPrevious(string savePath, string previousPath)
    {
        if (FailAt == KeepPreviousStep && System.IO.File.Exists(savePath))
            System.IO.File.WriteAllBytes(previousPath + ".copy", System.IO.File.ReadAllBytes(savePath)[..10]);
        Fail(KeepPreviousStep);
        real.KeepPrevious(savePath, previousPath);
    }

    public void Replace(string tempPath, string savePath)
    {
        Fail(ReplaceStep);
        real.Replace(tempPath, savePath);
    }

    public void SetAside(string path, string asidePath) => real.SetAside(path, asidePath);

    public bool Exists(string path) => real.Exists(path);

    public void Remove(string path) => real.Remove(path);
}
