/*
 * Carries one achievement's texts, points and hidden flag, stored as given and get-only
 * afterwards. To change a registered description, register a new one with the same id:
 * LocalAchievementService matches on id and replaces the whole object.
 */
namespace Platform.Achievements
{
    /// <summary>An achievement as the platform describes it; registered by the game's content.</summary>
    public sealed class AchievementDescription
    {
        public AchievementDescription(string id, string title, string achievedDescription, string unachievedDescription, int points = 0, bool hidden = false)
        {
            this.id = id;
            this.title = title;
            this.achievedDescription = achievedDescription;
            this.unachievedDescription = unachievedDescription;
            this.points = points;
            this.hidden = hidden;
        }

        public string id { get; }
        public string title { get; }
        public string achievedDescription { get; }
        public string unachievedDescription { get; }
        public int points { get; }
        public bool hidden { get; }
    }
}
