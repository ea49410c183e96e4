/*
 * Covers what the host owns: its systems, scenes, static state, shutdown and the hooks between
 * objects and the engine. Tests drive Host.Scenes and Host.LifeCycle directly or run short frames,
 * then compare the shared trace or the resulting hierarchy. Several use frames of 0.005 s, half
 * the default step, so that no fixed step enters the trace. Where setup produces callbacks of its
 * own, the trace is cleared before the action under test.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Engine.Tests.Core
{
    public class HostTests : EngineFixture
    {
        /// <summary>
        /// Has no order attribute, so it shows where a system lands by default; it also keeps the
        /// host passed to Install.
        /// </summary>
        sealed class Recorder : IEngineSystem
        {
            public readonly string Label;
            public EngineHost? Installed;
            public Recorder(string label) => Label = label;
            public void Install(EngineHost host) => Installed = host;
            public void EndOfFrame() => Trace.Add(Label);
        }

        /// <summary>
        /// Leaves Install and the other phases unimplemented, relying on the interface's default
        /// bodies.
        /// </summary>
        [EngineSystem(50)]
        sealed class Early : IEngineSystem
        {
            public void EndOfFrame() => Trace.Add("early50");
        }

        [Fact]
        public void SystemsRunInOrderAndCanBeFound()
        {
            var late = new Recorder("unordered");
            Host.AddSystem(late);
            // Added second but runs first: order 50 sorts ahead of a system without the attribute,
            // whatever the order of the AddSystem calls.
            Host.AddSystem(new Early());
            Host.RunFrame(0.01f);
            Assert.Same(Host, late.Installed);
            Assert.Equal("early50 unordered", Trace.Joined);
            Assert.Same(late, Host.GetSystem<Recorder>());
            // A lookup for a type that no system has gives null, not an exception.
            Assert.Null(Host.GetSystem<System.IDisposable>());
            Assert.Same(Host, EngineHost.Current);
        }

        [Fact]
        public void DisposingResetsStaticStateForTheNextHost()
        {
            int resets = 0;
            // The counter shows that a registered reset runs exactly once when the host is
            // disposed.
            StaticResets.Register(() => resets++);
            Time.timeScale = 0.25f;
            Time.fixedDeltaTime = 0.002f;
            Host.Step(3);
            Application.Quit();
            // The fixture disposes this same host again after the test, so a second Dispose has to
            // be harmless.
            Host.Dispose();
            Assert.Null(EngineHost.Current);
            Assert.Equal(1, resets);
            // Time is static, so without the resets the next host would start with scale 0.25,
            // step 0.002 and three frames already counted.
            using var next = new EngineHost();
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(0.01f, Time.fixedDeltaTime);
            Assert.Equal(0, Time.frameCount);
            Assert.Equal(0f, Time.time);
            next.RunFrame(0.01f);
            // The quit was requested under the old host and never carried out; this frame proves
            // that the request did not survive into the new one.
            Assert.False(next.HasQuit);
        }

        static readonly string[] BothQuit = { "kept:Quit", "plain:Quit" };

        sealed class Quitter : Tracer
        {
            protected override void OnApplicationQuit() => Trace.Add(name + ":Quit");
        }

        [Fact]
        public void ShutdownSendsTheQuitOnceThenTakesDownEveryObjectPersistentOnesToo()
        {
            var kept = new SceneObject("kept");
            kept.AddComponent<Quitter>();
            // Moves the object out of the ordinary scene, so shutdown has to visit the persistent
            // objects separately.
            Engine.Scenes.MarkPersistent(kept);
            new SceneObject("plain").AddComponent<Quitter>();
            Host.RunFrame(0.01f);
            // Drops the creation and first-frame lines, leaving just what Shutdown causes.
            Trace.Clear();

            Host.Shutdown();
            Assert.True(Host.HasQuit);
            // Sorted because the order between the two scenes is not part of the contract.
            // Comparing the whole list also catches a quit sent twice.
            Assert.Equal(BothQuit, Trace.Lines.FindAll(l => l.EndsWith(":Quit", System.StringComparison.Ordinal)).OrderBy(l => l));
            Assert.Contains("kept:Destroy", Trace.Lines);
            Assert.Contains("plain:Destroy", Trace.Lines);
            // The engine object converts to false once destroyed, although the C# reference is
            // still held.
            Assert.False(kept);

            Trace.Clear();
            Host.Shutdown();          // a second way out finds nothing left
            Assert.Empty(Trace.Lines);
        }

        sealed class Tracked : Tracer { }

        [Fact]
        public void HeldCallbacksRunInHierarchyOrderOnReleaseAndStartAtTheNextFlush()
        {
            var scene = Host.Scenes.CreateScene("built", 3);
            // Sends new objects into the scene being built without making that scene the active
            // one.
            Host.Scenes.BuildTarget = scene.Data;
            // From here creation and enabling are queued, so the tree can be put together in any
            // order before a callback sees it.
            Host.LifeCycle.Hold();
            var root = new SceneObject("root");
            var child = new SceneObject("child");
            child.transform.SetParent(root.transform);
            // The child gets its component before the root does, so the expected root-first trace
            // can come only from the hierarchy, not from the order of the adds.
            child.AddComponent<Tracked>();
            root.AddComponent<Tracked>();
            var second = new SceneObject("second");
            second.AddComponent<Tracked>().enabled = false;
            Assert.Empty(Trace.Lines);
            Host.Scenes.BuildTarget = null;
            // Release walks the given roots in order. Each component is created and enabled before
            // the next one is visited; "second" is disabled, so it gets Create alone.
            Host.LifeCycle.Release(new List<SceneObject>(scene.GetRootObjects()));
            Assert.Equal("root:Create root:Enable child:Create child:Enable second:Create", Trace.Joined);
            Assert.Equal("built", root.scene.name);
            Assert.Equal(3, root.scene.buildIndex);
            // Three objects but two roots, because "child" was parented under "root".
            Assert.Equal(2, scene.rootCount);

            Trace.Clear();
            Host.RunFrame(0.005f);
            // Release itself starts nothing; Start waits for the flush of the next frame.
            Assert.StartsWith("root:Start child:Start", Trace.Joined, System.StringComparison.Ordinal);
        }

        [Fact]
        public void DestroyTreesDisablesEverythingBeforeDestroyingAnything()
        {
            var a = new SceneObject("a");
            a.AddComponent<Tracked>().TraceFrames = false;
            var b = new SceneObject("b");
            b.AddComponent<Tracked>().TraceFrames = false;
            Trace.Clear();
            // Acts at once, with no frame needed. Disabling across both trees first means that no
            // OnDisable meets an object that is already destroyed.
            Host.LifeCycle.DestroyTrees(new[] { a, b });
            Assert.Equal("a:Disable b:Disable a:Destroy b:Destroy", Trace.Joined);
            Assert.True(a == null && b == null);
            Assert.Equal(0, Host.Scenes.ActiveScene.rootCount);
        }

        [Fact]
        public void DormantTreesGetNoCallbacksAreNotFoundAndWakeWhenMovedIntoAScene()
        {
            // A dormant object is outside any valid scene, and whatever is parented under it
            // becomes dormant too.
            var template = SceneObject.CreateDormant("template");
            var part = new SceneObject("part");
            part.transform.SetParent(template.transform);
            part.AddComponent<Tracked>();
            template.AddComponent<Tracked>();
            Assert.False(template.scene.IsValid);
            Assert.False(part.activeInHierarchy);
            // The object's own flag stays true, so it can wake later without SetActive being
            // called.
            Assert.True(part.activeSelf);
            Assert.Null(EngineObject.FindObjectOfType<Tracked>(true));
            Host.Step(2);
            Assert.Empty(Trace.Lines);

            part.transform.SetParent(null);   // stays in the template holder as a root of its own
            Assert.False(part.activeInHierarchy);
            // Entering a live hierarchy runs the delayed Create and Enable immediately. The
            // template's own component stays silent, as the trace shows.
            part.transform.SetParent(new SceneObject("live").transform);
            Assert.True(part.activeInHierarchy);
            Assert.Equal("part:Create part:Enable", Trace.Joined);
        }

        [Fact]
        public void PersistentObjectsLiveInTheirPseudoScene()
        {
            var kept = new SceneObject("kept");
            Assert.True(Host.Scenes.MoveToPersistent(kept));
            Assert.Equal("Persistent", kept.scene.name);
            Assert.Equal(-1, kept.scene.buildIndex);
            Assert.True(kept.scene.isLoaded);
            var child = new SceneObject("child");
            child.transform.SetParent(kept.transform);
            // The child is refused because it has a parent, yet it is already in the persistent
            // scene through that parent.
            Assert.False(Host.Scenes.MoveToPersistent(child));
            Assert.Equal("Persistent", child.scene.name);
        }

        [Fact]
        public void ScenesCanBeActivatedAndRemoved()
        {
            var first = Host.Scenes.ActiveScene;
            Assert.Equal("Default", first.name);
            var other = Host.Scenes.CreateScene("other", 1);
            Assert.True(Host.Scenes.SetActiveScene(other));
            Assert.Equal("other", new SceneObject("o").scene.name);
            // The persistent scene is refused as the active one, so new objects do not become
            // persistent by default.
            Assert.False(Host.Scenes.SetActiveScene(Host.Scenes.PersistentScene));
            Host.Scenes.RemoveScene(other);
            Assert.False(other.isLoaded);
            // Removing the active scene makes the remaining one active again.
            Assert.Equal(first, Host.Scenes.ActiveScene);
        }

        sealed class WideTransform : Transform { }

        [Fact]
        public void ATransformSubtypeReplacesThePlainTransformInPlace()
        {
            var parent = new SceneObject("p");
            var obj = new SceneObject("o");
            obj.transform.SetParent(parent.transform);
            obj.transform.localPosition = new Vector3(1f, 2f, 3f);
            var child = new SceneObject("c");
            child.transform.SetParent(obj.transform);

            // The swap has to carry over the pose, the parent link, the children's back links and
            // the slot at index 0; the assertions below check these one by one.
            var wide = obj.AddComponent<WideTransform>();
            Assert.Same(wide, obj.transform);
            Assert.Same(wide, obj.GetComponents<Component>()[0]);
            Assert.Equal(new Vector3(1f, 2f, 3f), wide.localPosition);
            Assert.Same(parent.transform, wide.parent);
            Assert.Same(wide, child.transform.parent);
            Assert.Same(wide, parent.transform.GetChild(0));
            // Passing the subtype to the constructor gives the same result without a later swap.
            Assert.IsType<WideTransform>(new SceneObject("direct", typeof(WideTransform)).transform);
        }

        sealed class PoseListener : Component
        {
            public int Changes;
            internal override void EngineTransformChanged() => Changes++;
        }

        [Fact]
        public void PoseWritesReachEngineComponentsOfTheSubtree()
        {
            var parent = new SceneObject("p");
            var child = new SceneObject("c");
            child.transform.SetParent(parent.transform);
            var listener = child.AddComponent<PoseListener>();
            // Taken as a baseline because adding and parenting may already have raised the count.
            int before = listener.Changes;
            parent.transform.position = new Vector3(1f, 0f, 0f);
            parent.transform.localScale = new Vector3(2f, 2f, 2f);
            // One notice per write, two in all, although both writes were made on the parent and
            // not on the listener's own object.
            Assert.Equal(before + 2, listener.Changes);
        }

        /// <summary>
        /// Overrides both hook layers but no Start or frame callback, so the trace holds the paired
        /// calls and nothing else.
        /// </summary>
        sealed class HookOrder : Behaviour
        {
            internal override void EngineCreate() => Trace.Add("engineCreate");
            internal override void EngineEnable() => Trace.Add("engineEnable");
            internal override void EngineDisable() => Trace.Add("engineDisable");
            internal override void EngineDestroy() => Trace.Add("engineDestroy");
            protected override void OnCreate() => Trace.Add("create");
            protected override void OnEnable() => Trace.Add("enable");
            protected override void OnDisable() => Trace.Add("disable");
            protected override void OnDestroy() => Trace.Add("destroy");
        }

        [Fact]
        public void EngineHooksRunJustBeforeThePublicCallbacks()
        {
            var obj = new SceneObject("h");
            obj.AddComponent<HookOrder>();
            // Destroy only marks the object; the frame that follows runs the disable and destroy
            // pairs.
            EngineObject.Destroy(obj);
            Host.RunFrame(0.005f);
            Assert.Equal("engineCreate create engineEnable enable engineDisable disable engineDestroy destroy", Trace.Joined);
        }
    }
}
