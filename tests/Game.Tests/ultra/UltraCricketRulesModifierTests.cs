using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Ultra
{
    public class UltraCricketRulesModifierTests : UltraFixture
    {
        static Character Template(string name) => new SceneObject(name).AddComponent<Character>();

        static CharacterSet SetOf(params Character[] characters)
        {
            return new CharacterSet { name = "Set", _characters = characters };
        }

        public static readonly TheoryData<int, float, bool> SharingCases = new()
        {
            // characters in the one set both ends draw from, chance of the same one -> both ends always alike
            { 2, 0f, false },
            { 2, 1f, true },
            { 1, 0f, true },
        };

        [Theory]
        [MemberData(nameof(SharingCases))]
        public void TheSecondEndGetsTheSameCharacterByItsChance(int count, float same, bool alike)
        {
            var characters = new Character[count];
            for (int i = 0; i < count; i++) characters[i] = Template("C" + i);
            CharacterSet set = SetOf(characters);
            var m = new UltraCricketRulesModifier { _battingCharacterSets = new[] { set }, _bowlingCharacterSets = new[] { set }, _sameCharacterBothSidesProbability = same };
            Globals.Instance.batsmanSide = -1;
            for (int round = 0; round < 12; round++)
            {
                m.ClearSelectedTemplates();
                Character? left = m.GetCharacterTemplate(-1), right = m.GetCharacterTemplate(1);
                Assert.True(left && right);
                Assert.Equal(alike, left == right);
                // every spawn of the round gets the pick again
                Assert.Same(left, m.GetCharacterTemplate(-1));
            }
        }

        [Fact]
        public void OnOddRepeatsTheEndsSwapTheirCharacters()
        {
            Character batsman = Template("Batsman"), bowler = Template("Bowler");
            var m = new UltraCricketRulesModifier
            {
                _alternateSidesForRepeatedRounds = true,
                _battingCharacterSets = new[] { SetOf(batsman) }, _bowlingCharacterSets = new[] { SetOf(bowler) },
            };
            Globals g = Globals.Instance;
            g.batsmanSide = -1;
            g.gameModifierRepeatCount = 0;
            Assert.Equal((batsman, bowler), (m.GetCharacterTemplate(-1), m.GetCharacterTemplate(1)));
            g.gameModifierRepeatCount = 1;
            Assert.Equal((bowler, batsman), (m.GetCharacterTemplate(-1), m.GetCharacterTemplate(1)));
            g.gameModifierRepeatCount = 2;
            Assert.Equal((batsman, bowler), (m.GetCharacterTemplate(-1), m.GetCharacterTemplate(1)));
        }

        static EnvironmentModifier Place(string name) => new() { name = name };

        [Fact]
        public void AStageOnlyDrawsRoundTypesThatOfferItsEnvironment()
        {
            EnvironmentModifier beach = Place("Beach"), moon = Place("Moon"), space = Place("Space");
            var onBeach = new UltraCricketRulesModifier { name = "On Beach", _environmentModifiers = new[] { beach } };
            var onMoon = new UltraCricketRulesModifier { name = "On Moon", _environmentModifiers = new[] { moon, beach } };
            var set = new UltraCricketRulesModifierSet { _rulesModifiers = new[] { onBeach, onMoon } };
            var drawn = new HashSet<UltraCricketRulesModifier?>();
            // both offer the beach, so its stage deals both in turn; only one goes to the moon
            for (int i = 0; i < 4; i++) drawn.Add(set.GetRandomRulesModifierWithEnvironment(beach));
            Assert.Equal(2, drawn.Count);
            // only one goes to the moon, and every round of a moon stage gets it, wherever the bag stands; a
            // round given no round type would play a plain cup round in the middle of the match
            for (int i = 0; i < 12; i++) Assert.Same(onMoon, set.GetRandomRulesModifierWithEnvironment(moon));
            Assert.Null(set.GetRandomRulesModifierWithEnvironment(space));
            Assert.False(onBeach.SetSelectedEnvironmentModifier(moon));
            Assert.Null(new UltraCricketRulesModifierSet().GetRandomRulesModifier());
        }

        [Fact]
        public void ANewStageAvoidsTheLastEnvironmentUnlessItIsTheOnlyOne()
        {
            EnvironmentModifier only = Place("Only");
            Decider._environmentModifiers = new[] { only };
            try
            {
                InMatch(decider: false, wickets: 0);
                Globals g = Globals.Instance;
                g.lastEnvironmentModifier = only;
                g.currentEnvironmentModifier = only;
                UltraCricketRules rules = LoadRound();

                // the innings was over: a decider in a fresh environment, the only one there is
                Assert.Same(Decider, rules.currentGameModifier);
                Assert.Same(only, g.currentEnvironmentModifier);
                Assert.Same(only, g.lastEnvironmentModifier);
                Assert.Equal(0, Errors);
            }
            finally
            {
                Decider._environmentModifiers = System.Array.Empty<EnvironmentModifier>();
            }
        }
    }
}
