/*
 * Pins the input wrapper's state, its press queries, a set of watched buttons and the list of held
 * keys to the debug log on every update. OnCreate finds the highest key code for the held scan,
 * OnStart looks up the wrapper, and OnUpdate calls PinLines, which does the rest with Watch. Each
 * line has its own pin key, so a frame overwrites the previous frame's text instead of adding
 * lines.
 */
using System.Diagnostics;
using System.Text;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Pins what the input wrapper and the remote's buttons report each frame. The lines exist for the
/// debug log only: without the debug-log switch nothing is built.
/// </summary>
public class DebugLogTvOSInput : SingletonBehaviour<DebugLogTvOSInput>
{
    public bool dontDestroyOnLoad = true;
    public InputWrapper? inputWrapper;
    public GamepadManagerTvOS? inputWrapperTvOS;
    public int maxKeyCodes;
    public bool loggedPageBreak;

    private readonly StringBuilder held = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == this && dontDestroyOnLoad && transform.parent == null) Scenes.MarkPersistent(sceneObject);
        foreach (var value in System.Enum.GetValues<KeyCode>()) maxKeyCodes = System.Math.Max(maxKeyCodes, (int)value);
    }

    protected override void OnStart()
    {
        // Looked up once: a wrapper that appears after this is not picked up, and its line is then
        // not pinned.
        inputWrapper = FindObjectOfType<InputWrapper>();
        inputWrapperTvOS = FindObjectOfType<GamepadManagerTvOS>();
    }

    protected override void OnUpdate() => PinLines();

    [Conditional("DEBUG_LOG")]
    private void PinLines()
    {
        // The setting is shared by the whole debug log, so it is saved here and put back at the
        // end of the method.
        bool prefix = DebugLog.PrefixFrameCount;
        DebugLog.PrefixFrameCount = false;
        if (inputWrapper != null)
            DebugLog.LogPinnedInfo("tvos wrapper", "InputWrapper: en:{0}     as:{1}     aih:{2}     id: {3}",
                inputWrapper.enabled, inputWrapper.sceneObject.activeSelf, inputWrapper.sceneObject.activeInHierarchy, inputWrapper.GetInstanceID());
        DebugLog.LogPinnedInfo("tvos presses", "sbmt: {0}     cncl: {1}     dpL: {2}     dpR: {3}",
            InputWrapper.PressedSubmit(), InputWrapper.PressedCancel(), InputWrapper.PressedDpadLeft(), InputWrapper.PressedDpadRight());
        Watch("Click1: ", KeyCode.Joystick1Button14);
        Watch("Play1: ", KeyCode.Joystick1Button15);
        Watch("Click2: ", KeyCode.Joystick2Button14);
        Watch("Play2: ", KeyCode.Joystick2Button15);
        Watch("Click3: ", KeyCode.Joystick3Button14);
        Watch("Play3: ", KeyCode.Joystick3Button15);
        Watch("T: ", KeyCode.T);
        Watch("C: ", KeyCode.C);
        held.Clear();
        for (int k = 1; k < maxKeyCodes; k++)
        {
            var key = (KeyCode)k;
            // Numbers in the range that name no KeyCode are skipped before Input is asked about
            // them.
            if (!System.Enum.IsDefined(key) || !Input.GetKey(key)) continue;
            if (held.Length > 0) held.Append(", ");
            held.Append(key.ToString());
        }
        // Pinned even when empty, so released keys disappear from the line.
        DebugLog.LogPinnedInfo("tvos held", "Held: {0}", held.ToString());
        loggedPageBreak = true;
        DebugLog.PrefixFrameCount = prefix;
    }

    private static void Watch(string prefix, KeyCode key) =>
        DebugLog.LogPinnedInfo("tvos " + prefix, "{0} iw: {1}     in: {2}     sc: {3}     st: {4}", prefix, InputWrapper.GetKey(key), Input.GetKey(key), -100, "na");
}
#pragma warning restore CA1050
