/*
 * Gives each engine test a fresh host and a shared record of callbacks. xUnit constructs the test
 * class anew for every test, so the constructor and Dispose bracket one test. Tracer components
 * append to the static Trace while the host runs, and tests compare the joined text with an
 * expected sequence. That list belongs to the whole process, so tests using it must not overlap in
 * time.
 */
using System;
using System.Collections.Generic;

namespace Engine.Tests.Core
{
    /// <summary>A host per test; the log must hold no errors unless the test expects some.</summary>
    public abstract class EngineFixture : IDisposable
    {
        protected EngineFixture()
        {
            // The host comes first, so anything traced while it is being built is wiped by the
            // clear below.
            Host = new EngineHost();
            Trace.Clear();
        }

        protected EngineHost Host { get; }

        public virtual void Dispose()
        {
            Host.Dispose();
            GC.SuppressFinalize(this);
        }

        protected static int ErrorCount => Log.Count(LogLevel.Error);
    }

    /// <summary>The call sequence the life-cycle tests read.</summary>
    public static class Trace
    {
        public static readonly List<string> Lines = new();
        public static void Clear() => Lines.Clear();
        public static void Add(string line) => Lines.Add(line);
        public static string Joined => string.Join(" ", Lines);
    }

    /// <summary>Records every scheduled callback as "name:Callback" (frame and step callbacks with the frame count).</summary>
    public class Tracer : Behaviour
    {
        public bool TraceFrames = true;
        public Action<Tracer>? Created, Started, Updated;

        string Tag => name;
        /// <summary>
        /// The line is added before the hook runs, so whatever the hook causes appears after it in
        /// the trace.
        /// </summary>
        protected override void OnCreate() { Trace.Add(Tag + ":Create"); Created?.Invoke(this); }
        protected override void OnEnable() => Trace.Add(Tag + ":Enable");
        protected override void OnStart() { Trace.Add(Tag + ":Start"); Started?.Invoke(this); }
        protected override void OnFixedUpdate() { if (TraceFrames) Trace.Add(Tag + ":Fixed" + Time.frameCount); }
        protected override void OnUpdate() { if (TraceFrames) Trace.Add(Tag + ":Update" + Time.frameCount); Updated?.Invoke(this); }
        protected override void OnLateUpdate() { if (TraceFrames) Trace.Add(Tag + ":Late" + Time.frameCount); }
        protected override void OnDisable() => Trace.Add(Tag + ":Disable");
        protected override void OnDestroy() => Trace.Add(Tag + ":Destroy");
    }
}
