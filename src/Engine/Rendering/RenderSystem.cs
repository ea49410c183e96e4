/*
 * Collects what the scene wants drawn and turns it into one draw list per camera each frame.
 * Components add themselves through the static Register methods, which act on the system that
 * Install made current and do nothing when there is none. Animate advances particles; Render then
 * calls Build, gives the frame to the backend, runs the post-render hooks and empties the queue of
 * immediate meshes. Within Build, BuildCamera fills a list in a fixed order: masks, renderers,
 * immediate meshes, sort, then post passes. Lists and scratch buffers are reused between frames.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Phase 8: for each camera in depth order, runs its hooks, collects masks and every registered renderer
    /// that passes the culling mask and meets the view into that camera's draw list, sorts it, adds post
    /// passes, and hands the frame to the backend. Particles advance in the animation phase.
    /// </summary>
    [EngineSystem(800)]
    public sealed class RenderSystem : IEngineSystem
    {
        internal static RenderSystem? s_current;
        /// <summary>
        /// Frame number of the last completed Build, or -1 when none has finished since Install.
        /// </summary>
        internal static int lastBuiltFrame = -1;

        readonly List<Renderer> _renderers = new(256);
        readonly List<SpriteMask> _masks = new();
        readonly List<Camera> _cameras = new();
        readonly List<ViewportFitter> _fitters = new();
        readonly List<ParticleSystem> _particles = new();
        readonly List<ColorGrading> _gradings = new();
        /// <summary>
        /// Shared by all calls to Hooks, which fills it and clears it again, so Hooks must not be
        /// entered from within a hook.
        /// </summary>
        readonly List<Behaviour> _hookScratch = new();
        readonly List<(IDrawHook hook, int order)> _overlays = new();
        readonly DrawFrame _frame = new();
        /// <summary>
        /// Only the first entries returned by OrderCameras are meaningful, and only until Build has
        /// consumed them.
        /// </summary>
        Camera[] _ordered = new Camera[4];
        ImmediateMesh[] _immediate = new ImmediateMesh[16];
        int _immediateCount;
        /// <summary>
        /// Set only while OnPostProcess hooks run; this is how AddPostPass knows which list to
        /// extend.
        /// </summary>
        DrawList? _postTarget;
        RenderTexture? _postSource, _postDestination;

        struct ImmediateMesh
        {
            public Mesh mesh;
            public Matrix4x4 matrix;
            public Material material;
            public int layer;
            public Camera? camera;
            public int subMesh;
            public int sequence;
        }

        /// <summary>Where frames go: the window's renderer on the desktop, <see cref="NullRenderBackend"/> otherwise.</summary>
        public IRenderBackend backend { get; set; } = new NullRenderBackend();

        /// <summary>The frame built last (lists are reused: read it before the next frame).</summary>
        public DrawFrame lastFrame => _frame;

        /// <summary>The running host's render system.</summary>
        public static RenderSystem? current => s_current;

        /// <summary>
        /// Falls back to a shared empty list, so callers can loop without checking for a running
        /// system.
        /// </summary>
        internal static List<Camera> cameras => s_current != null ? s_current._cameras : Camera.s_empty;

        public void Install(EngineHost host)
        {
            s_current = this;
            lastBuiltFrame = -1;
            Camera.ForgetMain();
            if (Screen.host == null) Screen.ResetHeadless();
        }

        public void Dispose()
        {
            // Checked so that disposing an older system does not unset a newer one that has since
            // been installed.
            if (s_current == this) s_current = null;
            Camera.ForgetMain();
        }

        // ---- registration (enable/disable of the components) ----

        internal static void Register(Renderer r)
        {
            var s = s_current;
            // A non-negative index means already registered, which makes a second call harmless
            // and avoids searching the list.
            if (s == null || r._registryIndex >= 0) return;
            r._registryIndex = s._renderers.Count;
            s._renderers.Add(r);
        }

        /// <summary>
        /// Takes constant time by moving the last renderer into the gap: removing index 1 of 5 puts
        /// the renderer from index 4 at 1 and updates its stored index.
        /// </summary>
        internal static void Unregister(Renderer r)
        {
            var s = s_current;
            int i = r._registryIndex;
            if (s == null || i < 0) return;
            // swap-remove: draw order comes from sort keys, not from this list
            int last = s._renderers.Count - 1;
            // The stored index may come from another system's list, so the slot is checked before
            // anything is removed. The index is reset either way.
            if (i < s._renderers.Count && ReferenceEquals(s._renderers[i], r))
            {
                var moved = s._renderers[last];
                s._renderers[i] = moved;
                moved._registryIndex = i;
                s._renderers.RemoveAt(last);
            }
            r._registryIndex = -1;
        }

        /// <summary>
        /// These lists are searched with Contains to keep out duplicates, and removal preserves
        /// their order, which decides ties between cameras of equal depth.
        /// </summary>
        internal static void RegisterMask(SpriteMask m) { if (s_current != null && !s_current._masks.Contains(m)) s_current._masks.Add(m); }
        internal static void UnregisterMask(SpriteMask m) => s_current?._masks.Remove(m);
        internal static void RegisterCamera(Camera c) { if (s_current != null && !s_current._cameras.Contains(c)) s_current._cameras.Add(c); }
        internal static void UnregisterCamera(Camera c) => s_current?._cameras.Remove(c);
        internal static void RegisterFitter(ViewportFitter f) { if (s_current != null && !s_current._fitters.Contains(f)) s_current._fitters.Add(f); }
        internal static void UnregisterFitter(ViewportFitter f) => s_current?._fitters.Remove(f);
        internal static void RegisterParticles(ParticleSystem p) { if (s_current != null && !s_current._particles.Contains(p)) s_current._particles.Add(p); }
        internal static void UnregisterParticles(ParticleSystem p) => s_current?._particles.Remove(p);
        internal static void RegisterGrading(ColorGrading g) { if (s_current != null && !s_current._gradings.Contains(g)) s_current._gradings.Add(g); }
        internal static void UnregisterGrading(ColorGrading g) => s_current?._gradings.Remove(g);

        /// <summary>
        /// Registers screen-space drawing that runs after every camera each frame, lowest order first
        /// (overlay canvases, the developer GUI). It draws inside the frame, so screenshots include it.
        /// </summary>
        public void AddOverlay(IDrawHook hook, int order = 0)
        {
            ArgumentNullException.ThrowIfNull(hook);
            // Removing first means that adding a hook again moves it to its new order instead of
            // drawing it twice.
            RemoveOverlay(hook);
            // Searches from the end, so equal orders keep the order they were added in: with 0, 5,
            // 5 present, a new 5 goes to index 3 and a new 3 to index 1.
            int i = _overlays.Count;
            while (i > 0 && _overlays[i - 1].order > order) i--;
            _overlays.Insert(i, (hook, order));
        }

        public void RemoveOverlay(IDrawHook hook)
        {
            for (int i = 0; i < _overlays.Count; i++)
                if (ReferenceEquals(_overlays[i].hook, hook)) { _overlays.RemoveAt(i); return; }
        }

        internal void QueueMesh(Mesh mesh, in Matrix4x4 matrix, Material material, int layer, Camera? camera, int subMesh)
        {
            // Doubles when full and never shrinks; Render resets only the count.
            if (_immediateCount == _immediate.Length) Array.Resize(ref _immediate, _immediate.Length * 2);
            // The index is evaluated and incremented before the initializer runs, so the first
            // mesh gets int.MaxValue / 2 + 1 and later ones count up, recording the order of the
            // calls.
            _immediate[_immediateCount++] = new ImmediateMesh
            {
                mesh = mesh, matrix = matrix, material = material, layer = layer, camera = camera, subMesh = subMesh,
                sequence = int.MaxValue / 2 + _immediateCount,
            };
        }

        /// <summary>
        /// Accepts a pass only during OnPostProcess, and only if source is one of the two textures
        /// given to the hook. No pixels are copied here: the material is recorded on the camera's
        /// list at full weight. False tells the caller that the request was not taken.
        /// </summary>
        internal bool AddPostPass(RenderTexture source, RenderTexture destination, Material material)
        {
            if (_postTarget == null || !ReferenceEquals(source, _postSource) && !ReferenceEquals(source, _postDestination)) return false;
            _postTarget.AddPostPass(material, 1f);
            return true;
        }

        // ---- the frame ----

        public void Animate(float scaledDelta, float unscaledDelta)
        {
            // counted apart from the clips, so --alloc-sites tells a particle buffer from an animator
            var bytes = AllocationSites.BeginStage();
            for (int i = 0; i < _particles.Count; i++)
            {
                var p = _particles[i];
                // Caught per system, so one that throws is logged and the others still advance.
                try { p.Advance(scaledDelta, unscaledDelta); }
                catch (Exception ex) { Log.Exception(ex, p); }
            }
            AllocationSites.EndStage(bytes, "particles");
        }

        public void Render()
        {
            Build();
            // A backend failure is logged and does not skip the post-render hooks or the reset of
            // the mesh queue.
            try { backend.Draw(_frame); }
            catch (Exception ex) { Log.Exception(ex); }
            // Goes by the cameras in the built frame, so one that was skipped in Build gets no
            // OnPostRender. A hook may have destroyed a camera by now, hence the check.
            for (int c = 0; c < _frame.cameraCount; c++)
                if (_frame.GetCamera(c).camera is Camera cam && !cam.IsDestroyed) Hooks(cam, Behaviour.HookPostRender);
            // The queue is emptied here and not in Build, so calling Build on its own leaves the
            // meshes queued.
            _immediateCount = 0;
        }

        /// <summary>Builds this frame's lists without drawing them (tests and benchmarks call it directly).</summary>
        public void Build()
        {
            _frame.Clear();
            int frame = Time.frameCount;
            _frame.frame = frame;
            _frame.screenWidth = Screen.width;
            _frame.screenHeight = Screen.height;
            // Fitters run before any camera's view is read, so their changes count in this same
            // frame.
            for (int i = 0; i < _fitters.Count; i++) _fitters[i].RefitIfChanged();
            int n = OrderCameras();
            for (int c = 0; c < n; c++)
            {
                var cam = _ordered[c];
                // Clearing the slot keeps the array from holding on to a camera after it is gone.
                _ordered[c] = null!;
                if (cam.IsDestroyed || !cam.isActiveAndEnabled) continue;
                Hooks(cam, Behaviour.HookPreCull);
                // Tested again because OnPreCull may have disabled or destroyed the camera.
                if (cam.IsDestroyed || !cam.isActiveAndEnabled) continue;
                BuildCamera(cam, frame);
            }
            for (int i = 0; i < _overlays.Count; i++) _frame.AddOverlay(_overlays[i].hook);
            lastBuiltFrame = frame;
        }

        /// <summary>
        /// Copies the cameras into _ordered by rising depth and returns how many there are. Depths
        /// 0, 2, 1 come out as 0, 1, 2; the strict comparison leaves equal depths in place.
        /// </summary>
        int OrderCameras()
        {
            int n = _cameras.Count;
            if (_ordered.Length < n) _ordered = new Camera[Math.Max(n, _ordered.Length * 2)];
            // insertion sort by depth keeps enable order for ties
            for (int i = 0; i < n; i++)
            {
                var c = _cameras[i];
                int j = i - 1;
                while (j >= 0 && _ordered[j].depth > c.depth)
                {
                    _ordered[j + 1] = _ordered[j];
                    j--;
                }
                _ordered[j + 1] = c;
            }
            return n;
        }

        /// <summary>
        /// Fills one list for one camera. OnPreCull has already run, so changes made there show up
        /// in the view read here.
        /// </summary>
        void BuildCamera(Camera cam, int frame)
        {
            var list = _frame.AddCamera();
            var view = cam.GetView();
            list.view = view;
            list.backgroundColor = cam.backgroundColor;
            list.clearColor = cam.clearFlags == CameraClearFlags.SolidColor;
            list.targetTexture = cam.targetTexture;
            list.cameraDepth = cam.depth;
            list.cullingMask = cam.cullingMask;
            list.camera = cam;
            // The context's rectangle and clip distances are fixed before OnPreRender, so moving
            // the camera in that hook does not change this frame's culling.
            var ctx = MakeContext(view, list, frame);
            Hooks(cam, Behaviour.HookPreRender);
            int mask = cam.cullingMask;

            // Masks must come first: MaskBitsFor looks only at masks already in the list.
            for (int i = 0; i < _masks.Count; i++)
            {
                var m = _masks[i];
                if ((mask & (1 << m.sceneObject.layer)) != 0) m.EmitMask(list, ctx);
            }
            for (int i = 0; i < _renderers.Count; i++)
            {
                var r = _renderers[i];
                if ((mask & (1 << r._owner.layer)) == 0) continue;
                r.Emit(list, ctx);
            }
            for (int i = 0; i < _immediateCount; i++)
            {
                ref var im = ref _immediate[i];
                if ((mask & (1 << im.layer)) == 0) continue;
                // A mesh queued without a camera is drawn by each camera whose culling mask
                // includes its layer.
                if (!ReferenceEquals(im.camera, null) && !ReferenceEquals(im.camera, cam)) continue;
                MeshRenderer.EmitMesh(list, ctx, im.mesh, im.matrix, im.material, im.subMesh, 0, 0, im.sequence, null);
            }
            // Sorting waits until all three sources have added their items.
            list.Sort();

            // Only a grading on the camera's own object applies, and it comes before the passes
            // added by OnPostProcess hooks.
            for (int i = 0; i < _gradings.Count; i++)
            {
                var g = _gradings[i];
                if (g.isActiveAndEnabled && ReferenceEquals(g.sceneObject, cam.sceneObject)) g.AddPass(list);
            }
            _postTarget = list;
            // These 1x1 textures serve as tokens that AddPostPass compares by reference; they are
            // created once and shared by all cameras.
            if (!_postSource) _postSource = new RenderTexture(1, 1) { name = "CameraImage" };
            if (!_postDestination) _postDestination = new RenderTexture(1, 1) { name = "CameraTarget" };
            Hooks(cam, Behaviour.HookPostProcess);
            _postTarget = null;
        }

        /// <summary>
        /// Works out the axis-aligned world rectangle that Meets culls against. For half extents
        /// 6.4 by 3.6 and a view rolled by 90 degrees, right is vertical and up horizontal, so ex
        /// becomes 3.6 and ey 6.4.
        /// </summary>
        static RenderContext MakeContext(in CameraView view, DrawList list, int frame)
        {
            view.ViewExtents(out float hw, out float hh);
            // the world rectangle of the view, enclosing it when the camera is rotated
            float ex = MathF.Abs(view.right.x) * hw + MathF.Abs(view.up.x) * hh;
            float ey = MathF.Abs(view.right.y) * hw + MathF.Abs(view.up.y) * hh;
            // a projection with an offset looks off-centre
            float ox = view.projection.m00 != 0 ? -view.projection.m03 / view.projection.m00 : 0;
            float oy = view.projection.m11 != 0 ? -view.projection.m13 / view.projection.m11 : 0;
            var centre = view.position + view.right * ox + view.up * oy;
            return new RenderContext
            {
                frame = frame,
                list = list,
                cameraPosition = view.position,
                cameraForward = view.forward,
                minX = centre.x - ex, maxX = centre.x + ex,
                minY = centre.y - ey, maxY = centre.y + ey,
                nearClip = view.nearClip,
                farClip = view.farClip,
            };
        }

        /// <summary>
        /// Calls one kind of hook on the behaviours of the camera's object. Types that lack the
        /// hook are filtered out by their flags, and disabled behaviours are skipped.
        /// </summary>
        void Hooks(Camera cam, int kind)
        {
            if (!cam.isActiveAndEnabled) return;
            cam.sceneObject.GetComponents(_hookScratch);
            for (int i = 0; i < _hookScratch.Count; i++)
            {
                var b = _hookScratch[i];
                // The enabled state is read just before each call, so a hook can switch off a
                // behaviour later in the list.
                if ((Behaviour.CameraHooksOf(b.GetType()) & kind) == 0 || !b.isActiveAndEnabled) continue;
                try
                {
                    switch (kind)
                    {
                        case Behaviour.HookPreCull: b.OnPreCull(); break;
                        case Behaviour.HookPreRender: b.OnPreRender(); break;
                        case Behaviour.HookPostRender: b.OnPostRender(); break;
                        case Behaviour.HookPostProcess: b.OnPostProcess(_postSource!, _postDestination!); break;
                    }
                }
                catch (Exception ex) { Log.Exception(ex, b); }
            }
            _hookScratch.Clear();
        }
    }
}
