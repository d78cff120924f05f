using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk.Ad;

public static partial class ThirdAdCore
{
    /// <summary>The core's receiver of the platform's advert messages, beside the activity bridge on the same object.</summary>
    /// <remarks>It turns the messages into the holder's action lists, so that an installed core hears them too.</remarks>
    public sealed class PlatformHelper : Behaviour
    {
        /// <summary>A rewarded advert was watched.</summary>
        public void RewardAdEndPlay(string? value) => AdapterSlots.Current.OnRewardedAction?.Invoke();

        /// <summary>A rewarded advert closed.</summary>
        public void CloseRewardEvent(string? value) => AdapterSlots.Current.OnRewardCloseAction?.Invoke();

        /// <summary>An interstitial closed.</summary>
        public void CloseInterEvent(string? value) => AdapterSlots.Current.OnInterCloseAction?.Invoke();

        /// <summary>The platform asks the game to end.</summary>
        public void ExitGame(string? value) => App.RequestQuit();

        /// <summary>Heard and ignored.</summary>
        public void RewardAdFailed(string? value) { }

        /// <summary>Heard and ignored.</summary>
        public void ShowRewardEvent(string? value) { }

        /// <summary>Heard and ignored.</summary>
        public void OnRewardClickEvent(string? value) { }

        /// <summary>Heard and ignored.</summary>
        public void RequestRewardEvent(string? value) { }

        /// <summary>Heard and ignored.</summary>
        public void ReceiveRewardEvent(string? value) { }

        /// <summary>Heard and ignored.</summary>
        public void RequestInterEvent(string? value) { }

        /// <summary>Heard and ignored.</summary>
        public void ReceiveInterEvent(string? value) { }

        /// <summary>Heard and ignored.</summary>
        public void ShowInterEvent(string? value) { }

        /// <summary>Heard and ignored.</summary>
        public void OnInterClick(string? value) { }
    }
}
