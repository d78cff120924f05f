using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The misuse of the event bus that it reports to the caller.</summary>
public sealed class EventCenterException(string message) : Exception(message);

/// <summary>The game's notice board: notices by id, with zero to five typed arguments, to listeners by receiver type.</summary>
/// <remarks>
/// The receiver type registered last for an id hears first; within one receiver type, listeners
/// run in the order in which they registered. A sender may address a notice to receiver types (and
/// their subclasses) only; ids below 1000 must be addressed.
/// </remarks>
public static class EventCenter
{
    /// <summary>One receiver type's listeners of an id.</summary>
    public sealed class EventData
    {
        /// <summary>The listeners, combined.</summary>
        public Delegate? event_delegate;

        /// <summary>The receiver type; may be empty.</summary>
        public Type? event_target_type;
    }

    sealed class Table
    {
        public readonly Dictionary<GameEventType, List<EventData>> Entries = [];
    }

    /// <summary>The running game's table of listeners.</summary>
    public static Dictionary<GameEventType, List<EventData>> m_EventTable => App.Current.Store.Get<Table>().Entries;

    /// <summary>Registers a listener without arguments.</summary>
    public static void AddListener(GameEventType eventType, Type? targetType, CallBack callBack) =>
        Add(eventType, targetType, callBack);

    /// <summary>Registers a listener with one argument.</summary>
    public static void AddListener<T>(GameEventType eventType, Type? targetType, CallBack<T> callBack) =>
        Add(eventType, targetType, callBack);

    /// <summary>Registers a listener with two arguments.</summary>
    public static void AddListener<T, X>(GameEventType eventType, Type? targetType, CallBack<T, X> callBack) =>
        Add(eventType, targetType, callBack);

    /// <summary>Registers a listener with three arguments.</summary>
    public static void AddListener<T, X, Y>(GameEventType eventType, Type? targetType, CallBack<T, X, Y> callBack) =>
        Add(eventType, targetType, callBack);

    /// <summary>Registers a listener with four arguments.</summary>
    public static void AddListener<T, X, Y, Z>(
        GameEventType eventType,
        Type? targetType,
        CallBack<T, X, Y, Z> callBack
    ) => Add(eventType, targetType, callBack);

    /// <summary>Registers a listener with five arguments.</summary>
    public static void AddListener<T, W, X, Y, Z>(
        GameEventType eventType,
        Type? targetType,
        CallBack<T, W, X, Y, Z> callBack
    ) => Add(eventType, targetType, callBack);

    /// <summary>Unregisters a listener without arguments.</summary>
    public static void RemoveListener(GameEventType eventType, Type? targetType, CallBack callBack) =>
        Remove(eventType, targetType, callBack);

    /// <summary>Unregisters a listener with one argument.</summary>
    public static void RemoveListener<T>(GameEventType eventType, Type? targetType, CallBack<T> callBack) =>
        Remove(eventType, targetType, callBack);

    /// <summary>Unregisters a listener with two arguments.</summary>
    public static void RemoveListener<T, X>(GameEventType eventType, Type? targetType, CallBack<T, X> callBack) =>
        Remove(eventType, targetType, callBack);

    /// <summary>Unregisters a listener with three arguments.</summary>
    public static void RemoveListener<T, X, Y>(GameEventType eventType, Type? targetType, CallBack<T, X, Y> callBack) =>
        Remove(eventType, targetType, callBack);

    /// <summary>Unregisters a listener with four arguments.</summary>
    public static void RemoveListener<T, X, Y, Z>(
        GameEventType eventType,
        Type? targetType,
        CallBack<T, X, Y, Z> callBack
    ) => Remove(eventType, targetType, callBack);

    /// <summary>Unregisters a listener with five arguments.</summary>
    public static void RemoveListener<T, W, X, Y, Z>(
        GameEventType eventType,
        Type? targetType,
        CallBack<T, W, X, Y, Z> callBack
    ) => Remove(eventType, targetType, callBack);

    /// <summary>Delivers a notice without arguments to the receiver types listed, or to all when none are.</summary>
    public static void Broadcast(GameEventType eventType, Type[]? permission = null) =>
        Deliver<CallBack>(eventType, permission, d => d());

    /// <summary>Delivers a notice with one argument.</summary>
    public static void Broadcast<T>(GameEventType eventType, Type[]? permission, T arg1) =>
        Deliver<CallBack<T>>(eventType, permission, d => d(arg1));

