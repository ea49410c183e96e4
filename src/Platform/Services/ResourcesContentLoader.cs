/*
 * Turns a single load into a ContentLoadOperation, passes it through the queue and reads the asset
 * back from it; the store is whatever PlatformResources.Source holds at that moment.
 */
using System;

namespace Platform.Services
{
    /// <summary>Loads content through the engine's resource store, each load passing the content-load queue.</summary>
    public sealed class ResourcesContentLoader : IResourceLoader
    {
        readonly ContentLoadQueueProcessor<ContentLoadOperation> _queue;

        public ResourcesContentLoader(ContentLoadQueueProcessor<ContentLoadOperation> queue)
            => _queue = queue ?? throw new ArgumentNullException(nameof(queue));

        public T? Load<T>(string path) where T : class
        {
            // A null path throws here, before anything is queued.
            var op = new ContentLoadOperation(path, typeof(T));
            _queue.Enqueue(op, static o => PlatformResources.Source.Load<T>(o.Path));
            // Result can be read at once because Enqueue completes the operation before it
            // returns; null means no asset of type T was found.
            return op.Result as T;
        }

        public T[] LoadAll<T>(string folder) where T : class => PlatformResources.Source.LoadAll<T>(folder);
    }
}
