/*
 * Checks helpers on scene objects and transforms: component searches that skip the starting
 * object, combined renderer bounds, layers set over a tree, moving a parent without its children,
 * hierarchy paths and deferred destruction. Each test grows a small tree through Child and then
 * changes it step by step, so later assertions depend on the state left by earlier ones.
 */
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class SceneObjectExtensionsTests : GameFixture
    {
        public sealed class Marker : Behaviour { }

        /// <summary>
        /// Parenting without keeping the world position leaves the child at the parent's origin,
        /// with its local values as they were.
        /// </summary>
        private static SceneObject Child(SceneObject parent, string name)
        {
            var child = new SceneObject(name);
            child.transform.SetParent(parent.transform, false);
            return child;
        }

        [Fact]
        public void OnlySearchesLeaveTheObjectItselfOutAndStopAtInactiveAncestors()
        {
            var root = new SceneObject("root");
            root.AddComponent<Marker>();
            var middle = Child(root, "middle");
            var leaf = Child(middle, "leaf");

            // Only the root carries a marker so far. The leaf has no children, so searching
            // downward finds nothing, while searching upward passes the unmarked middle object and
            // reaches the root.
            Assert.Null(leaf.GetComponentInChildrenOnly<Marker>());
            Assert.Empty(leaf.GetComponentsInChildrenOnly<Marker>());
            Assert.Same(root.GetComponent<Marker>(), leaf.GetComponentInParentOnly<Marker>());
            // The root's own marker must not be counted, and it has no ancestors, so the result is
            // empty.
            Assert.Empty(root.GetComponentsInParentOnly<Marker>());

            Marker low = leaf.AddComponent<Marker>();
            Assert.Same(low, root.GetComponentInChildrenOnly<Marker>());
            Assert.Equal(new[] { low }, root.GetComponentsInChildrenOnly<Marker>());

            middle.SetActive(false);
            Assert.Null(leaf.GetComponentInParentOnly<Marker>());      // the walk ends at the inactive parent
            Assert.Same(root.GetComponent<Marker>(), leaf.GetComponentInParentOnly<Marker>(includeInactive: true));

            // An existing component is returned as it is. On the middle object the first call adds
            // one and the second returns that same one, so repeated calls do not pile up
            // components, even on an inactive object.
            Assert.Same(low, leaf.GetOrAddComponent<Marker>());
            Marker added = middle.GetOrAddComponent<Marker>();
            Assert.Same(added, middle.GetOrAddComponent<Marker>());
            Assert.Single(middle.GetComponents<Marker>());
        }

        [Fact]
        public void BoundsCountOnlyEnabledRenderersAndLayersReachTheWholeTree()
        {
            var root = new SceneObject("root");
            var sprite = Child(root, "sprite").AddComponent<SpriteRenderer>();
            sprite.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            sprite.transform.position = new Vector3(3, 0, 0);
            // The root has no renderer of its own, so its bounds equal the child's exactly; the
            // root's position at the origin must not widen them.
            Assert.Equal(sprite.bounds, root.GetBounds());

            sprite.enabled = false;
            // With no enabled renderer left, the result is a zero-sized box at the origin, not one
            // at the object's position.
            Bounds none = root.GetBounds();
            Assert.Equal((Vector3.zero, Vector3.zero), (none.center, none.size));

            root.SetLayerRecursively(31);
            Assert.Equal(31, sprite.sceneObject.layer);
            // Layer 31 uses the sign bit, so the mask is negative and a test of the form "greater
            // than zero" would miss it.
            Assert.True(sprite.sceneObject.IsInLayerMask(new LayerMask(1 << 31)));
            Assert.False(root.IsInLayerMask(new LayerMask(1)));
        }

        [Fact]
        public void MovingAParentAloneLeavesItsChildrenInPlace()
        {
            var parent = new SceneObject("parent").transform;
            var child = Child(parent.sceneObject, "child").transform;
            child.position = new Vector3(1, 2, 0);
            Quaternion turned = Quaternion.Euler(0, 0, 30);
            child.rotation = turned;

            // The parent moves by 5 while the child stays at (1, 2, 0), which makes the child's
            // offset from the parent (-4, 2, 0).
            parent.SetPositionAndRotation(new Vector3(5, 0, 0), Quaternion.identity, dontChangeChildren: true);
            Assert.Equal(new Vector3(1, 2, 0), child.position);
            Assert.True(Quaternion.Angle(turned, child.rotation) < 0.01f);

            // a turn of the parent keeps the child's world rotation and swings its position about the new pivot
            parent.SetPositionAndRotation(new Vector3(5, 0, 0), Quaternion.Euler(0, 0, 90), dontChangeChildren: true);
            Assert.True(Quaternion.Angle(turned, child.rotation) < 0.01f);
            Assert.True(new Vector3(3, -4, 0) == child.position, child.position.ToString());
        }

        [Fact]
        public void PathsAndDeferredDestructionOfChildren()
        {
            var root = new SceneObject("Stumps");
            var bail = Child(root, "Bail");
            // The path runs from the top down, with "Default" ahead of the root object's name.
            Assert.Equal("Default/Stumps/Bail", bail.GetPath());
            Assert.Equal("Default/Stumps", root.GetPath());

            Child(root, "Bail 2");
            Child(root, "Bail 3");
            root.transform.DestroyChildren();
            Assert.Equal(3, root.transform.childCount);   // still there until the end of the frame
            Host.RunFrame(1f / 60f);
            Assert.Equal(0, root.transform.childCount);
            // The reference outlives the destroyed object, and asking it for a path gives the text
            // "NULL" instead of throwing.
            Assert.Equal("NULL", bail.GetPath());
        }
    }
}
