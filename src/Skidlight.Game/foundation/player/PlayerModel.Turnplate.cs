using Skidlight.Engine;

namespace Skidlight.Game;

// The six slots of the prize wheel.
public sealed partial class PlayerModel
{
    /// <summary>Slots on the wheel.</summary>
    public const int TurnplateSlots = 6;

    /// <summary>Levels served by each row of the wheel's gold table.</summary>
    const int LevelsPerGoldRow = 10;

    /// <summary>Deals six new slots from the wheel table, in a fresh shuffled order.</summary>
    public void RefreshTurnplateData()
    {
        playerTurnplateData = [];
        var rows = GameTools.RandomSort(ConfigReader.configData.Table_Turnplate);
        for (var k = 0; k < TurnplateSlots && k < rows.Length; k++)
            playerTurnplateData[k] = new TurnplateInfo
            {
                index = k,
                itemId = rows[k].id,
                count = GetTurnplateCount(rows[k]),
                weight = rows[k].weight,
                mul = rows[k].mul,
                isGet = false,
            };
    }

    /// <summary>The amount of a slot; gold grows with the player's level band.</summary>
    public int GetTurnplateCount(Table_Turnplate table_Turnplate)
    {
        var random = App.Current.Random;
        float a = table_Turnplate.itemCount[0];
        float b = table_Turnplate.itemCount[1];
        if (table_Turnplate.id != ItemModel.GoldId)
            return random.Range((int)a, (int)b + 1);
        var f = random.Range(a, b + 1);
        var bands = ConfigReader.configData.Table_TurnplateGold;
        var band = bands[Math.Min(curLvl / LevelsPerGoldRow, bands.Length - 1)];
        var g = random.Range(band.goldCount[0], band.goldCount[1]);
        return (int)MathF.Ceiling(f * g);
    }

    /// <summary>Grants a won slot; a prize turns the slot into a chip slot, and a won chip deals a new wheel.</summary>
    public void GetTurnplateAward(int index)
    {
        var slots = playerTurnplateData ??= [];
        if (!slots.TryGetValue(index, out var slot))
            return;
        AquireItems(new ItemModel(slot.itemId, slot.count));
        RewardOffer.Granted("luckyWheel", slot.itemId, slot.count);
        if (slot.itemId is ItemModel.ChipId1 or ItemModel.ChipId2)
        {
            RefreshTurnplateData();
            return;
        }
        var chip = App.Current.Random.Range(0, 2) == 0 ? ItemModel.ChipId1 : ItemModel.ChipId2;
        var row = Array.FindLast(ConfigReader.configData.Table_Turnplate, r => r.id == chip);
        slots[index] = new TurnplateInfo
        {
            index = index,
            itemId = chip,
            isGet = true,
            weight = row?.weight ?? 0,
            count = row is null ? 0 : GetTurnplateCount(row),
            mul = row?.mul ?? 0,
        };
    }
}
