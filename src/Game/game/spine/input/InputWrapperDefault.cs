/*
 * Passes key and virtual-button queries straight to the engine's Input and keeps no key record of
 * its own; only the any-press query looks further, to the gamepads.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>The engine's own keys and virtual buttons, as they are.</summary>
public class InputWrapperDefault : InputWrapperPlatform
{
    public override bool GetKeyDown(KeyCode keyCode) => Input.GetKeyDown(keyCode);
    public override bool GetKeyUp(KeyCode keyCode) => Input.GetKeyUp(keyCode);
    public override bool GetKey(KeyCode keyCode) => Input.GetKey(keyCode);
    public override bool GetButtonDown(string buttonName) => Input.GetButtonDown(buttonName);
    public override bool GetButtonUp(string buttonName) => Input.GetButtonUp(buttonName);
    public override bool GetButton(string buttonName) => Input.GetButton(buttonName);

    public override bool AnyKeyOrButtonDown()
    {
        if (Input.anyKeyDown) return true;
        // Reached only when the engine reports no new key; with no gamepad manager the answer is
        // false.
        GamepadManager? pads = GamepadManager.Instance;
        return pads && pads!.AnyButtonDown();
    }
}
#pragma warning restore CA1050
