/*
 * Loads the ultra intro and join scenes and checks what a player would find there. The intro test
 * slows game time, starts the scroll twice and follows it to the match load; the join test sets
 * the teams in the shared Globals before loading, since the screen is dressed by the time its two
 * frames have run.
 */
using Engine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Ultra
{
    public class UltraIntroAndJoinTests : UltraFixture
    {
        UltraCricketIntro EnterIntro()
        {
            Engine.Scenes.Load(Names.ULTRA_CRICKET_HISTORY_RULES);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            // Forget the load that brought the intro up, so later checks on loads see only what
            // the intro itself asks for.
            loads.Clear();
            return EngineObject.FindObjectOfType<UltraCricketIntro>()!;
        }

        [Fact]
        public void ASlowedIntroStillScrollsInRealTimeAndStartsTheMatchAtFullSpeedOnce()
        {
            UltraCricketIntro intro = EnterIntro();
            Assert.Equal(new Vector3(0f, -intro.cameraHeight, 0f), intro.instruction!.localPosition);
            Time.timeScale = 0.5f;
            intro.StartIntro();
            // The predicate never holds, so this just runs half of scrollTime in real frames; at
            // half speed game time covers only a quarter.
            RunUntil(() => false, (int)(intro.scrollTime * 0.5f / Frame));
            // a second start half way through changes nothing
            intro.StartIntro();
            // The remaining half plus three spare frames ends the scroll only if it follows real
            // time and the second start did not restart it.
            RunUntil(() => false, (int)(intro.scrollTime * 0.5f / Frame) + 3);
            Assert.Equal(Vector3.zero, intro.instruction.localPosition);
            Assert.Equal(new Vector3(0f, intro.cameraHeight, 0f), intro.spinner!.localPosition);

            Assert.True(RunUntil(() => loads.Count > 0, 900));
            Assert.Equal(new[] { Names.ULTRA_CRICKET }, loads);
            Assert.Equal(1f, Time.timeScale);
        }

        [Fact]
        public void TheJoinScreenDressesEachSideInItsTeamOrTheDefaultTeam()
        {
            Globals g = Globals.Instance;
            Team chosen = new() { name = "Chosen", teamColor1 = Color.red, teamColor2 = Color.green, teamColor3 = Color.blue };
            g.leftTeam = chosen;
            g.rightTeam = null;
            Engine.Scenes.Load(Names.JOIN_ULTRA_CRICKET);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);

            var join = (UltraCricketJoinGameManager)JoinGameManager.Instance!;
            Assert.Same(chosen, join.LeftTeam);
            Assert.Same(join.defaultRightTeam, join.RightTeam);
            Assert.Equal(Color.red, join.leftCharacter!.GetComponent<CharacterColorizer>()!.clothesColor1);
            Assert.Equal(join.defaultRightTeam!.teamColor1, join.rightCharacter!.GetComponent<CharacterColorizer>()!.clothesColor1);
        }
    }
}
