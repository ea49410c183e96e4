using Engine;
using Game.Content.Ultra;
using Xunit;

namespace Game.Tests.Ultra
{
    /// <summary>The round types that field the duck and the riflemen, played out in the match scene by the computer.</summary>
    public class UltraCastTests : UltraFixture
    {
        UltraCricketRules PlayRound(string roundType)
        {
            InMatch(decider: true, batsmanSide: 1);
            Globals g = Globals.Instance;
            (g.isLeftPlayerAI, g.isRightPlayerAI) = (true, true);
            UltraRoundTypes.Register();
            UltraCricketRulesModifier round = UltraRoundTypes.LoadRoundType(roundType);
            void Force(Engine.Scene _, LoadSceneMode __)
            {
                Engine.Scenes.sceneLoaded -= Force;
                GameRules.Instance!.testGameModifier = round;
            }
            Engine.Scenes.sceneLoaded += Force;
            Engine.Scenes.Load(Game.Spine.Scenes.ULTRA_CRICKET);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            loads.Clear();
            var rules = (UltraCricketRules)GameRules.Instance!;
            Assert.Same(round, rules.currentGameModifier);
            return rules;
        }

        [Fact]
        public void ADuckHuntPutsTheDuckAtTheBowlingEndAndTheBatThatSwatsItWinsThePoint()
        {
            UltraCricketRules rules = PlayRound(UltraRoundTypes.DuckHunt);
            Assert.IsAssignableFrom<Batsman>(rules.rightCharacter);
            var duck = Assert.IsType<UltraDuck>(rules.leftCharacter);

            // the computer hops it back towards its own end, clear of the bat
            float startX = duck.torsoRigidbody!.position.x;
            Assert.True(RunUntil(() => duck.torsoRigidbody!.position.x < startX - 0.5f, 300));

            // the batsman's bat on the duck: any hit kills it, and the point is his
            Damager bat = ((Batsman)rules.rightCharacter!).bat!.GetComponent<Damager>()!;
            duck.ReceiveHit(bat, duck.torsoRigidbody, duck.torsoRigidbody!.position, new Vector3(-8f, 2f, 0f));
            Assert.True(duck.isDead);
            Assert.Equal((0, 1), (Globals.Instance.leftDeciderScore, Globals.Instance.rightDeciderScore));
            Assert.True(RunUntil(() => loads.Count > 0, 600));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ATrenchDuelArmsRiflemenAtBothEndsAndEndsWithTheFirstOneDown()
        {
            UltraCricketRules rules = PlayRound(UltraRoundTypes.TrenchDuel);
            foreach (Character? soldier in new[] { rules.leftCharacter, rules.rightCharacter })
                Assert.True(Assert.IsAssignableFrom<UltraInfantryMan>(soldier).rifle);

            // the computer plays it out with bayonets and grenades
            Assert.True(RunUntil(() => loads.Count > 0, (int)(70f / Frame)));
            Globals g = Globals.Instance;
            Assert.True(g.leftDeciderScore + g.rightDeciderScore <= 2);
            Assert.Equal(0, Errors);
        }
    }
}
