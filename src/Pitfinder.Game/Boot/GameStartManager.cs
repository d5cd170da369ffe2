// The start object: made before the first scene on every path and kept across scenes. It starts the
// advert service before anything can ask for an advert, runs the work platform answers hand back and, on a
// plain start, the loading behind the studio logo.
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Services;
using Pitfinder.Game.Services.Ads;

namespace Pitfinder.Game.Boot;

public sealed class GameStartManager : Behaviour
{
    public const string OBJECT_NAME = nameof(GameStartManager);

    /// <summary>The start object with adverts ready; a second call finds the first.</summary>
    public static GameStartManager Create(AdMode mode)
    {
        if (World.Current.Find(OBJECT_NAME) is { IsDestroyed: false } found && found.GetComponent<GameStartManager>() is { } existing)
            return existing;
        var go = new GameObject(OBJECT_NAME) { Persistent = true };
        var manager = go.AddComponent<GameStartManager>();
        InitAdverts(mode);
        return manager;
    }

    /// <summary>The advert service (our own card where no real one is attached) and the two advert managers.</summary>
    public static void InitAdverts(AdMode mode)
    {
        if (Device.Ads is NullAdService) Device.Ads = new AdStandInService(mode);
        Device.Ads.Initialize(CDefine.AOS_APP_KEY, CDefine.REWARD_VIDEO_ID, CDefine.INTERSTITIAL_ID);
        InterstitialAdManager.InitInterstitialAd();
        RewardedVideoManager.InitVideoAd();
        InterstitialAdManager.LoadInterstitial();
        // the language popup shows one whenever one is ready, whatever the clock says
        Data.Localisation.LanguageSelectPopupManager.OnOpenedAdCheck = InterstitialAdManager.ShowInterstitial;
    }

    protected override void Update()
    {
        MainThreadQueue.Drain();
        BootLoading.Advance();
    }
}
