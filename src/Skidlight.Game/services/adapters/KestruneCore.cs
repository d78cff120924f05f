/*
 * Passes the SDK's start-up result to the caller's callbacks and turns its login record into a
 * call of the held login callback. Login reports reach this object only after
 * RegisterLoginCallback has made it the client listener. LoginGame itself starts nothing.
 */
using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The maker SDK's start-up and store-account login behind the core holder.</summary>
public sealed class KestruneCore : SdkCoreBase, VivizEvevoClientListener
{
    /// <inheritdoc/>
    public override void InitSdk(Action? success, Action? failed) =>
        VivizEvevoSDK
            .GetInstance()
            .Init(
                _ => success?.Invoke(),
                result =>
                {
                    failed?.Invoke();
                    App.Current.Log.Error("Login Error :" + result.code + " msg: " + result.message);
                }
            );

    /// <inheritdoc/>
    public override void RegisterLoginCallback(Action<string, string, string>? callback)
    {
        // Stored before the listener is set, so a report made during registration already finds
        // the callback.
        base.RegisterLoginCallback(callback);
        VivizEvevoSDK.GetInstance().SetClientListener(this);
    }

    /// <inheritdoc/>
    public override void LoginGame() { }

    /// <inheritdoc/>
    public void versionConfig(string config) { }

    /// <inheritdoc/>
    public void loginSuccess(string userInfo)
    {
        App.Current.Log.Info("UserInfo : " + userInfo);
        string? account = null;
        try
        {
            using var document = JsonDocument.Parse(userInfo);
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // a non-object, which the catch below does not cover.
            if (
                document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("account", out var value)
                && value.ValueKind == JsonValueKind.String
            )
                account = value.GetString();
        }
        catch (JsonException)
        {
            App.Current.Log.Warning("The SDK's user record cannot be read.");
            // Unparsable text ends here without running the login callback.
            return;
        }
        // {"account":7} or [] still reports a login, with an empty account.
        onLoginCallback?.Invoke(account ?? "", "", "");
    }
}
