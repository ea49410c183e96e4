/*
 * Checks how a Transform turns local values into world ones, using small hierarchies built in each
 * test. Each test creates fresh SceneObjects, moves, turns or reparents them, then compares the
 * pose read back with values worked out by hand. The two Near overloads absorb float rounding, and
 * Names flattens the child order into one string. The last tests also cover what reparenting does
 * besides moving: a refused cycle logs an error, and the moved subtree gets callbacks and takes on
 * the new parent's activation.
 */
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    public class TransformTests : EngineFixture
    {
        /// <summary>
        /// The tolerance applies to the length of the difference vector, not to each component. A
        /// NaN result fails too, because comparing NaN with &lt;= is false.
        /// </summary>
        static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        {
            Assert.True((expected - actual).magnitude <= tolerance, "expected " + expected + " got " + actual);
        }

        /// <summary>
        /// Compares by the angle between the two rotations, so small differences in the four
        /// components don't matter.
        /// </summary>
        static void Near(Quaternion expected, Quaternion actual)
        {
            Assert.True(Quaternion.Angle(expected, actual) < 0.01f, "expected " + expected + " got " + actual);
        }

        /// <summary>
        /// Each row gives the angles written, then the angles expected back. Negative angles gain a
        /// full turn (-30 reads 330) and larger ones lose it (370 reads 10).
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, -30f, 0f, 0f, 330f)]
        [InlineData(-10f, 0f, 0f, 350f, 0f, 0f)]
        [InlineData(0f, 370f, 0f, 0f, 10f, 0f)]
        [InlineData(20f, 30f, 40f, 20f, 30f, 40f)]
        [InlineData(0f, -90f, 45f, 0f, 270f, 45f)]
        public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
        {
            var t = new SceneObject("t").transform;
            t.eulerAngles = new Vector3(x, y, z);
            var e = t.eulerAngles;
            Assert.Equal(ex, e.x, 2);
            Assert.Equal(ey, e.y, 2);
            Assert.Equal(ez, e.z, 2);
            // The object has no parent, so its local and world angles must be the same; this
            // comparison has no rounding allowance.
            Assert.Equal(e, t.localEulerAngles);
        }

        [Fact]
        public void EulerAppliesZThenXThenYAboutTheWorldAxes()
        {
            var t = new SceneObject("t").transform;
            // The axis order decides the result: turning about Y first would take forward to
            // right, and X would then leave it there.
            t.rotation = Quaternion.Euler(90f, 90f, 0f);
            // Z first (none), then X turns forward to down, then Y: down stays down
            Near(Vector3.down, t.forward);
            // With Y first, right would end up pointing back instead of up.
            t.rotation = Quaternion.Euler(0f, 90f, 90f);
            // Z turns right to up, X none, Y keeps up as up
            Near(Vector3.up, t.right);
        }

        [Fact]
        public void WorldPoseComposesDownTheChain()
        {
            var parent = new SceneObject("p").transform;
            // The parent combines an offset, a quarter turn and a scale, so leaving out or
            // swapping any of the three changes the numbers below.
            parent.position = new Vector3(1f, 2f, 0f);
            parent.rotation = Quaternion.Euler(0f, 0f, 90f);
            parent.localScale = new Vector3(2f, 2f, 2f);
            var child = new SceneObject("c").transform;
            child.SetParent(parent, false);
            child.localPosition = new Vector3(1f, 0f, 0f);
            // The local point (1,0,0) is scaled to (2,0,0), turned to (0,2,0), then offset by
            // (1,2,0), which gives (1,4,0).
            Near(new Vector3(1f, 4f, 0f), child.position);
            Near(new Vector3(2f, 2f, 2f), child.lossyScale);
            Near(new Vector3(1f, 4f, 0f), child.localToWorldMatrix.MultiplyPoint3x4(Vector3.zero));
            Near(child.localPosition, parent.InverseTransformPoint(child.position));
            // A direction is only turned, so it keeps length 1. A vector is also scaled, giving
            // length 2, and neither takes the parent's offset. The two inverse calls undo exactly
            // those steps.
            Near(new Vector3(0f, 1f, 0f), parent.TransformDirection(Vector3.right));
            Near(new Vector3(0f, 2f, 0f), parent.TransformVector(Vector3.right));
            Near(Vector3.right, parent.InverseTransformVector(new Vector3(0f, 2f, 0f)));
            Near(Vector3.right, parent.InverseTransformDirection(Vector3.up));

            // World setters must work back through the parent. For a world rotation of identity,
            // the local one has to cancel the parent's 90 degrees, hence -90 about Z.
            child.position = new Vector3(5f, 5f, 0f);
            Near(new Vector3(5f, 5f, 0f), child.position);
            child.rotation = Quaternion.identity;
            Near(Quaternion.identity, child.rotation);
            Near(Quaternion.Euler(0f, 0f, -90f), child.localRotation);
        }

        [Fact]
        public void SetParentKeepsTheWorldPoseOrTheLocalValues()
        {
            var parent = new SceneObject("p").transform;
            parent.SetPositionAndRotation(new Vector3(3f, -1f, 2f), Quaternion.Euler(10f, 20f, 30f));
            // The scale is uniform, so the parent's rotation can't skew the child and lossyScale
            // stays an exact (3,3,3).
            parent.localScale = new Vector3(2f, 2f, 2f);
            var t = new SceneObject("t").transform;
            t.SetPositionAndRotation(new Vector3(1f, 1f, 1f), Quaternion.Euler(0f, 0f, 45f));
            t.localScale = new Vector3(3f, 3f, 3f);

            // With no second argument the world pose is kept and the local values are recomputed;
            // the local scale, for example, becomes 3 / 2 = 1.5.
            t.SetParent(parent);
            Near(new Vector3(1f, 1f, 1f), t.position);
            Near(Quaternion.Euler(0f, 0f, 45f), t.rotation);
            Near(new Vector3(3f, 3f, 3f), t.lossyScale);

            // Read while still parented. Detaching with false keeps these local numbers, and
            // without a parent they become the world position.
            var local = t.localPosition;
            t.SetParent(null, false);
            Near(local, t.position);

            t.parent = parent;   // the property keeps the world pose too
            Near(local, t.position);
        }

        [Fact]
        public void SiblingOrderAndHierarchyQueries()
        {
            var p = new SceneObject("p").transform;
            var a = new SceneObject("a").transform;
            var b = new SceneObject("b").transform;
            var c = new SceneObject("c").transform;
            a.SetParent(p); b.SetParent(p); c.SetParent(p);
            // The children were added as a, b, c, so moving c to the front gives c a b.
            c.SetAsFirstSibling();
            Assert.Equal("c a b", Names(p));
            // An index past the end is clamped to the last place rather than rejected.
            a.SetSiblingIndex(5);
            Assert.Equal("c b a", Names(p));
            Assert.Equal(1, b.GetSiblingIndex());
            Assert.True(a.IsChildOf(p));
            // A transform counts as a child of itself, so callers that want strict descendants
            // must rule out equality themselves.
            Assert.True(p.IsChildOf(p));
            Assert.False(p.IsChildOf(a));
            Assert.Same(p, a.root);
            p.DetachChildren();
            Assert.Equal(0, p.childCount);
            Assert.Null(a.parent);
        }

        /// <summary>
        /// Joins the child names in sibling index order, so a single string comparison checks both
        /// membership and order.
        /// </summary>
        static string Names(Transform t)
        {
            var names = new List<string>();
            for (int i = 0; i < t.childCount; i++) names.Add(t.GetChild(i).name);
            return string.Join(" ", names);
        }

        [Fact]
        public void ParentingUnderADescendantIsRefused()
        {
            var p = new SceneObject("p").transform;
            var c = new SceneObject("c").transform;
            c.SetParent(p);
            // This would close a loop between p and c. The call doesn't throw: it leaves the
            // parent as it was and reports one error, which ErrorCount picks up.
            p.SetParent(c);
            Assert.Null(p.parent);
            Assert.Equal(1, ErrorCount);
        }

        sealed class ParentWatcher : Behaviour
        {
            public int Count;
            protected override void OnParentChanged() => Count++;
        }

        [Fact]
        public void ReparentingNotifiesTheMovedSubtreeAndMovesActivation()
        {
            var inactiveParent = new SceneObject("ip");
            inactiveParent.SetActive(false);
            var moved = new SceneObject("m");
            var watcher = moved.AddComponent<ParentWatcher>();
            var child = new SceneObject("c");
            // The child is attached before its watcher exists, so this move isn't counted and both
            // counters start at 0.
            child.transform.SetParent(moved.transform);
            var childWatcher = child.AddComponent<ParentWatcher>();
            childWatcher.enabled = false;   // disabled components still hear it

            // One move of the top object reaches both watchers, though the child's direct parent
            // hasn't changed.
            moved.transform.SetParent(new SceneObject("p").transform);
            Assert.Equal(1, watcher.Count);
            Assert.Equal(1, childWatcher.Count);

            // The new parent is inactive, so the moved object becomes inactive with it and the
            // count stays at 1.
            moved.transform.SetParent(inactiveParent.transform);
            Assert.False(watcher.isActiveAndEnabled);
            Assert.Equal(1, watcher.Count);   // inactive objects do not hear it
        }

        [Fact]
        public void RotateRotateAroundAndLookAt()
        {
            var t = new SceneObject("t").transform;
            t.Rotate(0f, 0f, 90f);
            Near(Vector3.up, t.right);
            // Reset so that the quarter turn checked below comes from RotateAround alone.
            t.rotation = Quaternion.identity;
            t.position = new Vector3(1f, 0f, 0f);
            // The orbit moves the position from (1,0,0) to (0,1,0) and turns the object by the
            // same 90 degrees, so right ends up pointing up.
            t.RotateAround(Vector3.zero, Vector3.forward, 90f);
            Near(new Vector3(0f, 1f, 0f), t.position);
            Near(Vector3.up, t.right);
            // From the origin, the target point is also the direction to look in, so the expected
            // forward is just the target normalized.
            t.position = Vector3.zero;
            t.LookAt(new Vector3(0f, 0f, 5f));
            Near(Vector3.forward, t.forward);
            t.LookAt(new Vector3(5f, 0f, 0f));
            Near(Vector3.right, t.forward);
        }
    }
}
