using Engine;
using Game.Content.Characters;
using Game.Content.Sandbox;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Content
{
    public class ArenaContentTests : StartupFixture
    {
        public ArenaContentTests() => SkipWarmups();

        const string CupScene = "ArenaTests/Cup";

        // Both scenes built on the arena: the round start puts one athlete per side on its mark, in its
        // team's kit, standing, and the side's key reaches it through the arena's input manager.
        [Theory]
        [InlineData(CupScene)]
        [InlineData(RulesTestScene.Name)]
        public void TheRoundStartStandsOneAthletePerSideAtItsMark(string scene)
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            if (Scenes.IndexOf(CupScene) < 0) Scenes.Register(CupScene, ArenaContent.BuildCupArena);
            if (Scenes.IndexOf(RulesTestScene.Name) < 0) Scenes.Register(RulesTestScene.Name, RulesTestScene.Build);
            // the toss's side changes hands as the match opens, so the cup's left bowls
            Globals.Instance.batsmanSide = -1;
            Scenes.Load(scene);
            Host.Step(90, Frame);

            GameRules rules = GameRules.Instance!;
            // the cup arena bowls from the left
            Character left = scene == CupScene ? Assert.IsType<Game.Content.Cricket.AthleteBowler>(rules.leftCharacter) : Assert.IsType<Athlete>(rules.leftCharacter);
            Character right = scene == CupScene ? Assert.IsAssignableFrom<Batsman>(rules.rightCharacter) : Assert.IsType<Athlete>(rules.rightCharacter);
            Assert.Equal((-1, 1), (left.playerSide, right.playerSide));
            Assert.Equal((-1, 1), (left.inputReceiver!.inputSide, right.inputReceiver!.inputSide));
            Assert.Equal((CharacterSkin.BlueTeam, CharacterSkin.YellowTeam), (left.characterSkin, right.characterSkin));
            foreach ((Character c, float mark) in new[] { (left as Character, -ArenaContent.SpawnX), (right, ArenaContent.SpawnX) })
            {
                Assert.InRange(c.torsoRigidbody!.position.x, mark - 0.5f, mark + 0.5f);
                Assert.True(c.headRigidbody!.position.y > 1.6f, $"{c.name}'s head at {c.headRigidbody.position.y}");
                Assert.True(Vector3.Angle(c.torsoRigidbody.transform.up, Vector3.up) < 20f, $"{c.name} is not upright");
            }

            keys.Press(KeyCode.LeftShift);
            Host.Step(1, Frame);
            // the bowler's press stiffens its bowling arm (it keeps itself upright); the plain athlete bows
            Bowler? bowler = left as Bowler;
            if (bowler) Assert.Equal(bowler!.backLowerArmJointPositionSpring * 10f, bowler.backLowerArmJoint!.angularYZDrive.positionSpring);
            else Assert.False(left.TorsoUpright!.enabled);
            Assert.True(right.TorsoUpright!.enabled);
            keys.Release(KeyCode.LeftShift);
            Assert.Equal(0, Errors);
        }
    }
}
