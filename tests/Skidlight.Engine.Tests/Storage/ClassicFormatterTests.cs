/*
 * Checks our stored streams against BinaryFormatter in both directions: it reads what StoredStream
 * writes, and StoredStream reads what it writes. The sample graphs from StoredSamples run through
 * both theories, and separate tests cover what a comparison by content misses, namely shared
 * objects and lists with unused capacity. GameLibraryBinder leads the classic reader from the
 * recorded library name to the classes in this assembly.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Storage;

/// <summary>Our streams against the classic formatter's, which wrote the files that players already have.</summary>
public class ClassicFormatterTests
{
    static readonly StoredTypeMap Map = StoredSamples.Map();

    /// <summary>Finds the sample classes, which our writer records under the game's library, in the test assembly.</summary>
    sealed class GameLibraryBinder : SerializationBinder
    {
        static readonly string Here = typeof(StoredPlayer).Assembly.FullName!;

        /// <summary>
        /// The type name needs the replacement as well as the assembly name, because a generic type
        /// such as a list of StoredMap spells out its arguments' assemblies inside its own name.
        /// Names from other libraries contain no match and pass through unchanged.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            Type.GetType(
                typeName.Replace(StoredSamples.GameLibrary, Here)
                    + ", "
                    + assemblyName.Replace(StoredSamples.GameLibrary, Here),
                throwOnError: true
            );
    }

    static byte[] ClassicWrite(object graph)
    {
        using var output = new MemoryStream();
        new BinaryFormatter().Serialize(output, graph);
        return output.ToArray();
    }

    static object ClassicRead(byte[] stream) =>
        new BinaryFormatter { Binder = new GameLibraryBinder() }.Deserialize(new MemoryStream(stream));

    /// <summary>
    /// Both theories use these graphs, so a case added here is tested in both directions. The cases
    /// set null collections apart from empty ones and include a list as the root.
    /// </summary>
    public static TheoryData<string, object> Graphs =>
        new()
        {
            { "a save", StoredSamples.Save() },
            { "a save with null collections", StoredSamples.Save(withCollections: false) },
            {
                "a batch of maps",
                new List<StoredMap> { StoredSamples.Level("LvlPrefab_1"), new() }
            },
            {
                "a map with empty collections",
                new StoredMap
                {
                    tilemapDatas = [],
                    mapTex = [],
                    eyeOnPos = [],
                }
            },
        };

    [Theory]
    [MemberData(nameof(Graphs))]
    public void The_classic_formatter_reads_our_streams(string _, object graph)
    {
        var back = ClassicRead(StoredStream.Write(Map, graph));

        // This compares content, not identity; sharing is tested on its own below.
        Assert.Equivalent(graph, back, strict: true);
    }

    [Theory]
    [MemberData(nameof(Graphs))]
    public void We_read_the_classic_formatters_streams_under_its_library_name(string _, object graph)
    {
        var stream = ClassicWrite(graph);

        // The classic stream names the test assembly as the library, not the one our map writes.
        var back = Read(graph.GetType(), stream);

        Assert.Equivalent(graph, back, strict: true);
    }

    [Fact]
    public void The_players_shared_record_stays_shared_both_ways()
    {
        var fromClassic = (StoredRegistry)
            StoredStream.Read<StoredSave.Data>(Map, ClassicWrite(StoredSamples.Save()))._saveList![0];
        var fromOurs = (StoredRegistry)
            ((StoredSave.Data)ClassicRead(StoredStream.Write(Map, StoredSamples.Save())))._saveList![0];

        // Two equal but separate players would pass a comparison by content, so identity is
        // checked here.
        Assert.Same(fromClassic.curPlayer, fromClassic.playerInfoDic![1]);
        Assert.Same(fromOurs.curPlayer, fromOurs.playerInfoDic![1]);
    }

    [Fact]
    public void A_classic_list_with_spare_capacity_reads_only_its_counted_items()
    {
        // The formatter stores a list's whole backing array beside its count: here 64 slots for
        // one number and 8 for one text. A reader that took the array's length would return extra
        // zeros and nulls.
        var player = new StoredPlayer
        {
            playerSkinData = new List<int>(64) { 1000 },
            bonusCodeList = new(8) { "A" },
        };
        // Adding and removing an item leaves the count at 1 after a second slot has been in use.
        player.bonusCodeList.Add("B");
        player.bonusCodeList.RemoveAt(1);

        var back = StoredStream.Read<StoredPlayer>(Map, ClassicWrite(player));

        Assert.Equal([1000], back.playerSkinData!);
        Assert.Equal(["A"], back.bonusCodeList!);
    }

    /// <summary>
    /// The root type is known only at run time, so the generic method is closed by reflection. The
    /// parameter list picks the byte array overload, and the last null leaves the limits unset. An
    /// exception from Read would arrive wrapped in a TargetInvocationException.
    /// </summary>
    static object Read(Type root, byte[] stream) =>
        typeof(StoredStream)
            .GetMethod(nameof(StoredStream.Read), [typeof(StoredTypeMap), typeof(byte[]), typeof(StoredStreamLimits)])!
            .MakeGenericMethod(root)
            .Invoke(null, [Map, stream, null])!;
}
