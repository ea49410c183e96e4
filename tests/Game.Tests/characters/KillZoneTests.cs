/*
 * Checks the two ways an athlete dies by place: touching the ground, and leaving the bounds of the
 * pitch. Faller builds a small ground and a dropping sphere whose KillOnGroundCollision can be
 * armed at once or only after a tagged trigger has been left. The remaining test loads the whole
 * character test scene and takes its athletes from GameRules. In both set-ups the kill comes out
 * of stepping Host, not from a direct call.
 */
using Engine;
using Game.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class KillZoneTests : GameFixture
    {
        const float Frame = 1f / 60f;

        /// <summary>
        /// The ground box is 2 high and centred at -1, so its top is y = 0. The sphere of radius
        /// 0.2 starts at 0.6 and so falls 0.4 before it touches.
        /// </summary>
        static KillOnGroundCollision Faller(string? afterExitTag)
        {
            var ground = new SceneObject("ground") { layer = Layers.GROUND_INT, tag = Tags.GROUND };
            ground.transform.position = new Vector3(0f, -1f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(40f, 2f, 4f);

            var root = new SceneObject("faller");
            root.transform.position = new Vector3(0f, 0.6f, 0f);
            root.AddComponent<SphereCollider>().radius = 0.2f;
            root.AddComponent<Rigidbody>().mass = 2f;
            var kill = root.AddComponent<KillOnGroundCollision>();
            kill.character = root.AddComponent<Character>();
            // With a tag the exit flag is cleared, so ground contact must wait for the trigger.
            // With null the component keeps its defaults and kills on touch.
            if (afterExitTag != null)
            {
                kill._afterExitTriggerWithTag = afterExitTag;
                kill.DidExitTriggerOnce = false;
            }
            return kill;
        }

        // End to end in the test scene: an athlete flung off the top of the pitch leaves the bounds and dies;
        // the other, standing, lives.
        [Fact]
        public void InTheTestSceneLeavingThePitchKills()
        {
            Game.Content.Spine.InputContent.CreateInitialiser();
            Game.Content.Characters.AthleteTemplate.Register();
            Game.Content.Spine.GameConfigContent.Register();
            // The scene list may already hold this scene from an earlier test, so it is registered
            // only if the lookup finds nothing.
            if (Engine.Scenes.IndexOf(Game.Content.Sandbox.CharacterTestScene.Name) < 0)
                Engine.Scenes.Register(Game.Content.Sandbox.CharacterTestScene.Name, Game.Content.Sandbox.CharacterTestScene.Build);
            Engine.Scenes.Load(Game.Content.Sandbox.CharacterTestScene.Name);
            Host.Step(60, Frame);
            GameRules rules = GameRules.Instance!;
            Character left = rules.leftCharacter!, right = rules.rightCharacter!;
            // Makes sure the scene has given the athlete bounds to leave before he is flung out of
            // them.
            Assert.NotEmpty(left.torsoRigidbody!.GetComponent<KillOnOutOfBounds>()!.boundsColliders);

            left.MakeLimp();
            // The same velocity on each body moves the limp athlete as a whole, without the joints
            // pulling against one another.
            foreach (Rigidbody body in left.GetComponentsInChildren<Rigidbody>()) body.velocity = new Vector3(0f, 30f, 0f);
            Host.Step(60, Frame);
            Assert.True(left.isDead);
            Assert.False(right.isDead);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TouchingTheGroundKillsAtOnce()
        {
            KillOnGroundCollision kill = Faller(null);
            Host.Step(60, Frame);
            Assert.True(kill.character!.isDead);
        }

        [Fact]
        public void WithATagNothingDiesUntilSuchATriggerIsLeftThenItKillsOnTheGround()
        {
            KillOnGroundCollision kill = Faller(Tags.IN_BOUNDS);
            var start = new SceneObject("start") { tag = Tags.IN_BOUNDS };
            var box = start.AddComponent<BoxCollider>();
            // Centred on the origin, the box reaches 1.5 each way and holds the faller both in the
            // air and at rest on the ground.
            box.size = new Vector3(3f, 3f, 3f);
            box.isTrigger = true;
            Host.Step(60, Frame);
            // The faller is already touching the ground here, so its survival is due to the tag
            // and not to a fall still under way.
            Assert.NotEmpty(kill._onGround);
            Assert.False(kill.character!.isDead);

            // The trigger is moved away instead of the faller, which stays on the ground. The exit
            // therefore has to kill through a contact that began earlier, not through a new
            // landing.
            start.transform.position = new Vector3(20f, 0f, 0f);
            Host.Step(5, Frame);
            Assert.True(kill.DidExitTriggerOnce);
            Assert.True(kill.character.isDead);
        }
    }
}
