/*
 * Plays a loaded mode scene with the computer players switched off and disarms one batsman forty
 * times, to check how many bats the scene keeps. The constructor prepares input and the selected
 * modifier, which must be in place before the scene loads. FindBatsman then picks the player, and
 * each turn of the loop pairs a drop with a release.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    /// <summary>The modes' batsmen drop their bats and get fresh ones; the bats left lying stop at the cap.</summary>
    public class BatCapTests : StartupFixture
    {
        public BatCapTests()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            SkipWarmups();
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            InputContent.CreateInitialiser();
            Globals.Instance.selectedGameModifiers = new List<GameModifier> { Resources.Load<GameModifier>(CupArenaContent.ModifierFolder + CupArenaContent.NormalModifier)! };
        }

        // A batsman disarmed forty times in one round: each release hands him a new bat from his roster, the
        // oldest dropped ones go, and the one in his hands stays.
        [Theory]
        [InlineData(Game.Spine.Scenes.AWCGAME)]
        [InlineData(Game.Spine.Scenes.CRICKET_AGE)]
        public void DroppedBatsPastThirtyAreClearedOldestFirst(string scene)
        {
            Engine.Random.InitState(3);
            Scenes.Load(scene);
            Host.Step(30, Frame);
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>()) ai.enabled = false;
            DestroyBatsManager? cap = DestroyBatsManager.Instance;
            Assert.True(cap, "the mode scene caps its bats");
            Clubber batsman = FindBatsman();

            // Keeps a reference to each dropped bat in drop order, so index 0 is the oldest; a bat
            // that has been destroyed tests as false.
            var dropped = new List<Bat>();
            for (int i = 0; i < 40; i++)
            {
                Bat held = batsman.bat!;
                Assert.True(held && held.sceneObject.activeInHierarchy);
                batsman.DropBat();
                dropped.Add(held);
                // The release is what arms him again; without it the next turn would find no bat
                // to drop.
                batsman.OnRelease(batsman.playerSide);
                Host.Step(2, Frame);
            }

            Assert.True(batsman.bat && batsman.bat!.sceneObject.activeInHierarchy, "he still holds one");
            Assert.Equal(30, cap!.BatCount);
            int lying = dropped.FindAll(b => b).Count;
            // Forty dropped and one held make 41 bats; the cap of 30 removes the oldest 11 and
            // leaves 29 lying beside the held one.
            Assert.Equal(29, lying);
            Assert.False(dropped[0]);
            Assert.True(dropped[^1]);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// Checks the left side first and skips a clubber whose hands are empty.
        /// </summary>
        static Clubber FindBatsman()
        {
            GameRules rules = GameRules.Instance!;
            foreach (Character? c in new[] { rules.leftCharacter, rules.rightCharacter })
                if (c is Clubber clubber && clubber.bat) return clubber;
            throw new Xunit.Sdk.XunitException("no batsman with a bat in the round");
        }
    }
}
