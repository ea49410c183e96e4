/*
 * Draws six buttons in two rows, each paired with a number key through Jump. Five hand the name of
 * an unlock scene to Load, and the last calls Remove. Each is tested on its own at every OnGui
 * call.
 */
using Engine;

namespace _Debug
{
    /// <summary>Jumps to the unlock celebrations of five modes.</summary>
    public class UnlockScreenSkip : DebugJumpBar<UnlockScreenSkip>
    {
        protected override void OnGui()
        {
            if (Jump("5) AWC", 10, 70, 80, 30, KeyCode.Alpha5)) Load("UnlockAshesWorldCup");
            if (Jump("6) EPL", 100, 70, 80, 30, KeyCode.Alpha6)) Load("UnlockEnglandPremierLeague");
            if (Jump("7) RB", 190, 70, 80, 30, KeyCode.Alpha7)) Load("UnlockRoyalBadminton");
            if (Jump("8) WW", 10, 110, 80, 30, KeyCode.Alpha8)) Load("UnlockWorldWar");
            if (Jump("9) QC", 100, 110, 80, 30, KeyCode.Alpha9)) Load("UnlockQuantumCricket");
            if (Jump("0) Remove", 190, 110, 80, 30, KeyCode.Alpha0)) Remove();
        }
    }
}
