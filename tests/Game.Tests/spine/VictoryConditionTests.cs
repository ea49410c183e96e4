/*
 * Checks how victory conditions take over from one another and when they report a round as over.
 * The first test works on bare components and the static VictoryCondition slot; the other two load
 * registered test scenes and read the rules that the scenes set up. The knockout is driven by a
 * direct kill, while the interlude is driven frame by frame until the active scene changes.
 */
using Engine;
using Game.Content.Sandbox;
using Game.Content.Spine;
using Xunit;

namespace Game.Tests.Spine
{
    public class VictoryConditionTests : StartupFixture
    {
        [Fact]
        public void TheNewestConditionReplacesTheActiveOne()
        {
            var first = new SceneObject("First").AddComponent<VictoryCondition>();
            var stray = new SceneObject("Stray").AddComponent<PlayerKOVictoryCondition>();
            // The newcomer holds the slot as soon as its component is added, but the condition it
            // replaced is gone only after the next step.
            Assert.Same(stray, VictoryCondition.Instance);
            Host.Step(1);
            Assert.False(first);
            // The active condition is of another subclass, so a typed request gives null instead
            // of failing on the cast.
            Assert.Null(VictoryCondition.InstanceAs<AutoEndKnockout>());
            Assert.Same(stray, VictoryCondition.InstanceAs<PlayerKOVictoryCondition>());

            // asked before it found the rules, the knockout counts the round as over
            Assert.True(stray.IsRoundEnding());
            VictoryCondition.Clear();
            Host.Step(1);
            Assert.False(stray);
            Assert.False(VictoryCondition.HasInstance);
        }

        [Fact]
        public void TheKnockoutRoundEndsWhenEitherFighterIsDownAndPublishesItsInstruction()
        {
            Prefs.UseMemory();
            // Two tests here use this scene, so it is registered only when its name is not yet
            // known, whichever runs first.
            if (Engine.Scenes.IndexOf(ModifierTestScene.Name) < 0) Engine.Scenes.Register(ModifierTestScene.Name, ModifierTestScene.Build);
            // The forced index is a position in the catalogue's names and must be set before the
            // load, which is when the rules choose their modifier.
            GameRules.forceGameModifierIndex = System.Array.IndexOf(ModifierCatalogue.Names, ModifierCatalogue.Knockout);
            Engine.Scenes.Load(ModifierTestScene.Name);
            Host.Step(3);
            var ko = VictoryCondition.InstanceAs<PlayerKOVictoryCondition>()!;
            Assert.Same(ModifierCatalogue.Load(ModifierCatalogue.Knockout), ko.modifier);
            var text = DataAsset.CreateInstance<global::ScriptableData.Variables.StringVariable>();
            ko.instructionText = text;
            ko.StartRound();
            Assert.Equal(Platform.Localisation.Localization.GetOrKey("MODIFIER_KNOCKOUT_INSTRUCTION"), text.Value);

            Assert.False(ko.IsRoundEnding());
            GameRules.KillCharacter(1);
            Assert.True(ko.IsRoundEnding());
        }

        [Fact]
        public void AnInterludeEndsAfterItsDelayAndCountdownOrAtOnceWhenCleared()
        {
            Prefs.UseMemory();
            if (Engine.Scenes.IndexOf(InterludeTestScene.Name) < 0) Engine.Scenes.Register(InterludeTestScene.Name, InterludeTestScene.Build);
            if (Engine.Scenes.IndexOf(ModifierTestScene.Name) < 0) Engine.Scenes.Register(ModifierTestScene.Name, ModifierTestScene.Build);
            // 1 s of delay and the 2 s countdown; cleared with 10 s to go after half a second, 2 s from then
            foreach ((bool clear, int expected) in new[] { (false, 180), (true, 150) })
            {
                Engine.Scenes.Load(InterludeTestScene.Name);
                Host.RunFrame(Frame);
                var rules = (AutoEndGameRules)GameRules.Instance!;
                if (clear) rules.delay = 10f;
                // Starts at 1 because one frame has already run since the load.
                int frames = 1;
                // The limit of 600 keeps a stuck interlude from hanging the run; the range check
                // below then fails.
                while (Engine.Scenes.Active.name != ModifierTestScene.Name && frames < 600)
                {
                    // Frame 30 is half a second in, and the 2 s countdown adds 120 frames, hence
                    // 150. Left alone, 60 frames of delay and the same 120 give 180.
                    if (clear && frames == 30) rules.ClearDelay();
                    Host.RunFrame(Frame);
                    frames++;
                }
                Assert.InRange(frames, expected - 4, expected + 4);
                Assert.False(rules);
            }
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// Gives InstanceAs a type that the active condition does not have; no object of it is
        /// created.
        /// </summary>
        sealed class AutoEndKnockout : VictoryCondition { }
    }
}
