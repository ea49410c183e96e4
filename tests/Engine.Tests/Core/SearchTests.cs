/*
 * Pins how components and objects are looked up: down and up the hierarchy, on one object, across
 * scenes, by transform path, and by method name. Tree builds a small fixed hierarchy with an
 * inactive branch, and Labels turns a result into one string, so each assertion checks both
 * membership and order. Two flags must be kept apart throughout: an inactive object is skipped
 * unless the caller asks for it, whereas a disabled component on an active object is still found.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Engine.Tests.Core
{
    public class SearchTests : EngineFixture
    {
        interface IMarker { string Label { get; } }

        class Marker : Behaviour, IMarker
        {
            /// <summary>
            /// Uses the runtime type, so the inherited property prints "b1/DerivedMarker" for the
            /// subclass and tells apart two markers on the same object.
            /// </summary>
            public string Label => name + "/" + GetType().Name;
        }

        sealed class DerivedMarker : Marker { }

        sealed class Other : Behaviour { }

        // root(active) -> a(inactive) -> a1 ; root -> b -> b1 ; each carries a marker
        static (SceneObject root, SceneObject a, SceneObject a1, SceneObject b, SceneObject b1) Tree()
        {
            SceneObject Make(string n, SceneObject? parent)
            {
                var o = new SceneObject(n);
                if (parent != null) o.transform.SetParent(parent.transform);
                o.AddComponent<Marker>();
                return o;
            }
            var root = Make("root", null);
            var a = Make("a", root);
            var a1 = Make("a1", a);
            var b = Make("b", root);
            var b1 = Make("b1", b);
            // Gives b1 two matching components, so results also show the order within one object.
            b1.AddComponent<DerivedMarker>();
            // Done last, so the whole tree is built while active. It leaves a1's own flag on but
            // makes it inactive through its parent.
            a.SetActive(false);
            return (root, a, a1, b, b1);
        }

        static string Labels<T>(IEnumerable<T> items) where T : IMarker => string.Join(" ", items.Select(i => i.Label));

        [Fact]
        public void ChildrenSearchesGoSelfFirstThenDepthFirstAndSkipInactiveUnlessAsked()
        {
            var (root, a, _, _, _) = Tree();
            // The inactive a hides its entire branch, so a1 is missing as well; passing true
            // brings both back in their depth-first place before b.
            Assert.Equal("root/Marker b/Marker b1/Marker b1/DerivedMarker", Labels(root.GetComponentsInChildren<IMarker>()));
            Assert.Equal("root/Marker a/Marker a1/Marker b/Marker b1/Marker b1/DerivedMarker", Labels(root.GetComponentsInChildren<IMarker>(true)));
            // The object searched from gets no exception: a is inactive itself, so even its own
            // marker is skipped without the flag.
            Assert.Null(a.GetComponentInChildren<Marker>());
            Assert.Equal("a/Marker", a.GetComponentInChildren<Marker>(true)!.Label);
            Assert.Equal("b1/DerivedMarker", root.GetComponentInChildren<DerivedMarker>()!.Label);
        }

        [Fact]
        public void ParentSearchesSkipInactiveObjectsButWalkOnAboveThem()
        {
            var (_, _, a1, _, b1) = Tree();
            // Shows that being disabled plays no part here: the search with true still returns
            // this marker. The search without it passes over a1 and a because they are inactive,
            // and goes on up to root.
            a1.GetComponent<Marker>()!.enabled = false;
            Assert.Equal("root/Marker", a1.GetComponentInParent<Marker>()!.Label);
            Assert.Equal("a1/Marker", a1.GetComponentInParent<Marker>(true)!.Label);
            // Goes from the object itself upwards, with the components of one object in the order
            // they were added.
            Assert.Equal("b1/Marker b1/DerivedMarker b/Marker root/Marker", Labels(b1.GetComponentsInParent<Marker>()));
        }

        [Fact]
        public void GetComponentAcceptsDerivedTypesAndInterfacesInAttachmentOrder()
        {
            var o = new SceneObject("o");
            var derived = o.AddComponent<DerivedMarker>();
            var plain = o.AddComponent<Marker>();
            o.AddComponent<Other>();
            // The derived component was added first and also counts as a Marker, so it wins over
            // the exact type added after it.
            Assert.Same(derived, o.GetComponent<Marker>());
            Assert.Same(derived, o.GetComponent<IMarker>());
            var list = new List<Marker>();
            o.GetComponents(list);
            Assert.Equal(new Marker[] { derived, plain }, list);
            Assert.Same(plain, o.GetComponents<Marker>()[1]);
            Assert.Null(o.GetComponent<Camera>());
        }

        /// <summary>
        /// A component type that is attached to nothing, so looking it up must give null.
        /// </summary>
        sealed class Camera : Component { }

        [Fact]
        public void FindObjectsOfTypeWalksScenesInLoadOrderThenPersistentAndNeverTemplates()
        {
            var extra = Host.Scenes.CreateScene("extra", 1);
            var persistent = new SceneObject("kept");
            persistent.AddComponent<Marker>();
            // Moved out before the other objects are made, yet listed last: the result follows
            // scene order, not creation order.
            Host.Scenes.MoveToPersistent(persistent);
            var first = new SceneObject("first");
            first.AddComponent<Marker>();
            // While BuildTarget is set, new objects go to the extra scene. It must be reset to
            // null before the next ones are made, or they would land there too.
            Host.Scenes.BuildTarget = extra.Data;
            new SceneObject("inExtra").AddComponent<Marker>();
            Host.Scenes.BuildTarget = null;
            var disabled = new SceneObject("disabled").AddComponent<Marker>();
            disabled.enabled = false;
            var inactive = new SceneObject("inactive");
            inactive.AddComponent<Marker>();
            inactive.SetActive(false);
            // Not listed even when inactive objects are asked for, so a dormant template is more
            // than an inactive object in a scene.
            var template = SceneObject.CreateDormant("template");
            template.AddComponent<Marker>();

            Assert.Equal("first/Marker disabled/Marker inExtra/Marker kept/Marker", Labels(EngineObject.FindObjectsOfType<Marker>()));
            Assert.Equal("first/Marker disabled/Marker inactive/Marker inExtra/Marker kept/Marker", Labels(EngineObject.FindObjectsOfType<Marker>(true)));
            Assert.Equal("first/Marker", EngineObject.FindObjectOfType<IMarker>()!.Label);
        }

        [Fact]
        public void TransformFindWalksPathsAndFindsInactiveChildren()
        {
            var (root, _, a1, b, _) = Tree();
            // A second child with the same name, added later. Find("b") must still return the
            // earlier one.
            var twin = new SceneObject("b");
            twin.transform.SetParent(root.transform);
            Assert.Same(a1.transform, root.transform.Find("a/a1"));
            Assert.Same(b.transform, root.transform.Find("b"));
            // A bare name matches direct children and does not search deeper; a1 is reached only
            // through the path "a/a1".
            Assert.Null(root.transform.Find("a1"));
            Assert.Null(root.transform.Find("a/missing"));
        }

        /// <summary>
        /// The methods are private and have no shared interface or base method, so the calls below
        /// find them by name alone.
        /// </summary>
        sealed class Receiver : Behaviour
        {
            public int Calls;
            void Ping() => Calls++;
            void Add(int amount) => Calls += amount;
        }

        sealed class SubReceiver : Behaviour
        {
            public int Calls;
            private void Ping() => Calls += 10;
        }

        [Fact]
        public void SendNamedMessageCallsEveryComponentIncludingDisabledOnes()
        {
            var o = new SceneObject("o");
            var r1 = o.AddComponent<Receiver>();
            var r2 = o.AddComponent<SubReceiver>();
            o.AddComponent<Other>();
            r2.enabled = false;
            o.SendNamedMessage("Ping");
            // A name that no component handles is ignored without an error, as the final
            // ErrorCount of 0 confirms.
            o.SendNamedMessage("NobodyHasThis");
            Assert.Equal(1, r1.Calls);
            Assert.Equal(10, r2.Calls);

            // calls that carry a value take the one-parameter method, else fall back to the plain one
            Assert.True(NamedCalls.TryInvoke(r1, "Add", 5));
            // Ping takes no parameter, so the value is dropped and the call still counts as
            // handled. The total for r1 is 1 from the message, 5 from Add and 1 from this call,
            // which makes 7.
            Assert.True(NamedCalls.TryInvoke(r1, "Ping", "ignored"));
            Assert.False(NamedCalls.TryInvoke(r1, "Missing", 1));
            Assert.Equal(7, r1.Calls);
            Assert.Equal(0, ErrorCount);
        }
    }
}
