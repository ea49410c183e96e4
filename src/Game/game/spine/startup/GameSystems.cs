using System;
using Engine;
using Zelk.Profiles.StateProvider;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>
/// Builds the services framework's plumbing once, when the start-up scene opens, and keeps it for the whole
/// run: the service updater, the content-load queue, the resources loader and manager (which localisation
/// reads its string banks through), the platform configurations and the profile state.
/// Others reach it through <c>Singleton&lt;GameSystems&gt;</c> and check <see cref="HasTravixPlatform"/> first.
/// </summary>
public class GameSystems : PersistentSingleton<GameSystems>
{
    static GameSystems() => StaticResets.Register(static () =>
    {
        ResourceManager = null;
        ResourceLoader = null;
    });

    /// <summary>Shared by the whole program once built.</summary>
    public static ResourceManager? ResourceManager { get; private set; }

    public static IResourceLoader? ResourceLoader { get; private set; }

    public RuntimePlatformConfigurationSelector? configurationSelector;
    public DefaultStateProvider? stateProvider;

    [NonSerialized] public ContentLoadQueueProcessor<ContentLoadOperation>? loadQueueProcessor;

    public ServiceUpdater? ServiceUpdater { get; private set; }

    /// <summary>The set-up has run: the services framework is there to use.</summary>
    public bool HasTravixPlatform { get; private set; }

    public ProfileState? State { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegisteredInstance) return;

        ServiceUpdater = new ServiceUpdater();
        loadQueueProcessor = new ContentLoadQueueProcessor<ContentLoadOperation>(ServiceUpdater, 0);
        ResourceLoader = new ResourcesContentLoader(loadQueueProcessor);
        ResourceManager = new ResourceManager(ResourceLoader, null);
        if (configurationSelector)
            foreach (IPlatformConfiguration configuration in configurationSelector!.GetActiveConfiguration())
                configuration.Apply();
        HasTravixPlatform = true;
        State = new ProfileState();
        Log.Info("GameSystems: services set up");
    }

    protected override void OnUpdate() => ServiceUpdater?.Update(Time.unscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (IsRegisteredInstance) ServiceUpdater?.Dispose();
        base.OnDestroy();
    }

    /// <summary>Tells the framework the profile state changed.</summary>
    public void OnStateChanged()
    {
        if (stateProvider) stateProvider!.NotifyStateChanged();
    }

    public IPlayerProfileSerializer CreatePlayerProfileSerializer() =>
        HasTravixPlatform ? new PlayerProfileSerializerTravixPlatform() : new PlayerProfileSerializerDefault();
}
#pragma warning restore CA1050
