using System.Text.Json;
using Skidlight.Engine;
using Skidlight.Game.VivizEvevo;

namespace Skidlight.Game;

/// <summary>Hears the store's answers: grants paid packs, saves, acknowledges the orders and tells the player.</summary>
/// <remarks>
/// An order is acknowledged only once its gold is on disk, and only when every order of the text was a known
/// pack: an acknowledged order never comes back, so gold granted but unsaved, or an order skipped, would be lost.
/// </remarks>
public sealed class localSTPaymentListener : VivizEvevoPaymentListener
{
    const string PaidLog = "支付成功！";
    const string PaidToast = "购买成功!";
    const string CancelLog = "支付取消！";
    const string CancelToast = "支付取消!";
    const string ErrorLog = "支付出错 报错信息: ";
    const string ErrorToast = "支付出错!请稍后再试";
    const string RestoredToast = "重新发放订单奖励成功！";

    /// <inheritdoc/>
    public void paidSuccess(string info)
    {
        if (!GrantAndAcknowledge(info))
            return;
        Debugger.Log(PaidLog);
        WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        Tips.Instance.ShowFloatTips(PaidToast);
    }

    /// <inheritdoc/>
    public void paidCancel()
    {
        Debugger.Log(CancelLog);
        WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        Tips.Instance.ShowFloatTips(CancelToast);
    }

    /// <inheritdoc/>
    public void paidError(string error)
    {
        // The store's own words go to the log; the player gets the plain message.
        Debugger.Log(ErrorLog + error);
        WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        Tips.Instance.ShowFloatTips(ErrorToast);
    }

    /// <inheritdoc/>
    public void incompleteList(string info)
    {
        if (GrantAndAcknowledge(info))
            Tips.Instance.ShowFloatTips(RestoredToast);
    }

    /// <inheritdoc/>
    public void subsAvailable(bool available) { }

    /// <inheritdoc/>
    public void startTime(string time) { }

    /// <inheritdoc/>
    public void productList(string list) { }

    /// <inheritdoc/>
    public void subList(string list) { }

    // Grants every order of the text, saves, then hands the unchanged text back as the acknowledgement.
    // Nothing is granted when any order names no known pack, so the store keeps them all for a later try.
    static bool GrantAndAcknowledge(string info)
    {
        if (Orders(info) is not { } packs)
            return false;
        foreach (var pack in packs)
            GivePrice(pack.ProductId);
        if (!GameSave.SaveNow())
        {
            App.Current.Log.Error("The purchase is not acknowledged: its gold could not be saved.");
            return false;
        }
        VivizEvevoSDK.GetInstance().PurchaseComplete(info);
        return true;
    }

    static List<GoldPack>? Orders(string info)
    {
        var packs = new List<GoldPack>();
        try
        {
            using var doc = JsonDocument.Parse(info);
            if (doc.RootElement.ValueKind != JsonValueKind.Array || doc.RootElement.GetArrayLength() == 0)
                return Refused(info, "not a list of orders");
            foreach (var order in doc.RootElement.EnumerateArray())
            {
                if (
                    order.ValueKind != JsonValueKind.Object
                    || !order.TryGetProperty("product", out var product)
                    || product.ValueKind != JsonValueKind.String
                )
                    return Refused(info, "an order without a product");
                if (GoldPack.ByProduct(product.GetString()!) is not { } pack)
                    return Refused(info, "an unknown product " + product.GetString());
                packs.Add(pack);
            }
        }
        catch (JsonException)
        {
            return Refused(info, "not JSON");
        }
        return packs;
    }

    static List<GoldPack>? Refused(string info, string why)
    {
        App.Current.Log.Error("Payment text refused (" + why + "): " + info);
        return null;
    }

    static void GivePrice(string cloudProductName)
    {
        var localName = STManager.Instance.orderProductName.First(p => p.Value == cloudProductName).Key;
        var pack = GoldPack.All.First(p => p.LocalName == localName);
        PlayerCtr.Instance.CurPlayer?.AddRes((int)ResourcesType.Gold, pack.Gold);
        VivizEvevoSDK
            .GetInstance()
            .LogEventNormal(
                "Business",
                new Dictionary<string, object>
                {
                    ["cartType"] = "store",
                    ["itemType"] = "coinBag",
                    ["itemId"] = pack.LocalName,
                    ["amount"] = pack.Price,
                    ["currency"] = GoldPack.Currency,
                }
            );
    }
}
