using Engine;

namespace Game.Content.Debug
{
    /// <summary>
    /// Whether the scenes carry the developer tools: the configuration's debug mode, which the program's
    /// --developer sets in any build. A player's game has none of them.
    /// </summary>
    public static class DeveloperTools
    {
        /// <summary>The key that opens the developer panel when held on the main menu.</summary>
        public const KeyCode PanelHoldKey = KeyCode.F10;

        public static bool Enabled
        {
            get
            {
                GameConfig? config = Globals.Instance.GameConfig;
                return config && config!.debugMode;
            }
        }

        /// <summary>
        /// The main menu's tester keys: 1-4 and the held F10 (the panel), R and U (reset, unlock), P (the
        /// colour-grade remover). Each keeps itself across loads, so only the first visit makes them.
        /// </summary>
        public static void PlaceMainMenuKeys()
        {
            if (!Enabled) return;
            if (!DebugMainMenuInput.HasInstance)
            {
                var keys = new SceneObject(nameof(DebugMainMenuInput)).AddComponent<DebugMainMenuInput>();
                keys.holdShowDebugInfo = new[] { new HoldShowDebugInfo { keyCode = PanelHoldKey, descrption = "F10" } };
            }
            if (!DebugResetSaveInput.HasInstance) new SceneObject(nameof(DebugResetSaveInput)).AddComponent<DebugResetSaveInput>();
            if (!DebugDisablePostProcessingInput.HasInstance) new SceneObject(nameof(DebugDisablePostProcessingInput)).AddComponent<DebugDisablePostProcessingInput>();
        }
    }
}
