/*
 * Listens for scene loads from OnStart until the object is destroyed, and destroys that object
 * when the loaded scene bears the menu's name.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Removes a persistent voice's object when the main menu loads.</summary>
public class DestroyAudioInstanceOnMainMenu : Behaviour
{
    public const string MainMenuScene = "MainMenu";

    bool _subscribed;

    protected override void OnStart()
    {
        Engine.Scenes.sceneLoaded += HandleSceneLoaded;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        // The event outlives this object and would keep calling it if the handler stayed on.
        if (_subscribed) Engine.Scenes.sceneLoaded -= HandleSceneLoaded;
        _subscribed = false;
    }

    void HandleSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == MainMenuScene) Destroy(sceneObject);
    }
}
#pragma warning restore CA1050
