using Engine;

#pragma warning disable CA1050
/// <summary>An advert marker that requests nothing: every request goes through <see cref="KestleAdAdapter.ShowCustomAd"/>.</summary>
public class ShowAD : Behaviour
{
}
#pragma warning restore CA1050
