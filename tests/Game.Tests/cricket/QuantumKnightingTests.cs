/*
 * Checks where the quantum knighting leads and that the quantum scenes have their commentator. A
 * handler on sceneLoaded writes down each loaded scene, and Enter empties that list once a scene
 * is running, so what it holds afterwards was opened by the scene itself.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Spine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Cricket
{
    public class QuantumKnightingTests : StartupFixture
    {
        readonly List<string> loads = new();

        public QuantumKnightingTests()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
        }

        /// <summary>
        /// Two frames let the scene load and start before its own entry is cleared from the list.
        /// </summary>
        void Enter(string scene)
        {
            Engine.Scenes.Load(scene);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            loads.Clear();
        }

        [Theory]
        [InlineData(false, Names.UNLOCK_OLYMPIC_GAMES)]
        [InlineData(true, Names.MAIN_MENU)]
        public void TheQuantumKnightingOpensTheOlympicsOnceThenGoesToTheMenu(bool olympicsOpen, string next)
        {
            PlayerProfile profile = PlayerProfileManager.Instance.Profile;
            // Removed first, so the case doesn't depend on what the profile began with.
            profile.unlockedGameTypes.Remove(GameType.OlympicEvent);
            if (olympicsOpen) profile.unlockedGameTypes.Add(GameType.OlympicEvent);
            Enter(Names.KNIGHTING_QUANTUM);
            KnightingController knighting = KnightingController.instance!;
            // Shortens the wait for a knighting that nobody performs.
            knighting.timeoutTimer = 0.1f;

            // The limit is the ending's own length plus one second, in frames.
            Assert.True(RunUntil(() => loads.Count > 0, (int)((KnightingController.EndSceneSeconds + 1f) * 60)));
            Assert.True(knighting.hasBeenKnighted);
            Assert.Equal(new[] { next }, loads);
        }

        [Fact]
        public void EveryQuantumSceneHasItsCommentatorInPlace()
        {
            foreach (string scene in new[] { Names.QUANTUM_CRICKET, Names.QUANTUM_TUTORIAL, Names.CHALLENGE_BOXING })
            {
                Enter(scene);
                Assert.True(CommentatorQuantum.HasQuantumInstance(), scene);
            }
        }
    }
}
