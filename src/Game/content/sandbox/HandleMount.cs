/*
 * Keeps a handle on a mount by calling the supplied build function at start and again whenever the
 * current handle is gone. A handle whose timeout has elapsed is destroyed and replaced once it has
 * gone remountDelay seconds without a hand on it.
 */
using System;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Puts a fresh rickety handle back on its mount a while after the last one gave way and was dropped.</summary>
    public sealed class HandleMount : Behaviour
    {
        public Func<Transform, GrabTimeout>? build;
        public float remountDelay = 3f;
        GrabTimeout? _current;
        /// <summary>
        /// When the timed-out handle was first seen unheld; -1 means the wait is not running.
        /// Taking hold again resets it, so the full delay starts over.
        /// </summary>
        float _looseSince = -1f;
        readonly System.Collections.Generic.List<Grabber> _hands = new();

        public GrabTimeout? Current => _current;

        protected override void OnStart() => Remount();

        protected override void OnUpdate()
        {
            if (!_current)
            {
                Remount();
                return;
            }
            if (!_current!.TimeoutElapsed) return;
            if (Held())
            {
                _looseSince = -1f;
                return;
            }
            if (_looseSince < 0f) _looseSince = Time.time;
            if (Time.time - _looseSince < remountDelay) return;
            Destroy(_current.sceneObject);
            Remount();
        }

        bool Held()
        {
            FindObjectsOfType(_hands);
            for (int i = 0; i < _hands.Count; i++)
                if (_hands[i].Grabbable == _current!.Grabbable) return true;
            return false;
        }

        void Remount()
        {
            _looseSince = -1f;
            if (build != null) _current = build(transform);
        }
    }
}
