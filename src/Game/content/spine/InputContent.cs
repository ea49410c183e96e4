using Engine;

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
        /// Runs the input initialiser once at start-up with the desktop settings; the objects it makes
        /// outlive every scene, the initialiser itself leaves with the first one.
        /// </summary>
        public static void CreateInitialiser()
        {
            if (InputWrapper.initialised) return;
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
