/*
 * Pins the basic rules of SceneObject and its components: when a destroyed object starts to read
 * as null, which members still work afterwards, how ids, active flags, tags and layers behave, and
 * that components come from AddComponent and not from a constructor. Destruction is deferred, so
 * the tests that need a dead object call Destroy and then run one frame before they assert. Plain
 * is the minimal component they attach, with one ordinary field to read back after destruction.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    public class ObjectTests : EngineFixture
    {
        sealed class Plain : Behaviour
        {
            public int Value = 7;
        }

        /// <summary>
        /// Every entry is phrased so that true means "looks absent", which lets one theory run the
        /// same assertions over all four forms. The first item is the label shown when an assertion
        /// fails.
        /// </summary>
        public static IEnumerable<object[]> NullForms()
        {
            yield return new object[] { "==", (Func<EngineObject, bool>)(o => o == null) };
            // Negated because != answers the opposite question; it exercises that operator
            // separately from ==.
            yield return new object[] { "!=", (Func<EngineObject, bool>)(o => !(o != null)) };
            yield return new object[] { "bool", (Func<EngineObject, bool>)(o => !o) };
            yield return new object[] { "Equals(null)", (Func<EngineObject, bool>)(o => o.Equals(null)) };
        }

        [Theory]
        [MemberData(nameof(NullForms))]
        public void ADestroyedObjectCountsAsAbsentOnlyAfterProcessing(string form, Func<EngineObject, bool> looksAbsent)
        {
            var obj = new SceneObject("x");
            var comp = obj.AddComponent<Plain>();
            // Destroying the object also takes its component: both read as present until the frame
            // has run, and both as absent after it.
            EngineObject.Destroy(obj);
            Assert.False(looksAbsent(obj), form + " before processing");
            Assert.False(looksAbsent(comp), form + " before processing");
            Host.RunFrame(1f / 60f);
            Assert.True(looksAbsent(obj), form + " after processing");
            Assert.True(looksAbsent(comp), form + " after processing");
        }

        [Fact]
        public void PatternFormsStillSeeADestroyedObject()
        {
            var obj = new SceneObject("x");
            EngineObject.Destroy(obj);
            Host.RunFrame(1f / 60f);
            // A second reference to the same instance. The language forms below test the reference
            // itself and never call the overloaded ==, so they still find an object that ==
            // reports as null.
            SceneObject? held = obj;
            Assert.True(obj == null);
            Assert.False(held is null);                // bypasses the overload
            Assert.NotNull(held?.name);                 // so does ?.
            // Since ?? also looks at the bare reference, the destroyed object is returned and the
            // fallback is not created.
            Assert.Same(obj, held ?? new SceneObject("other"));
        }

        /// <summary>
        /// Members that reach into the engine throw MissingObjectException once the object is
        /// destroyed. Value is ordinary managed memory and keeps its 7, and name stays readable
        /// too.
        /// </summary>
        [Fact]
        public void DestroyedMembersThrowButPlainFieldsStayReadable()
        {
            var obj = new SceneObject("gone");
            var comp = obj.AddComponent<Plain>();
            EngineObject.Destroy(obj);
            Host.RunFrame(1f / 60f);
            Assert.Throws<MissingObjectException>(() => obj.transform);
            Assert.Throws<MissingObjectException>(() => comp.sceneObject);
            Assert.Throws<MissingObjectException>(() => comp.GetComponent<Plain>());
            Assert.Throws<MissingObjectException>(() => obj.SetActive(false));
            Assert.Equal(7, comp.Value);
            Assert.Equal("gone", obj.name);
        }

        [Fact]
        public void InstanceIdsAreUniqueAndNeverReused()
        {
            var seen = new HashSet<int>();
            // Each pass takes two ids, one from the object and one from its transform, so 100
            // distinct values are collected. Destroying the object and running a frame gives the
            // engine its chance to recycle an id, and HashSet.Add would return false if it did.
            for (int i = 0; i < 50; i++)
            {
                var o = new SceneObject("o");
                Assert.True(seen.Add(o.GetInstanceID()));
                Assert.True(seen.Add(o.transform.GetInstanceID()));
                EngineObject.Destroy(o);
                Host.RunFrame(0.01f);
            }
            // Creating another host must not restart the numbering, so an object made after it
            // still gets an id outside the set.
            using var next = new EngineHost();
            Assert.DoesNotContain(new SceneObject("later").GetInstanceID(), seen);
        }

        [Fact]
        public void ANewObjectIsAnActiveRootOfTheActiveScene()
        {
            var obj = new SceneObject("root");
            Assert.True(obj.activeSelf);
            Assert.True(obj.activeInHierarchy);
            Assert.Equal("Untagged", obj.tag);
            Assert.Equal(0, obj.layer);
            Assert.Equal(Host.Scenes.ActiveScene, obj.scene);
            // The transform is itself a component, found by the ordinary component lookup without
            // being added.
            Assert.Same(obj.transform, obj.GetComponent<Transform>());
            var roots = new List<SceneObject>();
            obj.scene.GetRootObjects(roots);
            Assert.Contains(obj, roots);
        }

        [Fact]
        public void ActiveSelfAndActiveInHierarchyDiffer()
        {
            var parent = new SceneObject("parent");
            var child = new SceneObject("child");
            var grandchild = new SceneObject("grandchild");
            child.transform.SetParent(parent.transform);
            grandchild.transform.SetParent(child.transform);

            // activeSelf is the object's own flag, while activeInHierarchy also needs every
            // ancestor to be active. Switching the parent off therefore leaves child.activeSelf
            // true but makes both descendants inactive in the hierarchy.
            parent.SetActive(false);
            Assert.True(child.activeSelf);
            Assert.False(child.activeInHierarchy);
            Assert.False(grandchild.activeInHierarchy);

            // With the parent on again, the child's own flag now blocks the grandchild, whose own
            // flag was never changed. Setting the child active is then enough to bring the
            // grandchild back.
            child.SetActive(false);
            parent.SetActive(true);
            Assert.False(child.activeInHierarchy);
            Assert.False(grandchild.activeInHierarchy);
            Assert.True(grandchild.activeSelf);

            child.SetActive(true);
            Assert.True(grandchild.activeInHierarchy);
        }

        [Fact]
        public void TagsCompareOrdinally()
        {
            var obj = new SceneObject("t") { tag = "Player" };
            Assert.True(obj.CompareTag("Player"));
            Assert.False(obj.CompareTag("player"));
            // A component answers with the tag of the object it sits on.
            Assert.True(obj.transform.CompareTag("Player"));
        }

        [Theory]
        [InlineData(0, "Default")]
        [InlineData(2, "Ignore Raycast")]
        [InlineData(10, "Ground")]
        [InlineData(13, "Corpse")]
        [InlineData(16, "SpecialEnvironmentUI")]
        [InlineData(28, "BackgroundCollision")]
        public void LayerNamesMapBothWays(int layer, string name)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
            Assert.Equal(layer, LayerMask.NameToLayer(name));
        }

        [Fact]
        public void LayerLookupsHandleUnknownsAndMasks()
        {
            Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
            // Layer 3 has no name and gives an empty string, not null or an exception.
            Assert.Equal("", LayerMask.LayerToName(3));
            // GetMask sets one bit per known name and adds nothing for the unknown one: 1024 +
            // 134217728 = 134218752.
            Assert.Equal((1 << 10) | (1 << 27), LayerMask.GetMask("Ground", "ForegroundCollision", "NoSuchLayer"));
            var obj = new SceneObject("l") { layer = 31 };
            // Layers run from 0 to 31. Assigning 32 is refused without an exception: the old value
            // stays and one error is logged.
            obj.layer = 32;
            Assert.Equal(31, obj.layer);
            Assert.Equal(1, ErrorCount);
        }

        [Fact]
        public void ComponentsCannotBeConstructedDirectly()
        {
            Assert.Throws<InvalidOperationException>(() => new Plain());
        }
    }
}
