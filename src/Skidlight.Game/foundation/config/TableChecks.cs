namespace Skidlight.Game;

/// <summary>The checks that tie the tables together: unique keys, texts and items that exist, and the shapes that readers rely on.</summary>
static class TableChecks
{
    public static void Run(ConfigData d, TableLines at, List<TableSourceError> errors)
    {
        Unique(d.Table_Skin, r => r.id, "skin id", at, errors);
        Unique(d.Table_Item, r => r.id, "item id", at, errors);
        Unique(d.Table_Language, r => r.id, "text id", at, errors);
        Unique(d.Table_Upgrade, r => r.id, "upgrade id", at, errors);
        Unique(d.Table_Level, r => r.level, "level", at, errors);
        Unique(d.Table_TurnplateGold, r => r.id, "row id", at, errors);
        Unique(d.Table_Props, r => r.propsType, "power-up kind", at, errors);

        var texts = d.Table_Language.Select(r => r.id).ToHashSet();
        var items = d.Table_Item.Select(r => r.id).ToHashSet();
        void Text(object row, string field, int id)
        {
            if (!texts.Contains(id))
                errors.Add(at.Error(row, $"{field}: the text id {id} has no row in Table_Language"));
        }
        void Item(object row, string field, int id)
        {
            if (!items.Contains(id))
                errors.Add(at.Error(row, $"{field}: the item id {id} has no row in Table_Item"));
        }

        foreach (var r in d.Table_Language)
        foreach (var (column, text) in Columns(r))
            if (string.IsNullOrWhiteSpace(text))
                errors.Add(at.Error(r, $"text {r.id} has no {column} translation"));
        foreach (var r in d.Table_Skin)
        {
            Text(r, "name", r.name);
            foreach (var id in r.skillDesc)
                Text(r, "skillDesc", id);
            // The chip item is looked up only for skins with this unlock type; in other rows
            // chipId may hold an id that no item has.
            if (r.unlockType == SkinUnlockChips)
                Item(r, "chipId", r.chipId);
            // Comparing both other arrays with skillType covers all three: lengths of 2, 2 and 3
            // give one error, and three empty arrays pass.
            if (r.skillType.Length != r.skillNum.Length || r.skillType.Length != r.skillDesc.Length)
                errors.Add(at.Error(r, "skillType, skillNum and skillDesc must hold as many values each"));
        }
        foreach (var r in d.Table_Item)
            Text(r, "itemName", r.itemName);
        foreach (var r in d.Table_Upgrade)
        {
            Text(r, "name", r.name);
            Text(r, "desc", r.desc);
            if (r.upgradeNum.Length != r.upgradeGold.Length)
                errors.Add(at.Error(r, "upgradeNum and upgradeGold must hold a value for every level"));
        }
        foreach (var r in d.Table_TurnplateGold)
            Range(r, "goldCount", r.goldCount.Select(v => (float)v).ToArray(), at, errors);
        // The id in these four tables names an item and not the row, so it is looked up in
        // Table_Item and may repeat.
        Prizes(d.Table_Turnplate, r => (r.id, r.itemCount), Item, at, errors);
        Prizes(d.Table_LuckyBox, r => (r.id, r.itemCount), Item, at, errors);
        Prizes(d.Table_LuckyBox_zc, r => (r.id, r.itemCount), Item, at, errors);
        Prizes(d.Table_Bubble, r => (r.id, r.itemCount), Item, at, errors);

        // The wheel fills six slots, the lucky box nine boxes, and each bubble way draws among its own rows.
        AtLeast(d.Table_Turnplate, 6, at, errors);
        AtLeast(d.Table_LuckyBox, 9, at, errors);
        AtLeast(d.Table_LuckyBox_zc, 9, at, errors);
        AtLeast(d.Table_TurnplateGold, 1, at, errors);
        // A plain row count would not do here: ten rows with clickType 0 would still leave ways 1
        // and 2 empty, which gives two errors.
        foreach (var way in new[] { 0, 1, 2 })
            if (!d.Table_Bubble.Any(r => r.clickType == way))
                errors.Add(at.FileError(nameof(Table_Bubble), $"no row serves the claim way {way}"));
    }

    /// <summary>The unlock type of skins that open with chips.</summary>
    const int SkinUnlockChips = 4;

    static IEnumerable<(string, string?)> Columns(Table_Language r) =>
        [
            ("english", r.english),
            ("simpChinese", r.simpChinese),
            ("traditionalChinese", r.traditionalChinese),
            ("japanese", r.japanese),
        ];

    /// <summary>
    /// TryAdd keeps the first row of a key, so a key given three times yields two errors, both
    /// pointing at the first row. The empty message passed to Error only serves to get that row's
    /// line.
    /// </summary>
    static void Unique<T>(T[] rows, Func<T, int> key, string what, TableLines at, List<TableSourceError> errors)
        where T : class
    {
        var seen = new Dictionary<int, T>();
        foreach (var r in rows)
            if (!seen.TryAdd(key(r), r))
                errors.Add(
                    at.Error(r, $"the {what} {key(r)} is given twice (first at line {at.Error(seen[key(r)], "").Line})")
                );
    }

    static void Prizes<T>(
        T[] rows,
        Func<T, (int Id, float[] Count)> prize,
        Action<object, string, int> item,
        TableLines at,
        List<TableSourceError> errors
    )
        where T : class
    {
        foreach (var r in rows)
        {
            var (id, count) = prize(r);
            item(r, "id", id);
            Range(r, "itemCount", count, at, errors);
        }
    }

    /// <summary>
    /// The length is tested first, so a short or empty array is reported instead of being indexed
    /// past its end. Equal ends and zero pass: 3, 3 and 0, 5 are accepted, while 5, 2 and -1, 4 are
    /// not.
    /// </summary>
    static void Range(object row, string field, float[] values, TableLines at, List<TableSourceError> errors)
    {
        if (values.Length != 2 || values[0] > values[1] || values[0] < 0)
            errors.Add(at.Error(row, $"{field} must be two values, low and high, not negative"));
    }

    /// <summary>
    /// The name of the row type becomes the file name in the error, so the class must be called
    /// like its csv file.
    /// </summary>
    static void AtLeast<T>(T[] rows, int count, TableLines at, List<TableSourceError> errors)
    {
        if (rows.Length < count)
            errors.Add(at.FileError(typeof(T).Name, $"the table needs at least {count} rows, it has {rows.Length}"));
    }
}
