using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class DuelTests : StartupFixture
    {
        void Load(string scene)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(scene);
            Host.Step(30, Frame);
            // the tests press both sides themselves
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>()) ai.enabled = false;
        }

        // the computer's duellist never drops dead on a timer: a duel the clock decides would hand out points nobody made
        [Theory]
        [InlineData(Game.Spine.Scenes.OLYMPIC_FENCING)]
        [InlineData(Game.Spine.Scenes.OLYMPIC_KARATE)]
        public void TheComputersDuellistOutlivesTheClock(string scene)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(scene);
            Host.Step(30, Frame);
            Character computer = GameRules.Instance!.rightCharacter!;
            Assert.Equal(0f, computer.GetComponent<AIController>()!.autoKillTimer);
            // past the old timer's 15 s with the human never pressing: the round ends as the duel decides (the
            // computer's own kick, or the time-out), never with the computer felled by nothing
            Character human = GameRules.Instance.leftCharacter!;
            for (int i = 0; i < (int)(16f / Frame) && GameRules.Instance!.rightCharacter == computer && !human.isDead; i++)
            {
                Host.RunFrame(Frame);
                Assert.False(computer.isDead && !human.isDead);
            }
        }

        static OlympicFencer Left => (OlympicFencer)GameRules.Instance!.leftCharacter!;
        static OlympicFencer Right => (OlympicFencer)GameRules.Instance!.rightCharacter!;

        void Hold(OlympicFencer f, int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                Host.RunFrame(Frame);
                f.OnHold(f.playerSide);
            }
        }

        // lift the athlete clear of the floor and let its feet report the air
        void Lift(OlympicFencer f, float height = 2f)
        {
            foreach (Rigidbody body in f.GetComponentsInChildren<Rigidbody>())
            {
                body.position += new Vector3(0f, height, 0f);
                body.velocity = Vector3.zero;
            }
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
        }

        // a tap on the ground hops back; the same tap in the air does nothing
        [Fact]
        public void ATapRetreatsOnlyFromTheGround()
        {
            Load(Game.Spine.Scenes.OLYMPIC_FENCING);
            OlympicFencer f = Left;
            Assert.True(f.IsEitherFootGrounded);
            f.OnPress(f.playerSide);
            Hold(f, 2);
            f.OnRelease(f.playerSide);
            Assert.True(f.DidRetreat);
            Assert.False(f.DidAdvance);

            Lift(f);
            Assert.False(f.IsEitherFootGrounded);
            f.OnPress(f.playerSide);
            f.OnRelease(f.playerSide);
            Assert.False(f.DidRetreat);
            Assert.Equal(0, Errors);
        }

        // past the advance threshold the hold steps in once, past the lunge threshold it lunges; the release is neutral
        [Fact]
        public void AHoldAdvancesOnceThenLunges()
        {
            Load(Game.Spine.Scenes.OLYMPIC_FENCING);
            OlympicFencer f = Left;
            int advanceSteps = (int)(f.advanceThreshold.Value / Frame);
            f.OnPress(f.playerSide);
            Hold(f, advanceSteps - 1);
            Assert.False(f.DidAdvance);
            Hold(f, 2);
            Assert.True(f.IsAdvancing);
            Assert.False(f.DidLunge);
            Hold(f, (int)((f.lungeThreshold.Value - f.advanceThreshold.Value) / Frame) - 2);
            Assert.False(f.DidLunge);
            // the step in may lift a foot: the lunge goes once both are down again
            Assert.True(RunUntil(() =>
            {
                f.OnHold(f.playerSide);
                return f.DidLunge;
            }, 120));
            Assert.True(f.PressDuration > f.lungeThreshold.Value);
            f.OnRelease(f.playerSide);
            Assert.False(f.IsAdvancing || f.IsLunging);
            Assert.False(f.DidRetreat);
            Assert.Equal(0, Errors);
        }

        // a lunge that needs both feet down waits in the air and goes on the first step after landing
        [Fact]
        public void ALungeInTheAirWaitsForTheFeet()
        {
            Load(Game.Spine.Scenes.OLYMPIC_FENCING);
            OlympicFencer f = Left;
            Assert.True(f.lungeNeedsContact.Value);
            Lift(f, 3f);
            f.OnPress(f.playerSide);
            Hold(f, (int)(f.lungeThreshold.Value / Frame) + 2);
            Assert.False(f.DidLunge);
            Assert.True(RunUntil(() =>
            {
                f.OnHold(f.playerSide);
                return f.DidLunge;
            }, 240));
            Assert.True(f.AreBothFeetGrounded);
            Assert.Equal(0, Errors);
        }

        // karate: in the air a press kicks at once; once the two have crossed a press only hops
        [Fact]
        public void KarateKicksInTheAirAndHopsWhenCrossed()
        {
            Load(Game.Spine.Scenes.OLYMPIC_KARATE);
            var k = (OlympicKarateer)Left;
            Assert.False(k.IsKicking);
            Lift(k);
            k.OnPress(k.playerSide);
            Assert.True(k.IsKicking);
            Assert.True(k.IsLunging);
            k.OnRelease(k.playerSide);
            Assert.False(k.IsKicking);
            Host.Step(90, Frame);

            // swap the two over: the left athlete now stands right of the right one
            foreach (Rigidbody body in k.GetComponentsInChildren<Rigidbody>()) body.position += new Vector3(6f, 0f, 0f);
            Host.RunFrame(Frame);
            Assert.True(GameRules.Instance!.AreCharactersPastEachOther());
            Assert.True(k.IsEitherFootGrounded);
            float lastPress = GameRules.Instance.lastCharacterPressTime;
            float vy = k.torsoRigidbody!.velocity.y;
            k.OnPress(k.playerSide);
            Host.RunFrame(Frame);
            Assert.False(k.IsKicking);
            Assert.True(k.torsoRigidbody.velocity.y > vy + 1f, "vy " + k.torsoRigidbody.velocity.y);
            // the hop is no move and no press the round counts
            Assert.False(k.DidRetreat || k.DidAdvance);
            Assert.Equal(lastPress, GameRules.Instance.lastCharacterPressTime);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheBladeIsDrawnFromTheFistOut()
        {
            Load(Game.Spine.Scenes.OLYMPIC_FENCING);
            Epee epee = Left.GetComponentInChildren<Epee>()!;
            LineRenderer line = epee.bladeLineRenderer!;
            Assert.Equal(epee.bladeSegments + 1, line.positionCount);
            Assert.True(Vector3.Distance(line.GetPosition(0), epee.bladePoints[0]!.position) < 0.01f);
            Assert.True(Vector3.Distance(line.GetPosition(line.positionCount - 1), epee.buttonPoint!.position) < 0.01f);
            Assert.Equal(0, Errors);
        }
    }
}
