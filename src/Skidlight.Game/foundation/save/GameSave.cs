using System.Reflection;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The player's progress on the device: the registered objects, read at start-up, written every few
/// seconds and handed to the account client as the cloud text.</summary>
/// <remarks>
/// A write goes to a temporary file, is flushed, and replaces the save in one step while the previous
/// save is kept beside it, so that a crash or a full disk leaves a whole save, old or new. A save that
/// cannot be read is moved aside, never overwritten, and the previous one is loaded instead. A stream is
/// applied only once all of it has decoded and it holds a current player record, so a damaged file or
/// cloud text never leaves the player half old and half new.
/// </remarks>
public static partial class GameSave
{
    /// <summary>A callback with no argument and no result.</summary>
    public delegate void NoParamsCallback();

    /// <summary>The save file's name in the persistent folder.</summary>
    public const string FileName = "gamesave.save";

    /// <summary>The temporary file that a write fills before it replaces the save.</summary>
    public const string TempFileName = FileName + ".tmp";

    /// <summary>The previous save, kept for when the save itself is damaged.</summary>
    public const string PreviousFileName = FileName + ".previous";

    /// <summary>The copy that becomes the previous save once it is whole.</summary>
    public const string PreviousCopyFileName = PreviousFileName + SaveFiles.CopySuffix;

    /// <summary>The start of the names under which damaged saves are set aside.</summary>
    public const string DamagedFilePrefix = FileName + ".damaged-";

    sealed class State
    {
        public NoParamsCallback? LoadFinishCallBack;
        public SaveData? SaveData;
        public SaveData? LoadData;
        public SceneObject? AutoSaveInstance;
        public ISaveFiles Files = new SaveFiles();
        public bool Loaded;
        public bool WriteBlocked;
        public byte[]? LastWritten;

        // The save is written every few seconds and mostly equals the last: it is written here and compared in place.
        public readonly MemoryStream Buffer = new();
    }

    static State S => App.Current.Store.Get<State>();

    /// <summary>The file operations under the save; a host or a test may put its own in place.</summary>
    public static ISaveFiles Files
    {
        get => S.Files;
        set => S.Files = value;
    }

    /// <summary>The data that is written: the registered objects.</summary>
    public static SaveData? _saveData => S.SaveData;

    /// <summary>The data read last, from the file or the cloud.</summary>
    public static SaveData? _loadData => S.LoadData;

    /// <summary>The auto-save system's scene object, once made.</summary>
    public static SceneObject? autoSaveInstance => S.AutoSaveInstance;

    /// <summary>Keeps the callback to run after the local load, and starts an empty set of registered objects.</summary>
    public static void Init(NoParamsCallback finishCallBack)
    {
        var s = S;
        s.LoadFinishCallBack = finishCallBack;
        s.SaveData = new SaveData();
    }

    /// <summary>Registers an object whose fields the save keeps.</summary>
    public static void RegisterData(object data) => (S.SaveData ??= new SaveData())._saveList!.Add(data);

    /// <summary>Reads the local save onto the registered objects, runs the load callback and starts the auto-save.</summary>
    public static void LoadUserData()
    {
        var s = S;
        LoadLocal(s);
        s.Loaded = true;
        if (s.LoadFinishCallBack is { } done)
        {
            done();
            if (!s.AutoSaveInstance.IsAlive())
                InitAutoSaveSystem();
        }
    }

    static void LoadLocal(State s)
    {
        foreach (var name in (ReadOnlySpan<string>)[FileName, PreviousFileName])
        {
            if (Path(name) is not { } path)
                return;
            byte[]? bytes;
            try
            {
                bytes = s.Files.Read(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                App.Current.Log.Error($"The save {name} cannot be read: {e.Message}");
                SetAside(s, path);
                continue;
            }
            if (bytes is null)
                continue;
            if (Decode(bytes) is not { } data)
            {
                App.Current.Log.Error($"The save {name} is damaged; it is set aside and an earlier one is tried.");
                SetAside(s, path);
                continue;
            }
            if (name != FileName)
                App.Current.Log.Warning($"The previous save {name} is loaded.");
            Apply(s, data);
            return;
        }
    }

    /// <summary>Moves a file that could not be used to a name of its own; when even that fails, writing stays off
    /// for the run, so that a save that may still be good is not overwritten.</summary>
    static void SetAside(State s, string path)
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var aside = Path(DamagedFilePrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
                if (s.Files.Exists(aside))
                    continue;
                s.Files.SetAside(path, aside);
                App.Current.Log.Warning($"The unusable save is kept as {aside}.");
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            s.WriteBlocked = true;
            App.Current.Log.Error(
                $"The unusable save {path} cannot be set aside, so nothing is saved in this run: {e.Message}"
            );
        }
    }

    /// <summary>A whole stream with a current player record, or null.</summary>
    static SaveData? Decode(byte[] bytes)
    {
        try
        {
            var data = StoredStream.Read<SaveData>(SaveStoredTypes.Map, bytes);
            return data._saveList?.OfType<PlayerCtr>().FirstOrDefault()?.TakeCurrentRecord() == true ? data : null;
        }
        catch (StoredStreamException e)
        {
            App.Current.Log.Warning("A save stream could not be read: " + e.Message);
            return null;
        }
    }

