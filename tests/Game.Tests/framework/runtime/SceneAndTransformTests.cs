/*
 * Exercises scene references, object searches, ancestor queries, transform helpers and the cached
 * main camera against small hierarchies built in each test. The constructor registers two scenes,
 * each of which creates a single root object when loaded, so the reference test has something to
 * load by name. Child builds parent and child pairs, and the order of these calls sets the sibling
 * order that several expectations depend on. Scene loads are followed by frames run on Host before
 * the result is checked.
 */
#pragma warning disable CA1861 // literal arrays read best in test tables
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public sealed class Marker : Behaviour { }

    public sealed class SceneAndTransformTests : GameFixture
    {
        private const string First = "SceneReferenceTests.First";
        private const string Second = "SceneReferenceTests.Second";

        public SceneAndTransformTests()
        {
            // xUnit creates a new instance for each test, so both scenes are registered before any
            // test body runs. The delegate only describes the scene; its root object appears when
            // the scene is loaded.
            Engine.Scenes.Register(First, () => _ = new SceneObject("first root"));
            Engine.Scenes.Register(Second, () => _ = new SceneObject("second root"));
        }

        private static SceneObject Child(SceneObject parent, string name)
        {
            var child = new SceneObject(name);
            child.transform.SetParent(parent.transform, false);
            return child;
        }

        [Fact]
        public void AReferenceLoadsActivatesAndKnowsItsSceneAloneOrBesideOthers()
        {
            var first = new SceneReference(First);
            var second = new SceneReference(Second);
            // A reference without a scene answers false instead of throwing, and an empty name
            // counts as not valid.
            Assert.False(new SceneReference().SetAsActiveScene());
            Assert.False(new SceneReference("").IsValid);

            first.Load();
            Host.RunFrame(1f / 60f);
            Assert.True(first.IsLoaded());
            Assert.False(second.IsLoaded());

            // Additive loading leaves the first scene in place, which is why both report loaded.
            // Making the second one active is a separate step.
            second.Load(LoadSceneMode.Additive);
            Host.RunFrame(1f / 60f);
            Assert.True(first.IsLoaded());
            Assert.True(second.IsLoaded());
            Assert.True(second.SetAsActiveScene());
            Assert.Equal(Second, Engine.Scenes.Active.name);

            // Without a mode the load replaces what is there, so second is gone afterwards even
            // though it was the active scene.
            SceneLoadOperation? back = first.LoadAsync();
            Assert.NotNull(back);
            Host.Step(3);
            Assert.True(back!.isDone);
            Assert.False(second.IsLoaded());
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void SearchesListObjectsOnceAndComponentsEachAndSkipInactiveRootsWhole()
        {
            // Two markers on one object tell the two kinds of search apart: object searches list
            // it once, component searches count both.
            var twice = new SceneObject("twice");
            twice.AddComponent<Marker>();
            twice.AddComponent<Marker>();
            var hidden = new SceneObject("hidden");
            // The child is itself active, but its root is not, so it is found only when inactive
            // objects are included.
            Child(hidden, "active child").AddComponent<Marker>();
            hidden.SetActive(false);
            var kept = new SceneObject("kept");
            kept.AddComponent<Marker>();
            Engine.Scenes.MarkPersistent(kept);

            Assert.Equal(new[] { "twice", "kept" }, SceneUtils.FindSceneObjectsWithType<Marker>(false).Select(o => o.name));
            Assert.Equal(new[] { "twice", "active child", "kept" }, SceneUtils.FindSceneObjectsWithType<Marker>(true).Select(o => o.name));
            // Without inactive objects there are two markers on twice and one on kept; including
            // them adds the one under hidden.
            Assert.Equal(3, SceneUtils.FindObjectsOfType<Marker>(false).Length);
            Assert.Equal(4, SceneUtils.FindObjectsOfType<Marker>(true).Length);

            twice.SetActive(false);
            // With twice and hidden both inactive, kept is the only active match, and the search
            // reaches it although it is marked persistent.
            Assert.Equal("kept", SceneUtils.FindObjectOfType<Marker>(false)!.sceneObject.name);
            Assert.Equal("twice", SceneUtils.FindObjectOfType<Marker>(true)!.sceneObject.name);
        }

        [Fact]
        public void CommonAncestorsAreProperAncestorsOfEveryTransform()
        {
            var root = new SceneObject("root");
            var a = Child(root, "a");
            var a1 = Child(a, "a1");
            var a2 = Child(a, "a2");
            var b = Child(root, "b");
            var elsewhere = new SceneObject("elsewhere");

            // For a single transform the answer is its parent, since a transform does not count as
            // its own ancestor.
            Assert.Same(a.transform, SceneUtils.GetCommonAncestor(a1.transform));
            Assert.Same(a.transform, SceneUtils.GetCommonAncestor(a1.transform, a2.transform));
            Assert.Same(root.transform, SceneUtils.GetCommonAncestor(a1.transform, b.transform));
            // The transform a is the parent of a1 but not a proper ancestor of itself, so the
            // answer moves up to root.
            Assert.Same(root.transform, SceneUtils.GetCommonAncestor(a.transform, a1.transform));   // never one of them
            // Separate roots have nothing in common and give null, as does an empty argument list.
            Assert.Null(SceneUtils.GetCommonAncestor(a1.transform, elsewhere.transform));
            Assert.Null(SceneUtils.GetCommonAncestor());
            // With no transforms to check the condition holds vacuously, so the answer is true,
            // although GetCommonAncestor with no arguments finds none.
            Assert.True(SceneUtils.IsCommonAncestor(root.transform));
            Assert.False(SceneUtils.IsAncestor(a.transform, a.transform));
        }

        [Fact]
        public void FindingByNameLooksAtDirectChildrenFirstAndResetPutsAnObjectAtItsParentsOrigin()
        {
            // Two objects are called target: deep sits under the earlier sibling first, and direct
            // sits right under root. A plain depth-first search would reach deep first, so finding
            // direct shows that direct children take precedence.
            var root = new SceneObject("root");
            var first = Child(root, "first");
            var deep = Child(first, "target");
            var direct = Child(root, "target");
            Child(direct, "leaf").SetActive(false);

            Assert.Same(direct.transform, root.transform.SuperFindByName("target"));
            Assert.Same(deep.transform, first.transform.FindChildByName("target"));
            Assert.Equal("leaf", root.transform.SuperFindByName("target/leaf")!.name);   // a path, to an inactive child
            Assert.Null(root.transform.SuperFindByName("missing"));
            // The list covers all levels, includes the inactive leaf and leaves out root itself.
            // GetChildGo_1th, by contrast, stops at the first level.
            Assert.Equal(new[] { "first", "target", "target", "leaf" }, root.transform.GetAllChild().Select(t => t.name));
            Assert.Empty(deep.transform.GetAllChild());
            Assert.True(root.transform.IsHaveChild("leaf"));
            Assert.Equal(new[] { "first", "target" }, root.transform.GetChildGo_1th().Select(o => o.name));

            // The leaf has no marker yet, so the first call adds one and the second returns that
            // same one. A lookup by type and name can therefore change the hierarchy; only a
            // missing name gives null.
            Marker added = root.transform.FindChild<Marker>("leaf")!;
            Assert.Same(added, root.transform.FindChild<Marker>("leaf"));
            Assert.Null(root.transform.FindChild<Marker>("missing"));

            // All three local values are moved off their defaults first, so the checks after Reset
            // cannot pass by accident.
            deep.transform.localPosition = new Vector3(1, 2, 3);
            deep.transform.localRotation = Quaternion.Euler(0, 0, 40);
            deep.transform.localScale = new Vector3(2, 2, 2);
            deep.transform.Reset();
            Assert.Equal(first.transform.position, deep.transform.position);
            Assert.Equal(Quaternion.identity, deep.transform.localRotation);
            Assert.Equal(Vector3.one, deep.transform.localScale);
        }

        [Fact]
        public void TheMainCameraIsAskedForAgainOnceTheCachedOneIsDisabled()
        {
            // Both cameras carry the main camera tag, so there is a second candidate when the
            // first drops out.
            var first = new SceneObject("first") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var second = new SceneObject("second") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            Host.RunFrame(1f / 60f);
            Assert.Same(first, SceneUtils.MainCamera);

            // No frame runs between disabling and asking again: the cached camera is checked when
            // the property is read.
            first.enabled = false;
            Assert.Same(second, SceneUtils.MainCamera);
        }
    }
}
