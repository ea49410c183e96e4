using System;

namespace Engine.UI
{
    /// <summary>Keys and pad buttons the UI reacts to.</summary>
    public enum UiKey
    {
        None, Up, Down, Left, Right, Return, KeypadEnter, Escape, Backspace, Delete, Tab, Home, End, Space,
        LeftShift, RightShift, LeftControl, RightControl,
        /// <summary>Gamepad buttons by position: south submits, east cancels.</summary>
        PadSouth, PadEast, PadWest, PadNorth, PadUp, PadDown, PadLeft, PadRight,
        Count,
    }
}
