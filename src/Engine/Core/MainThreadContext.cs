/*
 * Queues callbacks from other threads or the main one and runs them where Pump is called. Post
 * adds to _queue under _gate; Pump swaps that list with _running and works through it outside the
 * lock, so callbacks may post again. Send waits for its callback to finish.
 */
using System;
using System.Collections.Generic;
using System.Threading;

namespace Engine
{
    /// <summary>The synchronisation context of the main thread: posted continuations run once per frame, in post order.</summary>
    internal sealed class MainThreadContext : SynchronizationContext
    {
        readonly object _gate = new();
        readonly int _mainThread;
        List<(SendOrPostCallback, object?)> _queue = new();
        List<(SendOrPostCallback, object?)> _running = new();

        internal MainThreadContext()
        {
            _mainThread = Environment.CurrentManagedThreadId;
        }

        internal int PendingCount
        {
            get { lock (_gate) return _queue.Count; }
        }

        public override void Post(SendOrPostCallback d, object? state)
        {
            lock (_gate) _queue.Add((d, state));
        }

        public override void Send(SendOrPostCallback d, object? state)
        {
            // Queueing and waiting here would block the thread that has to pump, so the callback
            // runs at once, ahead of earlier posts.
            if (Environment.CurrentManagedThreadId == _mainThread) { d(state); return; }
            using var done = new ManualResetEventSlim();
            // The finally releases the sender even if d throws; the exception goes to Pump, which
            // logs it, not to the sender.
            Post(_ => { try { d(state); } finally { done.Set(); } }, null);
            done.Wait();
        }

        public override SynchronizationContext CreateCopy() => this;

        /// <summary>Runs what was posted since the last pump; posts made meanwhile wait for the next one.</summary>
        internal void Pump()
        {
            lock (_gate)
            {
                if (_queue.Count == 0) return;
                (_queue, _running) = (_running, _queue);
            }
            for (int i = 0; i < _running.Count; i++)
            {
                var (callback, state) = _running[i];
                try { callback(state); }
                catch (Exception ex) { Log.Exception(ex); }
            }
            _running.Clear();
        }
    }
}
