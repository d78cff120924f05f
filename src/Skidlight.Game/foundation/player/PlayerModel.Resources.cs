namespace Skidlight.Game;

// Gold, energy and counted items change only here, and every change is announced, so that each
// counter on screen redraws from the record.
public sealed partial class PlayerModel
{
    /// <summary>The energy that one rewarded advert grants.</summary>
    public const int VideoEnergy = 12;

    /// <summary>The text shown when there are too few items to use.</summary>
    public const int TextNotEnoughItems = 1101;

    static readonly Type[] SkinItemReceivers = [typeof(SkinItem)];

    /// <summary>Spends gold (0) or energy (1); a shortage opens the matching offer and returns false.</summary>
    /// <remarks>Callers ask first with <paramref name="checkOnly"/> and spend once the action really starts.</remarks>
    public bool ConsumeRes(int resourcesType, int num, bool checkOnly)
    {
        switch ((ResourcesType)resourcesType)
        {
            case ResourcesType.Energy:
                if (Energy < num)
                {
                    OpenOffer(isGold: false);
                    return false;
                }
                if (checkOnly)
                    return true;
                energy = Stock((long)energy - num);
                // Regeneration counts from the spend that leaves the player short, not from an older stamp.
                if (energy < GlobalConfig.GetMaxEnergy())
                    lastGetEneryTimeStamp = GameTools.GetTimeStampBySecond();
                EventCenter.Broadcast(GameEventType.BROADCAST_ALL_ENERGYCHANGE);
                return true;
            case ResourcesType.Gold:
                if (gold < num)
                {
                    if (!checkOnly)
                        OpenOffer(isGold: true);
                    return false;
                }
                if (!checkOnly)
                {
                    gold = Stock((long)gold - num);
                    EventCenter.Broadcast(GameEventType.BROADCAST_ALL_GOLDCHANGE);
                }
                return true;
            default:
                return false;
        }
    }

    static void OpenOffer(bool isGold) => WindowManager.Instance.OpenWindow(WindowName.GoldAndEnergyWindow, isGold);

    // Amounts come from gift codes, the server and purchases as well as from the game's own tables: a stock
    // saturates rather than wraps, and never goes below zero.
    static int Stock(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);

    /// <summary>Adds gold (0) or energy (1), with no cap but the largest count, and announces it; other types do nothing.</summary>
    /// <remarks>A negative amount lowers the stock, to 0 at the least.</remarks>
    public void AddRes(int resourcesType, int num)
    {
        switch ((ResourcesType)resourcesType)
        {
            case ResourcesType.Gold:
                gold = Stock((long)gold + num);
                EventCenter.Broadcast(GameEventType.BROADCAST_ALL_GOLDCHANGE);
                break;
            case ResourcesType.Energy:
                energy = Stock((long)Energy + num);
                EventCenter.Broadcast(GameEventType.BROADCAST_ALL_ENERGYCHANGE);
                break;
        }
    }

    /// <summary>Grants one item: gold and energy as currency, anything else into the item counts.</summary>
    public void AquireItems(ItemModel itemModel)
    {
        switch (itemModel.CurItemType)
        {
            case ItemType.Gold:
                AddRes((int)ResourcesType.Gold, itemModel.Num);
                break;
            case ItemType.Energy:
                AddRes((int)ResourcesType.Energy, itemModel.Num);
                break;
            default:
                var stored = StoredItems();
                stored[itemModel.Id] = Stock((long)stored.GetValueOrDefault(itemModel.Id) + itemModel.Num);
                EventCenter.Broadcast(GameEventType.SKIN_ITEM_CHANGE, SkinItemReceivers);
                break;
        }
        if (itemModel.Id == ItemModel.FlowerId)
            EventCenter.Broadcast(GameEventType.FLOWER_COUNT_CHANGE);
    }

    /// <summary>Grants each item in list order.</summary>
    public void AquireItems(List<ItemModel> itemModels)
    {
        foreach (var item in itemModels)
            AquireItems(item);
    }

    /// <summary>Grants each value in the dictionary's order.</summary>
    public void AquireItems<T>(Dictionary<T, ItemModel> itemModels)
        where T : notnull
    {
        foreach (var item in itemModels.Values)
            AquireItems(item);
    }

    /// <summary>Uses counted items when there are enough; otherwise shows a toast unless only checking.</summary>
    public bool UseItems(int id, int num, bool checkOnly)
    {
        if (items is not null && items.TryGetValue(id, out var count) && count >= num)
        {
            if (!checkOnly)
                items[id] = count - num;
            return true;
        }
        if (!checkOnly)
            Tips.Instance.ShowFloatTips(L.G(TextNotEnoughItems));
        return false;
    }

    /// <summary>The count of an item, 0 when absent.</summary>
    public int GetItemCount(int itemId) => items?.GetValueOrDefault(itemId) ?? 0;

    /// <summary>The count of flowers.</summary>
    public int GetFlowerCount() => GetItemCount(ItemModel.FlowerId);

    /// <summary>Gives one flower away; false when there is none.</summary>
    public bool UseFlower()
    {
        if (GetFlowerCount() < 1)
            return false;
        items![ItemModel.FlowerId] -= 1;
        EventCenter.Broadcast(GameEventType.FLOWER_COUNT_CHANGE);
        return true;
    }

    /// <summary>The gold of one rewarded advert, which grows with the level.</summary>
    public int SingleVideoGold() => (int)MathF.Ceiling((2 * curLvl + 10) / 10f) * 80;

    /// <summary>The energy of one rewarded advert.</summary>
    public int SingleVideEnergy() => VideoEnergy;
}
