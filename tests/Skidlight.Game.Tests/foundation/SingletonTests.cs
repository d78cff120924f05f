/*
 * Checks how long the two singleton kinds live and how the coroutine host is set up. Each test
 * builds its own GameTestApp and disposes it at the end, because singleton instances belong to the
 * running app and would otherwise carry state from one test to the next.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation;

public class SingletonTests
{
    sealed class Counter : Singleton<Counter>
    {
        public int Value;
    }

    sealed class Manager : SceneSingleton<Manager>;

    [Fact]
    public void A_plain_singleton_is_one_object_per_game()
    {
        using (new GameTestApp())
        {
            Counter.Instance.Value = 3;
            Assert.Same(Counter.Instance, Counter.Instance);
        }
        // A second app starts after the first is disposed, so the 3 written above must be gone and
        // Value must read 0 again.
        using var next = new GameTestApp();
        Assert.Equal(0, Counter.Instance.Value);
    }

    [Fact]
    public void A_scene_singleton_is_found_or_made_with_its_type_name_and_kept_across_loads()
    {
        using var t = new GameTestApp();
        var made = Manager.Instance;
        Assert.Equal("Manager", made.SceneObject.Name);
        Assert.True(made.SceneObject.KeepAcrossLoads);
        t.App.Scene.Clear();
        // A frame runs after the clear, so that a removal put off to the end of the frame would
        // show as well.
        t.Step();
        Assert.Same(made, Manager.Instance);
        Assert.False(made.IsDestroyed);
    }

    [Fact]
    public void A_second_scene_singleton_is_logged_and_left_unregistered()
    {
        using var t = new GameTestApp();
        t.ExpectError("Second");
        var first = Manager.Instance;
        new SceneObject("Second").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void The_task_host_is_made_once_and_ignores_an_empty_handle()
    {
        using var t = new GameTestApp();
        var warnings = new List<string>();
        t.App.Log.AddHook(e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        });
        CoroutineManager.Initialize();
        CoroutineManager.Initialize();
        Assert.Equal(["Duplicate initialize CoroutineManager"], warnings);
        // The cast picks the TaskHandle overload; the test passes when the call returns without
        // throwing.
        CoroutineManager.instance.Terminate((TaskHandle?)null);
        Assert.Equal("CoroutineManager", CoroutineManager.instance.SceneObject.Name);
    }
}
