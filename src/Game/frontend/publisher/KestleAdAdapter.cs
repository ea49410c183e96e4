using Engine;
using Platform.Publisher;

#pragma warning disable CA1050
/// <summary>The game's side of the publisher's package: every advert request goes through here.</summary>
public static class KestleAdAdapter
{
    /// <summary>A banner, then an interstitial; both return at once.</summary>
    public static void ShowCustomAd()
    {
        Log.Info("调用原生、Banner");
        PublisherPackage.ShowBanner();
        PublisherPackage.ShowInterstitial();
    }

    public static void ExitApplication() => PublisherPackage.QuitApplication();
}
#pragma warning restore CA1050
