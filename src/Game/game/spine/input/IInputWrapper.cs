#pragma warning disable CA1050
/// <summary>A platform's way of reading keys and virtual buttons, behind <see cref="InputWrapper"/>.</summary>
public interface IInputWrapper
{
    void Initialise(InputSettings? settings);

    /// <summary>The keyboard halves, for wrappers that must watch keys explicitly.</summary>
    void InitialiseKeys(Engine.KeyCode[]? leftKeys, Engine.KeyCode[]? rightKeys);

    /// <summary>Went down this frame.</summary>
    bool GetKeyDown(Engine.KeyCode keyCode);

    /// <summary>Went up this frame.</summary>
    bool GetKeyUp(Engine.KeyCode keyCode);

    /// <summary>Is held.</summary>
    bool GetKey(Engine.KeyCode keyCode);

    bool GetButtonDown(string buttonName);
    bool GetButtonUp(string buttonName);
    bool GetButton(string buttonName);
    bool AnyKeyOrButtonDown();
}
#pragma warning restore CA1050
