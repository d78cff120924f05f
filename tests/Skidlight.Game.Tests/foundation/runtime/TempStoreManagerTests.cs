/*
 * Checks that TempStoreManager answers false the first time a preparation is asked about and true
 * afterwards, and that a new game run starts over.
 */
namespace Skidlight.Game.Tests.foundation.runtime;

public class TempStoreManagerTests
{
    [Fact]
    public void A_one_time_preparation_is_done_once_per_run()
    {
        using (new GameTestApp())
        {
            // The block ends this run before the next begins, so the second false comes from a
            // restart and not from a second name.
            TempStoreManager.Instance.Init();
            Assert.False(TempStoreManager.Instance.JudgeModelInit("Items"));
            Assert.True(TempStoreManager.Instance.JudgeModelInit("Items"));
            Assert.Equal(4, TempStoreManager.Instance.CurMainToggleIndex);
        }
        using var restarted = new GameTestApp();
        TempStoreManager.Instance.Init();
        Assert.False(TempStoreManager.Instance.JudgeModelInit("Items"));
    }
}
