namespace Skidlight.Game.ThirdSdk;

public static partial class ThirdSdkLog
{
    /// <summary>The names and keys of the events that screens hand to the hooks, written once here.</summary>
    public static class Events
    {
        /// <summary>The loading bar starts.</summary>
        public const string LoadingStart = nameof(LoadingStart);

        /// <summary>The loading bar is full.</summary>
        public const string LoadingFinish = nameof(LoadingFinish);

        /// <summary>Play begins after loading.</summary>
        public const string StartGame = nameof(StartGame);

        /// <summary>The home hub opens.</summary>
        public const string Enter_Main_Window = nameof(Enter_Main_Window);

        /// <summary>An endless run starts.</summary>
        public const string Kaishi_Wj = nameof(Kaishi_Wj);

        /// <summary>A level of an endless run starts.</summary>
        public const string Kaishi_wj_Gk = nameof(Kaishi_wj_Gk);

        /// <summary>A rewarded advert is offered.</summary>
        public const string appear_reward_video = nameof(appear_reward_video);

        /// <summary>A rewarded advert is asked for.</summary>
        public const string show_reward_video = nameof(show_reward_video);

        /// <summary>A rewarded advert was watched.</summary>
        public const string complete_reward_video = nameof(complete_reward_video);

        /// <summary>A level starts.</summary>
        public const string Kaishi_Gk = nameof(Kaishi_Gk);

        /// <summary>A player-made level starts.</summary>
        public const string Kaishi_zc_Gk = nameof(Kaishi_zc_Gk);

        /// <summary>A level is won.</summary>
        public const string Chenggong_Gk = nameof(Chenggong_Gk);

        /// <summary>A player-made level is won.</summary>
        public const string Chenggong_zc_Gk = nameof(Chenggong_zc_Gk);

        /// <summary>A level is lost.</summary>
        public const string Shibai_Gk = nameof(Shibai_Gk);

        /// <summary>An endless run is lost.</summary>
        public const string Shibai_wj_Gk = nameof(Shibai_wj_Gk);

        /// <summary>A player-made level is lost.</summary>
        public const string Shibai_zc_Gk = nameof(Shibai_zc_Gk);

        /// <summary>The hero dies in a level.</summary>
        public const string Siwang_GK = nameof(Siwang_GK);

        /// <summary>The hero dies in an endless run.</summary>
        public const string Siwang_wj_GK = nameof(Siwang_wj_GK);

        /// <summary>The hero dies in a player-made level.</summary>
        public const string Siwang_zc_GK = nameof(Siwang_zc_GK);

        /// <summary>A level is left.</summary>
        public const string Tuichu_Gk = nameof(Tuichu_Gk);

        /// <summary>An endless run is left.</summary>
        public const string Tuichu_wj_Gk = nameof(Tuichu_wj_Gk);

        /// <summary>A player-made level is left.</summary>
        public const string Tuichu_zc_Gk = nameof(Tuichu_zc_Gk);

        /// <summary>A level's stars are recorded.</summary>
        public const string Guanka_Xingji = nameof(Guanka_Xingji);

        /// <summary>The hero is revived.</summary>
        public const string Guanka_Fuhuo = nameof(Guanka_Fuhuo);

        /// <summary>The prize wheel turns.</summary>
        public const string Zhuanpan_Gk = nameof(Zhuanpan_Gk);

        /// <summary>An event of the player-made levels.</summary>
        public const string ZC_GK = nameof(ZC_GK);

        /// <summary>A draft is test-played.</summary>
        public const string Shiwan_zc_GK = nameof(Shiwan_zc_GK);

        /// <summary>A draft is published.</summary>
        public const string Shangchuan_zc_GK = nameof(Shangchuan_zc_GK);

        /// <summary>A skin is unlocked.</summary>
        public const string Pifu_Jiesuo = nameof(Pifu_Jiesuo);

        /// <summary>Something is shared.</summary>
        public const string Fenxiang = nameof(Fenxiang);

        /// <summary>The floating reward bubble is taken.</summary>
        public const string Fubiao_cishu = nameof(Fubiao_cishu);

        /// <summary>A gold upgrade is bought.</summary>
        public const string Shengji_Jinbi = nameof(Shengji_Jinbi);

        /// <summary>A power-up upgrade is bought.</summary>
        public const string Shengji_Daoju = nameof(Shengji_Daoju);

        /// <summary>An energy upgrade is bought.</summary>
        public const string Shengji_Tili = nameof(Shengji_Tili);

        /// <summary>The key of the level number, as decimal text.</summary>
        public const string guanKa = nameof(guanKa);

        /// <summary>The key of the prop id, often empty.</summary>
        public const string daojuid = nameof(daojuid);

        /// <summary>The key of the placement label when an advert is offered; its labels begin with <see cref="ShownLabelPrefix"/>.</summary>
        public const string zhanshi_guanggao = nameof(zhanshi_guanggao);

        /// <summary>The key of the placement label when an advert is asked for; its labels begin with <see cref="AskedLabelPrefix"/>.</summary>
        public const string laqi_guanggao = nameof(laqi_guanggao);

        /// <summary>The key of the placement label when an advert was watched; its labels begin with <see cref="WatchedLabelPrefix"/>.</summary>
        public const string kanwan_guanggao = nameof(kanwan_guanggao);

        /// <summary>The start of the labels of an offered advert.</summary>
        public const string ShownLabelPrefix = "zhanshi_";

        /// <summary>The start of the labels of an advert asked for.</summary>
        public const string AskedLabelPrefix = "laqi_";

        /// <summary>The start of the labels of a watched advert.</summary>
        public const string WatchedLabelPrefix = "kanwan_";
    }
}
