using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Phase 5: advances every enabled animator, clip player and video player on an active object, in the
    /// order they were enabled. Members enabled during the phase start next frame; members disabled during
    /// it are skipped at once. No allocation in steady play.
    /// </summary>
    [EngineSystem(500)]
    internal sealed class AnimationSystem : IEngineSystem
    {
        readonly List<IAnimated?> _members = new(64);
        readonly List<IAnimated> _added = new(16);
        int _holes;

        internal static AnimationSystem? Of(EngineHost? host) => host == null ? null : host.GetSystem<AnimationSystem>();

        internal int Count => _members.Count - _holes + _added.Count;

        internal void Add(IAnimated member) => _added.Add(member);

        internal void Remove(IAnimated member)
        {
            int i = _added.IndexOf(member);
            if (i >= 0) { _added.RemoveAt(i); return; }
            i = _members.IndexOf(member);
            if (i >= 0) { _members[i] = null; _holes++; }
        }

        public void Animate(float scaledDelta, float unscaledDelta)
        {
            if (_added.Count > 0)
            {
                _members.AddRange(_added);
                _added.Clear();
            }
            int count = _members.Count;
            for (int i = 0; i < count; i++)
            {
                var m = _members[i];
                if (m == null) continue;
                try { m.Animate(scaledDelta, unscaledDelta); }
                catch (System.Exception ex) { Log.Exception(ex, m as EngineObject); }
            }
            if (_holes > 0)
            {
                _members.RemoveAll(static m => m == null);
                _holes = 0;
            }
        }

        public void Dispose()
        {
            _members.Clear();
            _added.Clear();
        }
    }
}
