/*
 * Offers two choices on keys 5 and 6: load the Queens challenge scene, or remove the bar.
 */
using Engine;

namespace _Debug
{
    /// <summary>Jumps to the Queens challenge.</summary>
    public class DebugQueens : DebugJumpBar<DebugQueens>
    {
        protected override void OnGui()
        {
            if (Jump("5 Queenss", 10, 70, 80, 30, KeyCode.Alpha5)) Load("Challenge Queens");
            if (Jump("6) Remove", 100, 70, 80, 30, KeyCode.Alpha6)) Remove();
        }
    }
}
