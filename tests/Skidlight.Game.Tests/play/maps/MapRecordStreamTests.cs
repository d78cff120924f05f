/*
 * Checks that a list of map records survives being written to a binary stream and read back, and
 * that the stream itself carries the expected class names, member names and element types. Sample
 * builds one map, and both tests write it with the types from MapRecordTypes.Create. The first
 * reads it back through StoredStream and compares values. The second decodes the bytes with
 * NrbfDecoder, which needs none of the game's classes, so a renamed member shows up there even
 * while writer and reader still agree with one another.
 */
using System.Formats.Nrbf;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.maps;

public class MapRecordStreamTests
{
    /// <summary>
    /// One entry of either kind: a painted tile made by the constructor, which leaves extraInfo
    /// null, and a placed object with extraInfo filled. The tests rely on the order, with
    /// InterActMap at index 1.
    /// </summary>
    static List<PrefabMapData> Sample() =>
        [
            new PrefabMapData(
                "LvlPrefab_3",
                [
                    new TilemapData
                    {
                        mapName = "Wallmap22",
                        tiles = [new TileInfo(new Int3(4, 5), default, "NormalWall", true)],
                    },
                    new TilemapData
                    {
                        mapName = "InterActMap",
                        tiles =
                        [
                            new TileInfo
                            {
                                position = [2, 7, 0],
                                rotation = [0, 0, 90],
                                guidForBuildable = "Ladder",
                                isTile = false,
                                extraInfo = [3, 2, 5, 1],
                            },
                        ],
                    },
                ],
                [0xFF, 0xD8],
                [1, 2, -10]
            ),
        ];

    [Fact]
    public void A_map_batch_reads_back_whole_from_its_stored_stream()
    {
        var types = MapRecordTypes.Create();
        var back = StoredStream.Read<List<PrefabMapData>>(types, StoredStream.Write(types, Sample()));

        var map = Assert.Single(back);
        // Sample sets no copyId, so 0 is what a fresh record has to bring back.
        Assert.Equal((0, "LvlPrefab_3"), (map.copyId, map.prefabName));
        Assert.Equal([0xFF, 0xD8], map.mapTex!);
        Assert.Equal([1f, 2f, -10f], map.eyeOnPos!);
        Assert.Equal(["Wallmap22", "InterActMap"], map.tilemapDatas!.Select(t => t.mapName));
        Assert.Equal(
            ["Wallmap22: NormalWall (4,5,0) tile", "InterActMap: Ladder (2,7,0) rot 0,0,90 [3,2,5,1]"],
            MapText.Of(map)
        );
        // MapText leaves a tile's parameters out of its text, so the null has to be checked here.
        Assert.Null(map.tilemapDatas![0].tiles![0].extraInfo);
    }

    [Fact]
    public void The_stream_names_the_classes_and_members_as_the_map_files_hold_them()
    {
        var bytes = StoredStream.Write(MapRecordTypes.Create(), Sample());
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));

        // The assembly name follows the comma, so the comparison stops before it.
        Assert.StartsWith("System.Collections.Generic.List`1[[PrefabMapData, ", root.TypeName.FullName);
        Assert.Equal(["_items", "_size", "_version"], root.MemberNames);
        Assert.Equal(1, root.GetInt32("_size"));
        // The list's backing array may be longer than _size, so the entry is taken by index and
        // the array's length is not checked.
        var map = (ClassRecord)((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("_items")!).GetArray()[0]!;
        Assert.Equal("PrefabMapData", map.TypeName.FullName);
        Assert.Equal(["copyId", "prefabName", "tilemapDatas", "mapTex", "eyeOnPos"], map.MemberNames);
        Assert.Equal(0, map.GetInt32("copyId"));
        Assert.IsAssignableFrom<SZArrayRecord<byte>>(map.GetArrayRecord("mapTex"));
        Assert.IsAssignableFrom<SZArrayRecord<float>>(map.GetArrayRecord("eyeOnPos"));

        var maps = map.GetClassRecord("tilemapDatas")!;
        Assert.StartsWith("System.Collections.Generic.List`1[[TilemapData, ", maps.TypeName.FullName);
        var interAct = (ClassRecord)((SZArrayRecord<SerializationRecord>)maps.GetArrayRecord("_items")!).GetArray()[1]!;
        Assert.Equal("TilemapData", interAct.TypeName.FullName);
        Assert.Equal(["mapName", "tiles"], interAct.MemberNames);
        var tiles = interAct.GetClassRecord("tiles")!;
        var tile = (ClassRecord)((SZArrayRecord<SerializationRecord>)tiles.GetArrayRecord("_items")!).GetArray()[0]!;
        Assert.Equal("TileInfo", tile.TypeName.FullName);
        Assert.Equal(["position", "rotation", "guidForBuildable", "isTile", "extraInfo"], tile.MemberNames);
        Assert.IsAssignableFrom<SZArrayRecord<int>>(tile.GetArrayRecord("position"));
        // Whole numbers such as 0,0,90 or 3,2,5,1 print alike as integers and doubles, so the text
        // comparison can't tell them apart and the element type is checked in the stream.
        Assert.IsAssignableFrom<SZArrayRecord<double>>(tile.GetArrayRecord("rotation"));
        Assert.IsAssignableFrom<SZArrayRecord<double>>(tile.GetArrayRecord("extraInfo"));
        Assert.Equal("Ladder", tile.GetString("guidForBuildable"));
        Assert.False(tile.GetBoolean("isTile"));
    }
}
