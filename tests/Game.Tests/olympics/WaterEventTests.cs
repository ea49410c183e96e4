/*
 * Checks the water surface, the things that float or rise in it, and the canoeing and swimming
 * events built on it. The surface tests build a line with Line, hang a prop or bubble near it and
 * advance time through Host, with no scene loaded. The event tests start with Load, then reach the
 * running event through CanoeRules or SwimRules, which read the current rules object and so only
 * make sense after the matching scene is up. Many of them bring a condition to the athlete, such
 * as moving the finish line to the boat or pinning an oar, instead of playing a whole race. Event
 * tests mostly end by checking that the error count is still zero.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class WaterEventTests : StartupFixture
    {
        /// <summary>
        /// Starts an event with one human and one computer player; the right side takes the
        /// opposite of the flag. The input source, preferences, player flags and content
        /// registration are set before Scenes.Load, so whatever reads them while the scene comes up
        /// sees this test's values. The two frames afterwards let the scene's objects start before
        /// a test touches them.
        /// </summary>
        void Load(string scene, bool leftIsComputer)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = leftIsComputer;
            Globals.Instance.isRightPlayerAI = !leftIsComputer;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(scene);
            Host.Step(2, Frame);
        }

        /// <summary>
        /// Builds a main water line whose single starting point carries the rest height 0.3 and
        /// depth 0.5; the tests expect the points laid out later to inherit both. Callers must step
        /// the host before reading points, and can still change the wave before that first step.
        /// </summary>
        static WaterLineRenderer Line(float min, float max, float spacing)
        {
            var obj = new SceneObject("Water Line");
            var line = obj.AddComponent<LineRenderer>();
            line.positionCount = 1;
            line.SetPosition(0, new Vector3(min, 0.3f, 0.5f));
            var water = obj.AddComponent<WaterLineRenderer>();
            water.line = line;
            water.lineMinX = min;
            water.lineMaxX = max;
            water.pointDistance = spacing;
            water.isMainLine = true;
            return water;
        }

        // a span that is a whole number of spacings gets no extra point from rounding; points ride the wave
        [Theory]
        [InlineData(-5f, 5f, 0.2f, 50, 4.8f)]
        [InlineData(0f, 1f, 0.3f, 4, 0.9f)]
        public void TheLineSpansItsRangeOnTheWave(float min, float max, float spacing, int count, float lastX)
        {
            // The range is half open: points start at min and stop short of max. From -5 to 5 at
            // 0.2 gives 50 points, the last at -5 + 49 * 0.2 = 4.8. From 0 to 1 at 0.3 the count
            // rounds up from 3.33 to 4: 0, 0.3, 0.6 and 0.9.
            WaterLineRenderer water = Line(min, max, spacing);
            Host.Step(2, Frame);
            Assert.Equal(count, water.pointsCount);
            LineRenderer line = water.line!;
            Assert.Equal(count, line.positionCount);
            Vector3 last = line.GetPosition(count - 1);
            Assert.Equal(lastX, last.x, 3);
            Assert.Equal(0.5f, last.z);
            // The same wave worked out by hand: rest height plus a sine of position and scrolled
            // time. Time.time has not moved since the last step, so the phase matches the one the
            // line was drawn with.
            float expected = 0.3f + water.waveHeight * System.MathF.Sin(water.waveFrequency * lastX + (Time.time + water.waterScrollOffset) * water.waterScrollSpeed);
            Assert.Equal(expected, last.y, 3);
            Assert.Same(water, WaterLineRenderer.mainLine);
        }

        [Fact]
        public void AFloatingPropRidesTheWaveWhereItStarted()
        {
            // The buoy is given no reference to this line, so the line has to be the main one for
            // the buoy to ride it.
            WaterLineRenderer water = Line(-5f, 5f, 0.2f);
            var buoy = new SceneObject("Buoy");
            // The starting height of 7 must be thrown away and replaced by the water's height plus
            // 0.1, while x and z have to survive.
            buoy.transform.position = new Vector3(1.5f, 7f, 2f);
            buoy.AddComponent<FloatingObject>().heightAboveWater = 0.1f;
            Host.Step(3, Frame);
            Vector3 p = buoy.transform.position;
            Assert.Equal(water.GetHeightAt(1.5f) + 0.1f, p.y, 3);
            Assert.Equal(new Vector2(1.5f, 2f), new Vector2(p.x, p.z));
        }

        // a bubble surfacing keeps whichever is shorter of its own life and the surfaced half second, then goes
        [Theory]
        [InlineData(6f, 0.5f)]
        [InlineData(0.3f, 0.3f)]
        public void ASurfacingBubbleLivesAtMostHalfASecondMore(float life, float expectedLeft)
        {
            // With no wave the surface lies flat at 0.3, so a bubble riding 0.25 above it tops out
            // at 0.3 + 0.25 = 0.55.
            Line(-5f, 5f, 0.2f).waveHeight = 0f;
            var obj = new SceneObject("Bubble");
            // At 0.45 the bubble is 0.1 short of its top: too far for the single frame below, near
            // enough for the 0.1 second step after it.
            obj.transform.position = new Vector3(0f, 0.45f, 0f);
            var bubble = obj.AddComponent<WaterBubble>();
            bubble.heightAboveWater = 0.25f;
            bubble.wobbleAmount = 0f;
            Host.Step(1, Frame);
            Assert.False(bubble.reachedTop);
            // The life is set after the first frame so that frame's ageing stays out of the sum.
            bubble.lifeTime = life;
            bubble.Step(0.1f);
            Assert.True(bubble.reachedTop);
            Assert.Equal(0.55f, bubble.y, 3);
            // The cap comes before the ageing within the same step: 6 is cut to 0.5 and then loses
            // 0.1, leaving 0.4. Ageing first would leave the full 0.5. A life of 0.3 is already
            // under the cap and ends at 0.2.
            Assert.Equal(expectedLeft - 0.1f, bubble.lifeTime, 3);
            // A destroyed object converts to false, so this waits for the bubble to be really
            // gone. It did not come from a pool, unlike the one in the next test, which is only
            // switched off.
            Assert.True(RunUntil(() => !obj, 60));
        }

        // a popped bubble waits hidden in the pool; the next one handed out starts unsurfaced, with its full life
        // and the template's rise, wobble and size scaled afresh
        [Fact]
        public void APoppedBubbleComesBackFromThePoolAsANewOne()
        {
            Line(-5f, 5f, 0.2f).waveHeight = 0f;
            Host.Step(1, Frame);
            var template = new SceneObject("Bubble Template");
            // The template is kept inactive so it only supplies settings and does not rise as a
            // bubble itself.
            template.SetActive(false);
            var look = template.AddComponent<WaterBubble>();
            look.riseSpeed = 2f;
            look.wobbleSpeed = 3f;
            look.lifeTime = 2f;
            global::Framework.TemplatePool pool = global::Framework.TemplatePool.For(template);

            SceneObject first = pool.Spawn(new Vector3(0f, -1f, 0f), Quaternion.identity, null, 0f);
            // The first launch uses scale 2 and the second 0.5, so a value left over from the
            // first life would show up in the checks on the second.
            first.GetComponent<WaterBubble>()!.Launch(look, 2f);
            Assert.True(RunUntil(() => first.GetComponent<WaterBubble>()!.reachedTop, 60));
            Assert.True(RunUntil(() => !first.activeSelf, 60));
            // Switched off but still alive, which is what allows the pool to hand it out again.
            Assert.True(first);

            SceneObject again = pool.Spawn(new Vector3(1f, -2f, 0f), Quaternion.identity, null, 0f);
            Assert.Same(first, again);
            WaterBubble bubble = again.GetComponent<WaterBubble>()!;
            bubble.Launch(look, 0.5f);
            Assert.False(bubble.reachedTop);
            Assert.Equal(2f, bubble.lifeTime, 4);
            // Rise goes with the size and wobble against it: at scale 0.5 a rise of 2 becomes 1
            // and a wobble of 3 becomes 6. Both are worked from the template, not from what the
            // scale 2 launch left behind.
            Assert.Equal(1f, bubble.riseSpeed, 4);
            Assert.Equal(6f, bubble.wobbleSpeed, 4);
            Assert.Equal(0.5f, bubble.startScale, 4);
            Assert.Equal(new Vector2(1f, -2f), new Vector2(bubble.x, bubble.y));
            // One object served both spawns; a count of 2 would mean the pool had made another
            // instead of reusing the popped one.
            Assert.Equal(1, pool.Count);
        }

        /// <summary>
        /// The cast throws if another event's rules are current, so load the canoeing scene first.
        /// </summary>
        static OlympicCanoeRules CanoeRules => (OlympicCanoeRules)GameRules.Instance!;

        [Fact]
        public void OneBoatCarriesTheFrontPaddlerOnTheLeftAndTheBackOneOnTheRight()
        {
            Load(Game.Spine.Scenes.OLYMPIC_CANOEING, true);
            OlympicCanoeRules rules = CanoeRules;
            Canoe canoe = rules.leftCanoe!;
            Assert.Same(canoe.canoeistFront, rules.leftCharacter);
            Assert.Same(canoe.canoeistBack, rules.rightCharacter);
            // The crew's sides are crossed: the left character answers to side 1 and the right one
            // to -1. The left player, whose side is -1, therefore paddles as rules.rightCharacter,
            // and the canoe tests below pick their paddler and press side accordingly.
            Assert.Equal(1, rules.leftCharacter!.playerSide);
            Assert.Equal(-1, rules.rightCharacter!.playerSide);
            Assert.Single(EngineObject.FindObjectsOfType<Canoe>());
            Assert.Equal(0, Errors);
        }

        // a hold with the blade out of the water is no stroke: let go past the limit and the paddler nods off
        [Fact]
        public void APaddlerWhoNeverDipsTheBladeFallsAsleepAndSlidesOut()
        {
            Load(Game.Spine.Scenes.OLYMPIC_CANOEING, true);
            var paddler = (OlympicCanoeist)CanoeRules.leftCharacter!;
            Rigidbody oar = paddler.rowingOarRigidbody!;
            // Kinematic, the oar stays at the rotation set here whatever the water and arms do,
            // which keeps the blade up for the whole hold.
            oar.isKinematic = true;
            oar.rotation = Quaternion.identity;
            float started = paddler.lastRowedTime;
            paddler.OnPress(1);
            for (int i = 0; i < 2 * 60; i++)
            {
                paddler.OnHold(1);
                Host.RunFrame(Frame);
            }
            // Two hundred and forty calls' worth of pressing would not matter either: the hold
            // raised the press intensity, but the rowing clock did not move.
            Assert.Equal(started, paddler.lastRowedTime);
            Assert.True(paddler._pressIntensity > 2f);
            // held on past the limit: no sleep while the button is down
            paddler.lastRowedTime = Time.time - paddler.passOutAfterTime - 0.5f;
            // The clock now reads half a second past the limit, so the held button is the only
            // thing keeping the paddler awake. The release further down removes it and sleep
            // follows within a frame.
            paddler.OnHold(1);
            Host.Step(1, Frame);
            Assert.False(paddler.isAsleep);
            paddler.OnRelease(1);
            Host.Step(1, Frame);
            Assert.True(paddler.isAsleep);
            // Sleep also switches off the boat's collider at the front seat, so it no longer holds
            // the sleeper in.
            Assert.False(CanoeRules.leftCanoe!.frontCollider!.sceneObject.activeSelf);
            // the slump repeats, the limpness does not: it would wear the joints' drives down to nothing
            Host.Step(120, Frame);
            Assert.Equal(0.1f, paddler.inverseLimpness, 4);
            // the press fades back to exactly its floor
            Assert.True(RunUntil(() => paddler._pressIntensity <= 1f, 1200));
            // The wait above would also accept an intensity that fell below 1. The extra frames
            // and the exact comparison show that it stops at 1 and stays there.
            Host.Step(30, Frame);
            Assert.Equal(1f, paddler._pressIntensity);
            Assert.Equal(0, Errors);
        }

        // a crew left asleep slumps again every few tenths of a second for as long as nobody presses: the
        // bodies stay by the boat and each oar keeps one brake, however many slumps there were
        [Fact]
        public void ACrewLeftAsleepStaysByTheBoat()
        {
            Load(Game.Spine.Scenes.OLYMPIC_CANOEING, false);
            OlympicCanoeRules rules = CanoeRules;
            // Both round limits are pushed far out so the round does not end during the long watch
            // below.
            rules.maxRoundTime = 1000f;
            rules.lastPressTimeout = 1000f;
            Canoe canoe = rules.leftCanoe!;
            var paddlers = new[] { canoe.canoeistBack!, canoe.canoeistFront! };
            Assert.True(RunUntil(() => paddlers[0].isAsleep && paddlers[1].isAsleep, 12 * 60));
            Rigidbody boat = canoe.GetComponent<Rigidbody>()!;
            float farthest = 0f;
            // Watches 3600 frames, checking every rigid body under both paddlers in each, because
            // a body flung away by repeated slumps could have drifted back by the end.
            for (int frame = 0; frame < 60 * 60; frame++)
            {
                Host.RunFrame(Frame);
                foreach (OlympicCanoeist paddler in paddlers)
                    foreach (Rigidbody body in paddler.GetComponentsInChildren<Rigidbody>())
                    {
                        float d = (body.position - boat.position).magnitude;
                        // Checked before the maximum is taken: a NaN distance loses comparisons
                        // and could slip past a running maximum unnoticed.
                        Assert.True(float.IsFinite(d), $"{body.name} went to {body.position}");
                        farthest = Maths.Max(farthest, d);
                    }
            }
            Assert.True(farthest < 6f, $"a sleeper's body went {farthest} m from the boat");
            Assert.True(float.IsFinite(boat.position.x) && Maths.Abs(boat.position.y) < 3f, $"the boat went to {boat.position}");
            foreach (OlympicCanoeist paddler in paddlers)
            {
                Assert.True(paddler.isAsleep);
                Assert.Single(paddler.rowingOarRigidbody!.GetComponents<AddDragForTime>());
            }
            Assert.Equal(0, Errors);
        }

        // a human who rows a while and then stops: the partner stops with it, the whole crew nods off and brakes
        // its oars, and the round waits long enough after the last press for the slump to be seen
        [Fact]
        public void AHumanWhoStopsStrokingPutsTheCrewToSleepBeforeTheRoundGivesUp()
        {
            Load(Game.Spine.Scenes.OLYMPIC_CANOEING, false);
            OlympicCanoeRules rules = CanoeRules;
            // With false passed to Load the left player is human, and the crossed sides put that
            // player in rightCharacter with side -1.
            var human = (OlympicCanoeist)rules.rightCharacter!;
            Canoe canoe = rules.leftCanoe!;
            var crew = new[] { canoe.canoeistBack!, canoe.canoeistFront! };
            // Four strokes of 54 held frames and 20 free ones. The hold is delivered again before
            // each frame, as a held button would be.
            for (int stroke = 0; stroke < 4; stroke++)
            {
                human.inputReceiver!.OnPress(-1);
                for (int i = 0; i < 54; i++)
                {
                    human.inputReceiver.OnHold(-1);
                    Host.RunFrame(Frame);
                }
                human.inputReceiver.OnRelease(-1);
                Host.Step(20, Frame);
            }
            // Taken 20 frames after the last release, so the limit below is measured from a little
            // later than the final stroke.
            float stopped = Time.time;
            Assert.True(RunUntil(() => crew[0].isAsleep && crew[1].isAsleep, 8 * 60));
            Assert.True(Time.time - stopped < human.passOutAfterTime + 0.5f);
            // The order matters: the crew must be asleep while the round is still open, and only
            // then may the round end.
            Assert.False(rules.IsRoundEnding());
            foreach (OlympicCanoeist paddler in crew)
                Assert.Single(paddler.rowingOarRigidbody!.GetComponents<AddDragForTime>());
            // and then it gives up on the sleepers
            Assert.True(RunUntil(() => rules.IsRoundEnding(), 4 * 60));
            Assert.Equal(0, Errors);
        }

        // beside a human the computer's paddler strokes when the human does, a beat behind
        [Fact]
        public void TheComputersPaddlerFollowsTheHumansStroke()
        {
            Load(Game.Spine.Scenes.OLYMPIC_CANOEING, false);
            var human = (OlympicCanoeist)CanoeRules.rightCharacter!;
            var computer = (OlympicCanoeist)CanoeRules.leftCharacter!;
            // A second without a human press shows that the computer does not stroke on its own
            // account here.
            Host.Step(60, Frame);
            Assert.False(computer.IsHolding);
            human.OnPress(-1);
            Assert.True(RunUntil(() => computer.IsHolding, 30));
            human.OnRelease(-1);
            Assert.True(RunUntil(() => !computer.IsHolding, 30));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ABladeDownInTheWaterIsAStroke()
        {
            Load(Game.Spine.Scenes.OLYMPIC_CANOEING, true);
            var paddler = (OlympicCanoeist)CanoeRules.leftCharacter!;
            Rigidbody oar = paddler.rowingOarRigidbody!;
            oar.isKinematic = true;
            // Half a turn from the upright oar of the sleeping test puts the blade down in the
            // water; being kinematic, it stays there.
            oar.rotation = Quaternion.Euler(0f, 0f, 180f);
            // A rowing time this old leaves the paddler long overdue for sleep, so only a stroke
            // registered by the hold below can make it recent again and keep the paddler awake.
            paddler.lastRowedTime = -100f;
            paddler.OnPress(1);
            paddler.OnHold(1);
            Host.Step(1, Frame);
            Assert.True(Time.time - paddler.lastRowedTime < 0.1f);
            Assert.False(paddler.isAsleep);
        }

        // the crew's finish is three points and a shared gold; in a warm-up the finish counts for nothing
        [Theory]
        [InlineData(false, 3, 3)]
        [InlineData(true, 0, 0)]
        public void CrossingTheFinishScoresTheCrew(bool warmup, int score, int medal)
        {
            Load(Game.Spine.Scenes.OLYMPIC_CANOEING, true);
            // The flag is set after loading, so it has to be read when the line is crossed and not
            // only when the scene starts.
            Globals.Instance.isWarmupGame = warmup;
            OlympicCanoeRules rules = CanoeRules;
            // the line comes to the boat
            Vector3 torso = rules.leftCharacter!.torsoRigidbody!.position;
            // The boat travels towards larger x, so a line half a unit behind the torso counts as
            // crossed on the next frame.
            rules.FinishLine!.position = new Vector3(torso.x - 0.5f, 0f, 0f);
            Host.Step(1, Frame);
            Assert.Equal(score, Globals.Instance.leftPlayerScore);
            // A real finish stops the clock; in a warm-up it keeps running, which is why the
            // frozen time is checked only for the real one.
            Assert.Equal(!warmup, !rules.timerIsRunning.Value);
            float stopped = rules.eventTimer.Value;
            Host.Step(30, Frame);
            if (!warmup) Assert.Equal(stopped, rules.eventTimer.Value);
            rules.AwardMedals();
            // Both sides are asked, since the two players share one boat and must get the same
            // medal level.
            Assert.Equal(medal, OlympicGlobals.Instance!.GetMedalLevel(rules.olympicEventName, -1));
            Assert.Equal(medal, OlympicGlobals.Instance.GetMedalLevel(rules.olympicEventName, 1));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheLastStretchBringsTheFinishIntoTheCamerasFraming()
        {
            Load(Game.Spine.Scenes.OLYMPIC_CANOEING, true);
            OlympicCanoeRules rules = CanoeRules;
            OlympicCamera camera = OlympicCamera.Instance!;
            Assert.DoesNotContain(rules.FinishLine!, camera.TrackTransforms);
            float before = camera.TargetPosition.x;
            // the stretch comes to the boat
            Vector3 torso = rules.leftCharacter!.torsoRigidbody!.position;
            SceneObject.Find("Finish Camera Trigger")!.transform.position = new Vector3(torso.x, 1f, 0f);
            Host.Step(2, Frame);
            Assert.Contains(rules.FinishLine!, camera.TrackTransforms);
            // The finish lies far ahead, so including it must pull the camera's target forward by
            // more than 5; a smaller shift could come from the boat's own drift.
            Assert.True(camera.TargetPosition.x > before + 5f, $"the frame moved from {before} to {camera.TargetPosition.x}");
            Assert.Equal(0, Errors);
        }

        static OlympicSwimmingRules SwimRules => OlympicGameRules<OlympicSwimmingRules>.Instance!;

        // the other side's button never moves a swimmer; the second press frees the arms, later ones swap the kick
        [Fact]
        public void PressesDiveThenFreeTheArmsThenAlternateTheKick()
        {
            Load(Game.Spine.Scenes.OLYMPIC_SWIMMING, false);
            var swimmer = (OlympicSwimmer)SwimRules.leftCharacter!;
            // Side 1 is the other player's for this swimmer, so neither the press count nor the
            // dive may react.
            swimmer.OnPress(1);
            swimmer.OnRelease(1);
            Assert.Equal(0, swimmer.pressCount);
            Assert.False(swimmer.GetComponent<DivingBoardLeap>()!.HasDived);

            // Pressing through the receiver reaches the swimmer and the diving board leap
            // together, so one press both counts and dives.
            InputReceiver button = swimmer.GetComponent<InputReceiver>()!;
            button.OnPress(-1);
            button.OnRelease(-1);
            Assert.Equal(1, swimmer.pressCount);
            Assert.True(swimmer.GetComponent<DivingBoardLeap>()!.HasDived);
            // After the dive the arms are still sprung; their springs drop to zero only with later
            // presses.
            Assert.NotEqual(0f, swimmer.frontUpperArmJoint!.angularYZDrive.positionSpring);

            // These are presses two to four. The front thigh goes to -0.15, 0.15 and -0.15 while
            // the back one mirrors it, so the legs swap on each press.
            float[] kicks = { -0.15f, 0.15f, -0.15f };
            for (int i = 0; i < kicks.Length; i++)
            {
                button.OnPress(-1);
                button.OnRelease(-1);
                Assert.Equal(kicks[i], swimmer.frontUpperLegJoint!.targetRotation.z, 4);
                Assert.Equal(-kicks[i], swimmer.backUpperLegJoint!.targetRotation.z, 4);
            }
            Assert.Equal(0f, swimmer.frontUpperArmJoint.angularYZDrive.positionSpring);
            Assert.Equal(0f, swimmer.backUpperArmJoint!.angularYZDrive.positionSpring);
            // still over the board: legs out of the water never kick
            Assert.False(swimmer.frontLegForce);
            Assert.False(swimmer.backLegForce);
            Assert.Equal(0, Errors);
        }

        // the camera goes under the surface only once both swimmers are in
        [Fact]
        public void TheCameraDropsOnceBothHaveDived()
        {
            Load(Game.Spine.Scenes.OLYMPIC_SWIMMING, false);
            OlympicSwimmingRules rules = SwimRules;
            float start = rules.cameraTarget!.position.y;
            Dive(rules.leftCharacter!);
            // No frame runs between the two dives, so the computer cannot dive by itself in
            // between, and the camera target must be moved by the second dive call directly.
            Assert.Equal(start, rules.cameraTarget.position.y);
            Dive(rules.rightCharacter!);
            Assert.Equal(-0.3f, rules.cameraTarget.position.y, 4);
        }

        /// <summary>
        /// Calls the leap directly with the swimmer's own side, bypassing the receiver and so the
        /// swimmer's arm and kick handling.
        /// </summary>
        static void Dive(Character swimmer)
        {
            DivingBoardLeap leap = swimmer.GetComponent<DivingBoardLeap>()!;
            leap.OnPress(swimmer.playerSide);
            leap.OnRelease(swimmer.playerSide);
        }

        // a swimmer under water breathes out bubbles that rise to the surface
        [Fact]
        public void AHeadUnderWaterBreathesBubbles()
        {
            Load(Game.Spine.Scenes.OLYMPIC_SWIMMING, false);
            var swimmer = (OlympicSwimmer)SwimRules.leftCharacter!;
            // Pins the head below the surface; left to physics, the swimmer would still be up on
            // the board with nothing to breathe out into.
            swimmer.headRigidbody!.isKinematic = true;
            swimmer.headRigidbody.position = new Vector3(0f, -1f, 0f);
            Assert.True(RunUntil(() => EngineObject.FindObjectsOfType<WaterBubble>().Length > 0, 120));
            Assert.Equal(0, Errors);
        }
    }
}
