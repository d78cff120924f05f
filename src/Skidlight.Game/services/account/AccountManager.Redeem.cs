using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Gift codes: the server says what a code is worth, and the game grants it.</summary>
public sealed partial class AccountManager
{
    const string RedeemCmd = "V3_User_getGpData";
    const int GoldItemId = 2001;
    const int EnergyItemId = 2002;
    const int RewardMultiplier = 1;
    const string RedemptionReason = "redemption";

    /// <summary>Redeems a gift code; success runs after the grant, failure when the server refused the code or no usable answer came.</summary>
    public void CheckCode(string code, Action? success, Action? failure)
    {
        // The redeem form alone puts its own field first and carries the platform.
        var form = new WebForm()
            .Add("cmd", RedeemCmd)
            .Add("code", code)
            .Add("open_id", CurOpenId)
            .Add("game_id", GlobalConfig.gameId)
            .Add("platform", ServerRequest.PlatformCode);
        ServerRequest.Send(
            this,
            ServerRequest.GamePath,
            form,
            reply => OnRedeemed(reply, success, failure),
            _ => failure?.Invoke()
        );
    }

    void OnRedeemed(ServerReply reply, Action? success, Action? failure)
    {
        if (!reply.IsSuccess)
        {
            failure?.Invoke();
            return;
        }
        var player = Singleton<PlayerCtr>.Instance.CurPlayer;
        if (reply.DataInt("coin") is not { } coin || reply.DataInt("power") is not { } power || player is null)
        {
            App.Log.Warning("The redeem reply cannot be used.");
            failure?.Invoke();
            return;
        }
        var items = new List<ItemModel>();
        if (coin != 0)
        {
            player.AddRes((int)ResourcesType.Gold, coin);
            items.Add(new ItemModel(GoldItemId, coin));
            SendRedeemEvent(coin, GPEventParams.Coin);
        }
        if (power != 0)
        {
            player.AddRes((int)ResourcesType.Energy, power);
            items.Add(new ItemModel(EnergyItemId, power));
            SendRedeemEvent(power, GPEventParams.Energy);
        }
        success?.Invoke();
        // The reward pop-up cannot show an empty list, and a code worth nothing has nothing to show.
        if (items.Count > 0)
            WindowManager.Instance.OpenWindow(WindowName.CommonRewardWindow, items, RewardMultiplier);
    }

    static void SendRedeemEvent(int amount, string currency) =>
        VivizEvevoSDK
            .GetInstance()
            .LogEventNormal(
                nameof(GPEventType.Resource),
                GPEventParams.Resource(GPEventParams.Source, RedemptionReason, amount, currency)
            );
}
