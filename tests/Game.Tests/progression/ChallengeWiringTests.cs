/*
 * Checks that plays in a running match raise the counts of an active challenge. Both tests skip
 * warm-ups, switch preferences to memory and activate a challenge before loading the scene, then
 * act directly on the rules, characters or wickets and compare the counts. The cup test repeats
 * each play with the scene's manager destroyed, so a count that still moves shows a listener that
 * outlived it. The war test follows one goal across two soldiers, the second arriving mid-match.
 */
using Engine;
using Xunit;

namespace Game.Tests.Progression
{
    // what happens in a real match reaches a challenge through the scene's own manager, and stops with it
    public partial class ChallengeTests
    {
        /// <summary>
        /// The order matters: each expected array lines up with this one by position. The "own
        /// wicket" row, for example, expects 1 at indexes 3 and 4, because that one play is both
        /// KnockedOverOwnWickets and BowledOut.
        /// </summary>
        static readonly GameEvent[] WiredGoals =
        {
            GameEvent.ScoredRuns, GameEvent.CaughtOut, GameEvent.KilledCharacter, GameEvent.KnockedOverOwnWickets,
            GameEvent.BowledOut, GameEvent.CompletedAnyGame, GameEvent.CompletedAshesWorldCup,
        };

        // each play in the cup moves its goals while the manager is there; once the manager is gone, nothing does
        [Theory]
        [InlineData("six", false, new[] { 6, 0, 0, 0, 0, 0, 0 })]
        [InlineData("six", true, new[] { 0, 0, 0, 0, 0, 0, 0 })]
        [InlineData("catch", false, new[] { 0, 1, 0, 0, 0, 0, 0 })]
        [InlineData("catch", true, new[] { 0, 0, 0, 0, 0, 0, 0 })]
        [InlineData("bowler falls", false, new[] { 0, 0, 1, 0, 0, 0, 0 })]
        [InlineData("bowler falls", true, new[] { 0, 0, 0, 0, 0, 0, 0 })]
        [InlineData("own wicket", false, new[] { 0, 0, 0, 1, 1, 0, 0 })]
        [InlineData("own wicket", true, new[] { 0, 0, 0, 0, 0, 0, 0 })]
        [InlineData("game over", false, new[] { 0, 0, 0, 0, 0, 1, 1 })]
        [InlineData("game over", true, new[] { 0, 0, 0, 0, 0, 0, 0 })]
        public void ACupPlayCountsOnlyWhileTheScenesManagerLives(string play, bool managerGone, int[] expected)
        {
            SkipWarmups();
            Prefs.UseMemory();
            if (Engine.Scenes.IndexOf(CupScene) < 0) Engine.Scenes.Register(CupScene, Game.Content.Spine.ArenaContent.BuildCupArena);
            ChallengeData challenge = ActiveChallenge(WiredGoals);
            AshesWorldCupRules rules = LoadCup();
            ChallengeManager manager = EngineObject.FindObjectOfType<ChallengeManager>()!;
            // Makes sure the manager found here is not the one the class already holds in
            // _manager; destroying that one would prove nothing about the scene's wiring.
            Assert.NotSame(_manager, manager);
            if (managerGone)
            {
                EngineObject.Destroy(manager.sceneObject);
                // Gives the destruction a frame to run its course before the play happens.
                Host.RunFrame(Frame);
            }

            switch (play)
            {
                case "six": rules.ModifyScore(1, 6, false); break;
                case "catch": rules.bowler!.CatchBall(rules.ball!, rules.bowler.GetComponentInChildren<Catcher>()!); break;
                case "bowler falls": rules.bowler!.Die(null, null, Vector3.zero, Vector3.zero); break;
                case "own wicket":
                    Wicket wicket = rules.wickets[0];
                    wicket.firstCollidingBody = rules.batsman!.torsoRigidbody;
                    wicket.areBailsDislodged = true;
                    Host.RunFrame(Frame);
                    // Without this check the row with the manager gone could pass merely because
                    // no dismissal took place, as it expects only zeros.
                    Assert.True(rules.isOut);
                    break;
                case "game over": rules.EndGame(); break;
            }
            Assert.Equal(expected, Counts(challenge));
        }

        // a soldier who marches in later is hooked like the first ones: his death counts as well
        [Fact]
        public void AReinforcementsDeathCountsInTheWar()
        {
            SkipWarmups();
            Prefs.UseMemory();
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.WorldWar.WorldWarScene.Register();
            ChallengeData challenge = ActiveChallenge(GameEvent.KilledWorldWarCharacter);
            Engine.Scenes.Load(Game.Spine.Scenes.WORLD_WAR2_GAME);
            Host.Step(60, Frame);
            var rules = (WorldWarRules)GameRules.Instance!;

            Character first = rules.rightCharacter!;
            first.Die(null, null, first.torsoRigidbody!.position, Vector3.zero);
            Assert.Equal(1, Assert.Single(Counts(challenge)));

            // the left soldier passes the line: a fresh enemy comes in
            float dx = rules.NextAdvanceX + 0.5f - rules.leftCharacter!.torsoRigidbody!.position.x;
            // Every body moves by the same dx, so the soldier keeps his pose. With NextAdvanceX at
            // 10 and the torso at 7, dx is 3.5 and the torso lands at 10.5, half a unit past the
            // line.
            foreach (Rigidbody body in rules.leftCharacter.GetComponentsInChildren<Rigidbody>())
                body.position += new Vector3(dx, 0f, 0f);
            Assert.True(RunUntil(() => rules.rightCharacter != first, 30));
            Character reinforcement = rules.rightCharacter!;
            reinforcement.Die(null, null, reinforcement.torsoRigidbody!.position, Vector3.zero);
            // The total carries on from the first death: 1 here would mean the newcomer was never
            // hooked, 3 that a death counted twice.
            Assert.Equal(2, Assert.Single(Counts(challenge)));
            Assert.Equal(0, Errors);
        }
    }
}
