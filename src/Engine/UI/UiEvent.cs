/*
 * Keeps ordered lists of listeners and calls them one by one, in one form without an argument and
 * one with. Adding and removing edit the list and set a flag; Invoke copies the list to an array
 * only when that flag is set, then walks the array. A listener may therefore add or remove
 * listeners during the call, and the change takes effect from the next Invoke.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>A list of listeners a widget invokes: add, remove, remove all, invoke.</summary>
    public class UiEvent
    {
        readonly List<Action> _listeners = new();
        Action[] _snapshot = Array.Empty<Action>();
        bool _changed;

        public int listenerCount => _listeners.Count;
        public void AddListener(Action a) { _listeners.Add(a); _changed = true; }
        /// <summary>
        /// Takes out the first equal entry, so a listener added twice still runs once after one
        /// removal.
        /// </summary>
        public void RemoveListener(Action a) { if (_listeners.Remove(a)) _changed = true; }
        public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

        /// <summary>Runs every listener in order; one that throws is logged and the rest still run.</summary>
        public void Invoke()
        {
            if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
            foreach (var a in _snapshot)
            {
                try { a(); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
    }

    public class UiEvent<T>
    {
        readonly List<Action<T>> _listeners = new();
        Action<T>[] _snapshot = Array.Empty<Action<T>>();
        bool _changed;

        public int listenerCount => _listeners.Count;
        public void AddListener(Action<T> a) { _listeners.Add(a); _changed = true; }
        public void RemoveListener(Action<T> a) { if (_listeners.Remove(a)) _changed = true; }
        public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

        public void Invoke(T value)
        {
            // The loop below holds on to the array it began with, so a nested Invoke can replace
            // _snapshot without disturbing it.
            if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
            foreach (var a in _snapshot)
            {
                try { a(value); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
    }
}
