/*
 * Checks how EventCenter registers listeners under an event code and a receiver type, and how a
 * broadcast finds them. A broadcast may name receiver types or leave them out, and the delegate's
 * signature has to match the one registered for the event. The tests look at call order, at the
 * entries left in m_EventTable and at the exact messages of EventCenterException. Each test
 * creates a GameTestApp before it touches EventCenter, because the table belongs to the running
 * game.
 */
using System.Numerics;

namespace Skidlight.Game.Tests.foundation;

public class EventCenterTests
{
    /// <summary>
    /// These empty classes are never instantiated; their types serve as receiver keys, and FastHero
    /// is there to test inheritance.
    /// </summary>
    class Hero;

    sealed class FastHero : Hero;

    sealed class Window;

    [Fact]
    public void An_addressed_notice_reaches_its_receiver_type_and_subclasses_only()
    {
        using var t = new GameTestApp();
        var heard = new List<string>();
        EventCenter.AddListener<Vector3, bool>(GameEventType.INPUTSIGNAL_DRAG, typeof(Hero), (v, _) =>
            heard.Add("hero")
        );
        EventCenter.AddListener<Vector3, bool>(GameEventType.INPUTSIGNAL_DRAG, typeof(FastHero), (v, _) =>
            heard.Add("fast")
        );
        EventCenter.AddListener<Vector3, bool>(GameEventType.INPUTSIGNAL_DRAG, typeof(Window), (v, _) =>
            heard.Add("window")
        );

        // Just Hero is named. FastHero is reached because it derives from Hero, while Window
        // listens to the same event and must stay silent.
        EventCenter.Broadcast(GameEventType.INPUTSIGNAL_DRAG, [typeof(Hero)], Vector3.UnitX, true);

        // The receiver type registered last hears first.
        Assert.Equal(["fast", "hero"], heard);
    }

    [Fact]
    public void Listeners_of_one_class_share_an_entry_run_in_order_and_survive_each_other()
    {
        using var t = new GameTestApp();
        var heard = new List<int>();
        // The delegates are kept in variables because removal has to name the same one; a lambda
        // written again would be a different delegate.
        CallBack first = () => heard.Add(1);
        CallBack second = () => heard.Add(2);
        EventCenter.AddListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(Window), first);
        EventCenter.AddListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(Window), second);
        // Both listeners have the receiver type Window, so they are combined in one entry.
        Assert.Single(EventCenter.m_EventTable[GameEventType.BROADCAST_ALL_GOLDCHANGE]);

        EventCenter.Broadcast(GameEventType.BROADCAST_ALL_GOLDCHANGE);
        EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(Window), first);
        EventCenter.Broadcast(GameEventType.BROADCAST_ALL_GOLDCHANGE);
        // The first broadcast adds 1 and 2, and the second adds 2 alone, as the first listener has
        // been removed.
        Assert.Equal([1, 2, 2], heard);

        EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(Window), second);
        // Removing the last listener also removes the event code from the table, so one more
        // removal is an error and not a silent no-op.
        Assert.False(EventCenter.m_EventTable.ContainsKey(GameEventType.BROADCAST_ALL_GOLDCHANGE));
        var e = Assert.Throws<EventCenterException>(() =>
            EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(Window), second)
        );
        Assert.Equal("移除监听错误：没有事件码BROADCAST_ALL_GOLDCHANGE", e.Message);
    }

    /// <summary>
    /// Each row holds a label, the misuse and the full message expected. The actions are only
    /// stored here and run inside the test, once its app exists.
    /// </summary>
    public static TheoryData<string, Action, string> Misuse =>
        new()
        {
            {
                "system notice without receivers",
                () => EventCenter.Broadcast(GameEventType.RED_POINT_CHANGE),
                "系统级消息RED_POINT_CHANGE必须给定接收权限"
            },
            {
                "a listener of another type",
                () =>
                {
                    EventCenter.AddListener<int, bool>(GameEventType.LUCKY_BOX_CLICK, typeof(Window), (_, _) => { });
                    // The first registration fixed the event's signature as int and bool, so this
                    // listener without parameters is refused.
                    EventCenter.AddListener(GameEventType.LUCKY_BOX_CLICK, typeof(Window), () => { });
                },
                "尝试为事件LUCKY_BOX_CLICK添加不同类型的委托，当前事件所对应的委托是CallBack<Int32,Boolean>，要添加的委托类型为CallBack"
            },
            {
                "a broadcast of another type",
                () =>
                {
                    EventCenter.AddListener(GameEventType.BROADCAST_ALL_ENERGYCHANGE, typeof(Window), () => { });
                    // The listener takes no arguments, so sending an int fails on the signature.
                    // The null receiver list is not what this row tests.
                    EventCenter.Broadcast(GameEventType.BROADCAST_ALL_ENERGYCHANGE, null, 5);
                },
                "广播事件错误：事件BROADCAST_ALL_ENERGYCHANGE对应委托具有不同的类型"
            },
            {
                "removing under a receiver type without entry",
                () =>
                {
                    EventCenter.AddListener(GameEventType.PLAYERDIE, typeof(Window), () => { });
                    // The event is known but has an entry for Window alone, which gives a
                    // different message from an unknown event code.
                    EventCenter.RemoveListener(GameEventType.PLAYERDIE, typeof(Hero), () => { });
                },
                "移除监听错误：事件PLAYERDIE没有对应Hero类型的委托"
            },
        };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_raises_its_message(string _, Action misuse, string message)
    {
        using var t = new GameTestApp();
        Assert.Equal(message, Assert.Throws<EventCenterException>(misuse).Message);
    }

    [Fact]
    public void A_listener_that_leaves_during_a_broadcast_does_not_disturb_the_rest()
    {
        using var t = new GameTestApp();
        var heard = new List<string>();
        // Declared before it is assigned, because the lambda has to name itself in order to remove
        // itself.
        CallBack? leaver = null;
        leaver = () =>
        {
            heard.Add("leaver");
            EventCenter.RemoveListener(GameEventType.PLAYERRESURRECT, typeof(Hero), leaver!);
        };
        EventCenter.AddListener(GameEventType.PLAYERRESURRECT, typeof(Window), () => heard.Add("window"));
        // Registered last, so it is called first: the table changes while the window's listener is
        // still waiting for its turn in the same broadcast.
        EventCenter.AddListener(GameEventType.PLAYERRESURRECT, typeof(Hero), leaver);

        EventCenter.Broadcast(GameEventType.PLAYERRESURRECT);
        EventCenter.Broadcast(GameEventType.PLAYERRESURRECT);

        // The first broadcast reaches both listeners and the second just the window.
        Assert.Equal(["leaver", "window", "window"], heard);
    }

    [Fact]
    public void Each_game_has_its_own_table()
    {
        // This listener is deliberately left registered when its app is disposed, so an empty
        // table afterwards shows that nothing carries over.
        using (new GameTestApp())
            EventCenter.AddListener(GameEventType.PLAYERDIE, typeof(Hero), () => { });
        using var fresh = new GameTestApp();
        Assert.Empty(EventCenter.m_EventTable);
    }
}
