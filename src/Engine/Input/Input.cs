using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// This frame's input, read from the snapshot taken at the start of the frame. Every step and update
    /// of a frame sees the same snapshot, so a key that went down reads down in each of them.
    /// </summary>
    public static partial class Input
    {
        static InputState State => InputState.current;

        /// <summary>The snapshot of the current frame.</summary>
        public static InputSnapshot snapshot => State.Snapshot;

        public static bool GetKey(KeyCode key) => InputState.Held(State.Snapshot, key);
        public static bool GetKeyDown(KeyCode key) => InputState.Down(State.Snapshot, key);
        public static bool GetKeyUp(KeyCode key) => InputState.Up(State.Snapshot, key);

        /// <summary>A key, mouse button or pad button is held.</summary>
        public static bool anyKey => State.AnyHeld();

        /// <summary>A key, mouse button or pad button went down this frame.</summary>
        public static bool anyKeyDown => State.AnyDown();

        /// <summary>Characters typed since the last frame.</summary>
        public static string inputString => State.Snapshot.text;

        public static bool mousePresent => State.Snapshot.mousePresent;

        /// <summary>0 left, 1 right, 2 middle, 3-6 extra buttons.</summary>
        public static bool GetMouseButton(int button) => State.Snapshot.GetMouseButton(button);
        public static bool GetMouseButtonDown(int button) => State.Snapshot.GetMouseButtonDown(button);
        public static bool GetMouseButtonUp(int button) => State.Snapshot.GetMouseButtonUp(button);

        public static int touchCount => State.Snapshot.touchCount;
        public static Touch GetTouch(int index) => State.Snapshot.GetTouch(index);
        public static bool touchSupported => false;

        /// <summary>Names of connected pads by slot; an empty name marks a free slot below a used one. The array is shared: do not change it.</summary>
        public static string[] GetJoystickNames() => State.JoystickNames;

        /// <summary>A pad slot's buttons and axes this frame (slots 0-7; check <see cref="GamepadState.connected"/>).</summary>
        public static GamepadState GetGamepad(int slot) => State.Snapshot.GetGamepad(slot);

        public static float GetAxis(string axisName) => State.axes.GetAxis(axisName);
        public static float GetAxisRaw(string axisName) => State.axes.GetAxisRaw(axisName);
        public static bool GetButton(string buttonName) => State.axes.GetButton(buttonName);
        public static bool GetButtonDown(string buttonName) => State.axes.GetButtonDown(buttonName);
        public static bool GetButtonUp(string buttonName) => State.axes.GetButtonUp(buttonName);

        /// <summary>Replaces the virtual axes and buttons.</summary>
        public static void SetAxes(IReadOnlyList<InputAxis> table) => State.axes.SetTable(table);
    }
}
