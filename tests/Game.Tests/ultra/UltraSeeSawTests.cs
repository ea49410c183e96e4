/*
 * Plays the interlude between innings with the see-saw drawn, and checks the seats holding the two
 * wrestlers, where the gear falls and how the next scene is called. EnterSeeSaw sets the match
 * state, forces the modifier, loads the scene and switches both AI controllers off. It must run
 * before SeeSaw or Panel, which search the loaded scene. The match starts with batsmanSide at -1,
 * so a finished interlude shows as 1 in Globals and as one entry in loads.
 */
using System.Linq;
using Engine;
using Game.Content.Ultra;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Ultra
{
    public class UltraSeeSawTests : UltraFixture
    {
        /// <summary>
        /// Picks the see-saw by its index among the game modifiers, so it has to change if their
        /// order does.
        /// </summary>
        const int SeeSawRow = 1;

        // the first interlude with the see-saw drawn: the rules start in the frame after the load
        UltraCricketHalfTimeRules EnterSeeSaw(int leftGames = 1, int rightGames = 0)
        {
            InMatch(decider: true, batsmanSide: -1);
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore) = (42, 30);
            (g.leftAgeVictories, g.rightAgeVictories) = (leftGames, rightGames);
            // Set before the load, so the choice is already made when the scene starts its rules.
            GameRules.forceGameModifierIndex = SeeSawRow;
            Engine.Scenes.Load(Names.ULTRA_CRICKET_INTERMISSION);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            // Forgets the load of the interlude itself, so the tests find only loads caused by
            // their own play.
            loads.Clear();
            var rules = (UltraCricketHalfTimeRules)GameRules.Instance!;
            // nobody presses: the bout stays as the test leaves it
            rules.leftCharacter!.GetComponent<AIController>()!.enabled = false;
            rules.rightCharacter!.GetComponent<AIController>()!.enabled = false;
            return rules;
        }

        static UltraCricketSeeSaw SeeSaw() => EngineObject.FindObjectOfType<UltraCricketSeeSaw>()!;

        static UltraCricketHalfTimePanel Panel() => EngineObject.FindObjectOfType<UltraCricketHalfTimePanel>()!;

        /// <summary>
        /// Follows one seat's break force through its three stages: infinite while the pair
        /// settles, armed at 4000 after about a second, then stepped down to the floor.
        /// </summary>
        [Fact]
        public void EachWrestlerSitsOnOneSeatThatOnlyTurnsFragileAfterASecondAndThenWeakensToItsFloor()
        {
            UltraCricketHalfTimeRules rules = EnterSeeSaw();
            UltraCricketSeeSaw seeSaw = SeeSaw();
            // no gear falling on the riders: only the clock works on the seats
            Panel()._equipmentDropper!.enabled = false;
            Assert.IsType<OlympicWrestler>(rules.leftCharacter);
            Assert.Equal(2, seeSaw.CharacterCount);
            ConfigurableJoint seat = seeSaw.JointsOf(rules.leftCharacter!).Single();
            Assert.Equal(seeSaw.pointLeftGrip, seat.anchor);
            Assert.Equal(seeSaw.pointRightGrip, seeSaw.JointsOf(rules.rightCharacter!).Single().anchor);
            Assert.Equal(float.PositiveInfinity, seat.breakForce);

            // still unbreakable most of a second in, while the pair settles
            for (int i = 0; i < 50; i++) Host.RunFrame(Frame);
            Assert.Equal(float.PositiveInfinity, seat.breakForce);
            Assert.True(RunUntil(() => seat.breakForce < float.PositiveInfinity, 30));
            // The range is one step wide because the first weakening may already have happened by
            // the frame in which the finite force is noticed.
            Assert.InRange(seat.breakForce, UltraCricketSeeSaw.ArmedBreakForce - UltraCricketSeeSaw.WeakenStep, UltraCricketSeeSaw.ArmedBreakForce);
            // 100 steps of 5 take it from 4000 to 3500 in ten seconds, and no lower
            for (int i = 0; i < 12 * 60; i++) Host.RunFrame(Frame);
            // Twelve seconds were run against the ten that weakening takes, so an exact match also
            // shows that the force stops at the floor.
            Assert.Equal(UltraCricketSeeSaw.FloorBreakForce, seat.breakForce);
        }

        [Fact]
        public void AWrestlerWhoseSeatSnapsFallsOffLosesTheBoutAndLeavesTheOtherLockedOn()
        {
            UltraCricketHalfTimeRules rules = EnterSeeSaw();
            UltraCricketSeeSaw seeSaw = SeeSaw();
            Character left = rules.leftCharacter!, right = rules.rightCharacter!;
            // Removing the joint plays the part of a seat that snapped. The frame after it lets
            // the removal take effect before SortJoints looks at which seats are left.
            EngineObject.Destroy(seeSaw.JointsOf(right).Single());
            Host.RunFrame(Frame);
            seeSaw.SortJoints();

            Assert.True(right.isDead);
            Assert.False(left.isDead);
            Assert.Equal(1, seeSaw.CharacterCount);
            // The survivor's seat can't realistically break any more. Its force is finite, unlike
            // the infinity of a seat not yet armed, so a check for infinity won't match it.
            Assert.Equal(float.MaxValue, seeSaw.JointsOf(left).Single().breakForce);
            Assert.Single(seeSaw.joints);
            Assert.True(rules.IsRoundEnding());
            // the beam stays: the fall does not take the grapple with it
            Assert.True(seeSaw);

            Assert.True(RunUntil(() => loads.Count > 0, 600));
            Assert.Equal(new[] { Names.ULTRA_CRICKET_HISTORY_PLUGIN }, loads);
            Assert.Equal(1, Globals.Instance.batsmanSide);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// A batsman is a Character too, so attaching him directly shows that the type decides: he
        /// gets no joint and the wrestlers keep their two.
        /// </summary>
        [Fact]
        public void OnlyAWrestlerGetsASeat()
        {
            EnterSeeSaw();
            UltraCricketSeeSaw seeSaw = SeeSaw();
            var batsman = EngineObject.Instantiate(Templates.Get(Game.Content.Cricket.BatsmanTemplate.Name)!.GetComponent<Character>()!);
            seeSaw.OnCenterOfMassAttached(batsman, seeSaw.GetComponent<UltraCenterOfMass>()!);
            Assert.Empty(seeSaw.JointsOf(batsman));
            Assert.Equal(2, seeSaw.joints.Count);
        }

        /// <summary>
        /// The last value is the side behind: 1 for the right, -1 for the left, 0 when level. At
        /// 1-0 the right side trails, so the dropper must stand at the right spawn anchor's x; at
        /// 1-1 it stands at 0 and takes the level drop area. Positions are compared to three
        /// decimals.
        /// </summary>
        [Theory]
        [InlineData(1, 0, 1)]
        [InlineData(0, 1, -1)]
        [InlineData(1, 1, 0)]
        public void TheGearRainsOnTheSideBehindInGames(int leftGames, int rightGames, int side)
        {
            UltraCricketHalfTimeRules rules = EnterSeeSaw(leftGames, rightGames);
            EquipmentDropper dropper = Panel()._equipmentDropper!;
            float expected = side == 0 ? 0f : (side < 0 ? rules.leftSpawnAnchor! : rules.rightSpawnAnchor!).position.x;
            Assert.Equal(expected, dropper.transform.position.x, 3);
            if (side == 0) Assert.Equal(UltraCricketHalfTimePanel.LevelDropArea, dropper._size);
        }

        [Fact]
        public void ThePanelHoldsTheButtonsForItsTitleThenCallsTheNextGameOnceEvenIfTheBoutEndsToo()
        {
            UltraCricketHalfTimeRules rules = EnterSeeSaw();
            UltraCricketHalfTimePanel panel = Panel();
            Assert.True(InputManager.Instance!.IsInputLocked);
            Assert.True(panel._canvas!.activeSelf);
            Assert.True(RunUntil(() => !panel._canvas!.activeSelf, 200));
            Assert.False(InputManager.Instance!.IsInputLocked);

            // The display time is in seconds, turned into frames at 60 a second with one second to
            // spare.
            Assert.True(RunUntil(() => loads.Count > 0, (int)((panel._displayTime + 1f) * 60)));
            // the bout ending as well changes nothing: the bat flips once
            rules.EndRound();
            Host.RunFrame(Frame);
            Assert.Equal(new[] { Names.ULTRA_CRICKET_HISTORY_PLUGIN }, loads);
            // One flip takes -1 to 1, and a second would take it back to -1, so this value would
            // expose a double flip even if only one scene load were recorded.
            Assert.Equal(1, Globals.Instance.batsmanSide);
        }
    }
}
