using System;
using System.Globalization;
using Engine;

namespace _Debug
{
    /// <summary>The save tool's test record: how many games the profile has finished, and when it was written.</summary>
    [Serializable]
    public class DebugSaveData
    {
        public string SaveName;
        public string TimeStamp;

        public DebugSaveData()
        {
            int completed = PlayerProfileManager.HasInstance ? PlayerProfileManager.Instance.Profile.completedGames.Count : 0;
            SaveName = string.Format(CultureInfo.InvariantCulture, "Completed Games {0}", completed);
            TimeStamp = Engine.Calendar.Now.ToString(CultureInfo.CurrentCulture);
        }

        public override string ToString() => SaveName + "\n" + TimeStamp;
    }
}
