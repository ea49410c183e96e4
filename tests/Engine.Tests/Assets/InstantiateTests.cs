/*
 * Pins down what EngineObject.Instantiate copies, shares, remaps or resets. Build makes a small
 * source tree whose Limb fields cover the different kinds of member, and CopyRules lists one check
 * per kind, run against many copies of that tree. The remaining tests cover when OnCreate and
 * OnEnable run, where a copy is placed, dormant templates and data assets. Build leaves entries in
 * the shared Trace log, so tests that compare callbacks clear it first.
 */
using System;
using System.Collections.Generic;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Assets
{
    public class InstantiateTests : EngineFixture
    {
        /// <summary>
        /// A plain record, not an engine object, so a copy must get its own instance, including the
        /// list nested inside it.
        /// </summary>
        [Serializable]
        public class Stats
        {
            /// <summary>
            /// The non-zero default tells a properly constructed record from a blank one.
            /// </summary>
            public int hp = 10;
            public List<int> marks = new();
        }

        /// <summary>
        /// An asset referenced from a Limb stays shared between copies; it is duplicated only when
        /// it is itself passed to Instantiate.
        /// </summary>
        public sealed class Tuning : DataAsset
        {
            public float power = 1f;
        }

        public sealed class Limb : Behaviour
        {
            public List<int> values = new();
            public int[] slots = Array.Empty<int>();
            public Stats stats = new();
            /// <summary>
            /// Build leaves this null on purpose; the copy is expected to hold a fresh record with
            /// hp 10.
            /// </summary>
            public Stats? spare;
            public Vector3 offset;
            public Color tint = Color.white;
            public AnimationCurve curve = new();
            public Limb? partner;
            public Transform? anchor;
            public SceneObject? outside;
            public Tuning? tuning;
            /// <summary>
            /// Copied despite being private, because of the attribute. The plain private field
            /// below lacks it and starts over in the copy.
            /// </summary>
            [Authored] private float tuned = 1f;
            private int hits;
            [NonSerialized] public int cache;
            public Action? onHit;
            public int Property { get; set; }

            public float Tuned { get => tuned; set => tuned = value; }
            public int Hits { get => hits; set => hits = value; }

            /// <summary>
            /// Logs the partner's name at creation time, which proves that references were already
            /// filled in and remapped when OnCreate ran.
            /// </summary>
            protected override void OnCreate() => Trace.Add(name + ":Create" + (partner != null ? " partner=" + partner.name : ""));
            protected override void OnEnable() => Trace.Add(name + ":Enable");
        }

        /// <summary>
        /// Holds the originals, so a check can tell a remapped reference from one that still points
        /// into the source.
        /// </summary>
        public sealed class Source
        {
            public SceneObject root = null!;
            public Limb body = null!;
            public Limb arm = null!;
            public SceneObject stranger = null!;
            public Tuning tuning = null!;
        }

        private static Source Build(bool activeRoot = true)
        {
            var s = new Source { stranger = new SceneObject("stranger"), tuning = DataAsset.CreateInstance<Tuning>() };
            s.root = new SceneObject("body") { tag = "Player", layer = 10 };
            s.root.transform.position = new Vector3(1, 2, 0);
            var armObj = new SceneObject("arm");
            armObj.transform.SetParent(s.root.transform, false);
            // With the root at (1, 2, 0) this puts the arm at (1.5, 2, 0) in world space, a figure
            // the placement test relies on.
            armObj.transform.localPosition = new Vector3(0.5f, 0, 0);
            var hidden = new SceneObject("hidden");
            hidden.transform.SetParent(s.root.transform, false);
            // The second child, switched off, shows that a copy keeps both the order of children
            // and their active flags.
            hidden.SetActive(false);
            s.body = s.root.AddComponent<Limb>();
            s.arm = armObj.AddComponent<Limb>();
            // A disabled component on an active object: its copy is created but must not be
            // enabled.
            s.arm.enabled = false;
            s.body.values.Add(1);
            s.body.values.Add(2);
            s.body.slots = new[] { 7 };
            s.body.stats.marks.Add(3);
            s.body.offset = new Vector3(0, 1, 0);
            s.body.curve.AddKey(0, 1);
            // Body and arm point at each other, so copying has to cope with a cycle and redirect
            // both ends to the new pair.
            s.body.partner = s.arm;
            s.body.anchor = armObj.transform;
            s.body.outside = s.stranger;
            s.body.tuning = s.tuning;
            s.body.Tuned = 4f;
            // This value and the cache, delegate and property values below differ from their
            // defaults, so finding the default in a copy proves they were not carried over.
            s.body.Hits = 9;
            s.body.cache = 5;
            s.body.onHit = () => { };
            s.body.Property = 6;
            s.arm.partner = s.body;
            // Done last, so the source's own callbacks have already run; only copies made
            // afterwards start out inactive.
            if (!activeRoot) s.root.SetActive(false);
            return s;
        }

        /// <summary>
        /// One row per rule: a description for the failure message and a check given the source and
        /// the copied root Limb. A new kind of field needs a value in Build and a row here.
        /// </summary>
        public static IEnumerable<object[]> CopyRules => new[]
        {
            Rule("authored list and array are new containers with the same items", (s, c) =>
                c.values.Count == 2 && c.values != s.body.values && c.slots[0] == 7 && c.slots != s.body.slots),
            Rule("plain records are copied deeply", (s, c) =>
                c.stats != s.body.stats && c.stats.marks != s.body.stats.marks && c.stats.marks[0] == 3),
            Rule("a null record becomes a new default", (s, c) => c.spare != null && c.spare.hp == 10),
            Rule("maths types and colours by value", (s, c) => c.offset == new Vector3(0, 1, 0) && c.tint == Color.white),
            Rule("curves are new containers", (s, c) => c.curve != s.body.curve && c.curve.length == 1),
            Rule("internal component reference is remapped", (s, c) =>
                c.partner != null && c.partner != s.arm && c.partner.transform.parent == c.transform),
            Rule("internal transform reference is remapped", (s, c) => c.anchor == c.partner!.transform),
            Rule("back reference is remapped", (s, c) => c.partner!.partner == c),
            Rule("external object and asset references are kept", (s, c) => c.outside == s.stranger && c.tuning == s.tuning),
            Rule("authored private field is copied", (s, c) => c.Tuned == 4f),
            Rule("run-time field starts at its default", (s, c) => c.Hits == 0),
            Rule("non-serialised field, delegate and property are not copied", (s, c) => c.cache == 0 && c.onHit == null && c.Property == 0),
            Rule("names, tags, layers, flags and order match", (s, c) =>
                c.name == "body" && c.sceneObject.tag == "Player" && c.sceneObject.layer == 10 && !c.partner!.enabled
                && c.transform.childCount == 2 && c.transform.GetChild(1).name == "hidden" && !c.transform.GetChild(1).sceneObject.activeSelf),
            Rule("placed as the source", (s, c) => c.transform.position == new Vector3(1, 2, 0) && c.partner!.transform.localPosition == new Vector3(0.5f, 0, 0)),
        };

        /// <summary>
        /// The order must match the parameters of CopyOfALiveTree, since the theory passes the row
        /// by position.
        /// </summary>
        private static object[] Rule(string rule, Func<Source, Limb, bool> check) => new object[] { rule, check };

        [Theory]
        [MemberData(nameof(CopyRules))]
        public void CopyOfALiveTree(string rule, Func<Source, Limb, bool> check)
        {
            Source s = Build();
            // the first copies of a type go by reflection, later ones through its compiled copier: both must hold
            for (int i = 0; i < 20; i++)
            {
                // Passing a component copies its whole object with the children and returns the
                // matching component of the copy. The same source serves all twenty rounds, so a
                // copy that altered it would fail a later one.
                Limb copy = EngineObject.Instantiate(s.body);
                Assert.True(check(s, copy), rule + " (copy " + i + ")");
            }
            Assert.Equal(0, ErrorCount);
        }

        [Fact]
        public void ActiveCopyIsCreatedInsideTheCallWithReferencesAlreadyRemapped()
        {
            Source s = Build();
            Trace.Clear();
            SceneObject copy = EngineObject.Instantiate(s.root);
            // Marks the point of return. Entries before it in the log were made inside
            // Instantiate, so callers get an object that is already running.
            Trace.Add("|returned");
            // the disabled arm is created but not enabled
            Assert.Equal("body:Create partner=arm body:Enable arm:Create partner=body |returned", Trace.Joined);
            Assert.True(copy.activeInHierarchy);
            Assert.Equal(Engine.Scenes.Active, copy.scene);
        }

        [Fact]
        public void InactiveSourceGivesAnInactiveCopyCreatedOnFirstActivation()
        {
            Source s = Build(activeRoot: false);
            Trace.Clear();
            SceneObject copy = EngineObject.Instantiate(s.root);
            Assert.False(copy.activeSelf);
            // Neither callback may run while the copy is inactive; activation below then gives the
            // same sequence as a live copy.
            Assert.Empty(Trace.Lines);
            copy.SetActive(true);
            Assert.Equal("body:Create partner=arm body:Enable arm:Create partner=body", Trace.Joined);
        }

        [Fact]
        public void PlacementFormsAndComponentSource()
        {
            Source s = Build();
            var holder = new SceneObject("holder");
            holder.transform.position = new Vector3(10, 0, 0);

            Limb underParent = EngineObject.Instantiate(s.body, holder.transform);
            Assert.Equal(holder.transform, underParent.transform.parent);
            // With only a parent given, the source's local position is kept, so the copy sits at
            // (11, 2, 0) in the world.
            Assert.Equal(new Vector3(1, 2, 0), underParent.transform.localPosition);

            Quaternion turn = Quaternion.Euler(0, 0, 90);
            SceneObject posed = EngineObject.Instantiate(s.root, new Vector3(3, 4, 0), turn, holder.transform);
            // An explicit position is in world space even with a parent. Under the holder at x =
            // 10 the local x is therefore -7.
            Assert.True(Vector3.Distance(new Vector3(3, 4, 0), posed.transform.position) < 1e-5f);
            Assert.True(Quaternion.Angle(turn, posed.transform.rotation) < 1e-3f);

            SceneObject armCopy = EngineObject.Instantiate(s.arm.sceneObject);
            Assert.Null(armCopy.transform.parent);
            // A copy made without a parent leaves the source's parent but keeps its world
            // position: 1.5, not the local 0.5.
            Assert.True(Vector3.Distance(new Vector3(1.5f, 2, 0), armCopy.transform.position) < 1e-5f);
            // the arm's partner is outside this copy, so it is kept
            Assert.Same(s.body, armCopy.GetComponent<Limb>()!.partner);
        }

        [Fact]
        public void TemplatesAreDormantBuiltOnceAndCopiesFollowChanges()
        {
            int builds = 0;
            Templates.Register("Test.Limb", () =>
            {
                builds++;
                var root = new SceneObject("limb");
                root.AddComponent<Limb>().values.Add(1);
                return root;
            });
            Trace.Clear();
            SceneObject template = Templates.Get("Test.Limb")!;
            // The second call returns the same object, and the builder has run only once.
            Assert.Same(template, Templates.Get("Test.Limb"));
            Assert.Equal(1, builds);
            Assert.False(template.scene.IsValid);
            Assert.False(template.activeInHierarchy);
            // The template is flagged active, though it is not active in any hierarchy. Its copies
            // inherit that flag and so come alive at once.
            Assert.True(template.activeSelf);
            Assert.Null(EngineObject.FindObjectOfType<Limb>(includeInactive: true));
            // The builder added a Limb, yet no callback ran: components of a template stay asleep.
            Assert.Empty(Trace.Lines);

            // Edits the template after it was built. The copy holds both values, so it is taken
            // from the template's present state, not from a new run of the builder.
            template.GetComponent<Limb>()!.values.Add(2);
            SceneObject copy = EngineObject.Instantiate(template);
            Assert.Equal("limb:Create limb:Enable", Trace.Joined);
            Assert.Equal(2, copy.GetComponent<Limb>()!.values.Count);

            Assert.Null(Templates.Get("Test.Missing"));
            // Asking for an unregistered name returns null and also logs an error, the only one in
            // this test.
            Assert.Equal(1, ErrorCount);
        }

        [Fact]
        public void CopyOfADataAssetIsIndependentAndActivatesAtOnce()
        {
            var original = DataAsset.CreateInstance<Tuning>();
            original.name = "base";
            original.power = 3f;
            Tuning copy = EngineObject.Instantiate(original);
            copy.power = 5f;
            Assert.NotSame(original, copy);
            // The copy keeps the exact name, with no suffix added.
            Assert.Equal("base", copy.name);
            Assert.Equal(3f, original.power);
            // Activation is immediate: no step of the host is needed before the copy counts as
            // activated.
            Assert.True(copy._activated);
        }
    }
}
