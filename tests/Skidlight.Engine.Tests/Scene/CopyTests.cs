/*
 * Checks how scene objects are copied, either directly from a live object or through a resource
 * template. Holder carries references of several kinds and counts its OnCreate calls, so the tests
 * can tell what a copy shares with its original, what it gets afresh and when its creation hook
 * runs.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Scene;

public class CopyTests
{
    sealed class Counter
    {
        public int Value;
    }

    /// <summary>
    /// The fields cover a reference into the copied tree, one out of it, a list, an array and a
    /// plain object.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public Transform? Child;
        public SceneObject? Outside;
        public List<Transform> Marks = [];
        public readonly int[] Numbers = [1, 2, 3];
        /// <summary>
        /// A copy keeps the same Counter instance, so it totals the OnCreate calls of an original
        /// and its copies.
        /// </summary>
        public Counter Creations = new();
        /// <summary>
        /// Copied by value, so a copy goes on from its original's number.
        /// </summary>
        public int OwnCreations;

        protected internal override void OnCreate()
        {
            Creations.Value++;
            OwnCreations++;
        }
    }

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_keeps_those_outside()
    {
        using var t = new TestApp();
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(2, 3, 0);
        var h = root.AddComponent(
            new Holder
            {
                Child = child.Transform,
                Outside = outside,
                Marks = [child.Transform],
            }
        );

        var copy = SceneObject.Instantiate(root);
        var hc = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.Find("child")!;

        Assert.Equal("root(Clone)", copy.Name);
        Assert.Same(copiedChild, hc.Child);
        Assert.Same(outside, hc.Outside);
        Assert.Same(copiedChild, hc.Marks[0]);
        Assert.NotSame(h.Marks, hc.Marks);
        Assert.NotSame(h.Numbers, hc.Numbers);
        Assert.Equal(new Vector3(2, 3, 0), copiedChild.LocalPosition);
        // The original's OnCreate and the copy's raise the one shared Counter: 1 + 1 = 2.
        Assert.Equal(2, h.Creations.Value);
    }

    [Fact]
    public void Templates_build_a_prototype_once_that_never_runs_and_copies_that_do()
    {
        using var t = new TestApp();
        var builds = 0;
        t.App.Resources.Template("Prefab/Thing", () =>
        {
            builds++;
            var o = new SceneObject("ignored");
            o.AddComponent<Holder>();
            return o;
        });
        var proto = t.App.Resources.Load<SceneObject>("Prefab/Thing")!;
        Assert.True(proto.IsPrototype);
        // Taken from the prototype, this Counter later shows the copies' creations too, while zero
        // here proves that the prototype's own hook did not run.
        var creations = proto.GetComponent<Holder>()!.Creations;
        Assert.Equal(0, creations.Value);
        Assert.Equal("Thing", proto.Name);
        Assert.DoesNotContain(proto, t.App.Scene.Roots);

        var a = t.App.Resources.Instantiate("Prefab/Thing")!;
        var b = t.App.Resources.Instantiate("Prefab/Thing")!;
        Assert.Equal(1, builds);
        Assert.Equal(2, creations.Value);
        // The prototype's count stayed at 0, so the copy's own OnCreate brings it to 1.
        Assert.Equal(1, a.GetComponent<Holder>()!.OwnCreations);
        Assert.Null(t.App.Resources.Instantiate("Prefab/Missing"));
    }

    [Fact]
    public void An_inactive_original_gives_an_inactive_copy_that_creates_on_activation()
    {
        using var t = new TestApp();
        var root = new SceneObject("root");
        // This must come before AddComponent, which would otherwise run OnCreate at once.
        root.SetActive(false);
        var creations = root.AddComponent<Holder>().Creations;
        var copy = SceneObject.Instantiate(root);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, creations.Value);
        copy.SetActive(true);
        Assert.Equal(1, creations.Value);
    }
}
