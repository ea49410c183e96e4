/*
 * Keeps a label in step with either a transition's text or the tally of games won. Enabling clears
 * the remembered text and refreshes at once; each late update then writes the label only when the
 * text differs. Without a label, or a transition in text mode, nothing is written.
 */
using System.Globalization;
using Engine;
using Platform.Localisation;

namespace Game.Content.Ultra
{
    /// <summary>Writes a card's words: the custom card's own text, or the games won when the card closes a game.</summary>
    public sealed class TransitionCardText : Behaviour
    {
        public UltraCricketBattingTransition? transition;
        public WorldText? label;
        public bool showGamesWon;

        string _shown = "";

        protected override void OnEnable()
        {
            // Emptying this also defeats the early return in the tally branch, so the words are
            // looked up and formatted again even when the count is unchanged.
            _shown = "";
            OnLateUpdate();
        }

        protected override void OnLateUpdate()
        {
            if (!label) return;
            string text;
            if (showGamesWon)
            {
                Globals g = Globals.Instance;
                // only rebuilt when a count changes
                if (_shown.Length > 0 && g.leftAgeVictories + g.rightAgeVictories == _gamesShown) return;
                _gamesShown = g.leftAgeVictories + g.rightAgeVictories;
                text = string.Format(CultureInfo.InvariantCulture, Localization.GetOrKey("ULTRA_GAMES_WON"), g.leftAgeVictories, g.rightAgeVictories);
            }
            else
            {
                if (!transition) return;
                text = transition!.Text;
            }
            if (text == _shown) return;
            _shown = text;
            label!.text = text;
        }

        int _gamesShown = -1;
    }
}
