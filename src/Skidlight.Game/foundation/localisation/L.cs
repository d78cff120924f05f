using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Text lookup by id in the player's language: the lookup that the whole game uses.</summary>
/// <remarks>
/// The language lives in the player record, which localisation does not own: the player side binds
/// it with <see cref="BindPlayerLanguage"/> before <see cref="Init"/> runs.
/// </remarks>
public static class L
{
    sealed class State
    {
        public LanguageMode CurLang;
        public bool IsInit;
        public Func<LanguageMode>? ReadPlayerLanguage;
        public Action<LanguageMode>? StorePlayerLanguage;
    }

    static State Now => App.Current.Store.Get<State>();

    /// <summary>The language in use.</summary>
    public static LanguageMode curLang => Now.CurLang;

    /// <summary>True once <see cref="Init"/> has run.</summary>
    public static bool isInit => Now.IsInit;

    /// <summary>Connects localisation to the current player record's language: how to read it and how to store one.</summary>
    public static void BindPlayerLanguage(Func<LanguageMode> read, Action<LanguageMode> store)
    {
        var now = Now;
        now.ReadPlayerLanguage = read;
        now.StorePlayerLanguage = store;
    }

    /// <summary>
    /// Takes the player record's language, once per run. A language given on the command line is
    /// stored in the record first, so that it also holds in later runs.
    /// </summary>
    public static void Init()
    {
        var now = Now;
        if (now.IsInit)
            return;
        now.IsInit = true;
        var app = App.Current;
        if (
            app.Store.Has<LaunchOptions>()
            && LanguageTags.Parse(app.Store.Get<LaunchOptions>().Language) is { } chosen
            && now.StorePlayerLanguage is { } store
        )
            store(chosen);
        if (now.ReadPlayerLanguage is { } read)
            now.CurLang = read();
        else
            app.Log.Warning("No player language is bound; texts show in English.");
    }

    /// <summary>Takes the player record's language again.</summary>
    public static void RefreshLang()
    {
        if (Now.ReadPlayerLanguage is { } read)
            Now.CurLang = read();
    }

    /// <summary>The text of an id with each backslash-n turned into a line break; empty when the id has no row.</summary>
    public static string G(int wordId) => Find(wordId)?.Replace("\\n", "\n") ?? "";

    /// <summary>The text of an id as the table holds it; empty when the id has no row.</summary>
    public static string GP(int pathId) => Find(pathId) ?? "";

    static string? Find(int id) => LanguageConfigModel.Instance.GetLangConfig(id, Now.CurLang);
}
