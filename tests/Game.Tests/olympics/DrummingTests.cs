/*
 * Checks the finale in its loaded scene and the drumstick on a bare body of its own. The scene
 * test writes the drum's hit count directly and steps the host, so the rules react without any
 * real drumming. The stick test sends presses and releases by hand and reads the beat they start
 * and the spin they leave.
 */
using Engine;
using Game.Content.Olympics;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    /// <summary>The drumming finale: the band comes on past twenty hits and the games close; the stick's beats and holds.</summary>
    public class DrummingTests : StartupFixture
    {
        OlympicDrummingRules Load()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = false;
            OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_DRUMMING);
            Host.Step(2, Frame);
            return OlympicGameRules<OlympicDrummingRules>.Instance!;
        }

        [Fact]
        public void TheTwentyFirstHitBringsTheBandOnAndTheFinaleEndsInTheResults()
        {
            OlympicDrummingRules rules = Load();
            Assert.All(rules.otherDrummers, d => Assert.False(d.activeSelf));
            // Twenty is the last count that changes nothing; the band needs more than twenty.
            rules.mainDrum!.impacts = 20;
            Host.Step(1, Frame);
            Assert.False(rules.transitioned);
            Assert.False(rules.IsRoundEnding());

            rules.mainDrum.impacts = 21;
            // Taken before the step that starts the transition, so the view's growth is measured
            // from its resting size.
            float before = rules.viewportHandler!.UnitsSize;
            Host.Step(30, Frame);
            Assert.True(rules.transitioned);
            Assert.All(rules.otherDrummers, d => Assert.True(d.activeSelf));
            Assert.InRange(rules.viewportHandler.UnitsSize, before + 1f, rules.transitionUnitSize);
            Assert.True(RunUntil(() => Scenes.Active.name == DrummingScene.NextScene, 300));
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// The body comes back with the stick because its spin is the only trace of the hold torque
        /// a test can read.
        /// </summary>
        static (DrumStick stick, Rigidbody body) Stick()
        {
            var o = new SceneObject("Stick");
            var body = o.AddComponent<Rigidbody>();
            body.useGravity = false;
            var stick = o.AddComponent<DrumStick>();
            stick.holdTorque = 50f;
            return (stick, body);
        }

        [Fact]
        public void QuickBeatsLastLongerAndOnlyALongPressHoldsTheStickDown()
        {
            (DrumStick stick, Rigidbody body) = Stick();
            Host.Step(1, Frame);
            Assert.Equal(60f, stick.torque);
            stick.OnPress(-1);
            Assert.Equal(0.15f, stick.lastBeat!.time, 4);
            // The beat takes its sign from the side pressed: side -1 turns the torque of 60 into
            // -60.
            Assert.Equal(-60f, stick.lastBeat.torque);
            stick.OnRelease(-1);
            Host.Step(12, Frame);
            stick.OnPress(-1);
            // Pressed again 12 steps after the release, this beat counts as quick and lasts 0.2
            // instead of 0.15.
            Assert.Equal(0.2f, stick.lastBeat!.time, 4);
            stick.OnRelease(-1);

            // a tap shorter than the beat: no hold torque once the beat is over
            Host.Step(60, Frame);
            // Spin left from earlier beats is cleared, here and before the long press, so both
            // measurements start from rest.
            body.angularVelocity = Vector3.zero;
            stick.OnPress(1);
            Host.Step(3, Frame);
            stick.OnRelease(1);
            Host.Step(30, Frame);
            float afterTap = body.angularVelocity.z;
            body.angularVelocity = Vector3.zero;
            stick.OnPress(1);
            Host.Step(30, Frame);
            // Both presses get a beat, so the extra spin has to come from the torque applied while
            // the button stays down.
            Assert.True(body.angularVelocity.z > afterTap + 0.1f);
            Assert.Equal(0, Errors);
        }
    }
}
