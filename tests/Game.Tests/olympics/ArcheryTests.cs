using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class ArcheryTests : StartupFixture
    {
        void Load(bool rightIsComputer = true, bool leftIsComputer = false)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = leftIsComputer;
            Globals.Instance.isRightPlayerAI = rightIsComputer;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_ARCHERY);
            Host.Step(2, Frame);
        }

        static OlympicArcheryRules Rules => OlympicGameRules<OlympicArcheryRules>.Instance!;
        static OlympicArcher Left => Rules.LeftArcher!;
        static OlympicArcher Right => Rules.RightArcher!;

        [Fact]
        public void TheComputerDrawsFullyAndShootsAtTheHuman()
        {
            Load();
            Assert.True(RunUntil(() => Right.DidFireArrow, 600));
            Assert.True(Right.ShotDraw > 0.99f, "draw " + Right.ShotDraw);
            Assert.Equal(0, Errors);
        }
    }
}
