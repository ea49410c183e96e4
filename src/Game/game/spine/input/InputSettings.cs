using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The keys and switches of one platform: the UI's submit, cancel and options keys, which UI conveniences
/// are on, and per player slot its action keys and the keys used to join, share and navigate.
/// </summary>
public class InputSettings : DataAsset
{
    /// <summary>Platforms these settings are meant for; informative only.</summary>
    public RuntimePlatform[] platforms = Array.Empty<RuntimePlatform>();
    public GamepadSettings gamepadSettings = new();
    public UIInputSettings? uiInputSettings = new();
    public PlayerInputSettings?[]? playerSettings;
    /// <summary>Extra keys a wrapper that watches keys explicitly counts as "any key".</summary>
    public KeyCode[]? anyKeys;

    /// <summary>The slot's settings, or null for a negative index, one past the array or a missing array.</summary>
    public PlayerInputSettings? GetPlayerInputSettings(int playerIndex)
    {
        if (playerSettings == null || playerIndex < 0 || playerIndex >= playerSettings.Length) return null;
        return playerSettings[playerIndex];
    }

    /// <summary>Rebuilds what is derived from the lists; call after filling or loading them.</summary>
    public void OnAfterLoad()
    {
        if (playerSettings == null) return;
        foreach (PlayerInputSettings? player in playerSettings)
            player?.BuildListOfAllKeyCodes();
    }
}

[Serializable]
public class GamepadSettings
{
    /// <summary>Leave the input-mapping layer out: no gamepad manager, no mapped reads.</summary>
    public bool dontUseInputMap;
}

[Serializable]
public class UIInputSettings
{
    /// <summary>The switches below count only when a keyboard or gamepads are present.</summary>
    public bool onlyUseWhenKeyboardOrGamepad;
    public bool supportsSwipes;
    public bool supportsAxesSwipes;
    public bool enablePlayerSelectInput;
    public bool enablePulseElementWhenSelected;
    public bool enableAutoFocusSelector;
    public bool enableAutoScrollRect;
    public bool enableButtonAutoSelector;
    public bool enableClickSelectedItem;
    // With the input-mapping layer in use, pad buttons stay out of these: the layer reports them.
    public KeyCode[]? submitKeyCodes;
    public KeyCode[]? cancelKeyCodes;
    public KeyCode[]? optionsKeyCodes;
}
#pragma warning restore CA1050
