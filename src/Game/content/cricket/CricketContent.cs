/*
 * Registers the cricket group's sound banks first and its templates after, by calling each class's
 * own Register in a fixed order.
 */
namespace Game.Content.Cricket
{
    /// <summary>The cricket group's sounds and templates.</summary>
    public static class CricketContent
    {
        public static void Register()
        {
            CricketSoundBanks.Register();
            CricketBallTemplate.Register();
            BatTemplates.Register();
            BatsmanTemplate.Register();
            WicketTemplate.Register();
            DuckTemplate.Register();
        }
    }
}
