using System.Collections;
using System.Text.Json;
using Skidlight.Engine;
using Skidlight.Game.VivizEvevo;

namespace Skidlight.Game;

/// <summary>Starts purchases of gold packs behind the busy indicator and registers the listener that grants them.</summary>
public sealed class STManager : Singleton<STManager>
{
    /// <summary>The busy indicator's text while the store is asked.</summary>
    public const string BusyText = "正在拉取中";

    /// <summary>Seconds of real time after which the busy indicator closes, whatever the store answered.</summary>
    const float BusySeconds = 15;

    /// <summary>Whether the payment listener has been registered.</summary>
    public bool init;

    /// <summary>The store product id of each local pack name, in table order.</summary>
    public Dictionary<string, string> orderProductName { get; private set; } = [];

    /// <summary>Fills the product map from the pack table.</summary>
    public STManager()
    {
        foreach (var pack in GoldPack.All)
            orderProductName[pack.LocalName] = pack.ProductId;
    }

    /// <summary>Registers the payment listener once; later calls do nothing.</summary>
    public void Init()
    {
        if (init)
            return;
        VivizEvevoSDK.GetInstance().SetPaymentListener(new localSTPaymentListener());
        init = true;
    }

    /// <summary>Asks the maker SDK to sell a pack by its local name ("coin_1" to "coin_5").</summary>
    public void BuyProduct(string localProductName)
    {
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, BusyText);
        // Never cancelled: it closes whatever busy indicator shows when the time is up.
        CoroutineManager.instance.Run(CloseBusyLater());
        if (!orderProductName.TryGetValue(localProductName, out var productId))
        {
            App.Current.Log.Error("Unknown product: " + localProductName);
            return;
        }
        var request = JsonSerializer.Serialize(
            new Dictionary<string, string> { ["scene"] = "1", ["product"] = productId }
        );
        VivizEvevoSDK.GetInstance().DoPay(request);
    }

    static IEnumerator CloseBusyLater()
    {
        yield return Wait.RealSeconds(BusySeconds);
        WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
    }
}
