using System;

namespace Framework
{
    /// <summary>Re-seeds the engine's generator for a scope; afterwards it continues exactly where it stood.</summary>
    public sealed class TemporaryRandomSeed : IDisposable
    {
        private readonly Engine.Random.State _previous;

        public TemporaryRandomSeed(int seed)
        {
            _previous = Engine.Random.state;
            Engine.Random.InitState(seed);
        }

        /// <summary>
        /// A seed drawn from the generator itself: the game has no other source, and the draw is undone when
        /// the scope ends, so the outer sequence is untouched and a replay seeds the same way.
        /// </summary>
        public TemporaryRandomSeed()
        {
            _previous = Engine.Random.state;
            Engine.Random.InitState(Engine.Random.Range(0, int.MaxValue));
        }

        public void Dispose() => Engine.Random.state = _previous;
    }
}
