/*
 * Waits for the cloud manager if it is still initialising, then runs Continue, which prepares the
 * profile and language and loads nextScene.
 */
using Engine;
using Platform.Localisation;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>A start scene for testers: a fresh profile, a chosen language, then on to the chosen scene.</summary>
public class DebugResetScene : Behaviour
{
    public string nextScene = "";
    public string language = "en";
    public bool resetSave = true;

    private bool waiting;

    protected override void OnStart()
    {
        var cloud = CloudManager.Instance;
        if (cloud != null && cloud.BusyInitialising)
        {
            waiting = true;
            CloudManager.Initialised += Continue;
            return;
        }
        Continue();
    }

    protected override void OnDestroy()
    {
        if (waiting) CloudManager.Initialised -= Continue;
    }

    private void Continue()
    {
        // True only when the start had to wait; unsubscribing here keeps a later Initialised from
        // running the whole sequence again.
        if (waiting)
        {
            waiting = false;
            CloudManager.Initialised -= Continue;
        }
        var profiles = PlayerProfileManager.Instance;
        if (resetSave) profiles.CreateNewPlayerProfile(true);
        if (!string.IsNullOrEmpty(language)) Localization.SetLanguage(language);
        // Saved after the reset and the language change, and before the scene load.
        profiles.SaveProfile();
        SceneLoader.LoadScene(nextScene, LoadSceneMode.Single);
    }
}
#pragma warning restore CA1050
