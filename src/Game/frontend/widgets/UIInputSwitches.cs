using System;

#pragma warning disable CA1050
/// <summary>Reads one of the UI switches of the active input settings, honouring "only with a keyboard or gamepad".</summary>
public static class UIInputSwitches
{
    public static bool On(Func<UIInputSettings, bool> flag)
    {
        InputSettings? settings = InputWrapper.ActiveInputSettings;
        UIInputSettings? ui = settings ? settings!.uiInputSettings : null;
        if (ui == null || !flag(ui)) return false;
        return !ui.onlyUseWhenKeyboardOrGamepad || InputWrapper.HasKeyboardOrGamepads;
    }
}
#pragma warning restore CA1050
