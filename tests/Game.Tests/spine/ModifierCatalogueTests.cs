/*
 * Checks that game modifiers change the match as intended and that global settings come back
 * afterwards. GlobalSettings cases apply and revert a modifier directly, without a scene. The
 * other tests go through PlayRoundOf, which forces one modifier by its catalogue index and loads
 * the test scene, then inspect the characters, target or joints the round produced. Gravity, time
 * scale and physics step are global, so a modifier that failed to restore them would affect
 * whatever runs next.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Sandbox;
using Game.Content.Spine;
using Xunit;

namespace Game.Tests.Spine
{
    public class ModifierCatalogueTests : StartupFixture
    {
        /// <summary>
        /// The clamp turns -25 into -20 and leaves -9.81 alone. Slowing to 0.5 halves the step,
        /// 0.01 to 0.005, and does so from a scale of 0.3 as well: the step follows the modifier's
        /// own scale, not its ratio to the scale before.
        /// </summary>
        public static TheoryData<string, float, float, float, float> GlobalSettings => new()
        {
            // kind, gravity y before, gravity y during, time scale before, step during
            { "gravity", -9.81f, -4f, 1f, 0.01f },
            { "clamp", -25f, -20f, 1f, 0.01f },
            { "clamp inside", -9.81f, -9.81f, 1f, 0.01f },
            { "slow", -9.81f, -9.81f, 1f, 0.005f },
            { "slow from another scale", -9.81f, -9.81f, 0.3f, 0.005f },
        };

        [Theory]
        [MemberData(nameof(GlobalSettings))]
        public void GlobalSettingsComeBackAtTheRoundsEnd(string kind, float gravityBefore, float gravityDuring, float scaleBefore, float stepDuring)
        {
            // The sideways 0.5 is there to be lost: the clamp must zero x while it is active, and
            // the revert must bring back the whole vector, not just y.
            Physics.gravity = new Vector3(0.5f, gravityBefore, 0f);
            Time.timeScale = scaleBefore;
            Time.fixedDeltaTime = 0.01f;
            GameModifier m = kind switch
            {
                "gravity" => new GravityModifier { gravity = new Vector3(0f, -4f, 0f) },
                "slow" or "slow from another scale" => new TimeScaleModifier { timeScale = 0.5f },
                _ => new GravityClampModifier(),
            };
            m.ApplyModifier();
            Assert.Equal(gravityDuring, Physics.gravity.y, 4);
            if (m is GravityClampModifier) Assert.Equal(0f, Physics.gravity.x);
            Assert.Equal(stepDuring, Time.fixedDeltaTime, 5);
            if (m is TimeScaleModifier) Assert.Equal(0.5f, Time.timeScale);

            m.RevertModifier();
            Assert.Equal(new Vector3(0.5f, gravityBefore, 0f), Physics.gravity);
            Assert.Equal(0.01f, Time.fixedDeltaTime, 5);
            // Reverting the slow modifier sets the scale to 1, even when it was 0.3 before. The
            // gravity modifiers leave the scale as they found it.
            Assert.Equal(m is TimeScaleModifier ? 1f : scaleBefore, Time.timeScale);
            Time.timeScale = 1f;
        }

        /// <summary>
        /// The name must be in the catalogue, since IndexOf gives -1 for one that is not. The index
        /// is set before the load because the round picks its modifier as the scene starts. Loading
        /// again replaces the previous round.
        /// </summary>
        void PlayRoundOf(string modifier)
        {
            Prefs.UseMemory();
            if (Engine.Scenes.IndexOf(ModifierTestScene.Name) < 0) Engine.Scenes.Register(ModifierTestScene.Name, ModifierTestScene.Build);
            GameRules.forceGameModifierIndex = System.Array.IndexOf(ModifierCatalogue.Names, modifier);
            Engine.Scenes.Load(ModifierTestScene.Name);
            // Two frames let the round begin and apply its modifier before a test looks.
            Host.Step(2);
        }

        static List<Character> Characters()
        {
            var all = new List<Character>();
            EngineObject.FindObjectsOfType(all);
            return all;
        }

        [Fact]
        public void CrowdCopiesStandAtTheirSpacingsWithTheirOwnEquipment()
        {
            PlayRoundOf(ModifierCatalogue.Crowd);
            GameRules rules = GameRules.Instance!;
            var crowd = (CharacterCrowdModifier)rules.currentGameModifier!;
            List<Character> all = Characters();
            // The two round characters with two copies each, which makes a crowd size of 3 that
            // counts the original.
            Assert.Equal(6, all.Count);
            foreach (Character round in new[] { rules.leftCharacter!, rules.rightCharacter! })
            {
                // Copies line up towards lower x on the left side and towards higher x on the
                // right.
                int d = round == rules.leftCharacter ? -1 : 1;
                for (int i = 1; i < crowd.crowdSize; i++)
                {
                    float x = round.transform.position.x + d * crowd.crowdSpacing * i;
                    // The round's own character is left out, and 0.3 of slack allows for bodies
                    // that have moved a little since they were placed.
                    Character? copy = all.Find(c => c != round && Maths.Abs(c.transform.position.x - x) < 0.3f);
                    Assert.True(copy, "no copy at spacing " + i);
                    Assert.Equal(round.GetType(), copy!.GetType());
                    // Odd copies stand in a raised row, 1 to 2 units above the original; even ones
                    // stay within half a unit of its height. So copy 1 is up and copy 2 is level.
                    Assert.True(copy.transform.position.y > round.transform.position.y + (i % 2 == 1 ? 1f : -0.5f));
                    Assert.True(copy.transform.position.y < round.transform.position.y + (i % 2 == 1 ? 2f : 0.5f));
                    Bowler? bowler = copy as Bowler;
                    if (bowler)
                    {
                        // its own ball, not the round bowler's, and the authored tuning
                        Assert.True(bowler!.ball);
                        // A copy sharing the original's ball or bat would leave two characters
                        // handling one object.
                        Assert.NotSame(((Bowler)round).ball, bowler.ball);
                        Assert.Equal(((Bowler)round).bowlingForce, bowler.bowlingForce);
                    }
                    else
                    {
                        Clubber clubber = (copy as Clubber)!;
                        Assert.True(clubber.bat);
                        Assert.NotSame(((Clubber)round).bat, clubber.bat);
                    }
                }
            }
            Assert.True(Errors == 0, string.Join("\n", System.Linq.Enumerable.Select(System.Linq.Enumerable.Where(Log.Entries, e => e.Level == LogLevel.Error), e => e.Text + " " + e.Exception)));
        }

        [Fact]
        public void TheTargetScoresForTheHittersSideOnEveryHit()
        {
            PlayRoundOf(ModifierCatalogue.Normal);
            GameRules rules = GameRules.Instance!;
            var target = EngineObject.FindObjectOfType<AddScoreOnReceiveHit>()!;
            Assert.Single(target._destroyOnHit);
            var damager = new SceneObject("Bat Stand-in").AddComponent<Damager>();
            // The right score is watched because the hits that count below come from the right
            // character.
            int before = Globals.Instance.rightPlayerScore;

            // Without an owner there is no side to score for, so the total must stay the same.
            damager.ownerCharacter = null;
            target.ReceiveHit(damager, null, target.transform.position, Vector3.zero);
            Assert.Equal(before, Globals.Instance.rightPlayerScore);
            Assert.Empty(target._destroyOnHit);   // an ownerless hit still clears the bullseye

            damager.ownerCharacter = rules.rightCharacter;
            target.ReceiveHit(damager, null, target.transform.position, Vector3.zero);
            target.ReceiveHit(damager, null, target.transform.position, Vector3.zero);
            // Both owned hits count in full although the bullseye is already gone, so scoring does
            // not depend on it.
            Assert.Equal(before + 2 * target._score, Globals.Instance.rightPlayerScore);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ACrowdOfOneAddsNoCopies()
        {
            PlayRoundOf(ModifierCatalogue.Normal);
            // Applied by hand on top of a normal round. The size includes the original, so 1
            // leaves nothing to copy and the two characters stay alone.
            new CharacterCrowdModifier { crowdSize = 1 }.ApplyModifier();
            Assert.Equal(2, Characters().Count);
        }

        /// <summary>
        /// The normal round is the control: the same joint check has to hold without any scaling.
        /// </summary>
        [Theory]
        [InlineData("Normal")]
        [InlineData("Giants")]
        public void GiantsStayJointedThroughTheJointReset(string modifier)
        {
            PlayRoundOf(modifier);
            GameRules rules = GameRules.Instance!;
            if (modifier == ModifierCatalogue.Giants) Assert.Equal(1.6f, rules.leftCharacter!.transform.localScale.x, 4);
            // Long enough for the joint reset to have happened before the joints are measured.
            for (int f = 0; f < 90; f++) Host.RunFrame(Frame);
            foreach (Character giant in new[] { rules.leftCharacter!, rules.rightCharacter! })
            {
                var joints = new List<ConfigurableJoint>();
                giant.GetComponentsInChildren(joints, true);
                Assert.NotEmpty(joints);
                foreach (ConfigurableJoint j in joints)
                {
                    // Joints without a connected body have no second anchor to compare, and those
                    // free to move along x may drift apart by design.
                    if (!j.connectedBody || j.xMotion != ConfigurableJointMotion.Locked) continue;
                    // Both anchors are turned into world positions, which takes the giant's scale
                    // into account. In a whole joint they nearly coincide; 0.15 leaves room for
                    // the give of the physics.
                    Vector3 a = j.transform.TransformPoint(j.anchor);
                    Vector3 b = j.connectedBody!.transform.TransformPoint(j.connectedAnchor);
                    Assert.True((a - b).magnitude < 0.15f, j.sceneObject.name + " came apart by " + (a - b).magnitude);
                }
            }
            Ball ball = ((Bowler)rules.leftCharacter!).ball!;
            Assert.True(ball.sceneObject.activeSelf);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void EveryModifierPlaysARoundAndLeavesTheSettingsAsTheyWere()
        {
            // The rounds run one after another in the same host, so a setting left behind by one
            // modifier would show in the checks of that round or a later one.
            foreach (string name in ModifierCatalogue.Names)
            {
                PlayRoundOf(name);
                GameRules rules = GameRules.Instance!;
                Assert.Equal(name, rules.currentGameModifier!.name);
                for (int f = 0; f < 60; f++) Host.RunFrame(Frame);
                // Ending the round is what reverts the modifier, so the global values are compared
                // after this call and not before.
                rules.EndRound();
                Assert.Equal(1f, Time.timeScale);
                Assert.Equal(Globals.defaultFixedDeltaTime, Time.fixedDeltaTime, 5);
                Assert.Equal(Globals.defaultGravity, Physics.gravity);
                // The error count is not reset between rounds, so the name given is the first
                // modifier that logged one.
                Assert.True(Errors == 0, name + " logged an error");
            }
        }
    }
}
