/*
 * Steps the static forceGameModifierIndex through the modifier table, by a bracket key or by one
 * when a round ends without a pick, and shows the coming choice as text. The index is static, so
 * it outlives this component, while the two flags start afresh with a new instance. EndRound
 * settles the index before the base method runs.
 */
using Engine;
using Platform.Localisation;

namespace Game.Content.Sandbox
{
    /// <summary>The test arena's rules: the banner and the next pick on screen, and a step through the catalogue when nobody picks.</summary>
    public sealed class ModifierTestRules : GameRules
    {
        public WorldText? banner;
        public WorldText? next;
        bool _picked;
        bool _shown;

        protected override void OnUpdate()
        {
            int rows = gameModifiers.weightedItems.Count;
            if (rows > 0 && Input.GetKeyDown(KeyCode.RightBracket)) Pick(1, rows);
            else if (rows > 0 && Input.GetKeyDown(KeyCode.LeftBracket)) Pick(-1, rows);
            if (!_shown)
            {
                _shown = true;
                ShowNext();
                if (banner && currentGameModifier)
                    banner!.text = string.IsNullOrEmpty(currentGameModifier!.bannerMessage) ? "" : Localization.GetOrKey(currentGameModifier.bannerMessage);
            }
            base.OnUpdate();
        }

        void Pick(int step, int rows)
        {
            _picked = true;
            // The second modulo keeps a step back from going negative: with 5 rows, index 0 and
            // step -1 give -1, then 4.
            forceGameModifierIndex = ((forceGameModifierIndex + step) % rows + rows) % rows;
            ShowNext();
        }

        void ShowNext()
        {
            int rows = gameModifiers.weightedItems.Count;
            if (!next || rows == 0) return;
            // Without a pick this previews the same one-row advance that EndRound will make.
            int nextIndex = _picked ? forceGameModifierIndex : (forceGameModifierIndex + 1) % rows;
            GameModifier? m = gameModifiers.weightedItems[nextIndex].item;
            next!.text = "Next round: " + (m ? Localization.GetOrKey(m!.uiName) : "-");
        }

        public override void EndRound()
        {
            int rows = gameModifiers.weightedItems.Count;
            if (!_picked && rows > 0) forceGameModifierIndex = (forceGameModifierIndex + 1) % rows;
            // Marks the index as settled, so a second call on this component doesn't advance it
            // again.
            _picked = true;
            base.EndRound();
        }
    }
}
