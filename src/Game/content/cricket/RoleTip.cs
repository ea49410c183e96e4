using Engine;
using Platform.Localisation;

namespace Game.Content.Cricket
{
    /// <summary>
    /// A warm-up tip that reads for the part the player has right now: the ends swap between rounds, so a lesson
    /// shown while the player bowls must not tell them to swing a bat, and the other way round.
    /// </summary>
    public class RoleTip : Behaviour
    {
        public string bowlingKey = "";
        public string battingKey = "";
        public WorldText? label;

        // 1 when the shown text is the batting one, -1 the bowling one, 0 before the first look
        int shown;

        /// <summary>True when the one human at the table holds the bat; null when both or neither side is human.</summary>
        public static bool? PlayerBats()
        {
            Globals globals = Globals.Instance;
            if (globals.isLeftPlayerAI == globals.isRightPlayerAI) return null;
            int humanSide = globals.isLeftPlayerAI ? 1 : -1;
            return globals.batsmanSide == humanSide;
        }

        protected override void OnEnable() => Refresh();

        protected override void OnUpdate() => Refresh();

        void Refresh()
        {
            if (!label) return;
            bool? bats = PlayerBats();
            if (bats == null) return;
            int role = bats.Value ? 1 : -1;
            if (role == shown) return;
            shown = role;
            label!.text = Localization.GetOrKey(bats.Value ? battingKey : bowlingKey);
        }
    }
}
