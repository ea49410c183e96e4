using Engine;
using Game.Content.Characters;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Olympics
{
    /// <summary>The torch bearer's stepping on a runner's body: which leg each press steps, the kicks, the fall and the get-up.</summary>
    public class TorchBearerTests : GameFixture
    {
        const float Frame = 1f / 60f;

        static TorchRunningAction SpawnBearer()
        {
            RunnerTemplate.Register();
            CharacterTestScene.BuildGround().tag = Game.Spine.Tags.GROUND;
            var template = Templates.Get(RunnerTemplate.Name)!.GetComponent<Character>()!;
            Character c = EngineObject.Instantiate(template, Vector3.zero, Quaternion.identity);
            c.playerSide = -1;
            // the bearer walks by its own presses, not the runner's
            c.GetComponent<RunningAction>()!.enabled = false;
            var bearer = c.sceneObject.AddComponent<TorchRunningAction>();
            bearer.character = c;
            ConfigurableJoint Joint(string name) => Find(c.transform, name)!.GetComponent<ConfigurableJoint>()!;
            bearer.lowerTorso = Find(c.transform, "lowertorso")!.GetComponent<Rigidbody>();
            bearer.frontUpperLeg = Joint("frontupperleg");
            bearer.frontLowerLeg = Joint("frontlowerleg");
            bearer.backUpperLeg = Joint("backupperleg");
            bearer.backLowerLeg = Joint("backlowerleg");
            bearer.frontUpperArm = Joint("frontupperarm");
            bearer.backUpperArm = Joint("backupperarm");
            bearer.frontLeg = bearer.frontUpperLeg.sceneObject.AddComponent<TorchRunningLeg>();
            bearer.backLeg = bearer.backUpperLeg.sceneObject.AddComponent<TorchRunningLeg>();
            return bearer;
        }

        static Transform? Find(Transform root, string name)
        {
            if (root.name == name) return root;
            for (int i = 0; i < root.childCount; i++)
            {
                Transform? found = Find(root.GetChild(i), name);
                if (found) return found;
            }
            return null;
        }

        // running ones: a knock spin rests on every torso from the start
        static int Torques(Rigidbody body) => System.Array.FindAll(body.GetComponents<AddTorqueForTime>(), t => t.enabled).Length;

        // the bearer's own push rests on the torso between steps
        static bool Pushing(TorchRunningAction bearer) => bearer.torsoTorque && bearer.torsoTorque!.enabled;

        [Fact]
        public void EachSidesPressesAlternateItsLegAndPushTheTorso()
        {
            TorchRunningAction bearer = SpawnBearer();
            Host.Step(1, Frame);
            Assert.True(bearer.frontLeg!.steppingForward);
            Assert.False(bearer.backLeg!.steppingForward);
            Rigidbody torso = bearer.character!.torsoRigidbody!;

            // the first right press steps the front leg back, no push; the second steps it forward with one
            bearer.OnPress(1);
            Assert.False(bearer.frontLeg.steppingForward);
            Assert.False(Pushing(bearer));
            Host.Step(20, Frame);
            bearer.OnPress(1);
            Assert.True(bearer.frontLeg.steppingForward);
            Assert.Equal(1, bearer.walkingSide);
            Assert.True(Pushing(bearer));
            Host.Step(30, Frame);

            // a left press always pushes, at its end
            bearer.OnPress(-1);
            Assert.True(Pushing(bearer));
            Assert.Equal(1, Torques(torso));
            bearer.OnPress(0);
            Assert.Equal((2, 1), (bearer.rightPresses, bearer.leftPresses));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ABackwardKickWaitsForTheShinsLastKick()
        {
            TorchRunningAction bearer = SpawnBearer();
            Host.Step(1, Frame);
            Rigidbody shin = bearer.frontLowerLeg!.GetComponent<Rigidbody>()!;
            bearer.OnPress(1);
            Assert.Equal(2, Torques(shin));
            bearer.rightPresses = 2;
            bearer.OnPress(1);
            Assert.Equal(2, Torques(shin));
            Assert.Equal(0, Errors);
        }

        // down: no get-up inside the pause; after it a press stands the bearer up but the uprights stay off
        [Fact]
        public void AFallenBearerGetsUpOnlyAfterThePause()
        {
            TorchRunningAction bearer = SpawnBearer();
            Host.Step(1, Frame);
            bearer.FallOver();
            Assert.True(bearer.fallenOver);
            bearer.OnPress(-1);
            Assert.True(bearer.fallenOver);
            bearer.disableCollapseTime = 0f;
            bearer.OnPress(-1);
            Assert.False(bearer.fallenOver);
            Assert.Equal(0.6f, bearer.disableCollapseTime, 3);
            foreach (CharacterUpright u in bearer.uprights) Assert.Equal(0f, u.uprightForce);
            bearer.SetNotFallenOver();
            foreach (CharacterUpright u in bearer.uprights) Assert.Equal(bearer.uprightForce, u.uprightForce);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AForwardStepPlantsTheShinPastHalfway()
        {
            var leg = new SceneObject("Leg").AddComponent<TorchRunningLeg>();
            leg.steppingForward = true;
            leg.lowerDrive = new JointDrive(100f, 1f, 1000f);
            var shin = new SceneObject("Shin").AddComponent<ConfigurableJoint>();
            shin.angularXDrive = new JointDrive(77f, 1f, 1000f);
            leg.lowerLegJoint = shin;
            leg.Step(0.6f);
            Assert.Equal(TorchRunningLeg.Target(0.2f), shin.targetRotation);
            Assert.Equal(77f, shin.angularXDrive.positionSpring);

            // a step back that had barely begun is taken as done; a longer one starts over
            leg.StepBackward();
            leg.stepCounter = 0.2f;
            leg.StepForward();
            Assert.Equal(1f, leg.stepCounter);
            leg.StepBackward();
            leg.stepCounter = 0.5f;
            leg.StepForward();
            Assert.Equal(0f, leg.stepCounter);
        }
    }
}
