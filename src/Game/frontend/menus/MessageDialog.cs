using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>A message box that outlives scene loads once shown: it keeps its last text and has no close of its own.</summary>
public class MessageDialog : SingletonBehaviour<MessageDialog>
{
    public TextLabel? messageText;

    [System.NonSerialized] public bool didShowAtLeastOnce;

    /// <summary>True while the box is open; the rocket stage waits on it.</summary>
    public static bool IsVisible
    {
        get
        {
            MessageDialog? dialog = Instance;
            return dialog && dialog!.sceneObject.activeInHierarchy;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        Engine.Scenes.MarkPersistent(sceneObject.transform.root.sceneObject);
        if (!didShowAtLeastOnce) sceneObject.SetActive(false);
    }

    public void Show(string message)
    {
        didShowAtLeastOnce = true;
        if (messageText) messageText!.text = message;
        sceneObject.SetActive(true);
    }
}
#pragma warning restore CA1050
