using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Bytes allocated on the main thread, by the behaviour type whose callback made them (its updates, start,
    /// contacts and triggers) and by the frame's other stages, while a bench asks (`--alloc-sites`): a steady
    /// frame's bytes traced to their maker, which the runtime's sampled allocation types cannot do. Only frames
    /// the bench keeps (<see cref="EndFrame"/>) count. Off (<see cref="Current"/> null) it costs a test a callback.
    /// </summary>
    internal sealed class AllocationSites
    {
        /// <summary>Where the frame being run is measured, when a bench asks; nothing is measured when null.</summary>
        internal static AllocationSites? Current;

        // room made ahead for every site a match meets, so the probe's own bookkeeping allocates nothing in the frames it measures
        private const int Room = 4096;
        private readonly Dictionary<(string Site, Type? Maker), long> _frame = new(Room);
        private readonly Dictionary<(string Site, Type? Maker), long> _kept = new(Room);
        private readonly List<(string Site, Type? Maker)> _keys = new(Room);
        private int _keptFrames;
        private long _attributed;

        /// <summary>Bytes counted against sites so far, so a stage counts only what no callback inside it made.</summary>
        public long Attributed => _attributed;

        public static long Mark() => GC.GetAllocatedBytesForCurrentThread();

        /// <summary>Where a stage of the frame starts, when sites are measured.</summary>
        internal readonly struct StageStart
        {
            public readonly long Bytes, Counted;
            public readonly bool On;
            public StageStart(long bytes, long counted) { Bytes = bytes; Counted = counted; On = true; }
        }

        public static StageStart BeginStage() => Current is { } sites ? new StageStart(Mark(), sites.Attributed) : default;

        /// <summary>Counts what the stage allocated since <paramref name="start"/>, less what callbacks inside it made.</summary>
        public static void EndStage(in StageStart start, string stage)
        {
            if (start.On) Current?.AddStage(stage, start.Bytes, start.Counted);
        }

        /// <summary>Counts what was allocated since <paramref name="mark"/> against the site (a callback or stage) and maker.</summary>
        public void Add(string site, Type? maker, long mark)
        {
            Count(site, maker, GC.GetAllocatedBytesForCurrentThread() - mark);
        }

        /// <summary>A stage of the frame: what it allocated since <paramref name="mark"/> less what its callbacks did.</summary>
        public void AddStage(string stage, long mark, long attributedAtMark) =>
            AddExclusive(stage, null, mark, attributedAtMark);

        /// <summary>Like <see cref="AddStage"/> for a maker whose work may start others that count for themselves (a routine starting a routine).</summary>
        public void AddExclusive(string site, Type? maker, long mark, long attributedAtMark) =>
            Count(site, maker, GC.GetAllocatedBytesForCurrentThread() - mark - (_attributed - attributedAtMark));

        private void Count(string site, Type? maker, long bytes)
        {
            if (bytes <= 0) return;
            _attributed += bytes;
            var key = (site, maker);
            if (_frame.TryGetValue(key, out long had)) _frame[key] = had + bytes;
            else { _frame.Add(key, bytes); _keys.Add(key); }
        }

        /// <summary>Ends the frame: kept (a steady frame) its bytes count, otherwise they are dropped.</summary>
        public void EndFrame(bool keep)
        {
            if (keep) _keptFrames++;
            for (int i = 0; i < _keys.Count; i++)
            {
                var key = _keys[i];
                long bytes = _frame[key];
                if (bytes == 0) continue;
                if (keep) _kept[key] = _kept.TryGetValue(key, out long had) ? had + bytes : bytes;
                _frame[key] = 0;
            }
        }

        // a routine's iterator is nested in the type that wrote it
        private static string MakerName(Type? maker) =>
            maker == null ? "-" : maker.DeclaringType != null ? maker.DeclaringType.Name + "." + maker.Name : maker.Name;

        /// <summary>The sites that allocated in kept frames, most bytes first: site, maker's type name, bytes a kept frame.</summary>
        public List<(string Site, string Maker, double BytesPerFrame)> Largest(int count)
        {
            var list = new List<(string, string, double)>();
            foreach (var (key, bytes) in _kept)
                list.Add((key.Site, MakerName(key.Maker), _keptFrames > 0 ? bytes / (double)_keptFrames : 0));
            list.Sort((a, b) => b.Item3.CompareTo(a.Item3));
            if (list.Count > count) list.RemoveRange(count, list.Count - count);
            return list;
        }
    }
}
