// How the desktop's advert stand-in behaves, chosen on the command line.
namespace Pitfinder.Game.Services.Ads;

public enum AdMode
{
    /// <summary>Videos always available, interstitials shown when due.</summary>
    On = 0,

    /// <summary>No video is ever available (the "no videos" popup shows); interstitials as usual.</summary>
    Unavailable = 1,

    /// <summary>Videos as usual, never an interstitial.</summary>
    Off = 2,
}
