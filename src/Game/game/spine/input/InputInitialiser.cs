/*
 * Gives the input wrapper its settings first, then creates the gamepad manager, side selection and
 * the sharing monitor as persistent objects, and initialises side selection last. Each object is
 * made only when no instance exists, so a second run of OnCreate adds no duplicates. Missing
 * settings are logged but do not stop the set-up: the wrapper is still initialised, with null, and
 * no gamepad manager is made.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Creates the input objects that last the whole run: the wrapper, the gamepad manager and side selection.
/// The first settings entry is the one used.
/// </summary>
public class InputInitialiser : Behaviour
{
    public InputSettings?[]? inputSettings;

    protected override void OnCreate()
    {
        InputSettings? settings = inputSettings != null && inputSettings.Length > 0 ? inputSettings[0] : null;
        if (!settings)
            Log.Error($"ERROR: No input settings were found for runtime platform ({Application.platform}). " +
                "Create input settings for it and add them to the input initialiser's template.");
        InputWrapper.Initialise<InputWrapperDefault>(settings);
        if (settings && !settings!.gamepadSettings.dontUseInputMap && !GamepadManager.HasInstance)
            CreatePersistent<GamepadManagerInputMap>(GamepadManager.ObjectName);
        if (!SideSelectionManager.HasInstance)
            CreatePersistent<SideSelectionManager>(SideSelectionManager.ObjectName);
        if (!SideSelectionSharingMonitor.HasInstance)
            CreatePersistent<SideSelectionSharingMonitor>(SideSelectionSharingMonitor.ObjectName);
        SideSelectionManager? sides = SideSelectionManager.Instance;
        // Runs for an instance that already existed as well as for a new one.
        if (sides) sides!.Initialise();
    }

    static void CreatePersistent<T>(string name) where T : Behaviour
    {
        var obj = new SceneObject(name);
        Scenes.MarkPersistent(obj);
        obj.AddComponent<T>();
    }
}
#pragma warning restore CA1050
