/*
 * Checks how L picks a text by id and language, using a small hand-made table or the shipped one.
 * Boot fills the table and binds L to a Record through a getter and a setter, but leaves L.Init to
 * the test. A test can therefore choose the language first, since Init is what reads it. The
 * shared state lives in L and LanguageConfigModel, and each test makes a GameTestApp before
 * touching either.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.localisation;

public class LTests
{
    /// <summary>
    /// Holds the one field that L reads and writes through the two callbacks bound in Boot.
    /// </summary>
    sealed class Record
    {
        public LanguageMode curLanguage = LanguageMode.简体中文;
    }

    /// <summary>
    /// Launch options are stored before the binding, so they are in place when the test calls
    /// L.Init.
    /// </summary>
    static Record Boot(GameTestApp t, LaunchOptions? launch = null)
    {
        if (launch is not null)
            t.App.Store.Set(launch);
        // Id 5 appears twice to show which row wins. Its later texts hold a backslash and an n as
        // two characters, not a line break.
        Table_Language[] rows =
        [
            new()
            {
                id = 1047,
                english = "No video",
                simpChinese = "暂无视频",
                traditionalChinese = "暫無影片",
                japanese = "動画なし",
            },
            new()
            {
                id = 5,
                english = "old",
                simpChinese = "旧",
                traditionalChinese = "舊",
                japanese = "古",
            },
            new()
            {
                id = 5,
                english = "Two\\nlines",
                simpChinese = "两\\n行",
                traditionalChinese = "兩\\n行",
                japanese = "二\\n行",
            },
        ];
        // The flag is true for the last row only and closes the table: a row added afterwards is
        // not taken in.
        for (var i = 0; i < rows.Length; i++)
            LanguageConfigModel.Instance.Add(rows[i], i == rows.Length - 1);
        var record = new Record();
        L.BindPlayerLanguage(() => record.curLanguage, m => record.curLanguage = m);
        return record;
    }

    /// <summary>
    /// The value 7 is no defined language and falls back to English.
    /// </summary>
    [Theory]
    [InlineData(LanguageMode.English, "No video")]
    [InlineData(LanguageMode.简体中文, "暂无视频")]
    [InlineData(LanguageMode.繁体中文, "暫無影片")]
    [InlineData(LanguageMode.日文, "動画なし")]
    [InlineData((LanguageMode)7, "No video")]
    public void Texts_come_in_the_player_records_language(LanguageMode language, string text)
    {
        using var t = new GameTestApp();
        Boot(t).curLanguage = language;
        L.Init();
        Assert.Equal(text, L.G(1047));
    }

    [Fact]
    public void The_language_is_taken_once_and_a_later_row_of_an_id_wins()
    {
        using var t = new GameTestApp();
        var record = Boot(t);
        record.curLanguage = LanguageMode.English;
        L.Init();
        // The second Init must not pick up this change. Only RefreshLang reads the record again,
        // after which the Japanese text appears.
        record.curLanguage = LanguageMode.日文;
        L.Init();
        // G turns the written \n into a real line break, while GP returns the text as it stands in
        // the table.
        Assert.Equal("Two\nlines", L.G(5));
        Assert.Equal("Two\\nlines", L.GP(5));
        L.RefreshLang();
        Assert.Equal("二\n行", L.G(5));
        LanguageConfigModel.Instance.Add(new() { id = 6, english = "late" }, true);
        Assert.False(LanguageConfigModel.Instance.langConfigDic.ContainsKey(6));
    }

    [Fact]
    public void A_missing_id_logs_an_error_and_reads_empty()
    {
        using var t = new GameTestApp();
        t.ExpectError("没有找到404这个语言的基础信息  请检查配置档");
        Boot(t);
        L.Init();
        Assert.Equal("", L.G(404));
        Assert.Single(t.Errors);
    }

    [Fact]
    public void A_language_on_the_command_line_is_stored_in_the_player_record()
    {
        using var t = new GameTestApp();
        // The option wins over the record's simplified Chinese, and Init writes it back through
        // the bound setter.
        var record = Boot(t, new LaunchOptions { Language = "zh-Hant" });
        L.Init();
        Assert.Equal(LanguageMode.繁体中文, record.curLanguage);
        Assert.Equal("暫無影片", L.G(1047));
    }

    [Fact]
    public void A_label_whose_design_text_is_a_number_shows_that_text()
    {
        using var t = new GameTestApp();
        Boot(t).curLanguage = LanguageMode.English;
        L.Init();
        var label = new SceneObject("Label", rect: true).AddComponent<Text>();
        label.Value = "1047";
        label.SceneObject.AddComponent<LanguageTextPatch>();
        Assert.Equal("No video", label.Value);
        // Switching the label off and on must not look up the text now shown, "No video", as if it
        // were an id.
        label.SceneObject.SetActive(false);
        label.SceneObject.SetActive(true);
        Assert.Equal("No video", label.Value);
    }

    [Fact]
    public void Every_shipped_text_has_all_four_languages_and_durations_read_in_them()
    {
        using var t = new GameTestApp();
        var (data, errors) = ConfigTableCompiler.Read(config.ContentFolder.Repository);
        // The reader reports faulty rows as errors, so an empty list is the check on the shipped
        // texts.
        Assert.Empty(errors);
        for (var i = 0; i < data.Table_Language.Length; i++)
            LanguageConfigModel.Instance.Add(data.Table_Language[i], i == data.Table_Language.Length - 1);
        L.BindPlayerLanguage(() => LanguageMode.简体中文, _ => { });
        L.Init();
        // 93600 seconds are 86400 for one day plus 7200 for two hours.
        Assert.Equal("1天2小时", GameTools.SecondsToDayHourMinuteSecond(93600, true));
        Assert.NotEmpty(L.G(TextIds.NoRevivalsLeft));
    }
}
