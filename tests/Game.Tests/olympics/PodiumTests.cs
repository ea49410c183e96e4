/*
 * Checks the podium in two ways. The first tests build a bare OlympicPodium with two box steps and
 * athletes made of weightless spheres, then teleport the bodies on and off and count frames
 * against the podium's duration. The later ones load the real race through LoadRace, keep both
 * runners still, and call the rules directly or let time pass. Frame counts are written in
 * sixties, one sixty to a second.
 */
using Engine;
using Game.Content.Olympics;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    /// <summary>The podium's steps and stays on a small fixture, and the race's rules on the real scene.</summary>
    public class PodiumTests : StartupFixture
    {
        // a step's trigger volume at x, and one athlete of a few floating bodies
        static PodiumTrigger Step(OlympicPodium podium, float x)
        {
            // The box reaches half a unit either side of x and from 0 to 2 in height. A body of
            // radius 0.1 put at 0.3 therefore lies wholly inside the step at 0 and far from the
            // one at 3.
            var zone = new SceneObject("Step");
            zone.transform.position = new Vector3(x, 1f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(1f, 2f, 2f);
            PodiumTrigger trigger = zone.AddComponent<PodiumTrigger>();
            podium._triggers.Add(trigger);
            return trigger;
        }

        static Character Athlete(string name, int bodies)
        {
            var root = new SceneObject(name);
            Character character = root.AddComponent<Character>();
            for (int i = 0; i < bodies; i++)
            {
                var part = new SceneObject(name + " part " + i);
                part.transform.SetParent(root.transform, false);
                part.AddComponent<SphereCollider>().radius = 0.1f;
                // Without gravity the bodies stay at the height Put gives them and do not fall out
                // of the step.
                part.AddComponent<Rigidbody>().useGravity = false;
            }
            Put(character, 20f);
            return character;
        }

        // teleports every body of the athlete to x (20 is well clear of the steps)
        static void Put(Character character, float x, int count = int.MaxValue)
        {
            Rigidbody[] bodies = character.GetComponentsInChildren<Rigidbody>();
            for (int i = 0; i < bodies.Length && i < count; i++)
            {
                // Bodies are stacked 0.25 apart with a radius of 0.1, so they do not touch each
                // other. Two athletes at x 0 and 0.3 stay clear of each other as well, since
                // touching needs 0.2 or less.
                bodies[i].position = new Vector3(x, 1f + 0.25f * i, 0f);
                bodies[i].velocity = Vector3.zero;
            }
        }

        static OlympicPodium Podium(CompletionMethod method, float duration)
        {
            var obj = new SceneObject("Podium");
            // The object stays off while it is configured. Each test switches it on itself, after
            // subscribing to onCompleted and setting the timer variable if it needs one.
            obj.SetActive(false);
            OlympicPodium podium = obj.AddComponent<OlympicPodium>();
            podium._completionMethod = method;
            podium._duration = new global::ScriptableData.Variables.FloatReference(duration);
            // The order matters: the step at 0 becomes _triggers[0], the one that decides when a
            // countdown ends.
            Step(podium, 0f);
            Step(podium, 3f);
            return podium;
        }

        [Fact]
        public void StepOffAndOnAndTheStayStartsAgain()
        {
            OlympicPodium podium = Podium(CompletionMethod.TriggeredTime, 5f);
            Character left = Athlete("Left", 3);
            Character? winner = null;
            podium.onCompleted += c => winner = c;
            podium.sceneObject.SetActive(true);
            podium.AddCharacter(left);
            Host.Step(2, Frame);

            Put(left, 0f);
            Host.Step(4 * 60, Frame);
            Assert.Equal(3, podium._triggers[0].ContainedCount(left));
            Put(left, 20f);
            // A few frames let the physics step notice that the bodies have left before the count
            // is read.
            Host.Step(3, Frame);
            Assert.Equal(0, podium._triggers[0].ContainedCount(left));
            Put(left, 0f);
            // The stay needs 5 seconds. Four before stepping off and four and a half after would
            // make 8.5 if they were added together, so no winner yet proves the restart; 60 more
            // frames bring the second stay to 5.5.
            Host.Step(4 * 60 + 30, Frame);
            Assert.Null(winner);
            Host.Step(60, Frame);
            Assert.Same(left, winner);
            Assert.True(podium.Completed);
        }

        [Fact]
        public void TwoStaysEndingInOneFrameBothComplete()
        {
            OlympicPodium podium = Podium(CompletionMethod.TriggeredTime, 1f);
            Character left = Athlete("Left", 2), right = Athlete("Right", 2);
            var winners = new System.Collections.Generic.List<Character>();
            podium.onCompleted += winners.Add;
            podium.sceneObject.SetActive(true);
            Host.Step(2, Frame);
            Put(left, 0f);
            Put(right, 0.3f);
            // Two seconds pass for a stay of one, so the exact list also shows that each athlete
            // completes once and not again in the second that follows.
            Host.Step(120, Frame);
            Assert.Equal(new[] { left, right }, winners);
        }

        [Theory]
        [InlineData(3, 2, "Left")]
        [InlineData(2, 3, "Right")]
        [InlineData(2, 2, "Left")]
        public void WhenTheCountdownEndsTheFirstStepDecides(int leftOnTop, int rightOnTop, string expected)
        {
            OlympicPodium podium = Podium(CompletionMethod.GameTime, 1f);
            podium._timerVariable = new global::ScriptableData.Variables.FloatVariable { name = "Podium Timer" };
            Character left = Athlete("Left", 3), right = Athlete("Right", 3);
            Character? winner = null;
            podium.onCompleted += c => winner = c;
            podium.sceneObject.SetActive(true);
            podium.AddCharacter(left);
            podium.AddCharacter(right);
            Host.Step(2, Frame);
            Put(left, 0f, leftOnTop);
            Put(right, 0.3f, rightOnTop);
            // With the two opening frames this makes 32, short of the one second countdown; the
            // next 45 bring it to 77, well past it.
            Host.Step(30, Frame);
            Assert.Null(winner);
            Host.Step(45, Frame);
            Assert.Equal(expected, winner!.name);
            Assert.Equal(0f, podium._timerVariable.Value);
        }

        OlympicPodiumRules LoadRace()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            // The computer flags are set before the scene loads, and the content is registered
            // before it too. Two frames then run so that the runners exist when they are looked
            // up.
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = false;
            OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_PODIUM);
            Host.Step(2, Frame);
            // loaded by name the computer takes the right runner: hold it still too
            EngineObject.FindObjectOfType<PodiumRacer>()!.enabled = false;
            OlympicPodiumRules rules = OlympicGameRules<OlympicPodiumRules>.Instance!;
            // Both runners lose their AI so that nobody reaches the podium unless a test says so.
            foreach (Character? c in new[] { rules.leftCharacter, rules.rightCharacter })
                c!.GetComponent<AIController>()!.enabled = false;
            return rules;
        }

        [Fact]
        public void NobodyOnThePodiumHoldsTheRoundOpen()
        {
            OlympicPodiumRules rules = LoadRace();
            Host.Step(8 * 60, Frame);
            // nobody has won: nobody celebrates
            Assert.False(rules.leftCharacter!.GetComponent<OlympicVictoryLapArms>()!.isVictoryLap);
            // The round counts as ending, yet after eight seconds its timer still stands above
            // 3.9: with no victor the countdown does not run down and the scene stays.
            Assert.True(rules.IsRoundEnding());
            Assert.False(rules.Victor);
            Assert.True(rules.roundEndTimer > 3.9f);
            Assert.Equal(Game.Spine.Scenes.OLYMPIC_PODIUM, Scenes.Active.name);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void BothCompletingInTheUnscoredStageTakeGoldAndTheFirstIsTheVictor()
        {
            OlympicPodiumRules rules = LoadRace();
            // Right completes first on purpose. Both must score 3, but the second completion must
            // not replace the victor.
            rules.OnPodiumCompleted(rules.rightCharacter);
            rules.OnPodiumCompleted(rules.leftCharacter);
            Assert.Same(rules.rightCharacter, rules.Victor);
            Assert.Equal((3, 3), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            Assert.True(rules.clappingHands!.activeSelf);
            Assert.True(rules.AreVictoryConditionsMet());
            // both golds celebrate: arms loose and waving until the scene ends
            Host.Step(2, Frame);
            Assert.True(rules.rightCharacter!.GetComponent<OlympicVictoryLapArms>()!.isVictoryLap);
            Assert.True(rules.leftCharacter!.GetComponent<OlympicVictoryLapArms>()!.isVictoryLap);
            // the end countdown now runs down and leaves for the next scene
            Assert.True(RunUntil(() => Scenes.Active.name == PodiumScene.NextScene, 8 * 60));
            Assert.Equal(3, OlympicGlobals.Instance!.GetMedalLevel(PodiumScene.EventName, 1));
        }

        [Fact]
        public void CloseRunnersJostleAndApartRunTheirOwnGait()
        {
            OlympicPodiumRules rules = LoadRace();
            // Kept from before any range update, so the last step can prove the same gait object
            // is put back.
            RunnerGait? own = rules._leftRunner!.Gait;
            rules.UpdateRange(rules._checkDistance - 0.1f);
            Assert.Same(rules._distanceGait, rules._leftRunner.Gait);
            Assert.Same(rules._distanceGait, rules._rightRunner!.Gait);
            // The limit itself still counts as in range; only a distance above it ends the
            // jostling.
            rules.UpdateRange(rules._checkDistance);
            Assert.True(rules.InRange);
            rules.UpdateRange(rules._checkDistance + 0.1f);
            Assert.Same(own, rules._leftRunner.Gait);
            Assert.False(rules.InRange);
        }
    }
}
