/*
 * Each update finds the earliest end time among the podium's timers and writes the seconds left,
 * touching the label only when that number changes.
 */
using Engine;

namespace Game.Content.Olympics
{
    /// <summary>Counts down the stay of whoever holds the top step, in whole seconds; blank while nobody does.</summary>
    public sealed class PodiumClock : Behaviour
    {
        static readonly string[] Seconds = { "", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

        public OlympicPodium? podium;
        public WorldText? label;
        /// <summary>
        /// The countdown is never -1, so the first write always happens, even when it is blank.
        /// </summary>
        int _shown = -1;

        protected override void OnUpdate()
        {
            if (!podium || !label) return;
            int left = 0;
            if (!podium!.Completed)
            {
                float now = Time.time, soonest = float.PositiveInfinity;
                foreach (float end in podium._timers.Values)
                    if (end < soonest) soonest = end;
                // Rounding up shows 3 for 2.3 seconds left; longer waits stay at 9.
                if (!float.IsPositiveInfinity(soonest)) left = Maths.Clamp((int)Maths.Ceil(soonest - now), 0, Seconds.Length - 1);
            }
            if (left == _shown) return;
            _shown = left;
            label!.text = Seconds[left];
        }
    }
}
