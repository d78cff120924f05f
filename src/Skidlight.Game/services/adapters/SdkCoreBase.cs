namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The base of the SDK core adapter: start-up and the account login.</summary>
public abstract class SdkCoreBase
{
    /// <summary>The login callback: account id, nick name, avatar address.</summary>
    public Action<string, string, string>? onLoginCallback;

    /// <summary>Starts the SDK.</summary>
    public abstract void InitSdk(Action? success, Action? failed);

    /// <summary>Keeps the login callback.</summary>
    public virtual void RegisterLoginCallback(Action<string, string, string>? callback) => onLoginCallback = callback;

    /// <summary>Starts the account login.</summary>
    public abstract void LoginGame();
}
