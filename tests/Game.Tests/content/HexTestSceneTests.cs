using System;
using Engine;
using Framework;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Content
{
    public class HexTestSceneTests : GameFixture
    {
        private static T Object<T>() where T : class
            => EngineObject.FindObjectOfType<T>(true) ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name);

        [Fact]
        public void HoveringClickingAndTurningTheBoard()
        {
            HexTestScene.Build();
            Host.Step(2);
            var board = Object<HexTestScene.HexBoard>();
            var input = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = input;

            HexCoordinate middle = board.middle;
            HexCoordinate east = middle + HexCoordinate.East;
            Vector2 p = east.GetCartesian();
            Vector3 screen = Camera.main!.WorldToScreenPoint(board.transform.position + new Vector3(p.x, p.y, 0f));
            input.MoveMouse(screen.x, screen.y);
            input.Press(KeyCode.Mouse0);
            Host.RunFrame(1f / 60);
            Assert.Equal(east, board.hovered);
            Assert.Contains(east, board.planted);
#if DEBUG
            Assert.True(DebugLines.LineCount > 0);   // the curve is traced in debug builds only
#endif

            input.Release(KeyCode.Mouse0);
            input.Press(KeyCode.E);
            Host.RunFrame(1f / 60);
            Assert.Equal(new[] { middle + HexCoordinate.SouthEast }, board.planted);
        }

        [Fact]
        public void BeadsSitAtEqualDistancesAlongTheRope()
        {
            HexTestScene.Build();
            Host.Step(20);
            var rope = Object<HexTestScene.BeadRope>();
            float total = rope.curve.EstimateLength(40, true);
            float step = total / (HexTestScene.BeadRope.BEADS + 1);
            for (int i = 0; i < HexTestScene.BeadRope.BEADS; i++)
            {
                // the bead lies on the curve, (i + 1) steps along it
                float t = rope.curve.GetTimeAtDistance(step * (i + 1));
                Assert.True(Vector3.Distance(rope.curve.GetPosition(t), rope.beads[i].transform.position) < 0.02f);
            }
        }

        [Fact]
        public void SteadyPlayAllocatesNothing()
        {
            HexTestScene.Build();
            Host.Step(10);
            // A steady allocation shows in every window. Full runs now and then see a one-off few kilobytes
            // from outside the scene (most likely work posted to the main thread's context), so one clean
            // window of three is enough.
            long best = long.MaxValue;
            for (int window = 0; window < 3 && best != 0; window++)
            {
                long before = System.GC.GetAllocatedBytesForCurrentThread();
                Host.Step(30);
                best = Math.Min(best, System.GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0, best);
        }
    }
}
