using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.WorldWar
{
    public class WorldWarTests : StartupFixture
    {
        public WorldWarTests() => SkipWarmups();

        ScriptedInputSource Load()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.WorldWar.WorldWarScene.Register();
            Scenes.Load(Game.Spine.Scenes.WORLD_WAR2_GAME);
            Host.Step(60, Frame);
            return keys;
        }

        static WorldWarRules Rules => (WorldWarRules)GameRules.Instance!;

        static InfantaryMan Left => (InfantaryMan)Rules.leftCharacter!;

        void HoldFor(ScriptedInputSource keys, float seconds)
        {
            keys.Press(KeyCode.LeftShift);
            Host.Step((int)System.MathF.Round(seconds / Frame), Frame);
            keys.Release(KeyCode.LeftShift);
            Host.Step(1, Frame);
        }

        // a tap pulls the rifle back for what it fell short of 0.2 s, a longer hold jabs for as long as it was held
        [Fact]
        public void TapPullsBackAndHoldJabs()
        {
            ScriptedInputSource keys = Load();
            InfantaryMan soldier = Left;
            Assert.True(soldier.rifle);

            HoldFor(keys, 0.1f);
            Assert.InRange(soldier.PullBackTimeLeft, 0.1f - 3 * Frame, 0.1f);
            Assert.Equal(0f, soldier.JabTimeLeft);
            Host.Step(30, Frame);

            soldier.followThroughWithArmAfterThrowing = false;
            HoldFor(keys, 0.5f);
            Assert.InRange(soldier.JabTimeLeft, 0.5f - 3 * Frame, 0.5f + Frame);
            Assert.False(soldier.HoldingBall);
            Assert.Equal(0, Errors);
        }

        // the grenade comes after just over 0.15 s with the follow-through, over 0.75 s without, over 0.2 s for a
        // soldier without a rifle; held 3 s it goes off in the hand
        [Theory]
        [InlineData(true, true, 0.1f, 0.25f)]
        [InlineData(false, true, 0.6f, 0.85f)]
        [InlineData(false, false, 0.15f, 0.3f)]
        public void HoldPullsAGrenadeThatBlowsUpInTheHand(bool followThrough, bool rifle, float before, float after)
        {
            ScriptedInputSource keys = Load();
            InfantaryMan soldier = Left;
            soldier.followThroughWithArmAfterThrowing = followThrough;
            if (!rifle) soldier.rifle = null;
            keys.Press(KeyCode.LeftShift);
            Host.Step((int)(before / Frame), Frame);
            Assert.False(soldier.HoldingBall);
            Host.Step((int)((after - before) / Frame), Frame);
            Assert.True(soldier.HoldingBall);
            Ball grenade = soldier.grenade!;

            // a blown grenade goes back to its pool hidden, and the hand lets go of it
            Assert.True(RunUntil(() => !grenade.sceneObject.activeSelf, (int)(3.5f / Frame)));
            Assert.False(soldier.HoldingBall);
            Assert.True(soldier.isDead);
            keys.Release(KeyCode.LeftShift);
            Assert.Equal(0, Errors);
        }

        // kills move the line: a right death pushes left-to-right, continuing adds 2, a reversal takes 4; a double death respawns the advancing side at once
        [Fact]
        public void DeathsMoveTheAdvanceLine()
        {
            Load();
            WorldWarRules rules = Rules;
            Character right = rules.rightCharacter!;
            float leftX = rules.leftCharacter!.torsoRigidbody!.position.x;
            right.Die(null, null, right.torsoRigidbody!.position, Vector3.zero);
            Assert.True(rules.IsAdvancing);
            Assert.Equal(1, rules.AdvanceSide);
            Assert.True(rules.NextAdvanceX >= leftX + 2f - 0.01f);

            float line = rules.NextAdvanceX;
            Character left = rules.leftCharacter!;
            left.Die(null, null, left.torsoRigidbody!.position, Vector3.zero);
            // both down: the right side, now the advancing one, comes back at once, the line a unit short of the camera
            Assert.Equal(-1, rules.AdvanceSide);
            Assert.Equal(rules.CameraTargetX - 1f, rules.NextAdvanceX, 3);
            Assert.NotEqual(line, rules.NextAdvanceX);
            float target = rules.CameraTargetX;
            Host.Step(1, Frame);
            Assert.NotSame(right, rules.rightCharacter);
            Assert.False(rules.rightCharacter!.isDead);
            Assert.True(rules.IsAdvancing);
            Assert.Equal(target - 1f + 3f, rules.NextAdvanceX, 3);
            Assert.Equal(0, Errors);
        }

        // a crossing wins the round; two points win the game, one in a ladder game, none in a warm-up
        [Theory]
        [InlineData(false, false, 1, false)]
        [InlineData(false, false, 2, true)]
        [InlineData(true, false, 1, true)]
        [InlineData(false, true, 5, false)]
        public void VictoryNeedsPoints(bool ladder, bool warmup, int score, bool won)
        {
            Load();
            Globals g = Globals.Instance;
            g.isPlayingLadderGame = ladder;
            g.isWarmupGame = warmup;
            g.leftPlayerScore = score;
            Assert.Equal(won, Rules.AreVictoryConditionsMet());
        }

        // the whole body, so its joints do not pull the torso back
        static void MoveTo(Character c, float x)
        {
            float dx = x - c.torsoRigidbody!.position.x;
            foreach (Rigidbody body in c.GetComponentsInChildren<Rigidbody>())
                body.position += new Vector3(dx, 0f, 0f);
        }

        // a crossing wins in slow motion that eases back; the human beating the computer clears the death count, the computer winning keeps it
        [Theory]
        [InlineData(-1, 0.16f, 0)]
        [InlineData(1, 0.1f, 5)]
        public void ACrossingWinsInSlowMotionAndAWarmupCrossingDoesNot(int side, float slowMotion, int deathsAfter)
        {
            Load();
            WorldWarRules rules = Rules;
            Character crosser = side < 0 ? rules.leftCharacter! : rules.rightCharacter!;
            Globals.Instance.isWarmupGame = true;
            MoveTo(crosser, -side * 20f);
            Host.Step(1, Frame);
            Assert.False(rules.IsRoundEnding());

            Globals.Instance.isWarmupGame = false;
            Globals.Instance.consecutiveInfantryDeaths = 5;
            MoveTo(crosser, -side * 9f);
            Host.Step(1, Frame);
            Assert.True(side < 0 ? rules.PlayerLeftWon : rules.PlayerRightWon);
            Assert.Equal(1, side < 0 ? Globals.Instance.leftPlayerScore : Globals.Instance.rightPlayerScore);
            Assert.Equal(slowMotion, Time.timeScale, 2);
            Assert.Equal(deathsAfter, Globals.Instance.consecutiveInfantryDeaths);

            Host.Step(20, Frame);
            Assert.InRange(Time.timeScale, slowMotion + 0.1f, 1f);
        }

        // a kill after the side was pushed back reverses the line by 4, a kill that continues the push moves it 2 on
        [Theory]
        [InlineData(false, 2f)]
        [InlineData(true, 4f)]
        public void KillsWhileAdvancingMoveTheLine(bool reverse, float moved)
        {
            Load();
            WorldWarRules rules = Rules;
            Character firstRight = rules.rightCharacter!;
            firstRight.Die(null, null, firstRight.torsoRigidbody!.position, Vector3.zero);
            float line = rules.NextAdvanceX;
            // the left soldier passes the line: a fresh enemy comes in ahead
            MoveTo(rules.leftCharacter!, line + 0.5f);
            Assert.True(RunUntil(() => rules.rightCharacter != firstRight, 30));
            Assert.False(rules.IsAdvancing);
            // back behind the line, so the clamp to the survivor leaves the line where the kill put it
            MoveTo(rules.leftCharacter!, line - 2f);
            Host.Step(1, Frame);

            Character killed = reverse ? rules.leftCharacter! : rules.rightCharacter!;
            killed.Die(null, null, killed.torsoRigidbody!.position, Vector3.zero);
            Assert.Equal(line + moved, rules.NextAdvanceX, 3);
            Assert.Equal(reverse ? -1 : 1, rules.AdvanceSide);
            Assert.Equal(0, Errors);
        }

        // a grenade at a soldier's chest: he dies, limbs tear off and show their stumps, the helmet and rifle fly
        // off him, and what is left lies as a corpse until a gravestone takes its place
        [Fact]
        public void AGrenadeTearsASoldierApartAndTheBodyStaysAWhile()
        {
            Load();
            var soldier = (InfantaryMan)Rules.rightCharacter!;
            Rigidbody helmet = soldier.helmet!;
            Assert.True(soldier.rifle);
            Assert.Same(soldier.transform, helmet.transform.parent!.parent);
            var grenade = EngineObject.Instantiate(Templates.Get(Game.Content.WorldWar.WorldWarTemplates.GrenadeName)!,
                soldier.torsoRigidbody!.position + new Vector3(-0.3f, -0.2f, 0f), Quaternion.identity).GetComponent<Grenade>()!;
            grenade.Explode();
            Host.Step(2, Frame);

            Assert.True(soldier.isDead);
            Assert.Null(soldier.rifle);
            Assert.Null(helmet.transform.parent);
            Assert.False(helmet.GetComponent<Detachable>()!.enabled);
            // the loose helmet is cleared once off screen; the survivor's worn one never is
            Assert.True(helmet.GetComponentInChildren<DisappearOffScreen>()!.sceneObject.activeSelf);
            Assert.Null(((InfantaryMan)Rules.leftCharacter!).helmet!.GetComponentInChildren<DisappearOffScreen>());
            var torn = new List<JointBreakGraphics>();
            foreach (JointBreakGraphics g in soldier.GetComponentsInChildren<JointBreakGraphics>())
                if (g.jointBroken) torn.Add(g);
            Assert.NotEmpty(torn);
            Assert.All(torn, g => Assert.True(g.endSkinSprite!.sceneObject.activeInHierarchy));
            CorpseManager corpses = CorpseManager.Instance!;
            Assert.Contains(soldier, corpses.corpses);

            // still there well into the keep time, gone with a gravestone after it
            Host.Step((int)((Game.Content.WorldWar.WorldWarScene.CorpseKeepSeconds - 1f) / Frame), Frame);
            Assert.Contains(soldier, corpses.corpses);
            Assert.True(RunUntil(() => !corpses.corpses.Contains(soldier), (int)(2f / Frame)));
            Assert.NotEmpty(corpses.gravestones);
            Assert.Equal(0, Errors);
        }

        static List<Rigidbody> CorpseBodies(Character corpse)
        {
            var bodies = new List<Rigidbody>();
            foreach (Rigidbody b in corpse.GetComponentsInChildren<Rigidbody>())
                if (b.sceneObject.layer == Game.Spine.Layers.CORPSE_INT) bodies.Add(b);
            return bodies;
        }

        // a corpse that has come to rest sleeps, out of the narrow phase, but stays a body: a soldier running into it
        // or a blast's push wakes it and moves it
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ACorpseAtRestSleepsAndWakesWhenStruck(bool charged)
        {
            Load();
            var soldier = (InfantaryMan)Rules.rightCharacter!;
            var grenade = EngineObject.Instantiate(Templates.Get(Game.Content.WorldWar.WorldWarTemplates.GrenadeName)!,
                soldier.torsoRigidbody!.position + new Vector3(-0.3f, -0.2f, 0f), Quaternion.identity).GetComponent<Grenade>()!;
            grenade.Explode();
            Host.Step(2, Frame);
            List<Rigidbody> bodies = CorpseBodies(soldier);
            Assert.NotEmpty(bodies);
            Assert.All(bodies, b => Assert.False(b.neverSleep));

            Assert.True(RunUntil(() => bodies.TrueForAll(b => b.IsSleeping()), (int)(5f / Frame)));
            List<Vector3> rests = bodies.ConvertAll(b => b.position);
            Host.Step(30, Frame);
            Assert.Equal(rests, bodies.ConvertAll(b => b.position));
            Vector3 rest = soldier.torsoRigidbody!.position;

            if (charged)
            {
                // the other soldier at a run: his legs kick through its limbs
                InfantaryMan runner = Left;
                MoveTo(runner, rest.x - 1.2f);
                foreach (Rigidbody b in runner.GetComponentsInChildren<Rigidbody>()) b.velocity = new Vector3(6f, 0f, 0f);
            }
            else
            {
                Vector3 centre = rest + new Vector3(-0.5f, -0.2f, 0f);
                foreach (Rigidbody b in bodies) b.AddExplosionForce(7f, centre, 4f, 1f, ForceMode.VelocityChange);
            }
            Assert.True(RunUntil(() => bodies.Exists(b => !b.IsSleeping() && (b.position - rests[bodies.IndexOf(b)]).magnitude > 0.01f),
                (int)(1f / Frame)));
            Assert.Equal(0, Errors);
        }

        // a tap shorter than the rotate time leaves the rifle arm limp; a later, longer one gives its springs back
        [Fact]
        public void AShortTapDoesNotRestoreTheRifleArm()
        {
            ScriptedInputSource keys = Load();
            InfantaryMan soldier = Left;
            float authored = soldier.frontUpperArmJoint!.angularYZDrive.positionSpring;
            Assert.True(authored > 0f);
            HoldFor(keys, 0.1f);
            Assert.Equal(0f, soldier.frontUpperArmJoint.angularYZDrive.positionSpring);
            soldier.followThroughWithArmAfterThrowing = false;
            HoldFor(keys, 0.5f);
            Assert.Equal(authored, soldier.frontUpperArmJoint.angularYZDrive.positionSpring);
        }

        // the computer's soldier stumbles now and then, not every step, and waits before his first grenade
        [Fact]
        public void TheComputersSoldierStumblesNowAndThen()
        {
            int stumbles = 0;
            void Count(LogEntry e) { if (e.Text.StartsWith("STUMBLE", System.StringComparison.Ordinal)) stumbles++; }
            Log.EntryAdded += Count;
            try
            {
                Load();
                AIController ai = Rules.rightCharacter!.GetComponent<AIController>()!;
                Assert.True(ai.grenadeThrowCooldownTimer > 1f);
                Host.Step((int)(3f / Frame), Frame);
                Assert.InRange(stumbles, 0, 1);
            }
            finally { Log.EntryAdded -= Count; }
        }

        // the assistance starts after the tolerated deaths; empty curves give no help; a disabled driver is no computer
        [Fact]
        public void AssistanceCountsDeathsPastTheTolerance()
        {
            Load();
            WorldWarRules rules = Rules;
            Globals.Instance.consecutiveInfantryDeaths = 2;
            Assert.Equal(0, rules.AssistanceLevel);
            Globals.Instance.consecutiveInfantryDeaths = 3;
            Assert.Equal(1, rules.AssistanceLevel);
            rules.throwNonExplosive = new AnimationCurve();
            Assert.False(rules.TestThrowNonExplosive);
            rules.throwNonExplosive = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(5f, 1f));
            Assert.True(rules.TestThrowNonExplosive);

            Character right = rules.rightCharacter!;
            Assert.True(WorldWarRules.IsAi(right));
            right.GetComponent<AIController>()!.enabled = false;
            Assert.False(WorldWarRules.IsAi(right));
        }

        // checked twice a second: an object 0.3 of a screen beyond either edge goes with its linked ones; one just past the edge stays
        [Theory]
        [InlineData(0.35f, false)]
        [InlineData(-0.35f, false)]
        [InlineData(0.1f, true)]
        public void ARifleFarOffScreenDisappears(float beyond, bool stays)
        {
            Load();
            Camera cam = Camera.main!;
            float width = cam.GetComponent<ViewportFitter>()!.Width;
            float edge = cam.transform.position.x + System.MathF.Sign(beyond) * width / 2f;
            var rifle = new SceneObject("Dropped Rifle");
            rifle.transform.position = new Vector3(edge + beyond * width, 1f, 0f);
            var linked = new SceneObject("Rifle Strap");
            var remover = rifle.AddComponent<DisappearOffScreen>();
            remover.linkedObjectsToDisappear = new[] { linked };
            Host.Step(31, Frame);
            Assert.Equal(stays, rifle.activeSelf);
            Assert.Equal(stays, linked.activeSelf);
        }

        // 0 means the shortest pitch; the camera sits at the bottom of its range for the shortest and the top for the longest
        [Theory]
        [InlineData(0f, 14f, 2.2f)]
        [InlineData(3f, 14f, 2.2f)]
        [InlineData(40f, 22f, 3.4f)]
        public void PitchLengthFramesTheCamera(float wanted, float length, float height)
        {
            Load();
            PitchManager pitch = PitchManager.Instance!;
            pitch.pitchLength.SetIsConstant(true);
            pitch.pitchLength.Set(wanted, false, false);
            Assert.Equal(length, pitch.GetPitchLength());
            pitch.ApplyPitchLength();
            Assert.Equal(height, pitch.viewportHandler!.transform.position.y, 3);
            Assert.Equal(length + 2f * pitch.viewportPaddingX, pitch.viewportHandler.UnitsSize, 3);
        }
    }
}
