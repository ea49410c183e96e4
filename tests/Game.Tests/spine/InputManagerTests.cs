using System.Linq;
using Engine;
using Xunit;

namespace Game.Tests.Spine
{
    public class InputManagerTests : InputFixture
    {
        // Script, one token per action, run on the left side (A key). Tokens that press or release run a frame.
        //   p / r   press / release A       s / t   the same with Left Shift
        //   f       a plain frame           L   lock for a second
        //   U       unlock                  x   a lock that runs out in the next frame update
        //   C       forget locked presses   Z / z   pause / unpause    -   the window loses focus
        //   d / e   disable / enable every receiver
        // Expected: what the listener heard (P press, H hold, R release), then whether the side is down
        // and whether a locked press is remembered afterwards, and how many replays were logged.
        [Theory]
        [InlineData("p f f r f", "P H H H R", false, false, 0)]              // holds once per step until the release
        [InlineData("L p f U f f", "P H", true, true, 1)]                    // a press held through a lock is replayed once; holds follow
        [InlineData("L p r U f", "", false, false, 0)]                       // press and release both locked: nothing
        [InlineData("L p x r f", "", false, false, 0)]                       // released in the update the lock runs out: dropped
        [InlineData("L p C U f", "", false, false, 0)]                       // forgotten presses stay forgotten
        [InlineData("p f L f f", "P H", true, false, 0)]                     // no holds while locked
        [InlineData("p L r f U f f", "P R", false, false, 0)]                // released during a lock: ends at once, told when it is over
        [InlineData("p L r p U f f", "P R P H", true, true, 1)]              // ... then a new press during the lock replays after that release
        [InlineData("Z p f z f f", "P H", true, true, 1)]                    // pressed behind the pause: nothing until it ends
        [InlineData("Z p r z f", "", false, false, 0)]                       // pressed and released behind the pause: nothing
        [InlineData("p Z r f z f f", "P R", false, false, 0)]                // released during the pause: told when it ends, no holds
        [InlineData("p s r t f", "P H P H R", false, false, 0)]           // two keys on one side: each press told, the first release ends it
        [InlineData("p f -", "P H R", false, false, 0)]                      // losing focus releases, once
        [InlineData("p L - U f", "P R", false, false, 0)]                    // ... and during a lock, when it is over
        [InlineData("L p U d f f e f f", "P H", true, true, 1)]              // no replay without an enabled receiver
        [InlineData("p d f r e f", "P", false, false, 0)]                    // disabled receivers hear nothing
        public void LeftSideStateTable(string script, string expected, bool down, bool remembered, int replays)
        {
            AddReceiver(-1);
            AddReceiver(1, "other");
            Frame();
            foreach (string token in script.Split(' '))
                Run(token);

            Assert.Equal(expected, string.Join(" ", Events.Select(e => e.Replace("-1", "", System.StringComparison.Ordinal))));
            Assert.Equal(down, Manager.leftIsDown);
            Assert.Equal(remembered, Manager.leftIsDownWhileLocked);
            Assert.False(Manager.rightIsDown);
            Assert.Equal(replays, Log.Entries.Count(e => e.Text == "Press Left Side based on held press while locked."));
        }

        [Fact]
        public void TheTutorialWaitLocksAndItsEndForgetsLockedPresses()
        {
            AddReceiver(-1);
            Frame();
            Globals.Instance.StartWaitingForTutorial(5f);
            Assert.True(Manager.IsInputLocked);
            Keys.Press(KeyCode.A);
            Host.RunFrame(1f / 60);
            Assert.True(Manager.leftIsDownWhileLocked);
            Globals.Instance.StopWaitingForTutorial();
            Frame();
            Assert.False(Manager.IsInputLocked);
            Assert.Empty(Events);
        }

        void Run(string token)
        {
            switch (token)
            {
                case "p": Keys.Press(KeyCode.A); Frame(); break;
                case "r": Keys.Release(KeyCode.A); Frame(); break;
                case "s": Keys.Press(KeyCode.LeftShift); Frame(); break;
                case "t": Keys.Release(KeyCode.LeftShift); Frame(); break;
                case "f": Frame(); break;
                case "L": Manager.LockInputTemporarily(1f); break;
                case "U": Manager.UnlockInput(); break;
                case "x": Manager.inputLockTimer = 0.001f; break;
                case "C": Manager.ClearLockedInput(); break;
                case "Z": Globals.Instance.PauseGame(); break;
                case "z": Globals.Instance.UnpauseGame(); break;
                case "-": Keys.SetFocus(false); Frame(); break;
                case "d": Manager.inputReceivers.ForEach(r => r.enabled = false); break;
                case "e": Manager.inputReceivers.ForEach(r => r.enabled = true); break;
                default: throw new System.ArgumentException(token);
            }
        }
    }
}
