/*
 * Loads the set-piece scene, runs it for 200 frames and writes the shuttle's motion, boosters and
 * camera to the test output; it makes no assertions, so it passes unless something throws.
 */
using Engine;
using Game.Content.Sandbox;
using Game.Tests.Spine;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Cricket
{
    public class ZzDebugTests : StartupFixture
    {
        readonly ITestOutputHelper _out;
        public ZzDebugTests(ITestOutputHelper o) { _out = o; }

        [Fact]
        public void Debug()
        {
            Game.Content.ContentRegistry.RegisterAll();
            LoadAndSettle(SetPieceTestScene.Name);
            var s = SpaceShuttle.Instance!;
            for (int i = 0; i < 200; i++)
            {
                Host.RunFrame(Frame);
                // Prints on frames 0, 10 and so on up to 190, which gives 20 lines.
                if (i % 10 == 0) _out.WriteLine($"{i} pos {s.transform.position} up {s.transform.up} L {s.boostingLeft} R {s.boostingRight} v {s.GetComponent<Rigidbody>()!.velocity} outer {s.outerRockets.Count} cam {Camera.main!.transform.position} size {Camera.main.orthographicSize}");
            }
        }
    }
}
