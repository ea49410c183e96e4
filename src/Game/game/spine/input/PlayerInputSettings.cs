/*
 * Holds one player's key lists and answers, for one list at a time, whether a key went down or up
 * this frame. The named queries pick a list and hand it to GetKeysDownOrUp, which asks
 * InputWrapper about each key, so the answers follow the platform's wrapper. Separately,
 * BuildListOfAllKeyCodes merges the lists into allKeyCodes, which has to be rebuilt after a list
 * changes.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>One player slot: its one button and the keys it joins, shares and navigates with.</summary>
[Serializable]
public class PlayerInputSettings
{
    public string description = "PLAYER 1";
    public KeyCode[]? actionKeyCodes;
    public KeyCode[]? leftBumpers;
    public KeyCode[]? rightBumpers;
    public KeyCode[]? dpadLeft;
    public KeyCode[]? dpadRight;
    public KeyCode[]? dpadDown;
    public KeyCode[]? remoteJoinLeft;
    public KeyCode[]? remoteJoinRight;
    public KeyCode[]? gamepadJoinLeft;
    public KeyCode[]? gamepadJoinRight;
    public KeyCode[]? remoteShareLeft;
    public KeyCode[]? remoteShareRight;
    public KeyCode[]? gamepadShareLeft;
    public KeyCode[]? gamepadShareRight;
    /// <summary>Every key of the lists but d-pad down, once each, in order of first appearance.</summary>
    public List<int>? allKeyCodes;

    /// <summary>
    /// Null until BuildListOfAllKeyCodes has run, unless the field was filled by other means. The
    /// caller gets the list itself, not a copy, so a later rebuild changes what it holds.
    /// </summary>
    public List<int>? AllKeyCodes() => allKeyCodes;

    public void BuildListOfAllKeyCodes()
    {
        // An existing list is emptied and refilled rather than replaced, which also keeps a second
        // build from carrying over keys that were removed.
        if (allKeyCodes == null) allKeyCodes = new List<int>();
        else allKeyCodes.Clear();
        // d-pad down opens the player selection; it is not one of the keys a slot plays with
        Append(actionKeyCodes); Append(leftBumpers); Append(rightBumpers); Append(dpadLeft); Append(dpadRight);
        Append(remoteJoinLeft); Append(remoteJoinRight); Append(gamepadJoinLeft); Append(gamepadJoinRight);
        Append(remoteShareLeft); Append(remoteShareRight); Append(gamepadShareLeft); Append(gamepadShareRight);
    }

    /// <summary>
    /// Needs allKeyCodes to exist already, so it is called only after the build has created it.
    /// Appending 5, 7 and then 7, 9 leaves 5, 7, 9.
    /// </summary>
    void Append(KeyCode[]? keys)
    {
        if (keys == null) return;
        foreach (KeyCode key in keys)
            if (!allKeyCodes!.Contains((int)key)) allKeyCodes.Add((int)key);
    }

    public void GetActionDownOrUp(out bool down, out bool up) => GetKeysDownOrUp(actionKeyCodes, out down, out up);
    public void GetLeftBumpersDownOrUp(out bool down, out bool up) => GetKeysDownOrUp(leftBumpers, out down, out up);
    public void GetRightBumpersDownOrUp(out bool down, out bool up) => GetKeysDownOrUp(rightBumpers, out down, out up);
    public void GetDpadLeftDownOrUp(out bool down, out bool up) => GetKeysDownOrUp(dpadLeft, out down, out up);
    public void GetDpadRightDownOrUp(out bool down, out bool up) => GetKeysDownOrUp(dpadRight, out down, out up);
    public void GetDpadDownDownOrUp(out bool down, out bool up) => GetKeysDownOrUp(dpadDown, out down, out up);

    public void GetJoinDownOrUp(bool isTvRemoteOrRemoteApp, int side, out bool down, out bool up)
    {
        // Side is -1 for left and 1 for right; another value selects no list, and both results
        // come out false.
        KeyCode[]? keys = side switch
        {
            -1 => isTvRemoteOrRemoteApp ? remoteJoinLeft : gamepadJoinLeft,
            1 => isTvRemoteOrRemoteApp ? remoteJoinRight : gamepadJoinRight,
            _ => null,
        };
        GetKeysDownOrUp(keys, out down, out up);
    }

    public void GetShareDownOrUp(bool isTvRemoteOrRemoteApp, int side, out bool down, out bool up)
    {
        KeyCode[]? keys = side switch
        {
            -1 => isTvRemoteOrRemoteApp ? remoteShareLeft : gamepadShareLeft,
            1 => isTvRemoteOrRemoteApp ? remoteShareRight : gamepadShareRight,
            _ => null,
        };
        GetKeysDownOrUp(keys, out down, out up);
    }

    /// <summary>Whether any key of the list went down, and whether any went up, this frame.</summary>
    public static void GetKeysDownOrUp(KeyCode[]? keyCodes, out bool down, out bool up)
    {
        // Both results are set before the null check, so a missing list reads as no press and no
        // release.
        down = false;
        up = false;
        if (keyCodes == null) return;
        foreach (KeyCode key in keyCodes)
        {
            // The two answers may come from different keys: if one key of the list is pressed in
            // the frame another is released, both are true.
            if (InputWrapper.GetKeyDown(key)) down = true;
            if (InputWrapper.GetKeyUp(key)) up = true;
            // Nothing further can change once both are true, so the remaining keys are not asked.
            if (down && up) return;
        }
    }
}
#pragma warning restore CA1050
