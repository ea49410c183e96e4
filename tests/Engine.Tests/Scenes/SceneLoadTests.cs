/*
 * Checks the order in which scene changes run, and what survives them. Tests register scenes by
 * name as build delegates, request loads or unloads through Engine.Scenes, then call Host.Step,
 * which is where requests take effect. Traced objects write their lifecycle messages to the shared
 * Trace, and TraceSceneEvents writes scene events to the same list, so one joined string shows how
 * both interleave. Ticker adds a routine whose count reveals whether its owner still runs. A test
 * that compares the whole trace therefore has to finish its setup steps and clear Trace before
 * making the request it measures.
 */
using System.Collections;
using System.Collections.Generic;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Scenes
{
    public class SceneLoadTests : EngineFixture
    {
        /// <summary>
        /// Parents the object before adding the Tracer, so the component joins an object already in
        /// its final place. Frame tracing is switched off because the expected strings hold
        /// lifecycle messages but no per-frame entries.
        /// </summary>
        private static Tracer Traced(string name, Transform? parent = null)
        {
            var obj = new SceneObject(name);
            if (parent != null) obj.transform.SetParent(parent, false);
            var t = obj.AddComponent<Tracer>();
            t.TraceFrames = false;
            return t;
        }

        private sealed class Ticker : Behaviour
        {
            public int ticks;

            /// <summary>
            /// Started by hand rather than from a lifecycle message, so a test decides when
            /// counting begins.
            /// </summary>
            public void Begin() => StartRoutine(Tick());

            private IEnumerator Tick()
            {
                // The loop has no exit, so the count stops growing only when the engine drops the
                // routine, as it does when the owner is destroyed.
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }
        }

        /// <summary>
        /// The handlers write to the same list as the Tracers. Call it after the setup loads, or
        /// their events end up in the compared text too.
        /// </summary>
        private static void TraceSceneEvents()
        {
            Engine.Scenes.sceneUnloaded += s => Trace.Add("unloaded:" + s.name);
            Engine.Scenes.activeSceneChanged += (a, b) => Trace.Add("active:" + a.name + ">" + b.name);
            Engine.Scenes.sceneLoaded += (s, m) => Trace.Add("loaded:" + s.name + ":" + m);
        }

        [Fact]
        public void SingleLoadRunsTeardownEventsBuildCreationLoadedThenStart()
        {
            // Assigned inside the build delegate, so it stays null until the step that runs the
            // build.
            Ticker? oldTicker = null;
            Engine.Scenes.Register("Trace.Old", () =>
            {
                var a = Traced("a");
                Traced("a1", a.transform);
                Traced("b");
                oldTicker = a.sceneObject.AddComponent<Ticker>();
            });
            Engine.Scenes.Register("Trace.Extra", () => Traced("x"));
            Templates.Register("Trace.Prop", () => Traced("prop").sceneObject);
            Engine.Scenes.Register("Trace.New", () =>
            {
                // "build" and "built" bracket the delegate. They stand side by side in the
                // expected trace although objects are made between them, which shows that Create
                // and Enable wait until the delegate has returned.
                Trace.Add("build");
                var n = Traced("n");
                // Setting the callback after AddComponent works because Create is held back until
                // the build ends. It records a level time of 0, so the clock is already reset by
                // then.
                n.Created = _ => Trace.Add("sinceLoad=" + Time.timeSinceLevelLoad);
                Traced("n1", n.transform);
                EngineObject.Instantiate(Templates.Get("Trace.Prop")!);
                Trace.Add("built");
            });

            // Both requests are applied by the one step below: the single load replaces what was
            // there and the additive one joins it.
            Engine.Scenes.Load("Trace.Old");
            Engine.Scenes.Load("Trace.Extra", LoadSceneMode.Additive);
            Host.Step(1);
            oldTicker!.Begin();
            var keeper = new SceneObject("keeper");
            var keeperTicker = keeper.AddComponent<Ticker>();
            keeperTicker.Begin();
            Engine.Scenes.MarkPersistent(keeper);
            // Parented under the persistent keeper, so it outlives the switch as well. That is why
            // no line for "p" appears in the expected trace.
            Traced("p", keeper.transform);
            Host.Step(2);
            // Subscribing and clearing after the setup leaves nothing but the measured switch in
            // the trace.
            TraceSceneEvents();
            Trace.Clear();

            Engine.Scenes.Load("Trace.New");
            // This marker must come first in the result. A teardown line before it would mean that
            // Load had acted inside the call.
            Trace.Add("|requested");
            Assert.Equal("Trace.Old", Engine.Scenes.Active.name);
            int oldTicks = oldTicker.ticks, keeperTicks = keeperTicker.ticks;
            Host.Step(1);
            Trace.Add("|frame");
            Host.Step(1);

            // Every Disable, across both old scenes, precedes the first Destroy. Unload events
            // follow, then the active change, the build, creation and the loaded event. Start
            // waits for the next frame, after the "|frame" marker.
            Assert.Equal(
                "|requested a:Disable a1:Disable b:Disable x:Disable a:Destroy a1:Destroy b:Destroy x:Destroy " +
                "unloaded:Trace.Old unloaded:Trace.Extra active:Trace.Old>Trace.New build built " +
                "n:Create sinceLoad=0 n:Enable n1:Create n1:Enable prop:Create prop:Enable loaded:Trace.New:Single " +
                "|frame n:Start n1:Start prop:Start",
                Trace.Joined);
            Assert.Equal("Trace.New", Engine.Scenes.Active.name);
            // The persistent scene holds the keeper but is not part of this count.
            Assert.Equal(1, Engine.Scenes.loadedCount);
            // the old routine stopped with its owner; the persistent one runs on and stays findable
            Assert.Equal(oldTicks + 1, oldTicker.ticks);
            // Two steps give two ticks here. The old ticker gained one, because the frame that
            // applies the load still resumes routines before it tears the old scene down.
            Assert.Equal(keeperTicks + 2, keeperTicker.ticks);
            Assert.True(keeper);
            Assert.Equal("Persistent", keeper.scene.name);
            Assert.Same(keeperTicker, EngineObject.FindObjectOfType<Ticker>());
            Assert.Equal(0, ErrorCount);
        }

        private sealed class Rules : Behaviour
        {
            /// <summary>
            /// Static, so it outlives scenes and tests. The test using it sets it to null at its
            /// start and at its end.
            /// </summary>
            public static Rules? Instance;

            protected override void OnCreate()
            {
                // the usual singleton: a second instance removes itself
                if (Instance != null && Instance != this)
                {
                    Destroy(sceneObject);
                    return;
                }
                Instance = this;
            }

            protected override void OnDestroy()
            {
                // The guard keeps a duplicate that removes itself from clearing the reference to
                // the instance that stays.
                if (Instance == this) Instance = null;
            }
        }

        /// <summary>
        /// If the new instance were created while the old one still stood, it would destroy itself
        /// and the old one would then go with its scene, leaving none. The test holds the loader to
        /// finishing teardown before creation.
        /// </summary>
        [Fact]
        public void ReloadedSingletonSurvivesBecauseTheOldOneIsGoneFirst()
        {
            Rules.Instance = null;
            Engine.Scenes.Register("Round", () => new SceneObject("rules").AddComponent<Rules>());
            Rules? seenAtLoaded = null;
            // Runs for both loads, so the value compared at the end comes from the second. It
            // shows that OnCreate has already run when the event is raised.
            Engine.Scenes.sceneLoaded += (s, m) => seenAtLoaded = Rules.Instance;

            Engine.Scenes.Load("Round");
            Host.Step(2);
            Rules first = Rules.Instance!;
            Assert.NotNull(first);

            Engine.Scenes.Load("Round");
            Host.Step(2);

            // The C# reference is still held, yet the comparison with null is true, because engine
            // objects compare equal to null once destroyed.
            Assert.True(first == null);
            Assert.NotNull(Rules.Instance);
            Assert.NotSame(first, Rules.Instance);
            Assert.True(Rules.Instance!.sceneObject);
            Assert.Same(Rules.Instance, seenAtLoaded);
            Assert.Equal(Engine.Scenes.Active, Rules.Instance.sceneObject.scene);
            Rules.Instance = null;
        }

        /// <summary>
        /// Columns are the requests, the scenes loaded afterwards and the builds that ran. A
        /// trailing "+" means additive and "#n" loads by index. In "Q.A+ Q.B" the single load of
        /// Q.B discards the queued Q.A, so just "B" is built. In "Q.A+ Q.B+" nothing is replaced,
        /// so Default stays.
        /// </summary>
        public static IEnumerable<object[]> QueuedRequests => new[]
        {
            new object[] { "Q.A Q.B", "Q.B", "B" },
            new object[] { "Q.A+ Q.B", "Q.B", "B" },
            new object[] { "Q.A Q.B+", "Q.A Q.B", "AB" },
            new object[] { "Q.A+ Q.B+", "Default Q.A Q.B", "AB" },
            new object[] { "Q.A Nope", "Q.A", "A" },
            new object[] { "#0 #99", "Q.A", "A" },
        };

        [Theory]
        [MemberData(nameof(QueuedRequests))]
        public void RequestsOfOneFrameRunInOrderAndASingleLoadDropsEarlierOnes(string requests, string loaded, string built)
        {
            var builds = new List<string>();
            Engine.Scenes.Register("Q.A", () => builds.Add("A"));
            Engine.Scenes.Register("Q.B", () => builds.Add("B"));
            int unknown = 0;
            foreach (string r in requests.Split(' '))
            {
                LoadSceneMode mode = r.EndsWith('+') ? LoadSceneMode.Additive : LoadSceneMode.Single;
                string name = r.TrimEnd('+');
                if (name.StartsWith('#'))
                {
                    int index = int.Parse(name[1..], System.Globalization.CultureInfo.InvariantCulture);
                    // 0 is a placeholder for the real index of Q.A, which depends on what was
                    // registered before. 99 is passed through and must lie beyond the build list.
                    Engine.Scenes.Load(index == 0 ? Engine.Scenes.IndexOf("Q.A") : index, mode);
                    if (index == 99) unknown++;
                }
                else
                {
                    Engine.Scenes.Load(name, mode);
                    if (name == "Nope") unknown++;
                }
            }
            Assert.Empty(builds);   // nothing happens inside the call
            // An unknown name or index is reported when requested. The same count after the step
            // shows that it is not reported again, and the valid request beside it still runs.
            Assert.Equal(unknown, ErrorCount);

            Host.Step(1);

            Assert.Equal(built, string.Concat(builds));
            var names = new List<string>();
            for (int i = 0; i < Engine.Scenes.loadedCount; i++) names.Add(Engine.Scenes.GetLoaded(i).name);
            Assert.Equal(loaded, string.Join(" ", names));
            Assert.Equal(unknown, ErrorCount);
        }

        [Fact]
        public void HeldAsyncLoadCompletesOnlyOnceActivationIsAllowed()
        {
            Engine.Scenes.Register("Async.A", () => new SceneObject("a").AddComponent<Ticker>());
            Engine.Scenes.Register("Async.B", () => Trace.Add("build B"));
            Engine.Scenes.Load("Async.A");
            Host.Step(1);
            TraceSceneEvents();

            SceneLoadOperation op = Engine.Scenes.LoadAsync("Async.B")!;
            // Must be set before the next step, which would otherwise carry out the load.
            op.allowActivation = false;
            op.completed += o => Trace.Add("completed done=" + o.isDone);
            var waiter = new SceneObject("waiter");
            // The single load destroys the objects of Async.A, and a routine ends with its owner,
            // so the waiter has to be persistent to see the operation finish.
            Engine.Scenes.MarkPersistent(waiter);
            waiter.AddComponent<Ticker>().StartRoutine(WaitFor(op));
            Engine.Scenes.Load("Async.A", LoadSceneMode.Additive);   // queued behind the held load

            Host.Step(5);
            // A held load rests at 0.9 and reaches 1 when it is done. The old scene remains active
            // and whole meanwhile, and the additive request behind it does not overtake.
            Assert.Equal(0.9f, op.progress);
            Assert.False(op.isDone);
            Assert.Equal("Async.A", Engine.Scenes.Active.name);
            Assert.Equal(1, Engine.Scenes.loadedCount);
            Assert.Empty(Trace.Lines);

            op.allowActivation = true;
            Host.Step(1);
            Assert.True(op.isDone);
            Assert.Equal(1f, op.progress);
            Assert.Equal("Async.B", Engine.Scenes.Active.name);
            Host.Step(1);
            // The completed callback runs right after the loaded event, while the routine waiting
            // on the same operation resumes later, behind the queued additive load.
            Assert.Equal(
                "unloaded:Async.A active:Async.A>Async.B build B loaded:Async.B:Single completed done=True " +
                "loaded:Async.A:Additive resumed",
                Trace.Joined);
        }

        private static IEnumerator WaitFor(SceneLoadOperation op)
        {
            yield return op;
            Trace.Add("resumed");
        }

        [Fact]
        public void UnloadingAnAdditiveSceneDestroysOnlyItsObjects()
        {
            Engine.Scenes.Register("U.Main", () => Traced("main"));
            Engine.Scenes.Register("U.Side", () => Traced("side"));
            Engine.Scenes.Load("U.Main");
            Engine.Scenes.Load("U.Side", LoadSceneMode.Additive);
            Host.Step(2);
            TraceSceneEvents();
            Trace.Clear();

            Scene side = Engine.Scenes.GetByName("U.Side");
            Assert.True(side.isLoaded);
            SceneLoadOperation op = Engine.Scenes.UnloadAsync(side)!;
            Host.Step(1);

            Assert.True(op.isDone);
            Assert.Equal("side:Disable side:Destroy unloaded:U.Side", Trace.Joined);
            // The handle was taken before the unload and now answers false, so it reflects the
            // current state rather than a snapshot.
            Assert.False(side.isLoaded);
            Assert.Equal("U.Main", Engine.Scenes.Active.name);
            // The refusal is a null result and not a logged error, as the error count below
            // confirms.
            Assert.Null(Engine.Scenes.UnloadAsync(Engine.Scenes.Active));   // the last loaded scene stays
            Assert.Equal(0, ErrorCount);
        }

        [Fact]
        public void BuildListHandlesAndPersistentMarking()
        {
            Engine.Scenes.Register("H.One", () => new SceneObject("one").AddComponent<Ticker>());
            int index = Engine.Scenes.IndexOf("H.One");
            Assert.True(Engine.Scenes.Count > index);

            // A registered scene has a valid handle before it is loaded. Unknown names and index
            // -1 give an invalid handle instead of throwing.
            Scene unloaded = Engine.Scenes.GetByName("H.One");
            Assert.True(unloaded.IsValid);
            Assert.False(unloaded.isLoaded);
            Assert.Equal(index, unloaded.buildIndex);
            Assert.Equal(unloaded, Engine.Scenes.GetByIndex(index));
            Assert.False(Engine.Scenes.GetByName("H.Unknown").IsValid);
            Assert.False(Engine.Scenes.GetByIndex(-1).IsValid);
            Assert.False(Engine.Scenes.SetActive(unloaded));

            Engine.Scenes.Load(index, LoadSceneMode.Additive);
            Host.Step(1);
            Scene loaded = Engine.Scenes.GetByName("H.One");
            Assert.True(loaded.isLoaded);
            Assert.Equal("one", loaded.GetRootObjects()[0].name);
            Assert.True(Engine.Scenes.SetActive(loaded));
            Assert.Equal(loaded, Engine.Scenes.Active);

            // Created after SetActive, so parent and child belong to H.One. The scene check below
            // relies on that.
            var parent = new SceneObject("parent");
            var child = new SceneObject("child");
            child.transform.SetParent(parent.transform);
            // A child cannot be marked on its own: the call logs one warning and leaves it in its
            // scene.
            Engine.Scenes.MarkPersistent(child);
            Assert.Equal(1, Log.Count(LogLevel.Warning));
            Assert.Equal(loaded, child.scene);
            Assert.True(Engine.Scenes.Persistent.IsValid);
            // The persistent scene is valid but has no place in the build list, hence -1.
            Assert.Equal(-1, Engine.Scenes.Persistent.buildIndex);
        }
    }
}
