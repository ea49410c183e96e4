using Engine;
using Platform.Publisher;

#pragma warning disable CA1050
/// <summary>The game's side of the publisher's advert package.</summary>
public static class KestleAdAdapter
{
    /// <summary>A banner and then an interstitial, between rounds.</summary>
    public static void ShowCustomAd()
    {
        Log.Info("KestleAdAdapter: ShowCustomAd");
        PublisherPackage.ShowBanner();
        PublisherPackage.ShowInterstitial();
    }
}
#pragma warning restore CA1050
