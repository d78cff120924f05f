using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Shared utilities: time stamps, random draws, hashing and small text and scene operations.</summary>
/// <remarks>
/// Time stamps count from 1970-01-01 to now on the device's local wall clock, with no time-zone
/// conversion, because energy, the daily reset and upgrade timers all live in the player's day.
/// </remarks>
public static partial class GameTools
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    static DateTime LocalNow => App.Current.Clock.Now.DateTime;

    /// <summary>Seconds stamp of now.</summary>
    public static long GetTimeStampBySecond() => GetTgtTimeStampBySecond(LocalNow);

    /// <summary>Milliseconds stamp of now.</summary>
    public static long GetTimeStampByMillisecond() => GetTgtTimeStampByMilliSecond(LocalNow);

    /// <summary>Seconds stamp of a local date and time.</summary>
    public static long GetTgtTimeStampBySecond(DateTime tgtTime) =>
        (long)Math.Round((tgtTime - Epoch).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>Milliseconds stamp of a local date and time.</summary>
    public static long GetTgtTimeStampByMilliSecond(DateTime tgtTime) =>
        (long)Math.Round((tgtTime - Epoch).TotalMilliseconds, MidpointRounding.ToEven);

    /// <summary>Seconds stamp of today's local midnight.</summary>
    public static long GetTodayZeroTime() => GetTgtTimeStampBySecond(LocalNow.Date);

    /// <summary>Seconds stamp of tomorrow's local midnight.</summary>
    public static long GetTodayEndTime() => GetTodayZeroTime() + 86400;

    /// <summary>Whether the stamp lies on an earlier day than today.</summary>
    public static bool CheckIsNextDay(long lastTimeStamp) => lastTimeStamp < GetTodayZeroTime();

    /// <summary>A duration as "hh:mm:ss", or "mm:ss" when the hours are dropped.</summary>
    public static string SecondsToDayHourMinuteSecondWithDot(int seconds, bool noHr)
    {
        var h = seconds / 3600;
        var m = seconds % 3600 / 60;
        var s = seconds % 60;
        return noHr ? $"{Two(m)}:{Two(s)}" : $"{Two(h)}:{Two(m)}:{Two(s)}";
    }

    static string Two(int n) =>
        n is > -10 and < 10 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A duration as days, hours, minutes and seconds with their unit texts, from the largest non-zero unit to the smallest.</summary>
    public static string SecondsToDayHourMinuteSecond(int seconds, bool noSecShow, Func<int, string> unitText)
    {
        int[] parts = [seconds / 86400, seconds % 86400 / 3600, seconds % 3600 / 60, seconds % 60];
        if (seconds < 60)
            return parts[3].ToString(CultureInfo.InvariantCulture) + unitText(3);
        var first = Array.FindIndex(parts, p => p != 0);
        var lastAllowed = parts[0] != 0 && noSecShow ? 2 : 3;
        var last = Array.FindLastIndex(parts, lastAllowed, p => p != 0);
        if (last < first)
            last = first;
        var text = new StringBuilder();
        for (var i = first; i <= last; i++)
            text.Append(parts[i].ToString(CultureInfo.InvariantCulture)).Append(unitText(i));
        return text.ToString();
    }

    /// <summary>The hash code of a new identifier, as a seed.</summary>
    public static int GetRandomSeedbyGuid() => App.Current.Ids.NewGuid().GetHashCode();

    /// <summary>One draw from min to max - 1 by a fresh generator.</summary>
    public static int GetRandomNum(int min, int max) => new Random(GetRandomSeedbyGuid()).Next(min, Math.Max(min, max));

    /// <summary>Count draws from min to max - 1 by one fresh generator.</summary>
    public static int[] GetRandomNum(int min, int max, int count)
    {
        var random = new Random(GetRandomSeedbyGuid());
        var draws = new int[count];
        for (var i = 0; i < count; i++)
            draws[i] = random.Next(min, Math.Max(min, max));
        return draws;
    }

    /// <summary>A weighted pick of an index; weights of 0 are never picked, and -1 means none could be.</summary>
    public static int RandomNumFormLayout(int[] LayOutRate)
    {
        var total = 0;
        foreach (var w in LayOutRate)
            if (w != 0)
                total += w;
        if (total <= 0)
            return -1;
        var r = new Random(GetRandomSeedbyGuid()).Next(1, total + 1);
        var running = 0;
        for (var i = 0; i < LayOutRate.Length; i++)
        {
            if (LayOutRate[i] == 0)
                continue;
            running += LayOutRate[i];
            if (running >= r)
                return i;
        }
        return -1;
    }

    /// <summary>Shuffles the array in place so that every element leaves its place, and returns it.</summary>
    public static T[] RandomSort<T>(T[] list)
    {
        var random = App.Current.Random;
        for (var i = list.Length - 1; i >= 1; i--)
        {
            var j = random.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>A new list with the elements inserted at random places.</summary>
    public static List<T> RandomSort<T>(List<T> list)
    {
        var random = new Random(GetRandomSeedbyGuid());
        var shuffled = new List<T>(list.Count);
        foreach (var item in list)
            shuffled.Insert(random.Next(0, Math.Max(1, shuffled.Count)), item);
        return shuffled;
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hex digits.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Security",
        "CA5351",
        Justification = "A name, not a secret: the picture cache names each file by the digest of its address."
    )]
    public static string GetMD5WithString(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>Compares two dotted version texts part by part: 1, 0 or -1.</summary>
    /// <exception cref="FormatException">A part is not a whole number.</exception>
    public static int CompareVersion(string v1, string v2)
    {
        var a = v1.Split('.');
        var b = v2.Split('.');
        var n = Math.Max(a.Length, b.Length);
        for (var i = 0; i < n; i++)
        {
            var x = int.Parse(i < a.Length ? a[i] : "0", CultureInfo.InvariantCulture);
            var y = int.Parse(i < b.Length ? b[i] : "0", CultureInfo.InvariantCulture);
            if (x != y)
                return x > y ? 1 : -1;
        }
        return 0;
    }

    /// <summary>The first five characters and "..." for a longer name.</summary>
    public static string? ShortName(string? name) => name is { Length: > 5 } ? name[..5] + "..." : name;

    /// <summary>A comma-separated text as numbers.</summary>
    public static List<float> Str2MultInt(string gemTypeStr) =>
        [.. gemTypeStr.Split(',').Select(p => float.Parse(p, CultureInfo.InvariantCulture))];

    /// <summary>Several comma-separated texts as lists of numbers.</summary>
    public static List<List<float>> MultiStr2MultiInt(string[] gemTypeStr) => [.. gemTypeStr.Select(Str2MultInt)];

    /// <summary>A point turned by the angle in degrees about an axis through the centre.</summary>
    public static Vector3 RotateRount(Vector3 position, Vector3 center, Vector3 axis, float angle) =>
        center
        + Vector3.Transform(
            position - center,
            Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * VectorMath.Deg2Rad)
        );

    /// <summary>Destroys every child of the transform, last first.</summary>
    public static void DestroyAllChildren(Transform transform)
    {
        var children = transform.Children.ToArray();
        for (var i = children.Length - 1; i >= 0; i--)
            SceneObject.Destroy(children[i].SceneObject);
    }
}
