using System;
using Engine;

namespace Platform.Publisher
{
    /// <summary>
    /// The publisher's package: adverts and its screens. Nothing is fetched or shown from outside: advert
    /// calls log and return; screen calls log, open a <see cref="PublisherPanel"/> with the text and a close
    /// button, raise <see cref="ScreenRequested"/> and return; quitting asks the engine to quit at the
    /// frame's end (preferences are written on the way out).
    /// </summary>
    public static class PublisherPackage
    {
        static PublisherPackage() => StaticResets.Register(static () => { ScreenRequested = null; AdvertRequests = 0; });

        /// <summary>(screen, short text for the panel).</summary>
        public static event Action<PublisherScreen, string>? ScreenRequested;

        public static int AdvertRequests { get; private set; }

        public static void ShowBanner(params string[] args) => Advert("banner", args);

        public static void ShowInterstitial(params string[] args) => Advert("interstitial", args);

        public static void ShowPrivacyPolicy(params string[] args) => Screen(PublisherScreen.PrivacyPolicy, args,
            "Floppy Wicket Brawl keeps your progress on this device only. It collects no personal data and sends nothing anywhere.");

        public static void ShowCustomerService(params string[] args) => Screen(PublisherScreen.CustomerService, args,
            "Need help? Wicketworks support: see the notes that came with the game.");

        public static void ShowMoreGames(params string[] args) => Screen(PublisherScreen.MoreGames, args,
            "More games from Wicketworks are on the way.");

        public static void QuitApplication()
        {
            Log.Info("[Publisher] quit requested");
            Application.Quit();
        }

        static void Advert(string kind, string[] args)
        {
            AdvertRequests++;
            Log.Info("[Publisher] " + kind + " advert requested (" + Count(args) + " arguments): none shown in this edition");
        }

        static void Screen(PublisherScreen screen, string[] args, string text)
        {
            Log.Info("[Publisher] " + screen + " screen requested (" + Count(args) + " arguments)");
            try { PublisherPanel.Show(screen, text); }
            catch (Exception ex) { Log.Exception(ex); }
            var handler = ScreenRequested;
            if (handler == null) return;
            try { handler(screen, text); }
            catch (Exception ex) { Log.Exception(ex); }
        }

        static int Count(string[]? args) => args == null ? 0 : args.Length;
    }
}
