using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The language table indexed by text id, filled once at start-up.</summary>
public sealed class LanguageConfigModel : Singleton<LanguageConfigModel>
{
    /// <summary>The rows by text id.</summary>
    public readonly Dictionary<int, Table_Language> langConfigDic = [];

    /// <summary>True once the last row has been added.</summary>
    public bool isInit;

    /// <summary>Adds one row in table order; a later row with the same id wins, and nothing is added after the last.</summary>
    public void Add(Table_Language langConfig, bool isFinished)
    {
        if (isInit)
            return;
        langConfigDic[langConfig.id] = langConfig;
        if (isFinished)
            isInit = true;
    }

    /// <summary>The text of an id in a language, or null (and an error in the log) when the id has no row.</summary>
    public string? GetLangConfig(int id, LanguageMode curLang)
    {
        if (!langConfigDic.TryGetValue(id, out var row))
        {
            App.Current.Log.Error($"没有找到{id}这个语言的基础信息  请检查配置档");
            return null;
        }
        return curLang switch
        {
            LanguageMode.简体中文 => row.simpChinese,
            LanguageMode.繁体中文 => row.traditionalChinese,
            LanguageMode.日文 => row.japanese,
            _ => row.english,
        };
    }
}
