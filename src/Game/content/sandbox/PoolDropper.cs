/*
 * Runs two independent deadlines against the level clock: one replaces a single floppy body, the
 * other adds crates to a list kept oldest first. The builders are set from outside, but what they
 * return is held here and destroyed when its turn comes.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Drops a crate into the pool every few seconds (the oldest goes past a handful) and a floppy body now and then.</summary>
    public sealed class PoolDropper : Behaviour
    {
        public Func<Vector3, SceneObject>? buildCrate;
        public Func<Vector3, SceneObject>? buildBody;
        public float halfWidth = 2f;
        public float crateInterval = 2.5f;
        public float bodyInterval = 11f;
        public int maxCrates = 5;
        readonly List<SceneObject> _crates = new();
        SceneObject? _body;
        float _nextCrate = 0.6f, _nextBody = 0.2f;

        public int CrateCount => _crates.Count;
        public SceneObject? Body => _body;

        protected override void OnUpdate()
        {
            float t = Time.timeSinceLevelLoad;
            // A null builder leaves its deadline where it is, so one assigned after that time is
            // used on the next update.
            if (t >= _nextBody && buildBody != null)
            {
                _nextBody = t + bodyInterval;
                if (_body) Destroy(_body);
                _body = buildBody(transform.position + new Vector3(Engine.Random.Range(-0.5f, 0.5f) * halfWidth, 0.6f, 0f));
            }
            if (t < _nextCrate || buildCrate == null) return;
            _nextCrate = t + crateInterval;
            if (_crates.Count >= maxCrates)
            {
                // A crate may already be gone by other means, so it is tested before Destroy, but
                // its entry leaves the list either way.
                if (_crates[0]) Destroy(_crates[0]);
                _crates.RemoveAt(0);
            }
            _crates.Add(buildCrate(transform.position + new Vector3(Engine.Random.Range(-halfWidth, halfWidth), Engine.Random.Range(0f, 1.2f), 0f)));
        }
    }
}
