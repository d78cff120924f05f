using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Loads the configuration tables once at start-up and holds them for every reader.</summary>
/// <remarks>
/// The tables ship as one stored stream in the read-only data folder. Unlike the other built-in
/// files, a table file that cannot be read is never papered over: without it the game has no
/// texts, skins or prices, so the loader reports the failure and the start-up chain stops with it.
/// </remarks>
public static class ConfigReader
{
    /// <summary>The callback of a finished load: no argument, no result.</summary>
    public delegate void NoParamCallback();

    /// <summary>The table file inside the read-only data folder.</summary>
    public const string FilePath = "ConfigJsons/game.bin";

    /// <summary>The library that the table file records for its classes; readers match by class and member name only.</summary>
    public const string LibraryName = "Skidlight.Tables, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    sealed class State
    {
        public ConfigData ConfigData = new();
        public NoParamCallback? LoadFinishCallback;
        public Action<ConfigLoadFailure>? LoadFailedCallback;
    }

    static State Now => App.Current.Store.Get<State>();

    /// <summary>The loaded tables; empty tables until the load has finished. Tests may put their own.</summary>
    public static ConfigData configData
    {
        get => Now.ConfigData;
        internal set => Now.ConfigData = value;
    }

    /// <summary>The classes of the table file under their stored names: the class names without namespace.</summary>
    public static StoredTypeMap CreateTypeMap() =>
        new StoredTypeMap(LibraryName)
            .Add<ConfigData>(nameof(ConfigData))
            .Add<Table_Skin>(nameof(Table_Skin))
            .Add<Table_Item>(nameof(Table_Item))
            .Add<Table_Language>(nameof(Table_Language))
            .Add<Table_Upgrade>(nameof(Table_Upgrade))
            .Add<Table_Level>(nameof(Table_Level))
            .Add<Table_Turnplate>(nameof(Table_Turnplate))
            .Add<Table_TurnplateGold>(nameof(Table_TurnplateGold))
            .Add<Table_LuckyBox>(nameof(Table_LuckyBox))
            .Add<Table_LuckyBox_zc>(nameof(Table_LuckyBox_zc))
            .Add<Table_Bubble>(nameof(Table_Bubble))
            .Add<Table_Props>(nameof(Table_Props));

    /// <summary>
    /// Starts reading the table file. <paramref name="loadFinishCallback"/> runs once the tables are in
    /// <see cref="configData"/>; <paramref name="loadFailedCallback"/> runs instead when the file is
    /// missing or cannot be decoded, so that start-up can name the file and stop rather than wait for ever.
    /// </summary>
    public static void LoadConfigData(
        NoParamCallback loadFinishCallback,
        Action<ConfigLoadFailure>? loadFailedCallback = null
    )
    {
        var now = Now;
        now.LoadFinishCallback = loadFinishCallback;
        now.LoadFailedCallback = loadFailedCallback;
        StartLoadConfig();
    }

    /// <summary>Reads a table stream; a root of another class counts as damage.</summary>
    /// <exception cref="StoredStreamException">The stream is damaged, foreign or not a table file.</exception>
    public static ConfigData Decode(byte[] bytes) => Normalise(StoredStream.Read<ConfigData>(CreateTypeMap(), bytes));

    /// <summary>Writes tables as a table stream.</summary>
    public static byte[] Encode(ConfigData data) => StoredStream.Write(CreateTypeMap(), data);

    static void StartLoadConfig()
    {
        var holder = new SceneObject("LoadConfigInstance") { KeepAcrossLoads = true };
        holder.AddComponent<ConfigReaderHelper>();
    }

    // A table absent from an older file reads as no rows, and a null row is dropped, so that every
    // reader can walk the arrays without a check.
    static ConfigData Normalise(ConfigData data)
    {
        data.Table_Skin = Rows(data.Table_Skin);
        data.Table_Item = Rows(data.Table_Item);
        data.Table_Language = Rows(data.Table_Language);
        data.Table_Upgrade = Rows(data.Table_Upgrade);
        data.Table_Level = Rows(data.Table_Level);
        data.Table_Turnplate = Rows(data.Table_Turnplate);
        data.Table_LuckyBox = Rows(data.Table_LuckyBox);
        data.Table_LuckyBox_zc = Rows(data.Table_LuckyBox_zc);
        data.Table_TurnplateGold = Rows(data.Table_TurnplateGold);
        data.Table_Bubble = Rows(data.Table_Bubble);
        data.Table_Props = Rows(data.Table_Props);
        return data;
    }

    static T[] Rows<T>(T[]? rows)
        where T : class => rows is null ? [] : Array.FindAll(rows, r => r is not null);

    static void Finish(ConfigData? data, ConfigLoadFailure? failure)
    {
        var now = Now;
        if (data is not null)
        {
            now.ConfigData = data;
            now.LoadFinishCallback?.Invoke();
            return;
        }
        App.Current.Log.Error(failure!.Message);
        now.LoadFailedCallback?.Invoke(failure);
    }

    /// <summary>The scene component that reads the table file through the data folder's request.</summary>
    public sealed class ConfigReaderHelper : Behaviour
    {
        /// <summary>The file request, once sent.</summary>
        public FileRequest? request;

        /// <inheritdoc/>
        protected override void OnCreate() => StartTask(Read());

        IEnumerator Read()
        {
            // On a phone the data folder lies inside the package, so it is read through a request.
            request = Folders.ReadData(App, FilePath);
            yield return null;
            while (!request.IsDone)
                yield return Wait.EndOfFrame;
            if (request.Error is { } error)
                Finish(null, new ConfigLoadFailure(FilePath, error));
            else
            {
                ConfigData? data = null;
                string? damage = null;
                try
                {
                    data = Decode(request.Bytes);
                }
                catch (StoredStreamException e)
                {
                    damage = e.Message;
                }
                Finish(data, data is null ? new ConfigLoadFailure(FilePath, damage!) : null);
            }
            yield return null;
        }
    }
}
