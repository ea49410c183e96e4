/*
 * Holds the settings for its subclasses and leaves the press queries abstract, so each platform
 * decides where the answers come from.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Base of the platform key wrappers: keeps the settings; the queries are the platform's.</summary>
public abstract class InputWrapperPlatform : Behaviour, IInputWrapper
{
    protected InputSettings? _inputSettings;

    public virtual void Initialise(InputSettings? settings) => _inputSettings = settings;

    /// <summary>
    /// Does nothing by default, as a wrapper that asks the engine directly needs no key list; one
    /// that tracks states overrides it to register the keys.
    /// </summary>
    public virtual void InitialiseKeys(KeyCode[]? leftKeys, KeyCode[]? rightKeys) { }

    public abstract bool GetKeyDown(KeyCode keyCode);
    public abstract bool GetKeyUp(KeyCode keyCode);
    public abstract bool GetKey(KeyCode keyCode);
    public abstract bool GetButtonDown(string buttonName);
    public abstract bool GetButtonUp(string buttonName);
    public abstract bool GetButton(string buttonName);
    public abstract bool AnyKeyOrButtonDown();
}
#pragma warning restore CA1050
