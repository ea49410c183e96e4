using System;

namespace Framework
{
    /// <summary>Runs the engine's generator from a given state for a scope, then puts the old state back.</summary>
    public sealed class TemporaryRandomState : IDisposable
    {
        private readonly Engine.Random.State _previous;

        public TemporaryRandomState(Engine.Random.State state)
        {
            _previous = Engine.Random.state;
            Engine.Random.state = state;
        }

        public void Dispose() => Engine.Random.state = _previous;
    }
}
