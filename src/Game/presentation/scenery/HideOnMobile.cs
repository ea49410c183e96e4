using Engine;

#pragma warning disable CA1050
/// <summary>Would hide its object on phones; this edition runs on the desktop, so the object stays.</summary>
public class HideOnMobile : Behaviour
{
    protected override void OnStart()
    {
    }
}
#pragma warning restore CA1050
