using Kestrune.Content.Props.Models;
using Kestrune.Services.Adverts;

namespace Kestrune.Content.Adverts;

/// <summary>The advertising controller and the answer to the data-use question, which outlive their scene, and the adverts of the city.</summary>
public static class AdvertManagers
{
    public static void Add()
    {
        var adverts = new SceneObject("Adverts");
        var provider = adverts.Add(new LocalAdProvider
        {
            cards = AdvertCards.All,
            bannerTemplate = AdvertCards.Banner,
            interstitialTemplate = AdvertCards.Interstitial,
            rewardedTemplate = AdvertCards.Rewarded,
        });
        adverts.Add(new MediationController { provider = provider });
        new SceneObject("Consent").Add<ConsentController>();

        var inScene = new SceneObject("In-scene adverts");
        inScene.Add(new InSceneAdsController { provider = inScene.Add(new LocalInSceneAds { widePosters = Posters.Wide, tallPosters = [Posters.Tall] }) });
    }

    /// <summary>In the city only, so that the menu is the first to ask the data-use question.</summary>
    public static void AddFallback() => new SceneObject("Advert fallback").Add<MediationFallback>();
}
