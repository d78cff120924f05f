namespace Skidlight.Game.MiniGameHost;

/// <summary>The player's login through the host.</summary>
public sealed class RTAccount : RTModule
{
    /// <summary>Logs in; a non-zero force asks the host to prompt the player.</summary>
    public void GameLogin(
        int forceLogin,
        string appid,
        Action<RTLoginStatus>? success,
        Action<RTLoginStatus>? fail,
        Action? complete
    ) => Host.Call("RTGameLogin", forceLogin, appid, RTCallback.Register(success, fail, complete));

    /// <summary>Logs in with the player's real-name record.</summary>
    public void GameLoginWithReal(
        int forceLogin,
        string appid,
        Action<RTLoginWithRealStatus>? success,
        Action<RTLoginWithRealStatus>? fail,
        Action? complete
    ) => Host.Call("RTGameLoginWithReal", forceLogin, appid, RTCallback.Register(success, fail, complete));

    /// <summary>Host message: the answer to a login.</summary>
    public void _onLogin(string? answer) => RTCallback.Dispatch(answer);

    /// <summary>Host message: the answer to a real-name login.</summary>
    public void _onLoginWithReal(string? answer) => RTCallback.Dispatch(answer);
}
