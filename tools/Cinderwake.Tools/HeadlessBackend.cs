namespace Cinderwake.Tools;

/// <summary>Backend calls in a headless game, against its own server.</summary>
public static class HeadlessBackend
{
    extension(HeadlessGame game)
    {
        /// <summary>Switches requests on and signs in, also in a game that has not booted.</summary>
        public HeadlessGame SignIn()
        {
            var setup = GameSetup.Instance;
            var settings = BaseRoamingData.Instance.SettingRoammingData;
            GameClient.Instance.Setup(settings.AuthToken, setup.GameProviderType, setup.ClientKey, setup.GameVersion);
            if (!GameServicesWrapper.IsValidInstance)
                Templates.Spawn(GameServicesWrapper.Template);
            GameServicesWrapper.Instance.Login(null);
            game.RunUntil(() => settings.IsAuthenticated);
            game.Tick();
            return game;
        }

        /// <summary>Starts the ad network, as the boot does, and waits for the first video.</summary>
        public HeadlessGame LoadAds()
        {
            if (AdsManager.Instance.CountAds == 0)
                AdsManager.Instance.Init();
            game.RunUntil(AdsManager.Instance.IsRewardedAdReady);
            return game;
        }

        /// <summary>Lets the ad on screen run to its end.</summary>
        public void WatchAd() => game.RunUntil(() => !HouseNotice.IsValidInstance);

        /// <summary>Makes a call and ticks until it has answered.</summary>
        public (GameClientCode Code, T? Data) Ask<T>(Action<Reply<T>> call)
        {
            (GameClientCode, T?)? answer = null;
            call((code, data) => answer = (code, data));
            game.RunUntil(() => answer != null);
            return answer!.Value;
        }
    }
}
