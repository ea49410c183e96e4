/*
 * Checks where ConstrainToLeader puts its own object when it is given several target transforms.
 * One test lets Host.Step run frames, the other calls Follow directly. Both build their targets
 * with At, which varies only the height.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class ConstrainToLeaderTests : GameFixture
    {
        static Transform At(float y)
        {
            var o = new SceneObject("Target");
            o.transform.position = new Vector3(0f, y, 0f);
            return o.transform;
        }

        [Theory]
        [InlineData(false, 3f)]
        [InlineData(true, 4f)]
        public void TheFollowerSitsAtTheHighestAndMayKeepIt(bool advanceOnly, float afterFall)
        {
            var follower = new SceneObject("Leader").AddComponent<ConstrainToLeader>();
            follower._axis = ConstrainToLeader.Axis.Y;
            follower._advanceOnly = advanceOnly;
            Transform low = At(3f), high = At(4f);
            follower.AddTarget(low);
            follower.AddTarget(high);
            follower.AddTarget(high);
            // The repeated target above and this null must both be dropped, so two entries remain.
            follower.AddTarget((Transform?)null);
            Assert.Equal(2, follower._trackTransforms.Count);
            Host.Step(1, 0.02f);
            Assert.Equal(4f, follower.transform.position.y, 3);
            // The leader falls from 4 to 1, which leaves low at 3 as the highest. The follower
            // drops to 3, or keeps 4 when _advanceOnly is set.
            high.position = new Vector3(0f, 1f, 0f);
            Host.Step(1, 0.02f);
            Assert.Equal(afterFall, follower.transform.position.y, 3);
        }

        [Fact]
        public void ACappedFollowerKeepsTheViewsTopBelowTheLimit()
        {
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            var fitter = cam.AddComponent<ViewportFitter>();
            var follower = new SceneObject("Leader").AddComponent<ConstrainToLeader>();
            follower._lockToMaxY = true;
            follower._maxViewPortY = 5f;
            follower._viewport = fitter;
            follower.AddTarget(At(4f));
            follower.Follow();
            // The view extends half its height above the follower, so the limit of 5 is lowered by
            // that half.
            Assert.Equal(5f - fitter.Height * 0.5f, follower.transform.position.y, 3);
            Assert.Equal(0f, follower.transform.position.x, 3);
        }
    }
}
