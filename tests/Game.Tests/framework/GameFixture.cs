using System;
using Engine;

namespace Game.Tests.Framework
{
    /// <summary>A host per test; disposing it runs the static resets, so every test starts from nothing.</summary>
    public abstract class GameFixture : IDisposable
    {
        protected GameFixture() => Host = new EngineHost();

        protected EngineHost Host { get; }

        protected static int Errors => Log.Count(LogLevel.Error);

        public virtual void Dispose()
        {
            Host.Dispose();
            GC.SuppressFinalize(this);
        }
    }
}
