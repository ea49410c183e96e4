/*
 * Runs one Olympic scene with the computer on both sides and writes down how the athletes move. It
 * takes 20 samples, 30 frames apart, each with the torso's position, velocity and tilt, plus extra
 * values for canoeists and swimmers. The text is handed to Assert.Fail as its message, so a run
 * ends as a failure whatever was measured.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class ProbeWater : StartupFixture
    {
        [Fact]
        public void Probe()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = true;
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.Olympics.OlympicsContent.Register();
            // Set PROBE_SCENE to the name of another scene to sample it; when the variable is
            // unset the canoeing scene is used.
            Scenes.Load(System.Environment.GetEnvironmentVariable("PROBE_SCENE") ?? Game.Spine.Scenes.OLYMPIC_CANOEING);
            var sb = new System.Text.StringBuilder();
            for (int i = 0; i < 20; i++)
            {
                Host.Step(30, Frame);
                GameRules r = GameRules.Instance!;
                foreach (Character? c in new[] { r.leftCharacter, r.rightCharacter })
                {
                    // A side without a character is passed over, so its line is simply missing
                    // from that sample.
                    if (!c) continue;
                    var t = c!.torsoRigidbody!;
                    sb.Append($"t={Time.time:F1} {c.sceneObject.name} torso=({t.position.x:F2},{t.position.y:F2}) v={t.velocity.x:F2} up={t.transform.up.x:F2},{t.transform.up.y:F2}");
                    // The casts give null for any other kind of athlete, so the extra values are
                    // added only where they exist.
                    var k = c as OlympicCanoeist;
                    if (k) sb.Append($" oarUp={k!.rowingOarRigidbody!.transform.up.y:F2} oarV={k.rowingOarRigidbody!.velocity.x:F2} int={k._pressIntensity:F2} hold={k.IsHolding} asleep={k.isAsleep}");
                    var s = c as OlympicSwimmer;
                    if (s) sb.Append($" presses={s!.pressCount} head={s.headRigidbody!.position.y:F2}");
                    sb.Append('\n');
                }
            }
            sb.Append($"errors={Errors} left={Globals.Instance.leftPlayerScore} right={Globals.Instance.rightPlayerScore}");
            Assert.Fail(sb.ToString());
        }
    }
}
