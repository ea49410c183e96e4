using System.Diagnostics.CodeAnalysis;
using Engine;
using Platform.Publisher;

#pragma warning disable CA1050
/// <summary>The menu's three publisher buttons: privacy policy, more games, customer service.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "bound to the buttons of the scene")]
public class ADButtonx3 : Behaviour
{
    public void Onclick_Privacy() => PublisherPackage.ShowPrivacyPolicy();

    public void Onclick_More() => PublisherPackage.ShowMoreGames();

    public void Onclick_GameServer() => PublisherPackage.ShowCustomerService();
}
#pragma warning restore CA1050
