using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The desktop's stand-in for the phone's activity: it logs in with a random id kept in the persistent folder, and has no adverts.</summary>
public sealed partial class DesktopActivity(App app)
{
    /// <summary>The file in the persistent folder that keeps the login id across runs.</summary>
    public const string IdFileName = "platform-user.txt";

    const string NicknamePrefix = "Player ";
    const int NicknameIdChars = 6;

    /// <summary>Logs in and answers the game with the user record, or with a failure when the id cannot be kept.</summary>
    public void LoginPlatform()
    {
        if (LoadOrMakeId() is not { } uid)
        {
            app.Messages.Send(PlatformHelper.ObjectName, "OnLoginFailed", "no-user-id");
            return;
        }
        var record = JsonSerializer.Serialize(
            new Dictionary<string, string>
            {
                ["uid"] = uid,
                ["nickname"] = NicknamePrefix + uid[..NicknameIdChars],
                ["avator"] = "",
            }
        );
        app.Messages.Send(PlatformHelper.ObjectName, "OnLoginSuccessByUserInfo", record);
    }

    /// <summary>The kept id, or a new one written to the persistent folder; null when neither works.</summary>
    public string? LoadOrMakeId()
    {
        var path = Folders.PersistentPath(app, IdFileName);
        if (path is null)
            return null;
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: >= NicknameIdChars } kept && IsId(kept))
                return kept;
            var made = app.Ids.NewGuid().ToString("N");
            // Written aside and moved into place, so that a program stopped part way cannot leave half an id,
            // which would log the player in as somebody new on the next start.
            var temp = path + ".tmp";
            File.WriteAllText(temp, made);
            File.Move(temp, path, overwrite: true);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            app.Log.Warning($"The login id cannot be kept: {e.Message}");
            return null;
        }
    }

    static bool IsId(string text) => text.All(char.IsAsciiLetterOrDigit);

    /// <summary>No rewarded advert is ever ready.</summary>
    public bool IsRewardReady() => false;

    /// <summary>No interstitial is ever ready.</summary>
    public bool IsInterReady() => false;

    /// <summary>No image advert is ever ready.</summary>
    public bool IsImageReady() => false;

    /// <summary>Nothing to load.</summary>
    public void LoadRewardAd() { }

    /// <summary>Nothing to load.</summary>
    public void LoadInterAd() { }

    /// <summary>Nothing to load.</summary>
    public void LoadImageAd() { }

    /// <summary>Nothing to load.</summary>
    public void LoadAd() { }

    /// <summary>Nothing to start.</summary>
    public void loadAdWithCallback() { }

    /// <summary>Nothing to play.</summary>
    public void PlayRewardAd() { }

    /// <summary>Nothing to play.</summary>
    public void PlayInterAd() { }

    /// <summary>Nothing to play.</summary>
    public void PlayImageAd() { }

    /// <summary>Nothing to play.</summary>
    public void PlayNativeAd(string param) { }

    /// <summary>No banner.</summary>
    public void ShowBannerAd() { }

    /// <summary>No banner.</summary>
    public void HideBannerAd() { }

    /// <summary>No other games to jump to.</summary>
    public void JumpOtherGame() { }

    /// <summary>The desktop leaves through its window.</summary>
    public void OppoExitGame() { }
}
