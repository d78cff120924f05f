/*
 * Checks the two flights of Tips: one copy that moves straight to a target, and a burst of twelve
 * that scatters and rests before it flies on. Both tests place plain nodes under the popup
 * station, step the clock and compare positions at times chosen for the longest flight possible.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

public class FlyToTests
{
    /// <summary>
    /// Start and target share the same parent and corner anchor, so their positions differ by
    /// exactly the x and y given.
    /// </summary>
    static Transform Point(string name, float x, float y)
    {
        var o = Ui.Node(name).Anchor(0, 0).At(x, y);
        o.Transform.SetParent(UIRoot.popupStation, false);
        return o.Transform;
    }

    [Fact]
    public void A_flown_copy_ends_at_the_target_shrinks_and_is_removed()
    {
        using var s = new UiTestScreen();
        var from = Point("From", 100, 100);
        var to = Point("To", 900, 1500);
        var coin = Ui.Image("Coin").Size(48, 48);

        Tips.Instance.NormalMoveMethod(from, to, coin, 0.5f);
        // Fetched right after the call, because the checks go on reading this reference after the
        // copy has been destroyed.
        var copy = from.GetChild(0);
        // The flight lasts between 0.8 and 1.2 times the time given, 0.6 s at most; the shrink takes 0.35 s more.
        s.RunSeconds(0.6f);
        Assert.Equal(to.Position.XY(), copy.Position.XY());
        Assert.False(copy.SceneObject.IsDestroyed);
        s.RunSeconds(0.35f);
        Assert.Equal(to.Position.XY(), copy.Position.XY());
        Assert.Equal(0.01f, copy.LocalScale.X, 0.001f);
        Assert.True(copy.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_reward_burst_sends_twelve_copies_out_and_on_to_the_target_where_they_vanish()
    {
        using var s = new UiTestScreen();
        var window = Point("Window", 0, 0);
        var target = Point("GoldCounter", 800, 1700);
        var coin = Ui.Image("Coin").Size(48, 48);
        var born = new Vector3(540, 960, 0);

        Tips.Instance.RwdToCertainPos(coin, target, window, ResourcesType.Gold, born);
        // A list of its own keeps the twelve at hand, whatever later happens to the window's
        // children.
        var copies = window.Children.ToList();
        Assert.Equal(12, copies.Count);

        s.RunSeconds(0.7f);
        // By 0.7 s the copies have spread to between 50 and 79 units from their birth point; the
        // 0.01 allows for rounding.
        Assert.All(copies, c => Assert.InRange(Vector2.Distance(c.Position.XY(), born.XY()), 50 - 0.01f, 79 + 0.01f));
        // The last leaves its rest at 1.3 seconds and takes at most 0.9 to arrive.
        s.RunSeconds(2.1f);
        // 0.7 s and 2.1 s make 2.8 s, well past the 2.2 s by which the last copy has arrived.
        Assert.All(copies, c => Assert.True(c.SceneObject.IsDestroyed));
    }
}
