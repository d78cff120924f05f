/*
 * Covers StoredStream when it reads its own output: content and shared references, cycles, naming
 * of members, repeated writes without allocation, and types missing from the map. Private tile
 * classes are written under StoredTile's name to act as other versions of it, which shows that
 * reading matches members by name and type. Most tests write a graph, read it back and compare it
 * by content, adding identity checks where sharing matters.
 */
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Storage;

public class StoredStreamTests
{
    static readonly StoredTypeMap Map = StoredSamples.Map();

    [Fact]
    public void A_save_comes_back_whole_with_its_shared_player_once()
    {
        var save = StoredSamples.Save();

        var back = StoredStream.Read<StoredSave.Data>(Map, StoredStream.Write(Map, save));

        Assert.Equivalent(save, back, strict: true);
        var registry = Assert.IsType<StoredRegistry>(Assert.Single(back._saveList!));
        // The comparison above looks at content only, so the shared objects need identity checks
        // of their own.
        Assert.Same(registry.curPlayer, registry.playerInfoDic![1]);
        var player = registry.curPlayer!;
        Assert.Same(player.playerLevelData![1], player.recent![0]);
        Assert.Same(player.recent[0], player.recent[2]);
        Assert.Equal(3, player.CurDayShareTimes);
    }

    [Fact]
    public void Writing_the_same_drafts_again_gives_the_same_bytes_and_allocates_nothing_once_warmed()
    {
        // A map of its own, so that no other test's writes share its writer. Drafts are most of a save's bulk.
        var map = StoredSamples.Map();
        var save = new Dictionary<int, StoredMap>
        {
            [1] = StoredSamples.Level("playerLocalMap"),
            [2] = StoredSamples.Level("LvlPrefab_2"),
        };
        var first = StoredStream.Write(map, save);
        using var output = new MemoryStream();
        // Warms up the writer and lets the output stream grow to its full size before anything is
        // measured.
        StoredStream.Write(map, save, output);
        // Emptying the stream keeps its capacity and moves the position back to the start, so the
        // measured write neither appends nor grows the buffer.
        output.SetLength(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StoredStream.Write(map, save, output);
        // Taken before the assertions, whose own allocations, such as that of ToArray, would
        // otherwise count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(first, output.ToArray());
        Assert.Equal(0, allocated);
        Assert.Equivalent(save, StoredStream.Read<Dictionary<int, StoredMap>>(map, output.ToArray()), strict: true);
    }

    [Fact]
    public void A_save_without_collections_reads_them_as_null()
    {
        // Absent collections must come back as null, not as empty ones.
        var save = StoredSamples.Save(withCollections: false);

        var back = StoredStream.Read<StoredSave.Data>(Map, StoredStream.Write(Map, save));

        var player = ((StoredRegistry)back._saveList![0]).curPlayer!;
        Assert.Null(player.playerLevelData);
        Assert.Null(player.playerSkinData);
        Assert.Null(player.notes);
        Assert.Null(player.curPrefabMapDatas);
        Assert.Equivalent(save, back, strict: true);
    }

    [Fact]
    public void A_map_batch_is_a_list_at_the_root()
    {
        // The map lists StoredMap but not the list around it, and a generic collection still works
        // as the root.
        List<StoredMap> batch = [StoredSamples.Level("LvlPrefab_1"), StoredSamples.Level("LvlPrefab_2")];

        var back = StoredStream.Read<List<StoredMap>>(Map, StoredStream.Write(Map, batch));

        Assert.Equivalent(batch, back, strict: true);
    }

    [Fact]
    public void A_reference_cycle_between_classes_comes_back_as_a_cycle()
    {
        var map = new StoredTypeMap("Lib").Add<Node>("Node");
        var a = new Node { name = "a" };
        // Closes the loop: while b is being read, its next points to an object whose own members
        // are not complete yet.
        a.next = new Node { name = "b", next = a };

        var back = StoredStream.Read<Node>(map, StoredStream.Write(map, a));

        Assert.Equal("b", back.next!.name);
        Assert.Same(back, back.next.next);
    }

    [Fact]
    public void Auto_properties_are_stored_under_their_backing_field_names_and_bases_under_their_class()
    {
        var map = new StoredTypeMap("Lib").Add<Derived>("Derived");

        var bytes = StoredStream.Write(map, new Derived(5) { own = 6, Count = 7 });

        // Decodes with the library's own decoder, so the names are checked in the stream itself
        // and not through our reader.
        var record = (System.Formats.Nrbf.ClassRecord)System.Formats.Nrbf.NrbfDecoder.Decode(new MemoryStream(bytes));
        // The derived class's fields come first, then the inherited private one, with its class
        // name in front so that it cannot clash with a field of the same name in Derived.
        Assert.Equal(["own", "<Count>k__BackingField", "Base+hidden"], record.MemberNames);
        var back = StoredStream.Read<Derived>(map, bytes);
        // The value 5 reaches a private readonly field of the base class, so reading restores such
        // fields as well.
        Assert.Equal((5, 6, 7), (back.Hidden, back.own, back.Count));
    }

    [Fact]
    public void Writing_a_type_that_is_not_listed_fails()
    {
        // StoredStars is left out on purpose. It hides in a list of objects, so it only comes to
        // light when the writer meets the element.
        var map = new StoredTypeMap("Lib").Add<StoredSave.Data>("StoredSave+Data");

        Assert.Throws<StoredStreamException>(() =>
            StoredStream.Write(map, new StoredSave.Data { _saveList = [new StoredStars()] })
        );
    }

    // Other versions of the tile class, stored under the same name.
    sealed class TileReordered
    {
        /// <summary>
        /// The same five members as StoredTile in reverse order, so a reader that went by position
        /// would mix them up.
        /// </summary>
        public double[]? extraInfo;
        public bool isTile;
        public string? guidForBuildable;
        public double[]? rotation;
        public int[]? position;
    }

    /// <summary>
    /// Lacks three of the members, which must then keep their defaults in the result.
    /// </summary>
    sealed class TileOlder
    {
        public int[]? position;
        public string? guidForBuildable;
    }

    /// <summary>
    /// Adds a list and a number at the end that StoredTile does not know and the reader has to
    /// skip.
    /// </summary>
    sealed class TileNewer
    {
        public int[]? position;
        public double[]? rotation;
        public string? guidForBuildable;
        public bool isTile;
        public double[]? extraInfo;
        public List<string>? tags;
        public long layer;
    }

    sealed class TileTextPosition
    {
        public string? position;
    }

    sealed class TileFloatRotation
    {
        public float[]? rotation;
    }

    sealed class TileIntFlag
    {
        public int isTile;
    }

    /// <summary>
    /// The smallest class that can form a cycle.
    /// </summary>
    sealed class Node
    {
        public string? name;
        public Node? next;
    }

    /// <summary>
    /// The field is private and has no setter, which makes it a test of inherited state that
    /// Derived cannot reach by name.
    /// </summary>
    class Base(int hidden)
    {
        readonly int hidden = hidden;
        public int Hidden => hidden;
    }

    sealed class Derived(int hidden) : Base(hidden)
    {
        public int own;
        public int Count { get; set; }
    }

    /// <summary>
    /// Stores a variant under StoredTile's name but in a library called Other. The map used for
    /// reading names a different library, so the successful cases also show that this difference
    /// does not matter.
    /// </summary>
    static byte[] WrittenAs<T>(T tile)
        where T : class => StoredStream.Write(new StoredTypeMap("Other").Add<T>("StoredTile"), tile);

    /// <summary>
    /// Each case gives a stream and the tile it should yield; null means that reading must fail.
    /// Missing and unknown members are accepted, but a known name with another type is refused,
    /// even where the value could be converted, as with float to double or 1 to true.
    /// </summary>
    public static TheoryData<string, byte[], StoredTile?> Versions =>
        new()
        {
            {
                "members in another order",
                WrittenAs(
                    new TileReordered
                    {
                        position = [1, 2, 0],
                        rotation = [0, 0, 90],
                        guidForBuildable = "Bat",
                        extraInfo = [1],
                        isTile = true,
                    }
                ),
                new()
                {
                    position = [1, 2, 0],
                    rotation = [0, 0, 90],
                    guidForBuildable = "Bat",
                    extraInfo = [1],
                    isTile = true,
                }
            },
            {
                "members missing",
                WrittenAs(new TileOlder { position = [4, 5, 0], guidForBuildable = "Bean" }),
                new() { position = [4, 5, 0], guidForBuildable = "Bean" }
            },
            {
                "unknown members",
                WrittenAs(
                    new TileNewer
                    {
                        position = [0, 0, 0],
                        rotation = [0, 0, 0],
                        guidForBuildable = "Portal",
                        isTile = true,
                        extraInfo = [2],
                        tags = ["x"],
                        layer = 9,
                    }
                ),
                new()
                {
                    position = [0, 0, 0],
                    rotation = [0, 0, 0],
                    guidForBuildable = "Portal",
                    isTile = true,
                    extraInfo = [2],
                }
            },
            { "a text where an int array belongs", WrittenAs(new TileTextPosition { position = "1,2" }), null },
            { "a float array where a double array belongs", WrittenAs(new TileFloatRotation { rotation = [1] }), null },
            { "an int where a bool belongs", WrittenAs(new TileIntFlag { isTile = 1 }), null },
        };

    [Theory]
    [MemberData(nameof(Versions))]
    public void Another_version_of_a_class_reads_by_member_name_and_type(string _, byte[] stream, StoredTile? expected)
    {
        if (expected is null)
            Assert.Throws<StoredStreamException>(() => StoredStream.Read<StoredTile>(Map, stream));
        else
            Assert.Equivalent(expected, StoredStream.Read<StoredTile>(Map, stream), strict: true);
    }

    [Fact]
    public void A_root_of_another_class_fails()
    {
        // The stream is valid and its class is listed in the map; only the requested root type
        // differs.
        var stream = StoredStream.Write(Map, new StoredStars());

        Assert.Throws<StoredStreamException>(() => StoredStream.Read<StoredMap>(Map, stream));
    }

    [Fact]
    public void A_class_the_caller_did_not_list_reads_as_nothing_where_any_object_may_stand()
    {
        var stream = StoredStream.Write(Map, StoredSamples.Save());
        // Leaves out the registry and everything below it.
        var saveOnly = new StoredTypeMap("Lib").Add<StoredSave.Data>("StoredSave+Data");

        var back = StoredStream.Read<StoredSave.Data>(saveOnly, stream);

        // The unknown registry turns into null but keeps its place, so the list still has one
        // element. Writing an unlisted class fails, whereas reading one into an object slot does
        // not.
        Assert.Equal([null!], back._saveList!);
        // Members that follow the skipped object are still read correctly.
        Assert.Equal("", back._version);
    }
}
