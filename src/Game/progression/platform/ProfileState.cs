using Platform.Services;

#pragma warning disable CA1050
/// <summary>The profile selection state that start-up creates and hands to the services framework.</summary>
public class ProfileState : ProfileSelectionState
{
}
#pragma warning restore CA1050
