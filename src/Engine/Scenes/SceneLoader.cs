/*
 * Queues scene loads and unloads during the frame and carries them out in request order when
 * EndOfFrame runs. QueueLoad and QueueUnload add to one list, stamping each request with a rising
 * number; EndOfFrame takes from its front and hands each request to LoadSingle, LoadAdditive or
 * Unload, and Build creates the objects of a loaded scene. Install must come first, since Handle
 * and the load steps work through the host it stores. The scratch lists are fields shared by these
 * steps, which relies on requests running one at a time.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Processes the queued scene loads and unloads at the end of the frame, in request order.</summary>
    [EngineSystem(200)]
    internal sealed class SceneLoader : IEngineSystem
    {
        /// <summary>
        /// A non-null Unload makes this an unload, and Mode is then ignored. Operation stays null
        /// for a load queued without async.
        /// </summary>
        private sealed class Request
        {
            public int Index;
            public string Name = "";
            public LoadSceneMode Mode;
            public SceneLoadOperation? Operation;
            public SceneData? Unload;
            public int Frame;
            public long Sequence;
        }

        private readonly List<Request> queue = new();
        private readonly List<SceneData> oldScenes = new();
        private readonly List<SceneObject> roots = new();
        /// <summary>
        /// Keeps one placeholder per build index, so repeated lookups of an unloaded scene hand out
        /// handles over the same data.
        /// </summary>
        private readonly Dictionary<int, SceneData> unloadedHandles = new();
        private EngineHost host = null!;
        private long sequence;

        public void Install(EngineHost engineHost)
        {
            host = engineHost;
            StaticResets.Register(Scenes.ClearEvents);
        }

        internal int PendingCount => queue.Count;

        internal Scene Handle(int index, string name)
        {
            // When a scene was loaded twice additively, the first in load order wins; the
            // placeholder comes in when nothing matches.
            foreach (SceneData data in host.Scenes.Loaded)
                if (data.BuildIndex == index) return new Scene(data);
            if (!unloadedHandles.TryGetValue(index, out SceneData? placeholder))
            {
                placeholder = new SceneData(name, index, 0, valid: true) { Loaded = false };
                unloadedHandles[index] = placeholder;
            }
            return new Scene(placeholder);
        }

        internal SceneLoadOperation? QueueLoad(int index, string name, LoadSceneMode mode, bool async)
        {
            var request = new Request { Index = index, Name = name, Mode = mode, Frame = Time.frameCount, Sequence = ++sequence };
            if (async) request.Operation = new SceneLoadOperation(name) { progress = 0.9f };
            if (mode == LoadSceneMode.Single)
            {
                // A single load makes every earlier request of this frame pointless.
                for (int i = queue.Count - 1; i >= 0; i--)
                {
                    // Requests of earlier frames stay, such as one held back by allowActivation,
                    // and run ahead of this one. Unloads queued in this frame are dropped like
                    // loads. Walking backwards keeps the remaining indices right as items are
                    // removed.
                    if (queue[i].Frame != request.Frame) continue;
                    queue[i].Operation?.Drop();
                    queue.RemoveAt(i);
                }
            }
            queue.Add(request);
            return request.Operation;
        }

        internal SceneLoadOperation QueueUnload(SceneData scene)
        {
            var request = new Request { Index = scene.BuildIndex, Name = scene.Name, Unload = scene, Frame = Time.frameCount, Sequence = ++sequence };
            request.Operation = new SceneLoadOperation(scene.Name) { progress = 0.9f };
            queue.Add(request);
            return request.Operation;
        }

        public void EndOfFrame()
        {
            if (queue.Count == 0) return;
            // Requests made by the callbacks of a load wait for the next frame's end.
            long last = sequence;
            // With sequence at 5 on entry, a load queued by a sceneLoaded handler gets 6 and fails
            // this test, so scenes that load one another from callbacks cannot keep the loop going
            // within one frame.
            while (queue.Count > 0 && queue[0].Sequence <= last)
            {
                Request r = queue[0];
                if (r.Operation != null && !r.Operation.allowActivation) break;   // held: keeps its place and the order
                // Taken out before it runs, so an exception on the way cannot make the same
                // request run again next frame.
                queue.RemoveAt(0);
                if (r.Unload != null) Unload(r);
                else if (r.Mode == LoadSceneMode.Single) LoadSingle(r);
                else LoadAdditive(r);
            }
        }

        private void LoadSingle(Request r)
        {
            SceneList scenes = host.Scenes;
            Scene oldActive = scenes.ActiveScene;
            oldScenes.Clear();
            // Copied before the new scene is created, so the teardown covers just the scenes
            // loaded until now.
            oldScenes.AddRange(scenes.Loaded);

            // Every disable of every old scene, then every destroy; persistent objects are not in these scenes.
            // Objects spawned by those callbacks into a dying scene go too.
            for (int pass = 0; pass < 4; pass++)
            {
                roots.Clear();
                foreach (SceneData s in oldScenes) roots.AddRange(s.Roots);
                // Stops once no roots are left; the limit of four passes ends the loop even if
                // destroy callbacks keep spawning new ones.
                if (roots.Count == 0) break;
                host.LifeCycle.DestroyTrees(roots);
            }
            roots.Clear();

            // The new scene is created and made active before the old ones are removed, so unload
            // handlers already see it as the active scene, though its builder has not run yet.
            Scene scene = scenes.CreateScene(r.Name, r.Index);
            scenes.SetActiveScene(scene);
            foreach (SceneData s in oldScenes)
            {
                scenes.RemoveScene(new Scene(s));
                Scenes.RaiseUnloaded(new Scene(s));
            }
            oldScenes.Clear();
            Scenes.RaiseActiveSceneChanged(oldActive, scene);

            Time.s_levelLoadTime = Time.timeAsDouble;
            // Building comes after the teardown events and before RaiseLoaded, so a loaded handler
            // finds the objects in place; the operation completes last.
            Build(scene.Data!, r.Index);
            Scenes.RaiseLoaded(scene, LoadSceneMode.Single);
            r.Operation?.Complete();
        }

        private void LoadAdditive(Request r)
        {
            Scene scene = host.Scenes.CreateScene(r.Name, r.Index);
            Build(scene.Data!, r.Index);
            Scenes.RaiseLoaded(scene, LoadSceneMode.Additive);
            r.Operation?.Complete();
        }

        private void Unload(Request r)
        {
            SceneData data = r.Unload!;
            // The scene may have gone since the request was queued, for instance through a single
            // load ahead of it. The operation is still completed, so a routine waiting on it goes
            // on, but no event is raised.
            if (!data.Loaded)
            {
                r.Operation?.Complete();
                return;
            }
            SceneList scenes = host.Scenes;
            Scene oldActive = scenes.ActiveScene;
            for (int pass = 0; pass < 4 && data.Roots.Count > 0; pass++)
            {
                roots.Clear();
                roots.AddRange(data.Roots);
                host.LifeCycle.DestroyTrees(roots);
            }
            roots.Clear();
            scenes.RemoveScene(new Scene(data));
            Scenes.RaiseUnloaded(new Scene(data));
            // Removing the active scene can change which one is active; comparing with the handle
            // taken beforehand raises the event just for a real change.
            if (scenes.ActiveScene != oldActive) Scenes.RaiseActiveSceneChanged(oldActive, scenes.ActiveScene);
            r.Operation?.Complete();
        }

        /// <summary>Runs a scene's builder with callbacks held, then creates and enables its objects in hierarchy order.</summary>
        private void Build(SceneData scene, int index)
        {
            SceneList scenes = host.Scenes;
            LifeCycle life = host.LifeCycle;
            SceneData? previous = scenes.BuildTarget;
            scenes.BuildTarget = scene;
            life.Hold();
            try
            {
                Scenes.BuilderOf(index)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
                Log.Error("Scenes: building '" + scene.Name + "' failed; it keeps the objects made so far.");
            }
            finally
            {
                // Runs after a failed builder too: the target is put back first, then Release
                // matches the Hold above, so the objects made before the failure still get their
                // creation callbacks.
                scenes.BuildTarget = previous;
                // A copy of the roots: creation callbacks may add roots, which then run at once.
                roots.Clear();
                roots.AddRange(scene.Roots);
                try { life.Release(roots); }
                finally { roots.Clear(); }
            }
        }
    }
}
