#pragma warning disable CA1050
/// <summary>Told once per wrestler when a grapple body takes hold of it: props that hang off the shared body.</summary>
public interface ICenterOfMassAttachable
{
    void OnCenterOfMassAttached(Character character, UltraCenterOfMass centerOfMass);
}
#pragma warning restore CA1050