    static bool Apply(State s, SaveData data)
    {
        s.LoadData = data;
        foreach (var registry in data._saveList!.OfType<PlayerCtr>())
        foreach (var record in registry.PlayerInfoDic.Values)
            if (record?.BringIntoRange() is { Count: > 0 } mended)
                App.Current.Log.Warning(
                    "The save held values out of range, now brought into range: " + string.Join(", ", mended)
                );
        try
        {
            SetUserData();
            return true;
        }
        catch (Exception e) when (e is ArgumentException or FieldAccessException or TargetException)
        {
            App.Current.Log.Error("The save could not be applied: " + e.Message);
            return false;
        }
    }

    /// <summary>Writes the registered objects now unless the bytes equal the last written ones; false when they are
    /// not on disk. The quit path calls it, since the timed save stops while the game is paused.</summary>
    public static bool SaveNow()
    {
        var s = S;
        // Before the local load the registered objects are still empty, and writing them would replace a good save.
        if (!s.Loaded || s.WriteBlocked || s.SaveData is not { } data)
            return false;
        s.Buffer.SetLength(0);
        try
        {
            StoredStream.Write(SaveStoredTypes.Map, data, s.Buffer);
        }
        catch (StoredStreamException e)
        {
            App.Current.Log.Error("The save could not be written: " + e.Message);
            return false;
        }
        var written = s.Buffer.GetBuffer().AsSpan(0, (int)s.Buffer.Length);
        if (s.LastWritten is { } last && last.AsSpan().SequenceEqual(written))
            return true;
        var bytes = written.ToArray();
        if (Path(FileName) is not { } save)
            return false;
        var temp = Path(TempFileName)!;
        try
        {
            s.Files.WriteTemp(temp, bytes);
            s.Files.Flush(temp);
            s.Files.KeepPrevious(save, Path(PreviousFileName)!);
            s.Files.Replace(temp, save);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save on disk is still whole; the next tick tries again. What the failed write left half made
            // would only take the room that a full disk lacks.
            App.Current.Log.Error("The save could not be written, it is tried again: " + e.Message);
            RemoveLeftovers(s);
            return false;
        }
        s.LastWritten = bytes;
        // A run that ended on a full disk may have left them, and a write with no previous save to copy does not
        // touch the copy.
        RemoveLeftovers(s);
        return true;
    }

    static void RemoveLeftovers(State s)
    {
        foreach (var name in (ReadOnlySpan<string>)[TempFileName, PreviousCopyFileName])
            try
            {
                s.Files.Remove(Path(name)!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                App.Current.Log.Warning($"The unfinished {name} could not be removed: {e.Message}");
            }
    }

    /// <summary>Writes the registered objects to the save file; a failure is logged and the next tick tries again.</summary>
    public static void SaveGame() => SaveNow();

    /// <summary>Hands the cloud text of the registered objects to the account client, which sends it when logged in.</summary>
    public static void UploadSave()
    {
        if (S.SaveData is not { } data || !AccountManager.Instance.ReadyToUploadSave())
            return;
        string text;
        try
        {
            text = Convert.ToBase64String(StoredStream.Write(SaveStoredTypes.Map, data));
        }
        catch (StoredStreamException e)
        {
            App.Current.Log.Error("The cloud save could not be written: " + e.Message);
            return;
        }
        AccountManager.Instance.UploadServerSave(text);
    }

    /// <summary>Applies a downloaded cloud text, when it decodes whole and holds a current record, then calls back;
    /// true when it was applied.</summary>
    public static bool LoadSave(string saveData, Action? callBack)
    {
        var applied = false;
        if (!string.IsNullOrEmpty(saveData))
        {
            byte[]? bytes = null;
            try
            {
                bytes = Convert.FromBase64String(saveData);
            }
            catch (FormatException)
            {
                App.Current.Log.Warning("The cloud save is not Base64 text; it is ignored.");
            }
            if (bytes is not null && Decode(bytes) is { } data)
                applied = Apply(S, data);
            else if (bytes is not null)
                App.Current.Log.Warning("The cloud save is damaged; it is ignored.");
        }
        callBack?.Invoke();
        return applied;
    }

    /// <summary>Copies the loaded objects' non-empty fields onto the registered objects of the same class.</summary>
    /// <remarks>The registered objects then share the loaded ones: the registry's records are replaced by the stored ones.</remarks>
    public static void SetUserData()
    {
        var s = S;
        if (s.SaveData?._saveList is not { } targets)
            return;
        const BindingFlags fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var target in targets)
        {
            if (GetDataInstanceByType(target.GetType()) is not { } source)
                continue;
            var targetType = target.GetType();
            foreach (var field in source.GetType().GetFields(fields))
                if (targetType.GetField(field.Name, fields) is { } into && field.GetValue(source) is { } value)
                    into.SetValue(target, value);
        }
    }

    /// <summary>The first loaded object whose class is exactly the type, or null.</summary>
    public static object? GetDataInstanceByType(Type type) =>
        S.LoadData?._saveList?.FirstOrDefault(o => o is not null && o.GetType() == type);

    /// <summary>Makes the auto-save system, which saves every few seconds and uploads now and then.</summary>
    public static void InitAutoSaveSystem()
    {
        var holder = new SceneObject("SaveSystem") { KeepAcrossLoads = true };
        holder.AddComponent<AutoSaveSystem>();
        S.AutoSaveInstance = holder;
    }

    static string? Path(string name) => Folders.PersistentPath(App.Current, name);
}
