/*
 * Plays a cup match with the computer on the right and no keys pressed, and writes to the test
 * output which damagers strike a head and what becomes of the left player's helmet. It asserts
 * nothing, so it fails only on an exception, and its result is the text to be read.
 */
using Engine;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;
using Xunit.Abstractions;
namespace Game.Tests.Cricket
{
    public class TmpProbe : StartupFixture
    {
        readonly ITestOutputHelper _o;
        /// <summary>
        /// xUnit passes in the output helper. The warm-ups are skipped here, before the scene is
        /// loaded.
        /// </summary>
        public TmpProbe(ITestOutputHelper o) { _o = o; SkipWarmups(); }
        [Fact]
        public void Probe()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            // Set before the load, so the match is built with a computer player on the right.
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.ContentRegistry.RegisterAll();
            Scenes.Load(Game.Spine.Scenes.AWCGAME);
            Host.Step(30, 1f/60f);
            var r = (AshesWorldCupRules)GameRules.Instance!;
            var h0 = r.leftCharacter!.GetComponentInChildren<CharacterHead>()!;
            // Only damagers present at this moment are hooked; one created later in the match goes
            // unreported.
            foreach (var d in EngineObject.FindObjectsOfType<Damager>()) { var dd = d; d.OnHitDamageables += (a, list, col) => { foreach (var x in list) if (x is CharacterHead) _o.WriteLine($"hit head by {dd.name} at {Time.frameCount} v={dd.LastVelocity.magnitude}"); }; }
            // Stops at the first frame without the left helmet, or after 300 frames, which is five
            // seconds of play.
            for (int i = 0; i < 300 && h0.helmetObject; i++) Host.Step(1, 1f/60f);
            _o.WriteLine($"helmet gone at {Time.frameCount}: {!h0.helmetObject} ball={(r.GetFirstActiveBall() ? r.GetFirstActiveBall()!.transform.position.ToString() : "-")}");
            foreach (var c in new[]{r.leftCharacter, r.rightCharacter})
            {
                _o.WriteLine($"{c!.name} {c.GetType().Name}");
                var head = c.GetComponentInChildren<CharacterHead>();
                // The helmet is tested first, since its name and state can be read only while it
                // exists.
                _o.WriteLine($" head helmet={(head!.helmetObject ? head.helmetObject!.name : "none")} active={(head.helmetObject ? head.helmetObject!.activeInHierarchy : false)}");
                // The true argument includes inactive objects, so switched-off parts are listed
                // too.
                foreach (var d in c.GetComponentsInChildren<Detachable>(true)) _o.WriteLine($" det {d.name} en={d.enabled} act={d.sceneObject.activeInHierarchy}");
            }
        }
    }
}
