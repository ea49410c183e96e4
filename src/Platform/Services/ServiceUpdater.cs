/*
 * Keeps a list of callbacks and passes each Update's delta time to them in registration order.
 * Dispose empties the list for good: later updates do nothing, and later registrations throw.
 */
using System;
using System.Collections.Generic;

namespace Platform.Services
{
    /// <summary>Ticks the framework's services. Ours answer at once, so there is rarely anything to tick.</summary>
    public sealed class ServiceUpdater : IDisposable
    {
        readonly List<Action<float>> _services = new();

        public bool IsDisposed { get; private set; }

        public void Register(Action<float> service)
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            ArgumentNullException.ThrowIfNull(service);
            _services.Add(service);
        }

        /// <summary>
        /// Removing a callback that is not registered does nothing, so this may also be called
        /// after Dispose.
        /// </summary>
        public void Unregister(Action<float> service) => _services.Remove(service);

        public void Update(float deltaTime)
        {
            if (IsDisposed) return;
            // Count is read on each pass, so a callback may register another, which runs in this
            // same update, or dispose the updater, which ends the loop; a foreach would throw.
            for (int i = 0; i < _services.Count; i++) _services[i](deltaTime);
        }

        public void Dispose()
        {
            if (IsDisposed) return;
            IsDisposed = true;
            _services.Clear();
        }
    }
}
