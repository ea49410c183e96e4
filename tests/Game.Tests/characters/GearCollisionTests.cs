/*
 * Checks the components that switch off collisions between their own object and someone's gear.
 * The tests wire up the references, step the frames so the components act, and then read the pair
 * state with Physics.GetIgnoreCollision, so no real contact has to happen. IgnoreCollider is also
 * asked to undo its work. Box builds the colliders, parented where a component has to search a
 * hierarchy.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class GearCollisionTests : GameFixture
    {
        static BoxCollider Box(string name, Transform? parent = null)
        {
            var o = new SceneObject(name);
            if (parent) o.transform.SetParent(parent!, false);
            return o.AddComponent<BoxCollider>();
        }

        /// <summary>
        /// The collider and the Bat share one object, because the tests fetch the bat's collider
        /// from there.
        /// </summary>
        static Bat NewBat() => Box("Bat").sceneObject.AddComponent<Bat>();

        [Fact]
        public void AClubbersBatStopsMeetingTheObjectFromItsFirstFrame()
        {
            Collider wall = Box("Wall");
            var clubber = new SceneObject("Clubber").AddComponent<Clubber>();
            clubber.bat = NewBat();
            Collider bat = clubber.bat.sceneObject.GetComponent<Collider>()!;
            wall.sceneObject.AddComponent<IgnoreClubberBat>().clubber = clubber;
            Host.Step(2, 1f / 60f);
            Assert.True(Physics.GetIgnoreCollision(bat, wall));
        }

        [Fact]
        public void ATennisPlayersRacketArmsAndBallStopMeetingTheObject()
        {
            Collider net = Box("Net");
            // Serves as the control: the gear must still collide with an object that has no
            // ignoring component.
            Collider other = Box("Other");
            var player = new SceneObject("Player").AddComponent<TennisPlayer>();
            player.bat = NewBat();
            Collider front = Box("Front Lower Arm", player.transform);
            // The front arm is referenced through its joint and the back arm through its body, so
            // the colliders must be found from two different component types.
            player.frontLowerArmJoint = front.sceneObject.AddComponent<ConfigurableJoint>();
            Collider back = Box("Back Lower Arm", player.transform);
            player.backLowerArm = back.sceneObject.AddComponent<Rigidbody>();
            Collider ball = Box("Ball");
            player.ball = ball.sceneObject.AddComponent<Ball>();
            net.sceneObject.AddComponent<IgnoreTennisPlayerGear>().tennisPlayer = player;
            Host.Step(2, 1f / 60f);
            foreach (Collider gear in new[] { player.bat.sceneObject.GetComponent<Collider>()!, front, back, ball })
            {
                Assert.True(Physics.GetIgnoreCollision(gear, net));
                Assert.False(Physics.GetIgnoreCollision(gear, other));
            }
        }
    
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void UnignoringGivesBackEveryPairAndLeavesOthersAlone(bool remembered)
        {
            var ball = Box("Ball");
            // Ball and seam on one side, hand and arm on the other, give four pairs to ignore and
            // later restore.
            Collider seam = Box("Seam", ball.transform);
            var holder = new SceneObject("Holder");
            Collider hand = Box("Hand", holder.transform);
            Collider arm = Box("Arm", holder.transform);
            Collider bystander = Box("Bystander");
            // This pair is ignored by the test itself, not by the component, so undoing must leave
            // it ignored.
            Physics.IgnoreCollision(ball, bystander, true);
            var ignore = ball.sceneObject.AddComponent<IgnoreCollider>();
            ignore.colliderParentToIgnore = holder;
            Host.Step(1, 1f / 60f);
            Assert.True(Physics.GetIgnoreCollision(seam, arm));
            // With the remembered list gone, the undo has to find the holder's colliders again and
            // still restore all four pairs.
            if (!remembered) ignore.ignoredColliders = null;

            // twice: the second run must not see the first run's colliders
            ignore.UnignoreColliders();
            ignore.UnignoreColliders();
            foreach (Collider mine in new[] { ball, seam })
                foreach (Collider theirs in new[] { hand, arm })
                    Assert.False(Physics.GetIgnoreCollision(mine, theirs));
            Assert.True(Physics.GetIgnoreCollision(ball, bystander));
        }
    }
}
