using Engine;

namespace _Debug
{
    /// <summary>Jumps to the olympic half-time and final-score titles, or back to the menu.</summary>
    public class DebugOlympicsMedalsScreen : DebugJumpBar<DebugOlympicsMedalsScreen>
    {
        protected override void OnGui()
        {
            if (Jump("5-Half Time", 10, 70, 90, 30, KeyCode.Alpha5)) Load("OlympicTitleHalfTime");
            if (Jump("6-Final Score", 110, 70, 100, 30, KeyCode.Alpha6)) Load("OlympicTitleFinalScore");
            if (Jump("7-Main Menu", 220, 70, 100, 30, KeyCode.Alpha7)) Load("MainMenu");
            if (Jump("0-Remove", 10, 110, 80, 30, KeyCode.Alpha0)) Remove();
        }
    }
}
