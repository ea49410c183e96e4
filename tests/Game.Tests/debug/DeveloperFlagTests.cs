/*
 * Checks that the developer flag alone decides whether debug buttons, key tools and scene overlays
 * exist. The flag goes into GameHarness before content is registered and a scene is loaded, and a
 * few frames then let the scene start up. Theories run with the flag on and off and use the flag
 * itself as the expected answer. Key presses come from a scripted input source in place of a real
 * keyboard.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Debug
{
    // What --developer switches, whatever the build: no #if here, so the same table holds in Release.
    public class DeveloperFlagTests : GameFixture
    {
        readonly ScriptedInputSource _keys = new();

        void Frames(int count)
        {
            for (int i = 0; i < count; i++) Host.RunFrame(1f / 60);
        }

        /// <summary>
        /// Press and release get a frame apiece, so the game sees a complete tap and the next one
        /// counts as a new press.
        /// </summary>
        void Tap(KeyCode key)
        {
            _keys.Press(key);
            Frames(1);
            _keys.Release(key);
            Frames(1);
        }

        /// <summary>
        /// The search includes inactive buttons, so activeInHierarchy decides: a DEBUG button under
        /// a hidden parent does not count as showing.
        /// </summary>
        static bool DebugButtonShows() =>
            EngineObject.FindObjectsOfType<Button>(true).Any(b => b.sceneObject.name == "DEBUG" && b.sceneObject.activeInHierarchy);

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void TheDeveloperFlagAloneBringsTheTools(bool developer)
        {
            GameHarness.developer = developer;
            Host.GetSystem<InputSystem>()!.source = _keys;
            Game.Content.ContentRegistry.RegisterAll();
            Assert.Equal(developer, Globals.Instance.GameConfig!.debugMode);

            Engine.Scenes.Load("MainMenu");
            Frames(3);
            Assert.Equal(developer, DebugButtonShows());
            Assert.Equal(developer, DebugMainMenuInput.HasInstance);
            Assert.Equal(developer, DebugResetSaveInput.HasInstance);

            Engine.Scenes.Load("RulesTest");
            Frames(3);
            Assert.Equal(developer, DebugButtonShows());
            int ended = 0;
            GameRules.roundEnded += () => ended++;
            Tap(KeyCode.Return);
            // Return ends the round only with the flag, so the count is 1 or 0 here. F5 adds one
            // in both cases, making 2 or 1.
            Assert.Equal(developer ? 1 : 0, ended);
            // the keys every build reads: F5 ends the round either way
            Tap(KeyCode.F5);
            Assert.Equal(developer ? 2 : 1, ended);
        }

        // Each overlay in the scene it watches, and only with the flag.
        [Theory]
        [InlineData("InputTest", typeof(DebugInputHold), false)]
        [InlineData("InputTest", typeof(DebugInputHold), true)]
        [InlineData("CharacterTest", typeof(DebugOnJointBreak), false)]
        [InlineData("CharacterTest", typeof(DebugOnJointBreak), true)]
        [InlineData("WorldWar2Game", typeof(DebugWorldWar), false)]
        [InlineData("WorldWar2Game", typeof(DebugWorldWarObjects), true)]
        [InlineData("WorldWar2Game", typeof(DebugWorldWar), true)]
        public void EachOverlaySitsInTheSceneItWatches(string scene, System.Type tool, bool developer)
        {
            GameHarness.developer = developer;
            Game.Content.ContentRegistry.RegisterAll();
            Engine.Scenes.Load(scene);
            Frames(3);
            // The types are compared exactly, so a component derived from the tool would not
            // satisfy the check.
            Assert.Equal(developer, EngineObject.FindObjectsOfType<Behaviour>().Any(b => b.GetType() == tool));
        }
    }
}
