using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>Callbacks waiting for the host's answers, each set filed under a generated id that travels with the request.</summary>
/// <remarks>
/// A success or fail answer runs its callback once and forgets it; the complete answer runs the
/// complete callback and removes the entry, so later answers with that id find nothing. An answer
/// that cannot be read, or names no entry, changes nothing.
/// </remarks>
public sealed class CallbackRegistry
{
    sealed record Slot(Type Record, Action<object> Run);

    sealed class Entry(Slot? success, Slot? fail, Action? complete)
    {
        public Slot? Success = success;
        public Slot? Fail = fail;
        public Action? Complete = complete;
    }

    readonly Dictionary<string, Entry> entries = [];

    /// <summary>Entries still waiting for their complete answer.</summary>
    public int Count => entries.Count;

    /// <summary>Files callbacks that take no record; the id goes to the host with the request.</summary>
    public string Register(Action? success, Action? fail, Action? complete) =>
        Register<RTCallbackBase, RTCallbackBase>(
            success is null ? null : _ => success(),
            fail is null ? null : _ => fail(),
            complete
        );

    /// <summary>Files callbacks whose success and fail receive the answer read as T.</summary>
    public string Register<T>(Action<T>? success, Action<T>? fail, Action? complete)
        where T : RTCallbackBase => Register<T, T>(success, fail, complete);

    /// <summary>Files callbacks whose success and fail read the answer as different records.</summary>
    public string Register<TSuccess, TFail>(Action<TSuccess>? success, Action<TFail>? fail, Action? complete)
        where TSuccess : RTCallbackBase
        where TFail : RTCallbackBase
    {
        var id = App.Current.Ids.NewGuid().ToString();
        entries[id] = new(
            success is null ? null : new(typeof(TSuccess), r => success((TSuccess)r)),
            fail is null ? null : new(typeof(TFail), r => fail((TFail)r)),
            complete
        );
        return id;
    }

    /// <summary>Whether callbacks wait under the id.</summary>
    public bool Contains(string id) => entries.ContainsKey(id);

    /// <summary>Runs what the host's answer calls for.</summary>
    public void Dispatch(string? answer)
    {
        if (!RTJson.TryReadAnswer(answer, out var id, out var type))
            return;
        if (!entries.TryGetValue(id, out var entry))
        {
            App.Current.Log.Warning($"The host answered for callback {id}, which is not waiting.");
            return;
        }
        switch (type)
        {
            case RTCallbackType.SUCCESS:
                entry.Success = Run(entry.Success, answer);
                break;
            case RTCallbackType.FAIL:
                entry.Fail = Run(entry.Fail, answer);
                break;
            case RTCallbackType.COMPLETE:
                entries.Remove(id);
                entry.Complete?.Invoke();
                break;
        }
    }

    // An answer that cannot be read as the callback's record leaves the callback waiting.
    static Slot? Run(Slot? slot, string? answer)
    {
        if (slot is null || !RTJson.TryRead(answer, slot.Record, out var record))
            return slot;
        slot.Run(record);
        return null;
    }
}