    /// <summary>Delivers a notice with two arguments.</summary>
    public static void Broadcast<T, X>(GameEventType eventType, Type[]? permission, T arg1, X arg2) =>
        Deliver<CallBack<T, X>>(eventType, permission, d => d(arg1, arg2));

    /// <summary>Delivers a notice with three arguments.</summary>
    public static void Broadcast<T, X, Y>(GameEventType eventType, Type[]? permission, T arg1, X arg2, Y arg3) =>
        Deliver<CallBack<T, X, Y>>(eventType, permission, d => d(arg1, arg2, arg3));

    /// <summary>Delivers a notice with four arguments.</summary>
    public static void Broadcast<T, X, Y, Z>(
        GameEventType eventType,
        Type[]? permission,
        T arg1,
        X arg2,
        Y arg3,
        Z arg4
    ) => Deliver<CallBack<T, X, Y, Z>>(eventType, permission, d => d(arg1, arg2, arg3, arg4));

    /// <summary>Delivers a notice with five arguments.</summary>
    public static void Broadcast<T, W, X, Y, Z>(
        GameEventType eventType,
        Type[]? permission,
        T arg1,
        W arg2,
        X arg3,
        Y arg4,
        Z arg5
    ) => Deliver<CallBack<T, W, X, Y, Z>>(eventType, permission, d => d(arg1, arg2, arg3, arg4, arg5));

    static EventData? EntryFor(List<EventData> list, Type? targetType)
    {
        foreach (var e in list)
            if (e.event_target_type == targetType)
                return e;
        return null;
    }

    static void Add(GameEventType eventType, Type? targetType, Delegate callBack)
    {
        var table = m_EventTable;
        if (!table.TryGetValue(eventType, out var list))
            table[eventType] = list = [];
        var entry = EntryFor(list, targetType);
        if (entry is null)
        {
            list.Add(new EventData { event_delegate = callBack, event_target_type = targetType });
            return;
        }
        if (entry.event_delegate is { } existing && existing.GetType() != callBack.GetType())
            throw new EventCenterException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应的委托是{TypeName(existing.GetType())}，要添加的委托类型为{TypeName(callBack.GetType())}"
            );
        entry.event_delegate = Delegate.Combine(entry.event_delegate, callBack);
    }

    static void Remove(GameEventType eventType, Type? targetType, Delegate callBack)
    {
        var table = m_EventTable;
        if (!table.TryGetValue(eventType, out var list))
            throw new EventCenterException($"移除监听错误：没有事件码{eventType}");
        var entry = EntryFor(list, targetType);
        if (entry?.event_delegate is null)
            throw new EventCenterException($"移除监听错误：事件{eventType}没有对应{TypeName(targetType)}类型的委托");
        if (entry.event_delegate.GetType() != callBack.GetType())
            throw new EventCenterException(
                $"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{TypeName(entry.event_delegate.GetType())}，要移除的委托类型为{TypeName(callBack.GetType())}"
            );
        entry.event_delegate = Delegate.Remove(entry.event_delegate, callBack);
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].event_delegate is null)
                list.RemoveAt(i);
        if (list.Count == 0)
            table.Remove(eventType);
    }

    static void Deliver<TDelegate>(GameEventType eventType, Type[]? permission, Action<TDelegate> invoke)
        where TDelegate : Delegate
    {
        var addressed = permission is { Length: > 0 };
        if ((int)eventType <= 999 && !addressed)
            throw new EventCenterException($"系统级消息{eventType}必须给定接收权限");
        if (!m_EventTable.TryGetValue(eventType, out var list))
            return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // Listeners may leave during the broadcast; an index that is gone is skipped.
            if (i >= list.Count)
                continue;
            var entry = list[i];
            if (!addressed)
            {
                Invoke(eventType, entry, invoke);
                continue;
            }
            foreach (var receiver in permission!)
                if (i < list.Count && list[i] == entry && IsReceiver(receiver, entry.event_target_type))
                    Invoke(eventType, entry, invoke);
        }
    }

    static bool IsReceiver(Type receiver, Type? target) =>
        target is not null ? receiver.IsAssignableFrom(target) : receiver is null;

    static void Invoke<TDelegate>(GameEventType eventType, EventData entry, Action<TDelegate> invoke)
        where TDelegate : Delegate
    {
        if (entry.event_delegate is not TDelegate d)
            throw new EventCenterException($"广播事件错误：事件{eventType}对应委托具有不同的类型");
        invoke(d);
    }

    static string TypeName(Type? type)
    {
        if (type is null)
            return "";
        if (!type.IsGenericType)
            return type.Name;
        var name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(",", type.GetGenericArguments().Select(TypeName))}>";
    }
}
