using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.Linq;

namespace Bench
{
    /// <summary>
    /// Samples what a run allocates by type (the runtime reports one allocation per ~100 KB), so a steady-frame
    /// allocation figure can be traced to its source: `--alloc-types` on the match benches.
    /// </summary>
    public sealed class AllocationTypes : EventListener
    {
        readonly Dictionary<string, int> counts = new();
        public bool Recording;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);   // GC keyword: allocation ticks
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!Recording || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            if (i < 0) return;
            string type = e.Payload[i] as string ?? "?";
            lock (counts) counts[type] = counts.TryGetValue(type, out int n) ? n + 1 : 1;
        }

        public void Print()
        {
            lock (counts)
                foreach (var (type, n) in counts.OrderByDescending(p => p.Value).Take(25))
                    Console.Error.WriteLine($"alloc_type {n,5} {type}");
        }
    }
}
