/*
 * Loads the wrestling scene with an AI on the right, lets the rules spawn both wrestlers, and
 * compares the sash on each with its team's second colour. The input source, in-memory
 * preferences, globals and scene registration are all set before the load, because the scene
 * starts up from them.
 */
using Engine;
using Game.Content.Characters;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Characters
{
    public class AthleteSashTests : StartupFixture
    {
        // the rules dress each side in its team: the sash takes the side's second colour with the shirt, and is drawn
        [Fact]
        public void EachWrestlersSashTakesItsSidesSecondTeamColour()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_WRESTLING);
            Host.Step(3, Frame);

            GameRules rules = GameRules.Instance!;
            foreach ((Character? wrestler, Team? team) in new[] { (rules.leftCharacter, rules.LeftTeam), (rules.rightCharacter, rules.RightTeam) })
            {
                PatchBuilder sash = wrestler!.transform.Find(AthleteSash.Name)!.GetComponent<PatchBuilder>()!;
                Assert.Equal(team!.teamColor2, sash.Color);
                // A matching colour alone would not show that the sash is drawn, so its mesh must
                // also have vertices.
                Assert.True(sash.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount > 0);
            }
            // If both teams shared a second colour, a sash dressed from the wrong side would pass
            // the loop unnoticed.
            Assert.NotEqual(rules.LeftTeam!.teamColor2, rules.RightTeam!.teamColor2);
            Assert.Equal(0, Errors);
        }
    }
}
