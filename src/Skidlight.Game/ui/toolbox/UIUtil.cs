using System.Collections;
using System.Globalization;
using System.Text;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The screens' toolbox: values in language texts, count-down texts, the pointer test, the screen lock and the advert gate.</summary>
public static partial class UIUtil
{
    /// <summary>The material that greys a control out.</summary>
    public const string greyMatPath = "Material/NormalGrey";

    /// <summary>The dark mask template of pop-up windows.</summary>
    public const string maskPopPath = "UI/Prefabs/CommonUI/Prefabs/Common/Mask-Pop";

    const char Marker = '^';

    /// <summary>Fills each caret of a language text with a value, from the end: the last caret takes the last value.</summary>
    /// <remarks>A value whose caret is followed by a '%' (before the next caret) is a number and is written back in its short form.</remarks>
    public static string CombineText(string str, string[] inject)
    {
        if (string.IsNullOrEmpty(str))
            return str;
        var text = new StringBuilder(str);
        var k = inject.Length - 1;
        var percent = false;
        for (var i = text.Length - 1; i >= 0; i--)
        {
            var c = text[i];
            if (c != Marker)
            {
                if (c == '%')
                    percent = true;
                continue;
            }
            text.Remove(i, 1);
            if (k < 0)
                continue;
            var value = inject[k];
            if (percent)
                value = NormaliseNumber(value);
            text.Insert(i, value);
            percent = false;
            k--;
        }
        return text.ToString();
    }

    static string NormaliseNumber(string value)
    {
        if (!value.Contains('>'))
            return ShortNumber(value);
        var start = value.IndexOf('>') + 1;
        var end = value.LastIndexOf('<');
        if (end <= start)
            return value;
        var number = value[start..end];
        return value.Replace(number, ShortNumber(number));
    }

    static string ShortNumber(string number) =>
        float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f.ToString(CultureInfo.InvariantCulture)
            : number;

    /// <summary>Replaces every occurrence of the character with the value.</summary>
    public static string CombineText(string oriTxt, string inject, char replaceChar) =>
        oriTxt.Replace(replaceChar.ToString(), inject, StringComparison.Ordinal);

    /// <summary>Applies the character form to each pair in order; the lists must be as long as each other.</summary>
    public static string? CombineText(string oriTxt, List<string> inject, List<char> replaceChar)
    {
        if (inject.Count != replaceChar.Count)
        {
            App.Current.Log.Error("插入的字符串集合和替换的字符集合count不统一！！！请检查！！！");
            return null;
        }
        for (var i = 0; i < inject.Count; i++)
            oriTxt = CombineText(oriTxt, inject[i], replaceChar[i]);
        return oriTxt;
    }

    /// <summary>Shows the seconds left in the text, redrawn each second from the wall clock, and calls back at 0; the task runs on the persistent host.</summary>
    public static TaskHandle TimeCountDown(Text curTxt, int beginTime, bool noHr, Action? finishAct, Slider? curSlider)
    {
        curTxt.Value = GameTools.SecondsToDayHourMinuteSecondWithDot(beginTime, noHr);
        return CoroutineManager.instance.Run(CountDown(curTxt, beginTime, noHr, finishAct, curSlider));
    }

    // The free-upgrade timer's slider runs over two minutes.
    const float SliderSeconds = 120;

    // A second's wait may end a hair before the wall clock's second does.
    const double SecondTolerance = 0.001;

    static IEnumerator CountDown(Text curTxt, int t, bool noHr, Action? finishAct, Slider? curSlider)
    {
        // The seconds left are read off the wall clock, so that a night with the game open, which runs no frames,
        // still counts.
        var clock = App.Current.Clock;
        var end = clock.Now + TimeSpan.FromSeconds(t);
        while (true)
        {
            yield return Wait.RealSeconds(1);
            t = Math.Max(0, (int)Math.Ceiling((end - clock.Now).TotalSeconds - SecondTolerance));
            if (curTxt.IsAlive())
                curTxt.Value = GameTools.SecondsToDayHourMinuteSecondWithDot(t, noHr);
            if (curSlider.IsAlive())
                curSlider.Value = t / SliderSeconds;
            if (t <= 0)
            {
                finishAct?.Invoke();
                yield break;
            }
        }
    }

    /// <summary>Whether the pointer is over any control of the UI.</summary>
    public static bool IsPointerOverUIObject() => App.Current.System<UISystem>().IsPointerOverControl();

    /// <summary>Shows or hides every direct child.</summary>
    public static void SetAllTransFalseorTrue(Transform trans, bool isTrue)
    {
        foreach (var child in trans.Children)
            child.SceneObject.SetActive(isTrue);
    }
}
