/*
 * Drives the rules, finishing line, pole and pitches of the running events directly, then steps
 * the host a counted number of frames and reads back scores, positions and events. Most tests
 * start from Load, which sets the input, globals and stage before the scene loads and then
 * switches the runners' AI off. The lane marker and dash pitch tests build their objects by hand
 * instead, and the computer's high jump repeats the setup with both AIs left running. LoadJump and
 * Land prepare the high jump verdict tests. Scores, stage, variables and events live outside the
 * scene, so the hurdle field test restores its variables and the tests that add listeners take
 * them off again.
 */
using Engine;
using Game.Content.Olympics;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    /// <summary>The hurdles, the dash and the high jump, each loaded by name with the computer's runners held still.</summary>
    public class RunningEventTests : StartupFixture
    {
        /// <summary>
        /// Expected hurdle positions for a distance of 20, a run-up of 3, a home stretch of 2 and
        /// five hurdles. The span left is 20 - 3 - 2 = 15, and 15 / 5 gives a gap of 3, starting at
        /// the run-up. The last hurdle stands at 15, one gap short of the home stretch at 18.
        /// </summary>
        static readonly float[] EvenHurdles = { 3f, 6f, 9f, 12f, 15f };

        /// <summary>
        /// Brings a scene up to a state a test can steer. The order matters: input, globals, stage
        /// and content are set before Scenes.Load, and the characters are looked up after the first
        /// frames have run.
        /// </summary>
        void Load(string scene, int stage = 0)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
            // Set ahead of the load, so the round that starts during the two frames below already
            // sees the right stage.
            OlympicGlobals.Instance!.CurrentStage = stage;
            OlympicsContent.Register();
            Scenes.Load(scene);
            Host.Step(2, Frame);
            GameRules rules = GameRules.Instance!;
            foreach (Character? c in new[] { rules.leftCharacter, rules.rightCharacter })
            {
                // Either character, or its AIController, may be missing; both tests go through the
                // engine's own truth check, so an absent one is passed over. Both sides are
                // checked although just the right one is flagged as the computer's.
                AIController? ai = c ? c!.GetComponent<AIController>() : null;
                if (ai) ai!.enabled = false;
            }
        }

        /// <summary>
        /// 10 still earns 3 and 13 still earns 2, while a hundredth more drops to 1, which pins the
        /// limit for 2 as inclusive.
        /// </summary>
        [Theory]
        [InlineData(9f, 3)]
        [InlineData(10f, 3)]
        [InlineData(13f, 2)]
        [InlineData(13.01f, 1)]
        public void HurdlesScoreByTheTimeAtTheLine(float time, int score)
        {
            Load(Game.Spine.Scenes.OLYMPIC_HURDLES);
            var rules = OlympicGameRules<OlympicHurdlesRules>.Instance!;
            Assert.Equal(score, rules.MedalScore(time));
            // Writing the timer takes the place of running the race. No frame is stepped before
            // the crossing, so the time scored is exactly the one in the data.
            rules._timer!.Value = time;
            // the ribbon stops the clock and scores the left runner, whoever breaks it
            FinishingLine line = EngineObject.FindObjectOfType<FinishingLine>()!;
            line.Cross(rules.leftCharacter);
            // The repeat crossing must change nothing: for a time of 13 the score below has to be
            // 2, not 4.
            line.Cross(rules.leftCharacter);
            Assert.False(rules._isTiming!.Value);
            Assert.Equal(score, Globals.Instance.leftPlayerScore);
            Assert.True(rules.IsRoundEnding());
            Assert.Equal(0, Errors);
        }

        // the tape hangs slack below its ends; a runner breaking it parts the middle joint and flings both
        // loose ends on past the line at the runner's speed
        [Fact]
        public void TheRunnerPartsTheTapeAndFlingsItsEndsOn()
        {
            Load(Game.Spine.Scenes.OLYMPIC_HURDLES);
            FinishingLine line = EngineObject.FindObjectOfType<FinishingLine>()!;
            VerletStaticRope tape = line._rope!;
            // Gives the rope time to settle into its sag; the height measured below means nothing
            // until it has.
            Host.Step(30, Frame);
            Assert.Equal(FinishingLineTemplate.RibbonSegments, tape.joints!.Count);
            float x = tape.startPoint!.position.x;
            // Fetched before the crossing, because the break takes this joint out of the list. Its
            // two points outlive it and become the loose ends whose movement is read further down.
            VerletStaticRope.VerletJoint middle = tape.joints[line.breakIndex];
            VerletStaticRope.VerletPoint near = middle.GetP1(tape), far = middle.GetP2(tape);
            Assert.True(near.pos.y < FinishingLineTemplate.RibbonHeight - 0.1f, "the tape sags: " + near.pos.y);
            Assert.True(Maths.Abs(near.pos.x - x) < 0.05f);

            // The second argument is the runner's velocity. At 8 units a second, the six frames
            // stepped below cover about 0.8, so asking for more than 0.3 leaves room for the rest
            // of the tape holding the ends back.
            line.Cross(GameRules.Instance!.leftCharacter, new Vector3(8f, 0f, 0f));
            Assert.Equal(FinishingLineTemplate.RibbonSegments - 1, tape.joints.Count);
            Host.Step(6, Frame);
            Assert.True(near.pos.x > x + 0.3f && far.pos.x > x + 0.3f, near.pos.x + " " + far.pos.x);
            // a second crossing parts nothing more
            line.Cross(GameRules.Instance!.leftCharacter, new Vector3(8f, 0f, 0f));
            Assert.Equal(FinishingLineTemplate.RibbonSegments - 1, tape.joints.Count);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheStoppedClockBlinksTheTimeInItsMedalColour()
        {
            Load(Game.Spine.Scenes.OLYMPIC_HURDLES);
            var rules = OlympicGameRules<OlympicHurdlesRules>.Instance!;
            var clock = EngineObject.FindObjectOfType<HurdlesClock>()!;
            var flash = clock.GetComponent<FlashRichText>()!;
            // The race clock does not run from the first frame, so the test waits for it, giving
            // up after 300 frames. The check that nothing flashes would prove little if timing had
            // not begun.
            Assert.True(RunUntil(() => rules._isTiming!.Value, 300));
            Host.Step(5, Frame);
            Assert.False(flash.IsFlashing);

            EngineObject.FindObjectOfType<FinishingLine>()!.Cross(rules.leftCharacter);
            Assert.True(flash.IsFlashing);
            // a silver run: the clock holds the time it was stopped at
            rules._timer!.Value = 12f;
            Host.Step(2, Frame);
            // it dims and comes back to silver, never to the gold it started in
            float darkest = 1f;
            // Sampled on each frame, since a single look could fall on the bright part of a blink.
            // The ratio compares the label's blue with that of full silver: 1 means undimmed, and
            // the lowest value seen must drop under 0.6.
            for (int i = 0; i < 40; i++)
            {
                Host.Step(1, Frame);
                darkest = Maths.Min(darkest, clock.label!.color.b / clock.silver.b);
            }
            Assert.True(darkest < 0.6f);
            Assert.Equal(clock.silver, flash._startingColor);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheHurdleFieldFollowsItsVariables()
        {
            Load(Game.Spine.Scenes.OLYMPIC_HURDLES);
            HurdlePitch field = EngineObject.FindObjectOfType<HurdlePitch>()!;
            Assert.Equal(HurdlesScene.HurdleCount, field.Hurdles!.ElementCount);
            // No frame is stepped between these writes and the reads below, so the field has to
            // lay itself out again as the values change rather than on its next update.
            field._distance!.Value = 20f;
            field._runup!.Value = 3f;
            field._homeStretch!.Value = 2f;
            field._count!.Value = 5;
            float[] xs = new float[5];
            for (int i = 0; i < 5; i++) xs[i] = field.Hurdles[i].position.x;
            Assert.Equal(EvenHurdles, xs);
            // A pitch 30 wide centred on 10 covers -5 to 25, which is 5 beyond the start at 0 and
            // 5 beyond the line at 20.
            Assert.Equal((30f, 10f), (field._pitch!.size.x, field._pitch.transform.position.x));
            Assert.Equal(20f, field._finishingLine!.transform.position.x, 3);
            // A count of zero must clear the hurdles already standing, not leave the last five in
            // place.
            field._count.Value = 0;
            Assert.Equal(0, field.Hurdles.ElementCount);
            // the variables are shared assets: put them back for the next test
            field._distance.Value = HurdlesScene.Distance;
            field._runup.Value = HurdlesScene.Runup;
            field._homeStretch.Value = HurdlesScene.HomeStretch;
            field._count.Value = HurdlesScene.HurdleCount;
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void LaneMarkersSplitTheLane()
        {
            var start = new SceneObject("S");
            var finish = new SceneObject("F");
            finish.transform.position = new Vector3(10f, 0f, 0f);
            var holder = new SceneObject("Lane");
            var lane = holder.AddComponent<LaneMarkers>();
            lane.startTransform = start.transform;
            lane.finishTransform = finish.transform;
            // The markers are parented to the lane's own object, while the prefabs below stay
            // outside it, so the children counted later are the placed copies alone.
            lane.markerParent = holder.transform;
            lane.startMarkerPrefab = new SceneObject("start");
            lane.minorMarkerPrefab = new SceneObject("minor");
            lane.majorMarkerPrefab = new SceneObject("major");
            lane.finishMarkerPrefab = new SceneObject("finish");
            lane.PlaceMarkers();
            var placed = new System.Collections.Generic.List<(string, float)>();
            for (int i = 0; i < holder.transform.childCount; i++)
            {
                Transform t = holder.transform.GetChild(i);
                placed.Add((t.name, t.position.x));
            }
            // The list is compared in order, so this checks the sequence of placing as well as the
            // positions. Ten units fall into quarters of 2.5, with the major marker at the half.
            // The numbering of minor markers starts again after a major one, which is why minor_1
            // appears twice.
            Assert.Equal(new[] { ("start_Start", 0f), ("minor_1", 2.5f), ("major_1", 5f), ("minor_1", 7.5f), ("finish_Finish", 10f) }, placed);

            // one end only: nothing to mark
            var empty = new SceneObject("Empty").AddComponent<LaneMarkers>();
            // Neither startTransform nor finishTransform is assigned here, so PlaceMarkers has to
            // cope with nulls for both and create no child, even though a start prefab and a
            // parent are ready.
            empty.startMarkerPrefab = lane.startMarkerPrefab;
            empty.markerParent = empty.transform;
            empty.PlaceMarkers();
            Assert.Equal(0, empty.transform.childCount);
        }

        [Fact]
        public void TheDashPitchPlacesItsEndsAndWidensTheCamera()
        {
            var holder = new SceneObject("Pitch");
            // Kept inactive while its fields are filled in, so that the pitch first wakes at
            // SetActive(true) with its variables, sprite and objects in place.
            holder.SetActive(false);
            var pitch = holder.AddComponent<DashPitch>();
            pitch._pitchWidth = new global::ScriptableData.Variables.FloatVariable { DefaultValue = 20f };
            pitch._pitchPadding = new global::ScriptableData.Variables.FloatVariable { DefaultValue = 2f };
            var track = new SceneObject("Track");
            pitch._pitchSprite = track.AddComponent<SpriteRenderer>();
            var left = new SceneObject("Left");
            var right = new SceneObject("Right");
            // Worked positions for a width of 20 and a padding of 2: side -1 with multiplier 1
            // gives -10 + 2 = -8, moved inwards by the padding. The object with side 0 lands on 20
            // / 2 = 10, its multiplier of -0.5 having no effect.
            pitch._pitchObjects.Add(new DashPitch.ObjectPoint { transform = left.transform, paddingMultiplier = 1f, side = -1f });
            pitch._pitchObjects.Add(new DashPitch.ObjectPoint { transform = right.transform, paddingMultiplier = -0.5f, side = 0f });
            holder.SetActive(true);
            // The sprite is the width plus one padding, 20 + 2.
            Assert.Equal(22f, pitch._pitchSprite.size.x, 3);
            Assert.Equal(-8f, left.transform.position.x, 3);
            // a side of 0 counts as the right end
            Assert.Equal(10f, right.transform.position.x, 3);
            Assert.Equal(32f, pitch.CameraUnitsWidth(20f, 2f), 3);
        }

        [Fact]
        public void TheDashJostlesOnlyInsideTheCheckDistance()
        {
            Load(Game.Spine.Scenes.OLYMPIC_DASH);
            var rules = OlympicGameRules<OlympicDashRules>.Instance!;
            // the runners pass each other: run the range test by hand from here
            rules._distanceGait = null;
            RunningAction left = rules._leftRunner!, right = rules._rightRunner!;
            rules._distanceGait = Game.Content.Characters.RunnerGaits.Get(Game.Content.Characters.RunnerGaits.Jostle);
            float d = rules._checkDistance;
            // The range has a sticky edge. Exactly d does not bring the runners into range, but
            // once they are in, exactly d does not take them out either: entering needs less than
            // d and leaving needs more. This keeps the gait from flickering when the gap hovers at
            // the limit.
            rules.UpdateRange(d);
            Assert.False(rules.InRange);
            rules.UpdateRange(d - 0.1f);
            Assert.True(rules.InRange);
            Assert.Equal(rules._distanceGait, left.Gait);
            Assert.Equal(rules._distanceGait, right.Gait);
            rules.UpdateRange(d);
            Assert.True(rules.InRange);
            rules.UpdateRange(d + 0.1f);
            Assert.False(rules.InRange);
            Assert.NotEqual(rules._distanceGait, left.Gait);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheFirstDashFinisherScoresAndFellsTheOther()
        {
            Load(Game.Spine.Scenes.OLYMPIC_DASH);
            var rules = OlympicGameRules<OlympicDashRules>.Instance!;
            Character blue = rules.leftCharacter!, yellow = rules.rightCharacter!;
            // The order of these two calls is the test. The right runner completes first, takes
            // the point and brings the left one down, so the second call must leave the score at 0
            // to 1.
            rules.OnComplete(yellow);
            rules.OnComplete(blue);
            Assert.Equal((0, 1), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            Assert.True(blue.isDead);
            Assert.False(yellow.isDead);
            Assert.True(rules.IsRoundEnding());
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ADeadDashFinisherScoresButFellsNobody()
        {
            Load(Game.Spine.Scenes.OLYMPIC_DASH);
            var rules = OlympicGameRules<OlympicDashRules>.Instance!;
            Character blue = rules.leftCharacter!, yellow = rules.rightCharacter!;
            // Killed before reaching the line, with no killer and no force. Unlike the living
            // finisher in the test above, this one takes the point while the other runner stays
            // alive.
            blue.Die(null, null, Vector3.zero, Vector3.zero);
            rules.OnComplete(blue);
            Assert.Equal(1, Globals.Instance.leftPlayerScore);
            Assert.False(yellow.isDead);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// The bar rises by 0.75 and then by 0.5. Stage 5 lies past the last height and stays at
        /// 2.75, so a stage number that runs too high must not fail.
        /// </summary>
        [Theory]
        [InlineData(0, 1.5f)]
        [InlineData(1, 2.25f)]
        [InlineData(2, 2.75f)]
        [InlineData(5, 2.75f)]
        public void EachHighJumpStageRaisesTheBar(int stage, float height)
        {
            Load(Game.Spine.Scenes.OLYMPIC_HIGH_JUMP, stage);
            var rules = OlympicGameRules<OlympicHighJumpRules>.Instance!;
            // the bar is set a frame into the round
            Host.Step(1, Frame);
            Assert.Equal(height, rules._barHeight!.Value, 3);
            // The variable and the pole's own base are checked separately, because the height
            // could be stored without the bar being moved to it.
            Assert.Equal(height, rules._pole!._poleBase!.localPosition.y, 3);
            Assert.Equal(CoopMethod.PerFoot, rules.leftCharacter!.GetComponent<RunningAction>()!.coopMethod);
            Assert.Equal(0, Errors);
        }

        // both legs the computer's, the whole run up, take-off and landing played out on fixed seeds
        [Theory]
        [InlineData(3)]
        [InlineData(4)]
        [InlineData(6)]
        public void TheComputerClearsTheFirstBar(int seed)
        {
            // Load is not used here, as it would switch off the very AI under test; its setup is
            // repeated with both sides flagged as the computer's.
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = true;
            Globals.Instance.isRightPlayerAI = true;
            OlympicGlobals.Instance!.CurrentStage = 0;
            OlympicsContent.Register();
            // Seeded right before the load, so that random draws made while the scene starts
            // already come from the fixed sequence.
            Engine.Random.InitState(seed);
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_HIGH_JUMP);
            int cleared = 0, failed = 0;
            global::ScriptableData.Events.EventData.EventCallback clear = _ => cleared++, fail = _ => failed++;
            HighJumpScene.Event("Success").AddListener(clear);
            HighJumpScene.Event("Under Bar").AddListener(fail);
            HighJumpScene.Event("Bar Off").AddListener(fail);
            // Stops at the first outcome of either kind, or after 1200 frames, which is 20 seconds
            // at 60 a second. The result is kept so that a timeout fails with its own message.
            bool verdict = RunUntil(() => cleared + failed > 0, 60 * 20);
            // Taken off before any assertion, since a failing assertion would otherwise leave
            // these callbacks on events that later tests share.
            HighJumpScene.Event("Success").RemoveListener(clear);
            HighJumpScene.Event("Under Bar").RemoveListener(fail);
            HighJumpScene.Event("Bar Off").RemoveListener(fail);
            Assert.True(verdict, "no landing and no bar off in 20 s");
            Assert.Equal((1, 0), (cleared, failed));
            Assert.Equal(1, Globals.Instance.leftPlayerScore);
            Assert.Equal(0, Errors);
        }

        (OlympicHighJumpRules rules, HighJumpPole pole, Rigidbody body) LoadJump()
        {
            // Leaves the stage at its default of 0, so the bar stands at 1.5.
            Load(Game.Spine.Scenes.OLYMPIC_HIGH_JUMP);
            var rules = OlympicGameRules<OlympicHighJumpRules>.Instance!;
            HighJumpPole pole = rules._pole!;
            // the jumper is lifted out of the physics: the test moves one of its bodies over the bar itself
            RunningAction run = rules.leftCharacter!.GetComponent<RunningAction>()!;
            foreach (Rigidbody b in run.GetComponentsInChildren<Rigidbody>()) b.isKinematic = true;
            Rigidbody body = rules.leftCharacter.torsoRigidbody!;
            // One unit short of the bar and, at a height of 0.5, well under it. This is the
            // failing position; the clearance test moves the bodies on from here.
            body.position = new Vector3(HighJumpScene.BarX - 1f, 0.5f, 0f);
            pole.Track(run);
            return (rules, pole, body);
        }

        /// <summary>
        /// Touches the crash pad twice. The first contact starts the delayed verdict, and the
        /// second arrives while it is pending and must not upset it. Callers then wait for
        /// CheckRunning to go false before they read the result.
        /// </summary>
        static void Land(HighJumpPole pole, Rigidbody body)
        {
            pole.OnCrashPadContact(body);
            Assert.True(pole.CheckRunning);
            pole.OnCrashPadContact(body);
        }

        // a body that dipped under the bar short of it, and is still short at the verdict, lands under the bar
        [Fact]
        public void ALandingShortOfTheBarIsAFail()
        {
            (OlympicHighJumpRules rules, HighJumpPole pole, Rigidbody body) = LoadJump();
            pole.Step();
            // Negative infinity marks a body that was seen under the bar before reaching it; it is
            // lower than any height a body could really have.
            Assert.Equal(float.NegativeInfinity, pole.Bodies[body]);
            Land(pole, body);
            Assert.True(RunUntil(() => !pole.CheckRunning, 90));
            Assert.True(rules.leftCharacter!.isDead);
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void EveryBodyOverTheBarIsAClearance()
        {
            (OlympicHighJumpRules rules, HighJumpPole pole, Rigidbody _) = LoadJump();
            Vector3 bar = pole._bar!.position;
            foreach (Rigidbody b in rules.leftCharacter!.GetComponentsInChildren<Rigidbody>())
            {
                // Just past the bar and half a unit above it. The whole body is moved, not just
                // the torso, because a limb left behind at the start would still be short of the
                // bar.
                b.position = new Vector3(bar.x + 0.3f, bar.y + 0.5f, 0f);
            }
            Host.Step(1, Frame);
            pole.Step();
            Land(pole, rules.leftCharacter.torsoRigidbody!);
            Assert.True(RunUntil(() => !pole.CheckRunning, 90));
            Assert.False(rules.leftCharacter.isDead);
            // the jumper's two legs are one team: both sides take the point
            Assert.Equal((1, 1), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            Assert.True(rules.clappingHands!.activeSelf);
            Assert.Equal(0, Errors);
        }

        // the bar coming off while the verdict waits: only the bar-off event, no landing verdict
        [Fact]
        public void TheBarFallingBeforeTheVerdictSuppressesIt()
        {
            (OlympicHighJumpRules rules, HighJumpPole pole, Rigidbody body) = LoadJump();
            int under = 0, off = 0;
            global::ScriptableData.Events.EventData.EventCallback countUnder = _ => under++, countOff = _ => off++;
            HighJumpScene.Event("Under Bar").AddListener(countUnder);
            HighJumpScene.Event("Bar Off").AddListener(countOff);
            Land(pole, body);
            // Dropped after the landing, while the verdict is pending. The pole's Step, called by
            // hand, is what notices the displaced bar.
            pole._bar!.localPosition = new Vector3(0f, -1f, 0f);
            pole.Step();
            Assert.True(RunUntil(() => !pole.CheckRunning, 90));
            HighJumpScene.Event("Under Bar").RemoveListener(countUnder);
            HighJumpScene.Event("Bar Off").RemoveListener(countOff);
            // One event in total: the bar coming off is reported once, and the pending check ends
            // without adding an under-bar event for the same jump.
            Assert.Equal((0, 1), (under, off));
            Assert.True(rules.leftCharacter!.isDead);
            Assert.Equal(0, Errors);
        }
    }
}
