using System;

namespace Platform.Services
{
    /// <summary>The content-load queue. Content is in memory, so every operation runs when it is queued.</summary>
    public sealed class ContentLoadQueueProcessor<TOperation> where TOperation : ContentLoadOperation
    {
        public ContentLoadQueueProcessor(ServiceUpdater updater, int maxConcurrent)
        {
            Updater = updater ?? throw new ArgumentNullException(nameof(updater));
            MaxConcurrent = Math.Max(0, maxConcurrent);
        }

        public ServiceUpdater Updater { get; }
        /// <summary>0 means no limit; there is never more than one load running here.</summary>
        public int MaxConcurrent { get; }
        public int Processed { get; private set; }

        public void Enqueue(TOperation operation, Func<TOperation, object?> load)
        {
            ArgumentNullException.ThrowIfNull(operation);
            ArgumentNullException.ThrowIfNull(load);
            Processed++;
            operation.Complete(load(operation));
        }
    }
}
