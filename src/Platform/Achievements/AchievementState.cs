namespace Platform.Achievements
{
    /// <summary>The local player's progress on one achievement (percent; complete at 100).</summary>
    public sealed class AchievementState
    {
        internal AchievementState(string id, double percentCompleted, bool hidden)
        {
            this.id = id;
            this.percentCompleted = percentCompleted;
            this.hidden = hidden;
        }

        public string id { get; }
        public double percentCompleted { get; }
        public bool completed => percentCompleted >= 100.0;
        public bool hidden { get; }
    }
}
