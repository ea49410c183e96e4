using System.Collections.Generic;
using Engine;
using static InputMapConsts;

namespace Game.Content.Spine
{
    /// <summary>
    /// The desktop's keys: one button per side on each half of the keyboard, clear of the developer keys
    /// (F1, F2, F5, F12, Return, 2, Backspace), plus the menus' submit, cancel and options keys.
    /// </summary>
    public static class InputContent
    {
        public const string InitialiserName = "InputInitialiser";

        /// <summary>The keyboard's left and right halves: each side's button.</summary>
        public static readonly KeyCode[] LeftKeys = { KeyCode.LeftShift, KeyCode.A };
        public static readonly KeyCode[] RightKeys = { KeyCode.RightShift, KeyCode.L };

        public static InputSettings CreateDesktopSettings()
        {
            var settings = DataAsset.CreateInstance<InputSettings>();
            settings.name = "DesktopInputSettings";
            settings.platforms = new[] { RuntimePlatform.WindowsPlayer, RuntimePlatform.OSXPlayer, RuntimePlatform.LinuxPlayer };
            settings.uiInputSettings = new UIInputSettings
            {
                onlyUseWhenKeyboardOrGamepad = true,
                supportsAxesSwipes = true,
                enablePlayerSelectInput = true,
                enablePulseElementWhenSelected = true,
                enableAutoFocusSelector = true,
                enableAutoScrollRect = true,
                enableButtonAutoSelector = true,
                enableClickSelectedItem = true,
                // pad buttons come through the mapping layer's actions, not these lists
                submitKeyCodes = new[] { KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space },
                cancelKeyCodes = new[] { KeyCode.Escape },
                optionsKeyCodes = new[] { KeyCode.Tab },
            };
            settings.playerSettings = new[]
            {
                Slot("PLAYER 1", LeftKeys, KeyCode.Q, KeyCode.E),
                Slot("PLAYER 2", RightKeys, KeyCode.U, KeyCode.O),
            };
            settings.OnAfterLoad();
            return settings;
        }

        static PlayerInputSettings Slot(string description, KeyCode[] action, KeyCode joinLeft, KeyCode joinRight) => new()
        {
            description = description,
            actionKeyCodes = (KeyCode[])action.Clone(),
            gamepadJoinLeft = new[] { joinLeft },
            gamepadJoinRight = new[] { joinRight },
        };

        /// <summary>
        /// What each pad button means in the three map categories, for players 0 and 1 alike. Menus: south
        /// submits, east (or back) cancels, start opens options, the d-pad and left stick move, the
        /// triggers and shoulders page. Join screens: a trigger or a shoulder fills its bar. Matches: each
        /// trigger and its shoulder press their side; the d-pad's left and right do too, for a thumb.
        /// </summary>
        public static InputActionTable CreateActionTable() => new(ActionNames, new[]
        {
            PadMap(CategoryDefault,
                B(ActionAction, GamepadButton.South), B(ActionSubmit, GamepadButton.South),
                B(ActionCancel, GamepadButton.East), B(ActionCancel, GamepadButton.Back),
                B(ActionOptions, GamepadButton.Start),
                B(ActionDpadLeft, GamepadButton.DpadLeft), B(ActionDpadRight, GamepadButton.DpadRight),
                B(ActionDpadUp, GamepadButton.DpadUp), B(ActionDpadDown, GamepadButton.DpadDown),
                ActionBinding.Axis(ActionDpadLeft, GamepadAxis.LeftX, positive: false),
                ActionBinding.Axis(ActionDpadRight, GamepadAxis.LeftX, positive: true),
                ActionBinding.Axis(ActionDpadUp, GamepadAxis.LeftY, positive: true),
                ActionBinding.Axis(ActionDpadDown, GamepadAxis.LeftY, positive: false),
                B(ActionLeftTrigger, GamepadButton.LeftBumper), B(ActionRightTrigger, GamepadButton.RightBumper)),
            PadMap(CategoryJoinScreen,
                B(ActionSubmit, GamepadButton.South),
                B(ActionCancel, GamepadButton.East), B(ActionCancel, GamepadButton.Back),
                B(ActionOptions, GamepadButton.Start),
                B(ActionDpadLeft, GamepadButton.DpadLeft), B(ActionDpadRight, GamepadButton.DpadRight),
                B(ActionDpadUp, GamepadButton.DpadUp), B(ActionDpadDown, GamepadButton.DpadDown),
                // a shoulder joins like its trigger, since it plays like it in the match
                B(ActionLeftTrigger, GamepadButton.LeftBumper), B(ActionRightTrigger, GamepadButton.RightBumper)),
            PadMap(CategoryGameplay,
                B(ActionAction, GamepadButton.South),
                B(ActionOptions, GamepadButton.Start),
                B(ActionLeftSide, GamepadButton.LeftBumper), B(ActionRightSide, GamepadButton.RightBumper),
                B(ActionLeftSide, GamepadButton.DpadLeft), B(ActionRightSide, GamepadButton.DpadRight)),
        });

        // every category also has both triggers, as buttons and as half-pulled axes
        static ActionMap PadMap(int category, params ActionBinding[] own)
        {
            var all = new List<ActionBinding>(own)
            {
                B(ActionLeftTrigger, GamepadButton.LeftTrigger),
                ActionBinding.Axis(ActionLeftTrigger, GamepadAxis.LeftTrigger, positive: true),
                B(ActionRightTrigger, GamepadButton.RightTrigger),
                ActionBinding.Axis(ActionRightTrigger, GamepadAxis.RightTrigger, positive: true),
            };
            return new ActionMap(category, ControllerType.Joystick, all);
        }

        static ActionBinding B(int action, GamepadButton button) => ActionBinding.Button(action, button);

        /// <summary>
        /// Runs the input initialiser once at start-up with the desktop settings; the objects it makes
        /// outlive every scene, the initialiser itself leaves with the first one.
        /// </summary>
        public static void CreateInitialiser()
        {
            if (InputWrapper.initialised) return;
            InputMapping.actionTable = CreateActionTable();
            var obj = new SceneObject(InitialiserName);
            obj.SetActive(false); // the settings go in before it wakes
            obj.AddComponent<InputInitialiser>().inputSettings = new[] { CreateDesktopSettings() };
            obj.SetActive(true);
        }

        /// <summary>A scene's input manager, with the keyboard halves.</summary>
        public static InputManager AddInputManager()
        {
            var obj = new SceneObject("InputManager");
            obj.SetActive(false);
            var manager = obj.AddComponent<InputManager>();
            manager.leftKeys = (KeyCode[])LeftKeys.Clone();
            manager.rightKeys = (KeyCode[])RightKeys.Clone();
            obj.SetActive(true);
            return manager;
        }
    }
}
