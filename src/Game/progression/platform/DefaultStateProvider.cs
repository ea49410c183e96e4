using System.Collections.Generic;
using Engine;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>Gives the services framework the running profile state and tells it when that state changes.</summary>
public class DefaultStateProvider : StateProvider<ProfileState>
{
    public override ProfileState CreateForDefaults(IReadOnlyList<object>? capabilities, RuntimePlatform platform)
    {
        _ = platform;
        var state = new ProfileState();
        if (capabilities != null)
            foreach (object capability in capabilities) state.AddCapability(capability);
        return state;
    }

    public override ProfileState? GetRuntimeState() =>
        Singleton<GameSystems>.TryGetInstance(out GameSystems? systems) ? systems!.State : null;

    /// <summary>Passes the current state of the game systems to the change handler.</summary>
    public void NotifyStateChanged()
    {
        ProfileState? state = GetRuntimeState();
        if (state != null) OnStateChanged(state);
    }
}
#pragma warning restore CA1050
