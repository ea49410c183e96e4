namespace Engine
{
    /// <summary>
    /// Samples input at the start of every frame (phase 0): swaps in this frame's snapshot, advances the
    /// virtual axes, raises the mapping layer's connection events, and turns a change of window focus
    /// into the application focus callbacks. The desktop program sets <see cref="source"/>; headless it
    /// stays the null source.
    /// </summary>
    [EngineSystem(10)]
    public sealed class InputSystem : IEngineSystem
    {
        readonly InputState state = new();
        EngineHost? host;
        bool focused = true;

        public IInputSource source { get; set; } = NullInputSource.Instance;

        /// <summary>This frame's snapshot.</summary>
        public InputSnapshot snapshot => state.Snapshot;

        public void Install(EngineHost engineHost)
        {
            host = engineHost;
            InputState.current = state;
        }

        public void SampleInput()
        {
            state.Sample(source, Time.unscaledDeltaTime);
            bool nowFocused = state.Snapshot.focused;
            if (nowFocused != focused)
            {
                focused = nowFocused;
                host?.SendApplicationFocus(nowFocused);
            }
        }

        public void Dispose()
        {
            if (InputState.current == state)
                InputState.current = new InputState();
        }
    }
}
