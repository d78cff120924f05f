using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The on-screen error list: it collects the engine's errors and the phone's log lines while the app runs.</summary>
public sealed partial class DebugManager : Behaviour
{
    sealed class State
    {
        public bool DebugInfo;
        public int DebugCount;
        public readonly List<string> ErrorInfoList = [];

        // Counts the list's changes, so that the screen redraws its lines only after one.
        public int Version;

        public void Add(string line)
        {
            ErrorInfoList.Add(line);
            Version++;
        }

        public void Reset()
        {
            ErrorInfoList.Clear();
            Version++;
        }
    }

    static State S => App.Current.Store.Get<State>();

    /// <summary>Whether the error window is shown.</summary>
    public static bool DebugInfo => S.DebugInfo;

    /// <summary>How often the window was switched on.</summary>
    public static int DebugCount => S.DebugCount;

    /// <summary>The listed lines, oldest first.</summary>
    public static IReadOnlyList<string> errorInfoList => S.ErrorInfoList;

    /// <summary>Appends a line.</summary>
    public static void Log(string str) => S.Add(str);

    /// <summary>Toggles the window; switching it on clears the list down to the switch count.</summary>
    public static void Switch()
    {
        var s = S;
        s.DebugInfo = !s.DebugInfo;
        if (!s.DebugInfo)
            return;
        s.DebugCount++;
        s.Reset();
        s.Add(s.DebugCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Empties the list.</summary>
    public static void Clear() => S.Reset();

    /// <summary>Shows or hides the error window, as its on-screen button does.</summary>
    public static void ToggleWindow() => S.DebugInfo = !S.DebugInfo;

    State? state;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        state = S;
        App.Log.AddHook(Collect);
        BuildScreen();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => App.Log.RemoveHook(Collect);

    // Errors and exceptions only; warnings and information stay out of the list.
    void Collect(LogEntry e)
    {
        if (e.Level == LogLevel.Error)
            state?.Add($"condition = {e.Message} \n stackTrace = {e.StackTrace}");
    }
}
