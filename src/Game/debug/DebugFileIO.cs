using _Debug;
using Engine;
using Engine.UI;
using Platform.Services;
using Zelk.PlatformHandlers;

#pragma warning disable CA1050
/// <summary>Writes and reads a small test file through the platform's save service and shows what came back.</summary>
public class DebugFileIO : Behaviour
{
    public const string SaveName = "test.save";

    public TravixPlatform? platform;
    public string saveInformation = "";

    public bool ShowGui { get; set; }

    // The panel attaches the tool at run time without an adapter: the game's own one serves, and where the
    // game has none, a desktop one of the tool's own, writing in the run's data folder.
    private TravixPlatform? Platform
    {
        get
        {
            if (platform == null) platform = TravixPlatform.Instance;
            if (platform == null) platform = sceneObject.AddComponent<PlatformStandalone>();
            return platform;
        }
    }

    protected override void OnCreate()
    {
        if (Singleton<GameSystems>.TryGetInstance(out GameSystems? systems) && !systems!.HasTravixPlatform)
        {
            enabled = false;
            Log.Error("Disabling DebugFileIODebug file IO needs a Travix platform.", this);
        }
    }

    public async void Save()
    {
        ShowGui = true;
        var data = new DebugSaveData();
        var adapter = Platform;
        bool saved = adapter != null && await adapter.SaveFileAsync(data, SaveName);
        saveInformation = saved ? data.ToString() : "Something went wrong.";
    }

    // Awaited on the main loop, so the drawing pass never sees a half-written text.
    public async void Load()
    {
        ShowGui = true;
        var adapter = Platform;
        DebugSaveData? data = adapter != null ? await adapter.LoadFileAsync<DebugSaveData>(SaveName) : null;
        saveInformation = data != null ? data.ToString() : "No save data found";
    }

    protected override void OnGui()
    {
        if (!ShowGui) return;
        var rect = new Rect(Screen.width - 420, 50, 400, 50);
        Gui.Box(rect);
        Gui.Box(rect, saveInformation);
    }
}
#pragma warning restore CA1050
