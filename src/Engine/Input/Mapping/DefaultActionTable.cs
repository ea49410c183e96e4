/*
 * Supplies the action table a host starts with: Create builds a new table from the name list and
 * three pad maps, which the table's constructor checks. The constants are the ids that bindings
 * store, and each equals its name's position in ActionNames, so the two must change together. When
 * several categories are enabled their bindings add up: with menus and matches both on, a d-pad
 * left press reads as both DpadLeft and LeftSide.
 */
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The game's actions and the pad maps of its three categories: menus (Default), matches (Gameplay)
    /// and join screens (JoinScreen). Keys reach the game through its own key settings, so the keyboard
    /// has no maps here.
    /// </summary>
    public static class DefaultActionTable
    {
        /// <summary>
        /// Ids index ActionNames, so Submit = 3 must stay the fourth name, "submit". Reordering one
        /// list alone keeps the ids in range, so the table's constructor would accept it and
        /// lookups by name would read another action's bindings.
        /// </summary>
        public const int Action = 0;
        public const int LeftTrigger = 1;
        public const int RightTrigger = 2;
        public const int Submit = 3;
        public const int Cancel = 4;
        public const int DpadLeft = 5;
        public const int DpadRight = 6;
        public const int DpadUp = 7;
        public const int DpadDown = 8;
        public const int Options = 9;
        public const int RightSide = 10;
        public const int LeftSide = 11;

        /// <summary>
        /// Names are matched by exact case: "rightSide" resolves to 10, "rightside" to -1. A new
        /// name belongs at the end with the next id, 12, since inserting one earlier shifts the ids
        /// behind it.
        /// </summary>
        public static readonly IReadOnlyList<string> ActionNames = new[]
        {
            "action", "lefttrigger", "righttrigger", "submit", "cancel", "dpadleft", "dpadright", "dpadup", "dpaddown",
            "options", "rightSide", "leftSide",
        };

        /// <summary>
        /// An action counts as held while any of its bindings is, so repeated ids are alternatives:
        /// bumper, trigger button or trigger axis each drive LeftTrigger. One button may also serve
        /// two actions, as South gives Submit and Action in menus, and Action and RightSide in
        /// matches. The join map binds no Action or d-pad ids, so with it alone enabled those read
        /// as not held on a pad.
        /// </summary>
        public static InputActionTable Create() => new(ActionNames, new[]
        {
            new ActionMap(MapCategories.Default, ControllerType.Joystick, new[]
            {
                B(Submit, GamepadButton.South),
                B(Action, GamepadButton.South),
                B(Cancel, GamepadButton.East),
                B(Cancel, GamepadButton.Back),
                B(Options, GamepadButton.Start),
                B(DpadLeft, GamepadButton.DpadLeft),
                B(DpadRight, GamepadButton.DpadRight),
                B(DpadUp, GamepadButton.DpadUp),
                B(DpadDown, GamepadButton.DpadDown),
                ActionBinding.Axis(DpadLeft, GamepadAxis.LeftX, positive: false),
                ActionBinding.Axis(DpadRight, GamepadAxis.LeftX, positive: true),
                ActionBinding.Axis(DpadUp, GamepadAxis.LeftY, positive: true),
                ActionBinding.Axis(DpadDown, GamepadAxis.LeftY, positive: false),
                B(LeftTrigger, GamepadButton.LeftBumper),
                B(LeftTrigger, GamepadButton.LeftTrigger),
                ActionBinding.Axis(LeftTrigger, GamepadAxis.LeftTrigger, positive: true),
                B(RightTrigger, GamepadButton.RightBumper),
                B(RightTrigger, GamepadButton.RightTrigger),
                ActionBinding.Axis(RightTrigger, GamepadAxis.RightTrigger, positive: true),
            }),
            new ActionMap(MapCategories.Gameplay, ControllerType.Joystick, new[]
            {
                B(Action, GamepadButton.South),
                B(Options, GamepadButton.Start),
                B(LeftTrigger, GamepadButton.LeftBumper),
                B(LeftTrigger, GamepadButton.LeftTrigger),
                ActionBinding.Axis(LeftTrigger, GamepadAxis.LeftTrigger, positive: true),
                B(RightTrigger, GamepadButton.RightBumper),
                B(RightTrigger, GamepadButton.RightTrigger),
                ActionBinding.Axis(RightTrigger, GamepadAxis.RightTrigger, positive: true),
                // Left thumb plays the left side, right thumb the right side.
                B(LeftSide, GamepadButton.DpadLeft),
                B(LeftSide, GamepadButton.DpadRight),
                B(LeftSide, GamepadButton.DpadUp),
                B(LeftSide, GamepadButton.DpadDown),
                B(RightSide, GamepadButton.South),
                B(RightSide, GamepadButton.East),
                B(RightSide, GamepadButton.West),
                B(RightSide, GamepadButton.North),
            }),
            new ActionMap(MapCategories.JoinScreen, ControllerType.Joystick, new[]
            {
                B(Submit, GamepadButton.South),
                B(Cancel, GamepadButton.East),
                B(Cancel, GamepadButton.Back),
                B(Options, GamepadButton.Start),
                B(LeftTrigger, GamepadButton.LeftBumper),
                B(LeftTrigger, GamepadButton.LeftTrigger),
                ActionBinding.Axis(LeftTrigger, GamepadAxis.LeftTrigger, positive: true),
                B(RightTrigger, GamepadButton.RightBumper),
                B(RightTrigger, GamepadButton.RightTrigger),
                ActionBinding.Axis(RightTrigger, GamepadAxis.RightTrigger, positive: true),
            }),
        });

        static ActionBinding B(int action, GamepadButton button) => ActionBinding.Button(action, button);
    }
}
