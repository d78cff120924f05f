using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>Numbers the native adverts, so that each has a scene object of its own for the host to address.</summary>
public static class NativeAdFactory
{
    /// <summary>The base of every native advert's object name.</summary>
    public const string ObjectNameBase = "RTNativeAdver";

    sealed class Counter
    {
        public int Next;
    }

    /// <summary>The next object name: the base and 0, 1, 2 and so on.</summary>
    public static string NextName() =>
        ObjectNameBase + App.Current.Store.Get<Counter>().Next++.ToString(CultureInfo.InvariantCulture);
}
