namespace Engine.Tests.Input
{
    /// <summary>Press, hold and release across frames of a host, through a scripted source.</summary>
    internal static class InputHostExtensions
    {
        /// <summary>The host's scripted source, installed on first use.</summary>
        public static ScriptedInputSource Keys(this EngineHost host)
        {
            var system = host.GetSystem<InputSystem>()!;
            if (system.source is not ScriptedInputSource scripted)
                system.source = scripted = new ScriptedInputSource();
            return scripted;
        }

        /// <summary>Presses and runs one frame: the key reads down in it.</summary>
        public static void Press(this EngineHost host, KeyCode key, float realDelta = 1f / 60)
        {
            host.Keys().Press(key);
            host.RunFrame(realDelta);
        }

        /// <summary>Keeps whatever is held for that many frames.</summary>
        public static void Hold(this EngineHost host, int frames, float realDelta = 1f / 60) => host.Step(frames, realDelta);

        public static void Release(this EngineHost host, KeyCode key, float realDelta = 1f / 60)
        {
            host.Keys().Release(key);
            host.RunFrame(realDelta);
        }

        /// <summary>Presses and releases before one frame: down in it, up in the next.</summary>
        public static void Tap(this EngineHost host, KeyCode key, float realDelta = 1f / 60)
        {
            host.Keys().Tap(key);
            host.RunFrame(realDelta);
        }

        public static void Press(this EngineHost host, int gamepad, GamepadButton button, float realDelta = 1f / 60)
        {
            host.Keys().Press(gamepad, button);
            host.RunFrame(realDelta);
        }

        public static void Release(this EngineHost host, int gamepad, GamepadButton button, float realDelta = 1f / 60)
        {
            host.Keys().Release(gamepad, button);
            host.RunFrame(realDelta);
        }
    }
}
