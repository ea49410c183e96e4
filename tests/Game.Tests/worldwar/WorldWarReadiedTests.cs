using Engine;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.WorldWar
{
    /// <summary>Reinforcements copied while the round sets up, and what the war gives the broad phase to walk.</summary>
    public class WorldWarReadiedTests : StartupFixture
    {
        public WorldWarReadiedTests() => SkipWarmups();

        void Load(bool bothComputer)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            InputContent.CreateInitialiser();
            Globals.Instance.isRightPlayerAI = true;
            if (bothComputer) Globals.Instance.isLeftPlayerAI = true;
            Game.Content.WorldWar.WorldWarScene.Register();
            Scenes.Load(Game.Spine.Scenes.WORLD_WAR2_GAME);
            Host.Step(60, Frame);
        }

        static WorldWarRules Rules => (WorldWarRules)GameRules.Instance!;

        // the readied soldiers go out one by one, each shown at the anchor with a rifle of his own, and the one after
        // them is a fresh copy made just the same
        [Fact]
        public void ReinforcementsAreTheReadiedSoldiersThenFreshCopies()
        {
            Load(false);
            WorldWarRules rules = Rules;
            int readied = rules.ReadiedCount;
            Assert.True(readied > 0);
            Vector3 anchor = rules.rightSpawnAnchor!.position;
            for (int i = 0; i <= readied; i++)
            {
                var soldier = (InfantaryMan)rules.SpawnCharacter(rules.GetCharacterTemplate(1), 1, true)!;
                Assert.Equal(System.Math.Max(0, readied - i - 1), rules.ReadiedCount);
                Assert.True(soldier.sceneObject.activeInHierarchy);
                Assert.Equal(1, soldier.playerSide);
                Assert.True(Vector3.Distance(anchor, soldier.transform.position) < 0.01f);
                Assert.True(soldier.rifle && soldier.rifle!.sceneObject.activeInHierarchy);
                Assert.Same(soldier, soldier.rifle.character);
                Host.Step(2, Frame);
                // a readied copy was never left at the place it waited in
                Assert.True(soldier.torsoRigidbody!.position.y > -10f);
                Assert.True(Vector3.Distance(soldier.rifle!.transform.position, soldier.torsoRigidbody.position) < 3f);
                soldier.Die(null, null, soldier.torsoRigidbody.position, Vector3.zero);
            }
            Assert.Equal(0, Errors);
        }

        // pairs grow with the bodies awake, not with their square, however the war goes: the narrow phase walks
        // every pair every step. The bound is what a war holds today (under ten an awake body at its worst: few
        // awake beside a yard of sleeping corpses, shapes on depths that never meet left out); bounds widened,
        // triggers or such depths let into the table go past it
        [Fact]
        public void PairsPerAwakeBodyStayBoundedOverAWar()
        {
            Load(true);
            const float Bound = 12f;
            float worst = 0f;
            int busiest = 0;
            for (int frame = 0; frame < 90 * 60; frame++)
            {
                Host.Step(1, Frame);
                int awake = Physics.awakeBodyCount;
                if (awake < 20) continue;
                busiest = System.Math.Max(busiest, awake);
                worst = System.MathF.Max(worst, Physics.broadPhasePairCount / (float)awake);
            }
            Assert.True(busiest >= 60, $"the war never grew: {busiest} awake bodies at most");
            Assert.True(worst < Bound, $"{worst:F1} pairs an awake body");
            Assert.Equal(0, Errors);
        }
    }
}
