/*
 * Checks that a save written by BinaryFormatter under another library's type names still loads
 * into the current classes. StoredGraph builds a registry with a sparsely filled player, and
 * StoredNames writes the foreign names while the graph is serialized to the save file. Starting
 * the game from that folder then reads the file, and the test compares the stored values and the
 * collections that had to be filled in.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Skidlight.Game.Tests.foundation.save;

/// <summary>Saves that the classic formatter wrote, as players' devices hold them, under another library's name.</summary>
public class ClassicSaveTests
{
    const string OtherLibrary = "PlayerBuild, Version=0.9.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Names the game's classes as the stored format does: without a namespace, in another library.</summary>
    sealed class StoredNames : SerializationBinder
    {
        /// <summary>
        /// Leaving both names null lets the formatter write its usual ones, so types without any
        /// link to the game's library are untouched.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (!Mentions(serializedType))
            {
                assemblyName = typeName = null;
                return;
            }
            assemblyName = LibraryOf(serializedType);
            typeName = NameOf(serializedType);
        }

        /// <summary>
        /// The binder is used for writing alone; reading is left to the game's own loader.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName) => throw new NotSupportedException();

        /// <summary>
        /// Looks through arrays and generic arguments, so a framework type such as
        /// Dictionary&lt;int, PlayerModel&gt; counts as well: its stored name contains that of a
        /// game class.
        /// </summary>
        static bool Mentions(Type t) =>
            t.Assembly == typeof(PlayerModel).Assembly
            || (t.HasElementType && Mentions(t.GetElementType()!))
            || (t.IsGenericType && t.GetGenericArguments().Any(Mentions));

        /// <summary>
        /// A generic framework type keeps its own library here, while its game arguments get the
        /// other one inside the name.
        /// </summary>
        static string LibraryOf(Type t) =>
            t.Assembly == typeof(PlayerModel).Assembly ? OtherLibrary : t.Assembly.FullName!;

        /// <summary>
        /// Builds the name recursively, with each generic argument in brackets beside its library.
        /// Game classes must live under Skidlight.Game, since that many characters are cut off:
        /// Skidlight.Game.GameSave+SaveData becomes GameSave+SaveData.
        /// </summary>
        static string NameOf(Type t)
        {
            if (t.IsArray)
                return NameOf(t.GetElementType()!) + "[]";
            if (t.IsGenericType)
                return t.GetGenericTypeDefinition().FullName
                    + "["
                    + string.Join(",", t.GetGenericArguments().Select(a => $"[{NameOf(a)}, {LibraryOf(a)}]"))
                    + "]";
            return t.Assembly == typeof(PlayerModel).Assembly ? t.FullName!["Skidlight.Game.".Length..] : t.FullName!;
        }
    }

    [Fact]
    public void A_classic_save_with_null_collections_loads_and_the_record_fills_them_in()
    {
        using var folder = new SaveFolder();
        using (folder.Start()) { }
        var stored = StoredGraph();
        Directory.CreateDirectory(folder.Path);
        using (var file = File.Create(folder.Save))
            new BinaryFormatter { Binder = new StoredNames() }.Serialize(file, stored);
        var bytes = File.ReadAllBytes(folder.Save);
        // Makes sure the file really carries the foreign names; otherwise loading it would prove
        // nothing about them.
        Assert.True(bytes.AsSpan().IndexOf("GameSave+SaveData"u8) >= 0);
        Assert.True(bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(OtherLibrary)) >= 0);

        using var game = folder.Start();
        var player = PlayerCtr.Instance.CurPlayer!;

        Assert.Equal((321, 7, 14, LanguageMode.日文), (player.Gold, player.CurLvl, player.Energy, player.CurLanguage));
        Assert.Equal(2, player.PlayerLevelData[6].star);
        // From here on, most values were null in the file. Skins get the starting skin, items an
        // entry for each of the five ids, and the wheel and map data become empty instead of null.
        Assert.Equal([1000], player.PlayerSkinData);
        Assert.Equal(0, player.GetUpgradeLevel(10001));
        Assert.Equal([2001, 2002, 2103, 2104, 2107], player.Items.Keys.Order());
        Assert.Empty(player.PlayerTurnplateData);
        Assert.Empty(player.CurPrefabMapDatas);
        Assert.Equal(3, player.CurDayShareTimes);
    }

    /// <summary>A save as an older build wrote it: most collections were never made.</summary>
    static GameSave.SaveData StoredGraph()
    {
        // Runs neither constructor nor field initialisers, so collections that are not set below
        // stay null in the file.
        var player = (PlayerModel)RuntimeHelpers.GetUninitializedObject(typeof(PlayerModel));
        Set(player, "gold", 321);
        Set(player, "curLvl", 7);
        Set(player, "energy", 14);
        Set(player, "curLanguage", LanguageMode.日文);
        Set(player, "saveId", 1);
        Set(player, "playerLevelData", new Dictionary<int, LevelInfo> { [6] = new() { star = 2 } });
        player.CurDayShareTimes = 3;
        var registry = new PlayerCtr();
        // The same player object is stored in the dictionary and as the current one, and its
        // saveId matches both the key and curId.
        Set(registry, "playerInfoDic", new Dictionary<int, PlayerModel> { [1] = player });
        Set(registry, "curId", 1);
        Set(registry, "curPlayer", player);
        return new GameSave.SaveData { _saveList = [registry], _version = "" };
    }

    /// <summary>
    /// Finds private instance fields by name, so renaming one in the game breaks the call here with
    /// a null reference at run time.
    /// </summary>
    static void Set(object target, string field, object value) =>
        target
            .GetType()
            .GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(target, value);
}
