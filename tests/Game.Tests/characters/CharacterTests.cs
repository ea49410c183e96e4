/*
 * Runs whole athletes through standing, wobbling, being hit, going limp and dying. Most tests
 * spawn one on flat ground with SpawnOnGround, step the host so that it sets itself up, then call
 * OnPress, ReceiveHit, Die or MakeLimp directly and read the result. The arena test takes the
 * longer way, through scripted keys, the registered scene and the game rules. Times are written as
 * frame counts at 60 frames a second, so 60 frames are one second. Where no timing is involved,
 * effects are expected at once, without a further step.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Characters;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class CharacterTests : GameFixture
    {
        const float Frame = 1f / 60f;

        /// <summary>
        /// The template has to be registered before the spawn, which builds the athlete from it.
        /// The ground comes first too, so that the athlete has something to stand on from its first
        /// step.
        /// </summary>
        static Character SpawnOnGround(int side)
        {
            AthleteTemplate.Register();
            CharacterTestScene.BuildGround();
            return CharacterTestScene.Spawn(side);
        }

        static float HeadHeight(Character c) => c.headRigidbody!.position.y;

        /// <summary>
        /// The angle in degrees between the torso's up and the world's up. It has no sign, so
        /// leaning forwards and backwards count alike.
        /// </summary>
        static float Tilt(Character c) => Vector3.Angle(c.torsoRigidbody!.transform.up, Vector3.up);

        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void AnAthleteLeftAloneStandsForTenSecondsAndFallsOnceLimp(int side)
        {
            Character c = SpawnOnGround(side);
            // The tilt is sampled once per second. The head height after the first second serves
            // as the reference, since by then the athlete has settled from its spawn pose, and
            // nine seconds later it may differ by 0.1 at most.
            float standingHead = 0f, worstTilt = 0f;
            for (int second = 0; second < 10; second++)
            {
                Host.Step(60, Frame);
                worstTilt = Maths.Max(worstTilt, Tilt(c));
                if (second == 0) standingHead = HeadHeight(c);
            }
            Assert.InRange(HeadHeight(c), standingHead - 0.1f, standingHead + 0.1f);
            Assert.True(worstTilt < 20f, $"tilted {worstTilt} degrees while standing");

            c.MakeLimp();
            Host.Step(180, Frame);
            Assert.True(HeadHeight(c) < 0.8f, $"head still at {HeadHeight(c)} three seconds after going limp");
            Assert.Equal(0, Errors);
        }

        // The arena end to end: the rules spawn one athlete per side, the side's key reaches only its athlete.
        [Fact]
        public void InTheTestSceneEachSidesKeyWobblesOnlyItsOwnAthlete()
        {
            // Input source, initialiser, athlete template and game configuration are in place
            // before the scene loads, because the rules spawn both athletes from them during the
            // two seconds that follow.
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            Game.Content.Spine.InputContent.CreateInitialiser();
            AthleteTemplate.Register();
            Game.Content.Spine.GameConfigContent.Register();
            if (Scenes.IndexOf(CharacterTestScene.Name) < 0) Scenes.Register(CharacterTestScene.Name, CharacterTestScene.Build);
            Scenes.Load(CharacterTestScene.Name);
            Host.Step(120, Frame);

            GameRules rules = GameRules.Instance!;
            Character left = rules.leftCharacter!, right = rules.rightCharacter!;
            // Sides are -1 for left and 1 for right, and each brings its own team skin.
            Assert.Equal((-1, 1), (left.inputReceiver!.inputSide, right.inputReceiver!.inputSide));
            Assert.Equal((CharacterSkin.BlueTeam, CharacterSkin.YellowTeam), (left.characterSkin, right.characterSkin));
            Assert.All(new[] { left, right }, c => Assert.True(HeadHeight(c) > 1.6f));

            // The right side's key. The left athlete's upright staying on is the real check here:
            // a receiver that ignored its side would let both wobble.
            keys.Press(KeyCode.RightShift);
            Host.Step(1, Frame);
            Assert.True(left.TorsoUpright!.enabled);
            Assert.False(right.TorsoUpright!.enabled);
            Assert.NotNull(right.lastPressTime);
            keys.Release(KeyCode.RightShift);
            // One second after the release the upright must be back on by itself, as nothing in
            // the test enables it.
            Host.Step(60, Frame);
            Assert.True(right.TorsoUpright!.enabled);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void APressWobblesTheAthleteAndItStandsBackUp()
        {
            Character c = SpawnOnGround(-1);
            Host.Step(60, Frame);
            // The press switches the upright off in the same call. It is back within 30 frames,
            // half a second, and the athlete then gets two more seconds to swing upright before
            // its pose is judged.
            var uprights = c.Uprights;
            c.inputReceiver!.OnPress(-1);
            Assert.False(uprights[0].enabled);
            Host.Step(30, Frame);
            Assert.True(uprights[0].enabled);
            Host.Step(120, Frame);
            Assert.True(Tilt(c) < 20f);
            Assert.True(HeadHeight(c) > 1.6f);
        }

        // A press just before death or limpness must not stand the body back up when its re-enable comes due.
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void APressesReenableLeavesADeadOrLimpCharacterDown(bool dies)
        {
            Character c = SpawnOnGround(-1);
            Host.Step(30, Frame);
            c.inputReceiver!.OnPress(-1);
            // Six frames are 0.1 s, so the re-enable from the press is still pending when the
            // athlete dies or goes limp. The 60 frames afterwards run well past the moment it
            // falls due.
            Host.Step(6, Frame);
            if (dies) c.Die(null, null, Vector3.zero, Vector3.zero);
            else c.MakeLimp();
            Host.Step(60, Frame);
            Assert.All(c.Uprights, u => Assert.False(u.enabled));
        }

        [Fact]
        public void TwoDeathsRaiseOnKilledOnceButRunTheDeathObjectsBothTimes()
        {
            Character c = SpawnOnGround(-1);
            var flag = new SceneObject("flag");
            // Objects on this list are kept switched off while the athlete lives, which the check
            // after two frames confirms, and are switched on by a death.
            c.activateOnDeath.Add(flag);
            Host.Step(2, Frame);
            Assert.False(flag.activeSelf);

            var kills = new List<DeathType>();
            c.OnKilled += (who, type, damager) => kills.Add(type);
            c.Die(null, c.headRigidbody, Vector3.zero, Vector3.zero);
            // Switched off by hand, so that only the second death can turn it on again. The list
            // of kills must still hold a single entry.
            flag.SetActive(false);
            c.Die(null, c.headRigidbody, Vector3.zero, Vector3.zero);

            Assert.Equal(new[] { DeathType.Default }, kills);
            Assert.True(flag.activeSelf);
            Assert.True(c.isDead && c.IsReadyToEndRound);
            Assert.False(c.inputReceiver!.enabled);
        }

        [Fact]
        public void AKnockShakesTheViewWithoutShiftingThePlay()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            CameraShake shake = cam.AddComponent<CameraShake>();
            // The shake needs a camera tagged as the main one and an effects manager, so both
            // exist before the hit.
            Game.Content.Effects.EffectsContent.SpawnManager();
            Character c = SpawnOnGround(-1);
            Host.Step(30, Frame);
            var damager = new SceneObject("ball").AddComponent<Damager>();
            damager.velocityThreshold = 1f;
            damager.causesDeath = false;

            // The shake must not draw from the shared random generator. If it did, a cosmetic
            // effect would shift the later random draws of the game itself, so the state has to be
            // identical before and after the hit.
            Random.State before = Random.state;
            c.ReceiveHit(damager, c.headRigidbody, c.headRigidbody!.position, new Vector3(6f, 0f, 0f));
            Assert.Equal(0.5f, shake.Magnitude);
            Assert.Equal(before, Random.state);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ACrateLandingOnAnAthleteJoltsTheViewButOneOnABallDoesNot(bool onAthlete)
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            CameraShake shake = cam.AddComponent<CameraShake>();
            Character c = SpawnOnGround(-1);
            Host.Step(30, Frame);
            // The crate is dropped from 1.5 above this point, which is either the athlete's head
            // or a ball set aside at x = 4, so both cases have a real collision of similar
            // strength.
            Vector3 under = c.headRigidbody!.position;
            if (!onAthlete)
            {
                under = new Vector3(4f, 0.3f, 0f);
                var ball = new SceneObject("ball");
                ball.transform.position = under;
                ball.AddComponent<SphereCollider>().radius = 0.2f;
                ball.AddComponent<Rigidbody>();
            }
            var crate = new SceneObject("crate");
            crate.transform.position = under + new Vector3(0f, 1.5f, 0f);
            crate.AddComponent<BoxCollider>().size = new Vector3(0.34f, 0.34f, 0.34f);
            crate.AddComponent<Rigidbody>().mass = 1.5f;
            crate.AddComponent<ScreenShakeOnCollision>().impulseMagnitudeScale = CharacterTestScene.CrateShakeScale;

            float strongest = 0f;
            for (int i = 0; i < 40; i++)
            {
                Host.RunFrame(Frame);
                // The impact can come in any of the 40 frames and the shake may fade again, so the
                // peak is kept and not the last value.
                strongest = System.MathF.Max(strongest, shake.Magnitude);
            }
            if (onAthlete) Assert.InRange(strongest, 0.05f, 1.5f);   // a jolt, not a quake
            else Assert.Equal(0f, strongest);
        }

        [Fact]
        public void ADismemberingHitOnACorpseTakesTheLimbAndMovesTheBodyToTheCorpseLayers()
        {
            Character c = SpawnOnGround(1);
            Host.Step(2, Frame);
            // The athlete is alive when this hit lands: at speed 12 against a threshold of 5, the
            // single blow kills, takes off the arm and moves the body to the corpse layers. The
            // kill is therefore reported as a dismemberment and not as a default death.
            var damager = new SceneObject("bat").AddComponent<Damager>();
            damager.causesDeath = true;
            damager.causesDismember = true;
            damager.causesCorpseLayer = true;
            damager.velocityThreshold = 5f;
            var kills = new List<DeathType>();
            c.OnKilled += (who, type, d) => kills.Add(type);
            Rigidbody arm = c.sceneObject.transform.Find("frontlowerarm")!.GetComponent<Rigidbody>()!;

            c.ReceiveHit(damager, arm, arm.position, new Vector3(-12f, 0f, 0f));
            // A frame runs before the checks, so that the removal of the joint has taken effect.
            Host.Step(1, Frame);

            Assert.Equal(new[] { DeathType.Dismemberment }, kills);
            Assert.False(arm.GetComponent<ConfigurableJoint>());
            // Inactive children are searched too. A collider left on its old layer would go on
            // colliding as part of a living athlete, and a sprite left behind would be sorted
            // among the living.
            foreach (Collider col in c.sceneObject.GetComponentsInChildren<Collider>(true))
                Assert.Equal(Game.Spine.Layers.CORPSE_INT, col.sceneObject.layer);
            foreach (SpriteRenderer r in c.sceneObject.GetComponentsInChildren<SpriteRenderer>(true))
                Assert.StartsWith("Corpse", r.sortingLayerName);
        }

        [Fact]
        public void AKnockDuringTheCooldownNeitherPushesNorLimpsButADeadlyHitStillKills()
        {
            Character c = SpawnOnGround(-1);
            // The cap limits the hit speed that counts, so the 40 given below acts as 5.
            c.limitMaxHitVelocity = true;
            c.maxHitVelocity = 5f;
            Host.Step(30, Frame);
            var damager = new SceneObject("ball").AddComponent<Damager>();
            damager.velocityThreshold = 1f;
            Rigidbody head = c.headRigidbody!;

            c.ReceiveHit(damager, head, head.position, new Vector3(40f, 0f, 0f));
            Assert.Equal(0.2f, c.knockCooldown, 3);
            Host.StepFixed(1);
            // The upper bound is a third of what an uncapped 40 would give the head, and the lower
            // one shows that the knock did push it.
            Assert.InRange(head.velocity.x, 0.1f, 40f / head.mass / 3f);   // capped at 5: nowhere near what 40 would give

            // Set only now, so that limpness could come from this second hit alone. It arrives
            // inside the 0.2 s cooldown and is ignored.
            damager.causesLimpness = true;
            damager.causesDeath = false;
            c.ReceiveHit(damager, head, head.position, new Vector3(-5f, 0f, 0f));
            Assert.False(c.isLimp);

            // Death is not held back by the cooldown, and dying makes the athlete limp as well.
            damager.causesDeath = true;
            c.ReceiveHit(damager, head, head.position, new Vector3(-5f, 0f, 0f));
            Assert.True(c.isDead && c.isLimp);

            // Fifteen frames are 0.25 s, just longer than the cooldown of 0.2 s.
            Host.Step(15, Frame);
            Assert.True(c.knockCooldown <= 0f);
        }

        [Fact]
        public void TheFirstPressGivesNoIntervalTheSecondDoesAndItGrowsWhileWaiting()
        {
            Character c = SpawnOnGround(-1);
            Host.Step(2, Frame);
            c.OnPress(-1);
            Host.Step(30, Frame);
            // An interval needs two presses, so after one it is null and not zero.
            Assert.Null(c.lastPressInterval);
            c.OnPress(-1);
            Assert.Equal(0.5f, c.lastPressInterval!.Value, 2);
            Host.Step(60, Frame);
            // The interval was 0.5 s at the second press. One second later it reads 1, not 1.5:
            // once the wait since the last press is longer than the recorded interval, the wait is
            // what counts.
            Assert.Equal(1f, c.lastPressInterval!.Value, 1);
            c.OnRelease(-1);
            Host.Step(30, Frame);
            // Idle time runs from the release. Counted from the last press it would already be
            // 1.5.
            Assert.Equal(0.5f, c.idleTime, 1);
        }

        [Fact]
        public void TheRightSideMirrorsItsUprights()
        {
            // The second athlete comes straight from Spawn, since the ground and the template are
            // already there.
            Character left = SpawnOnGround(-1), right = CharacterTestScene.Spawn(1);
            Host.Step(1, Frame);
            Assert.Equal(AthleteTemplate.UprightLean, left.TorsoUpright!.uprightDirection.x, 4);
            Assert.Equal(-AthleteTemplate.UprightLean, right.TorsoUpright!.uprightDirection.x, 4);
        }

        [Fact]
        public void LimpnessLeavesHairJointsAloneAndARestoreUndoesItOnTheOthers()
        {
            Character c = SpawnOnGround(-1);
            // a pony-tail hung from the head on its own joint
            var tail = new SceneObject("ponytail") { tag = Game.Spine.Tags.HAIR };
            tail.transform.SetParent(c.headRigidbody!.transform, false);
            tail.AddComponent<Rigidbody>().mass = 0.1f;
            ConfigurableJoint hair = tail.AddComponent<ConfigurableJoint>();
            hair.connectedBody = c.headRigidbody;
            hair.angularYZDrive = new JointDrive(50f, 1f, 20f);
            JointDrive before = hair.angularYZDrive;
            ConfigurableJoint leg = c.sceneObject.transform.Find("frontupperleg")!.GetComponent<ConfigurableJoint>()!;
            JointDrive legBefore = leg.angularYZDrive;
            var firstSeen = new Dictionary<ConfigurableJoint, JointDrive>();
            // Scaling by 1 leaves the drive as it is but records it in the dictionary, which is
            // what the later restore reads. It has to happen before the limpness, or the weakened
            // values would be stored as the originals.
            JointUtilities.ScaleOriginalAngularDriveValues(firstSeen, leg, 1f, 1f, 1f);
            Host.Step(1, Frame);

            c.MakeLimp();
            c.MakeLimper(0.5f);

            Assert.Equal(before, hair.angularYZDrive);
            // Limpness sets the spring to 0 and the damper to 0.4 of its value, and
            // MakeLimper(0.5) halves the damper again. A damper of 10 would end at 10 × 0.4 × 0.5
            // = 2, while the maximum force is untouched.
            Assert.Equal(new JointDrive(0f, legBefore.positionDamper * 0.4f * 0.5f, legBefore.maximumForce), leg.angularYZDrive);
            JointUtilities.RestoreAngularDriveValues(firstSeen, leg);
            Assert.Equal(legBefore, leg.angularYZDrive);
        }

        [Fact]
        public void AFirstLimpnessTakesTheJointsTheBodyHoldsThenWithoutAllocating()
        {
            // The other athlete goes limp first, so that one-time costs such as compiling the
            // methods and filling static caches are not counted against the one being measured.
            Character warm = SpawnOnGround(1), c = SpawnOnGround(-1);
            Host.Step(1, Frame);
            warm.MakeLimp();
            warm.MakeLimper(0.9f);
            // a joint the body gains after it set up, as a held prop's, goes limp with the rest
            var prop = new SceneObject("prop");
            prop.transform.SetParent(c.torsoRigidbody!.transform, false);
            prop.AddComponent<Rigidbody>().mass = 0.1f;
            ConfigurableJoint held = prop.AddComponent<ConfigurableJoint>();
            held.connectedBody = c.torsoRigidbody;
            held.angularYZDrive = new JointDrive(40f, 2f, 10f);

            // Only MakeLimp sits between the two readings, because the counter covers whatever
            // this thread allocates, including the test's own objects.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            c.MakeLimp();
            long bytes = System.GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, bytes);
            // The drive goes from spring 40 and damper 2 to spring 0 and damper 0.8, with the
            // force limit of 10 kept.
            Assert.Equal(new JointDrive(0f, 2f * 0.4f, 10f), held.angularYZDrive);
            Assert.Contains(held, c.Joints);
            Assert.All(c.MaintainHeights, h => Assert.False(h.enabled));
        }

        [Fact]
        public void MakeLimperAddsGroundDeathOnlyOnceWeakEnough()
        {
            Character c = SpawnOnGround(-1);
            Host.Step(1, Frame);
            // The calls multiply: 0.97, then 0.97 × 0.97 = 0.9409. The head gets its ground-death
            // component only at the second value, so the limit lies between the two, and the
            // component must point back to this athlete.
            c.MakeLimper(0.97f);
            Assert.False(c.headRigidbody!.GetComponent<DeathOnGroundHit>());
            c.MakeLimper(0.97f);
            Assert.Equal(0.9409f, c.inverseLimpness, 4);
            Assert.Same(c, c.headRigidbody!.GetComponent<DeathOnGroundHit>()!.character);
        }
    }
}
