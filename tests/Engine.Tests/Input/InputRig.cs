using System;

namespace Engine.Tests.Input
{
    /// <summary>An input world of its own, fed by a scripted source, one sample per <see cref="Frame"/>.</summary>
    internal sealed class InputRig : IDisposable
    {
        readonly InputState saved = InputState.current;

        public InputRig() => InputState.current = state;

        public InputState state { get; } = new();
        public ScriptedInputSource source { get; } = new();

        public void Frame(float dt = 1f / 60) => state.Sample(source, dt);

        public void Frames(int count, float dt = 1f / 60)
        {
            for (int i = 0; i < count; i++)
                Frame(dt);
        }

        public void Dispose() => InputState.current = saved;
    }
}
