/*
 * Names the screens that PublisherPackage requests and PublisherPanel titles.
 */
namespace Platform.Publisher
{
    public enum PublisherScreen
    {
        PrivacyPolicy,
        CustomerService,
        MoreGames,
    }
}
