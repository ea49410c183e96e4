using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class DuelTests : StartupFixture
    {
        void Load(string scene)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(scene);
            Host.Step(30, Frame);
            // the tests press both sides themselves
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>()) ai.enabled = false;
        }

        static OlympicFencer Left => (OlympicFencer)GameRules.Instance!.leftCharacter!;
        static OlympicFencer Right => (OlympicFencer)GameRules.Instance!.rightCharacter!;

        void Hold(OlympicFencer f, int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                Host.RunFrame(Frame);
                f.OnHold(f.playerSide);
            }
        }

        [Fact]
        public void TheBladeIsDrawnFromTheFistOut()
        {
            Load(Game.Spine.Scenes.OLYMPIC_FENCING);
            Epee epee = Left.GetComponentInChildren<Epee>()!;
            LineRenderer line = epee.bladeLineRenderer!;
            Assert.Equal(epee.bladeSegments + 1, line.positionCount);
            Assert.True(Vector3.Distance(line.GetPosition(0), epee.bladePoints[0]!.position) < 0.01f);
            Assert.True(Vector3.Distance(line.GetPosition(line.positionCount - 1), epee.buttonPoint!.position) < 0.01f);
            Assert.Equal(0, Errors);
        }
    }
}
