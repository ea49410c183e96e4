/*
 * Plays the rules test scene through to a finished game in simulated frames, with scripted keys
 * and in-memory preferences. One key press gives the left side four points, and from there the
 * rounds run unaided until the game-completed event is counted.
 */
using Engine;
using Game.Content.Sandbox;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Content
{
    public class RulesTestSceneTests : StartupFixture
    {
        [Fact]
        public void RoundsPlayThemselvesReloadAndKeepTheScoreUntilAGameIsWon()
        {
            Prefs.UseMemory();
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            if (Scenes.IndexOf(RulesTestScene.Name) < 0) Scenes.Register(RulesTestScene.Name, RulesTestScene.Build);
            Scenes.Load(RulesTestScene.Name);
            Host.Step(2);
            GameRules first = GameRules.Instance!;
            Assert.Equal(1, Globals.Instance.roundNumber);
            Assert.True(InputManager.Instance!.IsInputLocked);   // the arena's buttons wait out the round start

            keys.Tap(KeyCode.Q);   // a four sets off the fanfare
            Host.Step(1);
            Assert.Equal(4, Globals.Instance.leftPlayerScore);
            Assert.True(EngineObject.FindObjectOfType<ParticleSystem>()!.isPlaying);

            int games = 0;
            GameRules.OnGameCompleted += _ => games++;
            // 2400 frames of 1/60 s allow 40 simulated seconds; running out of them leaves games
            // at 0, which fails the count below.
            for (int i = 0; i < 60 * 40 && games == 0; i++) Host.RunFrame(1f / 60);

            // An engine object converts to false once it is destroyed, so this shows that the
            // first round's rules went with a reload.
            Assert.False(first);
            Assert.True(Globals.Instance.roundNumber >= 2);
            Assert.Equal(1, games);
            Assert.True(Globals.Instance.leftPlayerScore >= 7 || Globals.Instance.rightPlayerScore >= 7);
            Assert.Equal(0, Errors);
        }
    }
}
