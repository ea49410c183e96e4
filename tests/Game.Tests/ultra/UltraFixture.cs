using System.Collections.Generic;
using Engine;
using Game.Content.Ultra;
using Game.Tests.Spine;

namespace Game.Tests.Ultra
{
    /// <summary>
    /// A bare ultra round: the rules with one round type per stage and the real card, no characters, no
    /// scoreboard. Tests drive the stage machine through the game state and the rules' own operations.
    /// </summary>
    public abstract class UltraFixture : StartupFixture
    {
        public const string RoundScene = "UltraRulesTests/Round";

        protected static readonly UltraCricketRulesModifier Scoring = RoundType("Test Innings");
        protected static readonly UltraCricketRulesModifier Decider = RoundType("Test Decider");
        protected static readonly UltraCricketRulesModifier TieBreaker = RoundType("Test Tie-Breaker");
        protected readonly List<string> loads = new();

        protected UltraFixture()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            if (Engine.Scenes.IndexOf(RoundScene) < 0) Engine.Scenes.Register(RoundScene, BuildRound);
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
        }

        static UltraCricketRulesModifier RoundType(string name) => new()
        {
            name = name, _evaluateBallForScore = EvaluateBall.Always, _duckProbability = 0f,
            _endRoundIf = global::Framework.BitMask.EnumMask(new[] { EndRoundIf.HasScored }),
        };

        static UltraCricketRulesModifierSet Set(UltraCricketRulesModifier m) => new() { name = m.name, _rulesModifiers = new[] { m } };

        static void BuildRound()
        {
            var rules = new SceneObject("Ultra Rules").AddComponent<UltraCricketRules>();
            rules.gameType = GameType.UltraCricket;
            rules.startInputLockDuration = 0f;
            rules._scoringRules = Set(Scoring);
            rules._deciderRules = Set(Decider);
            rules._tieBreakerRules = Set(TieBreaker);
            rules._battingTransitionTemplate = UltraTransitionTemplate.Get();
        }

        /// <summary>Loads a round with the game state as the test set it; the first round of a match when nothing was set.</summary>
        protected UltraCricketRules LoadRound()
        {
            Engine.Scenes.Load(RoundScene);
            // the load lands at the end of one frame; the rules start in the next
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            loads.Clear();
            return (UltraCricketRules)GameRules.Instance!;
        }

        /// <summary>A match under way: the target set and the stage as given.</summary>
        protected static void InMatch(bool decider, int batsmanSide = -1, int wickets = 3)
        {
            Globals g = Globals.Instance;
            g.scoreToWin = 42;
            g.scoreToDecide = 2;
            g.isDeciderRound = decider;
            g.hasSwitchedUltraRoundMode = true;
            g.batsmanSide = batsmanSide;
            g.ballsLeftInOver = decider ? 0 : wickets;
        }
    }
}
