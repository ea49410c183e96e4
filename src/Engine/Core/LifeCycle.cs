/*
 * Takes components from activation through enabling, starting and dispatch to destruction.
 * Activation creates and enables each component, enters an enabled behaviour in the list of each
 * callback kind it has and queues its start; FlushStarts empties that queue and Dispatch walks the
 * lists. Hold and Release bracket a build and postpone activation until the outermost release.
 * Destruction has two steps: marking flags and queues an object, and ProcessDestroys tears it down
 * later. Callbacks can re-enter this code, so the created and live flags change before the
 * matching callback runs, and exceptions from callbacks are logged so the remaining objects still
 * get their turn.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Creation, enabling, the first-frame flush, dispatch of the scheduled callbacks and destruction,
    /// for the objects of one host.
    /// </summary>
    internal sealed class LifeCycle
    {
        readonly EngineHost _host;
        /// <summary>
        /// One list per callback kind, indexed by the enum's value. Enable adds a behaviour and
        /// Disable removes it, so both must walk the same kinds.
        /// </summary>
        readonly DispatchList[] _lists = new DispatchList[(int)CallbackKind.Count];
        /// <summary>
        /// Entries can be stale or repeated; the behaviour's own _pendingStart flag decides.
        /// Disabling and re-enabling before a flush leaves two entries: the first one reached
        /// clears the flag and the second is skipped.
        /// </summary>
        readonly List<Behaviour> _pendingStart = new();
        Behaviour[] _startScratch = new Behaviour[16];
        readonly List<EngineObject> _destroyQueue = new();
        readonly List<TimedDestroy> _timedDestroys = new();
        /// <summary>
        /// Objects whose activation waits for the outermost release. One object may appear several
        /// times, which is harmless because CreateAndEnable skips what is already done.
        /// </summary>
        readonly List<SceneObject> _heldObjects = new();
        readonly List<SceneObject> _scratchNodes = new();
        readonly List<SceneObject> _scratchRoots = new(1);
        /// <summary>
        /// Numbers components in the order they are created, starting at 1.
        /// </summary>
        long _registrationCounter;
        int _holdDepth;
        bool _processingDestroys;
        /// <summary>
        /// True while a DestroyTrees call is using _scratchNodes, so a nested call takes a list of
        /// its own.
        /// </summary>
        bool _scratchInUse;

        /// <summary>
        /// A delayed destroy: the frame time and frame number at the call, and the scaled seconds
        /// to wait.
        /// </summary>
        struct TimedDestroy
        {
            public EngineObject Target;
            public double Start;
            public float Seconds;
            public int Frame;
        }

        internal LifeCycle(EngineHost host)
        {
            _host = host;
            for (int i = 0; i < _lists.Length; i++) _lists[i] = new DispatchList();
        }

        internal int DispatchCount(CallbackKind kind) => _lists[(int)kind].Count;

        // --- holding callbacks while a scene or a copy is built -----------------------------------

        /// <summary>From now until the matching release, new objects and components run no callbacks.</summary>
        internal void Hold() => _holdDepth++;

        internal bool IsHolding => _holdDepth > 0;

        /// <summary>
        /// Ends one hold. At the outermost release, creation and enabling run for the given roots in
        /// hierarchy order, then for anything else that was held back.
        /// </summary>
        internal void Release(IReadOnlyList<SceneObject>? roots)
        {
            if (_holdDepth == 0) throw new InvalidOperationException("Release without Hold.");
            // The depth is zero before any tree is activated, so objects that callbacks create
            // during this release are activated at once instead of being held again.
            if (--_holdDepth > 0) return;
            if (roots != null)
                for (int i = 0; i < roots.Count; i++)
                    if (EngineObject.Alive(roots[i])) ActivateTree(roots[i]);
            // Held objects that also lay under one of the roots are visited a second time here;
            // their components are already created and enabled, so nothing runs twice.
            for (int i = 0; i < _heldObjects.Count; i++)
            {
                var obj = _heldObjects[i];
                if (EngineObject.Alive(obj)) ActivateTree(obj);
            }
            _heldObjects.Clear();
        }

        /// <summary>
        /// Releases with a single root through a reused list, which avoids allocating one per call.
        /// </summary>
        internal void Release(SceneObject root)
        {
            _scratchRoots.Clear();
            _scratchRoots.Add(root);
            Release(_scratchRoots);
            _scratchRoots.Clear();
        }

        // --- creation and enabling ---------------------------------------------------------------

        /// <summary>The object just became active in hierarchy: create and enable its subtree.</summary>
        internal void Activate(SceneObject obj)
        {
            if (_holdDepth > 0) { _heldObjects.Add(obj); return; }
            ActivateTree(obj);
        }

        void ActivateTree(SceneObject obj)
        {
            // Also ends the recursion at inactive children, whose components wait until they
            // become active themselves.
            if (obj._destroyed || !obj._activeInHierarchy) return;
            var comps = obj._components;
            // The count is read again on each turn because a create or enable callback may add
            // components to this object.
            for (int i = 0; i < comps.Count; i++)
            {
                if (!obj._activeInHierarchy) return;   // a callback deactivated it
                CreateAndEnable(comps[i]);
            }
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++) ActivateTree(children[i]._owner);
        }

        internal void ComponentAdded(Component c)
        {
            // On an inactive object the component just waits; ActivateTree creates it when the
            // object becomes active.
            if (!c._owner._activeInHierarchy) return;
            // Holds the owner rather than the component, since the release works on whole objects.
            if (_holdDepth > 0) { _heldObjects.Add(c._owner); return; }
            CreateAndEnable(c);
        }

        void CreateAndEnable(Component c)
        {
            if (c._destroyed) return;
            if (!c._created)
            {
                // Set before the callback, so that an enable triggered from inside it does not
                // create the component a second time.
                c._created = true;
                c._registration = ++_registrationCounter;
                try { c.RunCreate(); }
                catch (Exception ex) { Log.Exception(ex, c); }
                // The create callback may have destroyed the component or deactivated its object.
                // In the second case it stays created but not enabled, and the next activation
                // goes straight to the enable below.
                if (c._destroyed || !c._owner._activeInHierarchy) return;
            }
            // The live flag is tested again because the create callback may already have enabled
            // the component.
            if (!c._liveEnabled && c.EnabledFlag) Enable(c);
        }

        /// <summary>Enables a component whose flag was just set, if its object is live.</summary>
        internal void EnableIfLive(Component b)
        {
            if (!b._owner._activeInHierarchy || b._liveEnabled) return;
            if (_holdDepth > 0) { _heldObjects.Add(b._owner); return; }
            // Create has to come before enable, so a component that was never created takes the
            // full path.
            if (!b._created) { CreateAndEnable(b); return; }
            Enable(b);
        }

        void Enable(Component c)
        {
            // Set before RunEnable, so a nested enable sees the component as live and returns. The
            // lists are also filled first, so a disable from inside the callback finds entries to
            // remove.
            c._liveEnabled = true;
            if (c is Behaviour b)
            {
                var info = b._typeInfo;
                for (int k = 0; k < (int)CallbackKind.Count; k++)
                    if (info.Has((CallbackKind)k)) _lists[k].Add(b);
                // _started is not cleared on disable, so a behaviour that has started is not
                // queued again when it is re-enabled.
                if (!b._started && !b._pendingStart)
                {
                    b._pendingStart = true;
                    _pendingStart.Add(b);
                }
            }
            try { c.RunEnable(); }
            catch (Exception ex) { Log.Exception(ex, c); }
        }

        internal void Disable(Component c)
        {
            // Makes repeated calls harmless: only a component that is live leaves the lists and
            // gets its disable callback.
            if (!c._liveEnabled) return;
            c._liveEnabled = false;
            if (c is Behaviour b)
            {
                var info = b._typeInfo;
                for (int k = 0; k < (int)CallbackKind.Count; k++)
                    if (info.Has((CallbackKind)k)) _lists[k].Remove(b);
                // a component that never starts while disabled waits for its next enable; its entry stays
                // in the pending list (the flush skips it): searching that list made a load's teardown quadratic
                b._pendingStart = false;
            }
            try { c.RunDisable(); }
            catch (Exception ex) { Log.Exception(ex, c); }
        }

        /// <summary>The object just left the active hierarchy: disable its subtree and stop its routines.</summary>
        internal void Deactivate(SceneObject obj) => DeactivateTree(obj, isRoot: true);

        void DeactivateTree(SceneObject obj, bool isRoot)
        {
            // A child switched off by its own flag was already disabled with its subtree. The root
            // is exempt because its own flag may be the one just cleared.
            if (!isRoot && !obj._activeSelf) return;   // was inactive already
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                Disable(c);
                // Called for each behaviour, even one that was not enabled, since Disable returns
                // early for those.
                if (c is Behaviour b) _host.Routines.StopAll(b);
            }
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++) DeactivateTree(children[i]._owner, isRoot: false);
        }

        /// <summary>After a re-parent: engine hooks for the whole subtree, the public callback on live objects.</summary>
        internal static void ParentChanged(SceneObject obj)
        {
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c._destroyed) continue;
                try
                {
                    // Components not yet created, or on inactive objects, get only the engine
                    // hook.
                    if (c._created && obj._activeInHierarchy) c.RunParentChanged();
                    else c.EngineParentChanged();
                }
                catch (Exception ex) { Log.Exception(ex, c); }
            }
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++) ParentChanged(children[i]._owner);
        }

        // --- the first-frame flush and dispatch --------------------------------------------------

        /// <summary>Runs every pending OnStart, repeating until a pass starts nothing new.</summary>
        internal void FlushStarts()
        {
            while (_pendingStart.Count > 0)
            {
                // The queue is copied and cleared before any callback runs, so behaviours enabled
                // by a start go into the next pass and do not disturb this one.
                int n = _pendingStart.Count;
                if (_startScratch.Length < n) _startScratch = new Behaviour[Math.Max(n, _startScratch.Length * 2)];
                _pendingStart.CopyTo(_startScratch, 0);
                _pendingStart.Clear();
                // a span sort with a cached delegate: sorting with an IComparer wraps it in a new delegate each call
                _startScratch.AsSpan(0, n).Sort(s_startOrder);
                bool ranAny = false;
                for (int i = 0; i < n; i++)
                {
                    var b = _startScratch[i];
                    // Clears the slot so the scratch array does not keep the behaviour in memory
                    // after the flush.
                    _startScratch[i] = null!;
                    // Skips entries left by a disable and repeats of a behaviour handled earlier
                    // in this pass.
                    if (!b._pendingStart) continue;
                    if (b._destroyed || b._dying) { b._pendingStart = false; continue; }
                    if (!b._liveEnabled) { b._pendingStart = false; continue; }
                    b._pendingStart = false;
                    // Set before RunStart, so disabling and re-enabling inside the callback does
                    // not queue a second start.
                    b._started = true;
                    ranAny = true;
                    // Allocation is measured only while a recorder is current; otherwise this
                    // costs one null test per behaviour.
                    var sites = AllocationSites.Current;
                    long mark = sites != null ? AllocationSites.Mark() : 0;
                    try { b.RunStart(); }
                    catch (Exception ex) { Log.Exception(ex, b); }
                    sites?.Add("Start", b.GetType(), mark);
                }
                // If each entry was skipped, no callback ran and nothing new can have been queued.
                if (!ranAny) break;
            }
        }

        /// <summary>
        /// Indexed by the kind's value, so recording allocations does not format an enum on each
        /// call.
        /// </summary>
        private static readonly string[] s_kindNames = Enum.GetNames<CallbackKind>();

        internal void Dispatch(CallbackKind kind, bool flag = false)
        {
            var list = _lists[(int)kind];
            if (list.Count == 0) return;
            var snapshot = list.BeginSnapshot(out int count);
            // Depends on the enum's order: kinds up to and including Gui wait until the behaviour
            // has started, later ones do not. Moving a member across Gui changes that rule.
            bool needsStart = kind <= CallbackKind.Gui;
            for (int i = 0; i < count; i++)
            {
                var b = snapshot[i];
                // disabled or destroyed earlier in this phase: skipped from then on
                if (!b._liveEnabled || b._dying || b._destroyed) continue;
                // Met when a behaviour was enabled after the last flush; it joins in once a flush
                // has started it.
                if (needsStart && !b._started) continue;
                var sites = AllocationSites.Current;
                long mark = sites != null ? AllocationSites.Mark() : 0;
                try { b.Invoke(kind, flag); }
                catch (Exception ex) { Log.Exception(ex, b); }
                sites?.Add(s_kindNames[(int)kind], b.GetType(), mark);
            }
            // Callback exceptions are caught inside the loop, so they cannot skip this call that
            // pairs with BeginSnapshot.
            list.EndSnapshot(snapshot, count);
        }

        /// <summary>
        /// Call after execution orders change, so that no list keeps relying on its old sorting.
        /// </summary>
        internal void OrdersChanged()
        {
            for (int i = 0; i < _lists.Length; i++) _lists[i].MarkUnsorted();
        }

        // --- destruction -------------------------------------------------------------------------

        internal void MarkForDestroy(EngineObject obj)
        {
            // A second request is ignored, so an object is queued only once however often it is
            // destroyed.
            if (obj._destroyed || obj._markedForDestroy) return;
            if (obj is Transform t)
            {
                Log.Error("A transform cannot be destroyed; destroy its object instead.", t);
                return;
            }
            obj._markedForDestroy = true;
            // The dying flag covers the whole subtree at once, so starts and dispatches skip it
            // from now on, although its disable and destroy callbacks wait for the processing
            // point. Only the object itself is marked and queued.
            if (obj is SceneObject so) MarkDying(so);
            else if (obj is Component c) c._dying = true;
            _destroyQueue.Add(obj);
        }

        static void MarkDying(SceneObject obj)
        {
            obj._dying = true;
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++) comps[i]._dying = true;
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++) MarkDying(children[i]._owner);
        }

        /// <summary>
        /// The target is not flagged yet: until the time is up it runs as usual and can still be
        /// destroyed by another route.
        /// </summary>
        internal void DestroyLater(EngineObject obj, float seconds)
        {
            _timedDestroys.Add(new TimedDestroy { Target = obj, Start = Time.s_frameTime, Seconds = seconds, Frame = Time.s_frameCount });
        }

        /// <summary>Marks the timed destroys that came due (counted like a scaled wait).</summary>
        internal void MarkDueTimedDestroys()
        {
            // With a zero frame delta scaled time stands still, so nothing can come due.
            if (_timedDestroys.Count == 0 || Time.s_frameDelta <= 0f) return;
            for (int i = 0; i < _timedDestroys.Count; i++)
            {
                var d = _timedDestroys[i];
                // Destroy(obj, 2) called at frame time 10 in frame 100 comes due in the first
                // frame after 100 whose time is at least 12, less the epsilon. The frame test
                // keeps even a tiny delay from ending in the frame of the call.
                if (Time.s_frameCount <= d.Frame || Time.s_frameTime - d.Start < d.Seconds - RoutineScheduler.TimeEpsilon) continue;
                // Steps back after the removal, because the next entry has moved into this index.
                _timedDestroys.RemoveAt(i--);
                // The target may have been destroyed by another route while it waited.
                if (EngineObject.Alive(d.Target)) MarkForDestroy(d.Target);
            }
        }

        /// <summary>
        /// Entries handled in a running pass still count, since the queue is cleared only at the
        /// end.
        /// </summary>
        internal int PendingDestroyCount => _destroyQueue.Count;

        /// <summary>A processing point: every marked object is destroyed, including ones marked meanwhile.</summary>
        internal void ProcessDestroys()
        {
            // A call from inside a callback returns here; the outer loop re-reads the count and so
            // reaches whatever was queued meanwhile.
            if (_processingDestroys || _destroyQueue.Count == 0) return;
            _processingDestroys = true;
            try
            {
                for (int i = 0; i < _destroyQueue.Count; i++)
                {
                    var obj = _destroyQueue[i];
                    // Happens when a parent and its child were both marked: destroying the
                    // parent's tree already took the child.
                    if (obj._destroyed) continue;
                    if (obj is SceneObject so)
                    {
                        _scratchRoots.Clear();
                        _scratchRoots.Add(so);
                        DestroyTrees(_scratchRoots);
                        _scratchRoots.Clear();
                    }
                    else if (obj is Component c) DestroyComponent(c);
                    else obj.ProcessDestroyNow();
                }
            }
            finally
            {
                // Runs even if processing throws, so the guard flag cannot stay set and block
                // later processing points.
                _destroyQueue.Clear();
                _processingDestroys = false;
            }
        }

        /// <summary>
        /// Destroys whole trees at once: first every disable across all of them, then every destroy
        /// callback, then they become absent. Used by destroy processing and by a single scene load.
        /// </summary>
        internal void DestroyTrees(IReadOnlyList<SceneObject> roots)
        {
            List<SceneObject> nodes;
            bool ownScratch = !_scratchInUse;
            if (ownScratch) { nodes = _scratchNodes; _scratchInUse = true; }
            else nodes = new List<SceneObject>();
            try
            {
                // The nodes are gathered before any callback runs, and the passes below all walk
                // this same list.
                for (int r = 0; r < roots.Count; r++)
                    if (EngineObject.Alive(roots[r])) Collect(roots[r], nodes);

                // 1. disable everything that is live
                for (int n = 0; n < nodes.Count; n++)
                {
                    var obj = nodes[n];
                    obj._dying = true;
                    var comps = obj._components;
                    for (int i = 0; i < comps.Count; i++)
                    {
                        comps[i]._dying = true;
                        Disable(comps[i]);
                    }
                }
                // 2. destroy callbacks for every created component; routines and delayed calls end
                for (int n = 0; n < nodes.Count; n++)
                {
                    // Starts only after the disable pass has covered all the trees, so a destroy
                    // callback does not meet a sibling or child still waiting for its disable.
                    var comps = nodes[n]._components;
                    for (int i = 0; i < comps.Count; i++) RunDestroyCallbacks(comps[i]);
                }
                // 3. (engine components leave their systems in their destroy hooks) 4. absent
                for (int r = 0; r < roots.Count; r++)
                    if (EngineObject.Alive(roots[r])) roots[r]._transform.DetachForDestroy();
                // Objects become absent only after all destroy callbacks, so those callbacks can
                // still compare and use other objects of the same trees.
                for (int n = 0; n < nodes.Count; n++)
                {
                    var obj = nodes[n];
                    var comps = obj._components;
                    for (int i = 0; i < comps.Count; i++) MakeAbsent(comps[i]);
                    obj._markedForDestroy = false;
                    obj._destroyed = true;
                }
            }
            finally
            {
                nodes.Clear();
                if (ownScratch) _scratchInUse = false;
            }
        }

        static void Collect(SceneObject obj, List<SceneObject> nodes)
        {
            // Adds a parent before its children, which sets the order of the disable and destroy
            // callbacks.
            nodes.Add(obj);
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++) Collect(children[i]._owner, nodes);
        }

        /// <summary>
        /// Runs the same steps as a tree for one component. Its owner lives on, so it must also
        /// leave the owner's component list.
        /// </summary>
        void DestroyComponent(Component c)
        {
            c._dying = true;
            Disable(c);
            RunDestroyCallbacks(c);
            MakeAbsent(c);
            c._owner._components.Remove(c);
            c._owner._physicsCallbacks = -1;
        }

        void RunDestroyCallbacks(Component c)
        {
            if (c._destroyed || c._destroyCallbackRan) return;
            // Set before the callback, so a nested destruction of the same component cannot run it
            // twice.
            c._destroyCallbackRan = true;
            if (c is Behaviour b)
            {
                // Done before the created test, so routines and delayed calls end even for a
                // behaviour that gets no destroy callback.
                _host.Routines.StopAll(b);
                _host.DelayedCalls.Cancel(b, null);
            }
            if (!c._created) return;   // never created: no callbacks at all
            try { c.RunDestroy(); }
            catch (Exception ex) { Log.Exception(ex, c); }
        }

        /// <summary>
        /// Final step for a component, after its callbacks: from here on it equals null and
        /// converts to false.
        /// </summary>
        static void MakeAbsent(Component c)
        {
            if (c is Behaviour b) b._pendingStart = false;   // the flush skips its entry
            c._liveEnabled = false;
            c._markedForDestroy = false;
            c._destroyed = true;
        }

        /// <summary>
        /// Start order follows DispatchList.Compare; keeping the delegate in a field lets each
        /// flush reuse it.
        /// </summary>
        static readonly Comparison<Behaviour> s_startOrder = (a, b) => DispatchList.Compare(a, b);
    }
}
