/*
 * Carries one load request through the queue: the caller creates it,
 * ContentLoadQueueProcessor.Enqueue runs the load and hands the outcome to Complete, and the
 * caller then reads Result.
 */
using System;

namespace Platform.Services
{
    /// <summary>One queued content load: a path, and the asset once loaded.</summary>
    public class ContentLoadOperation
    {
        public ContentLoadOperation(string path, Type assetType)
        {
            Path = path ?? throw new ArgumentNullException(nameof(path));
            AssetType = assetType ?? throw new ArgumentNullException(nameof(assetType));
        }

        public string Path { get; }
        public Type AssetType { get; }
        public object? Result { get; internal set; }
        public bool IsDone { get; internal set; }
        public event Action<ContentLoadOperation>? Completed;

        /// <summary>
        /// Result and IsDone are set before the event fires, so handlers see the finished state; a
        /// handler added after this call has run is not invoked for it.
        /// </summary>
        internal void Complete(object? result)
        {
            Result = result;
            IsDone = true;
            Completed?.Invoke(this);
        }
    }
}
