/*
 * Turns a key press or a three-finger touch into one call of Fire, which flips the enabled flag of
 * DebugDisablePostProcessing or creates that component on first use. OnUpdate compares each pass
 * with the one before, so holding the key or the fingers down does not fire again.
 */
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>P, or a three-finger touch, switches the post-processing remover, with a toast saying which way.</summary>
public class DebugDisablePostProcessingInput : SingletonBehaviour<DebugDisablePostProcessingInput>
{
    public bool dontDestroyOnLoad = true;

    private bool toggleKeyDown;
    private int lastTouchCount;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        if (dontDestroyOnLoad && transform.parent == null) Scenes.MarkPersistent(sceneObject);
        Log.Info("DEBUG: DebugDisablePostProcessingInput exists.", this);
    }

    protected override void OnUpdate()
    {
        bool key = Input.GetKey(KeyCode.P);
        bool fire = key && !toggleKeyDown;
        toggleKeyDown = key;
        int touches = Input.touchCount;
        // Fires on reaching three from any other count, so 2 to 3 fires, and so does 4 to 3.
        // Together with the key in the same pass it still makes one call.
        if (touches == 3 && lastTouchCount != 3) fire = true;
        lastTouchCount = touches;
        if (fire) Fire();
    }

    public static void Fire()
    {
        var remover = DebugDisablePostProcessing.Instance;
        if (remover != null) remover.enabled = !remover.enabled;
        else
        {
            remover = FindObjectOfType<DebugDisablePostProcessing>();
            if (remover == null) remover = new SceneObject("DebugDisablePostProcessing").AddComponent<DebugDisablePostProcessing>();
            // With no registered instance the first press means on, so the flag is set and not
            // flipped.
            remover.enabled = true;
        }
        // Read after the change, so the toast tells the new state.
        DebugShortGuiToast.ShowToast(remover.enabled ? "Post-processing will be DISABLED." : "Post-processing will be ENABLED.");
    }
}
#pragma warning restore CA1050
