using Engine;
using SoundManager;
using Game.Tests.Spine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Olympics
{
    // what the olympic rules do to a real event scene: its scoreboard, its colours, its sounds, a kill's point
    public class OlympicEventSceneTests : StartupFixture
    {
        readonly ScriptedInputSource _keys = new();

        public OlympicEventSceneTests()
        {
            Host.GetSystem<InputSystem>()!.source = _keys;
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Game.Content.Olympics.OlympicsContent.Register();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
        }

        OlympicGameRules Load(string scene)
        {
            // an odd start time, so a sound played in another test's frame is never taken for this one's
            Host.Step(37, Frame);
            Engine.Scenes.Load(scene);
            Host.Step(3, Frame);
            return OlympicGameRules.Instance!;
        }

        static ScoreboardUI Board => ScoreboardUI.Instance!;

        static bool Shown(Transform? t) => t && t!.sceneObject.activeInHierarchy;

        // the board shows no balls, reads in the event's score colour, and shows a right score only where the
        // right side has one of its own: two wrestlers do, a horse ridden on both buttons does not, and the
        // drums, which score nothing, show no panel at all; hiding the scores with F11 and showing them again
        // brings back only those
        [Theory]
        [InlineData(Names.OLYMPIC_WRESTLING, true, true)]
        [InlineData(Names.OLYMPIC_EQUESTRIAN, true, false)]
        [InlineData(Names.OLYMPIC_DRUMMING, false, false)]
        public void TheBoardShowsTheScoresTheEventKeeps(string scene, bool leftScore, bool rightScore)
        {
            OlympicGameRules rules = Load(scene);
            ScoreboardUI board = Board;
            Assert.False(board.leftBallCounter!.activeInHierarchy);
            Assert.False(board.rightBallCounter!.activeInHierarchy);
            Assert.Equal(!leftScore, board.forcedHiddenScores);
            if (leftScore)
            {
                Assert.Equal(rules.scoreColor, board.leftScoreCounter!.color);
                Assert.Equal(rules.scoreColor, board.rightScoreCounter!.color);
            }
            if (rightScore)
            {
                // drawn in from the edge, nearer the middle than the left panel is
                Assert.True(board.rightScoreContainer!.position.x > 0f);
                Assert.Equal(-100f, board.leftScoreContainer!.localPosition.x + board.rightScoreContainer.localPosition.x, 1);
            }
            for (int toggles = 0; toggles <= 2; toggles += 2)
            {
                for (int i = 0; i < toggles; i++)
                {
                    _keys.Press(KeyCode.F11);
                    Host.RunFrame(Frame);
                    _keys.Release(KeyCode.F11);
                    Host.RunFrame(Frame);
                }
                Assert.Equal((leftScore, rightScore), (Shown(board.leftScoreContainer), Shown(board.rightScoreContainer)));
                Assert.Equal(!leftScore, board.areScoresHidden);
            }
            Assert.Equal(0, Errors);
        }

        // locked together the wrestlers wear their teams' colours; the round opens with its sound, and a fall
        // is the other side's point, to applause and the award's sound, and a bronze over the scorer's half
        [Fact]
        public void AWrestlersFallIsThePointOfTheOtherSideInTheirTeamsColours()
        {
            float before = Time.time;
            OlympicGameRules rules = Load(Names.OLYMPIC_WRESTLING);
            Character left = rules.leftCharacter!, right = rules.rightCharacter!;
            CharacterColorizer leftClothes = left.GetComponent<CharacterColorizer>()!, rightClothes = right.GetComponent<CharacterColorizer>()!;
            Assert.Equal(rules.LeftTeam!.teamColor1, leftClothes.clothesColor1);
            Assert.Equal(rules.RightTeam!.teamColor1, rightClothes.clothesColor1);
            Assert.NotEqual(leftClothes.clothesColor1, rightClothes.clothesColor1);
            Assert.InRange(rules.startRoundSoundBank!.LastPlayedTime, before, Time.time);
            Assert.True(OlympicGameRules<OlympicWrestlingRules>.HasInstance);

            Host.Step(40, Frame); // past the first half second, which claps nothing
            var claps = Resources.Load<EffectSoundBank>(Game.Content.Audio.AudioContent.ClappingBank)!;
            left.Die(null, left.torsoRigidbody, left.transform.position, Vector3.up);
            Assert.Equal((0, 1), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            Assert.Equal(Time.time, claps.LastPlayedTime);
            Assert.Equal(Time.time, rules.awardScoreSoundBank!.LastPlayedTime);

            Host.Step(40, Frame);
            EffectsManager effects = EffectsManager.Instance!;
            Transform? medal = null;
            for (int i = 0; i < effects.transform.childCount; i++)
            {
                Transform child = effects.transform.GetChild(i);
                if (child.sceneObject.activeSelf && child.name == "Bronze Medal") medal = child;
            }
            Assert.True(medal, "no bronze over the right half");
            Assert.True(medal!.position.x > Camera.main!.transform.position.x);
            Assert.Equal(0, Errors);
        }

        // where a fall scores nothing the crowd still claps it
        [Fact]
        public void AFallThatScoresNothingIsStillApplauded()
        {
            OlympicGameRules rules = Load(Names.OLYMPIC_EQUESTRIAN);
            Host.Step(40, Frame);
            var claps = Resources.Load<EffectSoundBank>(Game.Content.Audio.AudioContent.ClappingBank)!;
            Character rider = rules.leftCharacter!;
            rider.Die(null, rider.torsoRigidbody, rider.transform.position, Vector3.up);
            Assert.Equal(Time.time, claps.LastPlayedTime);
            Assert.Equal((0, 0), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            // nor does it hang a medal on anybody in the next round
            Assert.False(Globals.Instance.currentMedalAwardedLeft || Globals.Instance.currentMedalAwardedRight);
            Assert.Equal(0, Errors);
        }

        // an arrow's points show where it struck as they go on the board
        [Fact]
        public void AnArrowsPointsShowWhereItStruck()
        {
            var rules = (OlympicArcheryRules)Load(Names.OLYMPIC_ARCHERY);
            var hit = new Vector3(1.5f, 1.2f, 0f);
            rules.HandleTargetScore(rules.leftCharacter, hit, 2);

            Assert.Equal(2, Globals.Instance.leftPlayerScore);
            PointsPopup? shown = null;
            foreach (PointsPopup popup in EngineObject.FindObjectsOfType<PointsPopup>())
                if (popup.sceneObject.activeInHierarchy) shown = popup;
            Assert.True(shown, "no points at the hit");
            Assert.Equal(hit.x, shown!.transform.position.x, 2);
            Assert.Equal(0, Errors);
        }

        // the challenger, on either side, comes in bigger and in its own team's colours
        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void TheChallengerComesInBiggerInItsTeamsColours(int facing)
        {
            OlympicGlobals.Instance!.playerSideFacingChallenger = facing;
            Globals.Instance.isLeftPlayerAI = facing == 1;
            Globals.Instance.isRightPlayerAI = facing == -1;
            OlympicGameRules rules = Load(Names.OLYMPIC_FENCING);
            Character challenger = facing == -1 ? rules.rightCharacter! : rules.leftCharacter!;
            Character facingPlayer = rules.GetOppositeCharacter(challenger)!;
            Team team = (facing == -1 ? rules.RightTeam : rules.LeftTeam)!;

            Assert.Equal(1.15f, challenger.transform.localScale.x, 3);
            Assert.Equal(1f, facingPlayer.transform.localScale.x, 3);
            Assert.NotEqual(rules.LeftTeam!.teamColor1, rules.RightTeam!.teamColor1);
            Assert.Equal(team.teamColor1, challenger.GetComponent<CharacterColorizer>()!.clothesColor1);
            Assert.Equal(0, Errors);
        }
    }
}
