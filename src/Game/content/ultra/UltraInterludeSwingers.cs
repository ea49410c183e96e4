using Engine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// Sets the computer's athletes of an interlude swinging in bursts, since there is no delivery to wait
    /// for: they flail at the prop between them rather than stand still.
    /// </summary>
    public sealed class UltraInterludeSwingers : Behaviour
    {
        bool _done;

        protected override void OnUpdate()
        {
            if (_done) return;
            GameRules? rules = GameRules.Instance;
            if (!rules) return;
            _done = true;
            Swing(rules!.leftCharacter);
            Swing(rules.rightCharacter);
        }

        static void Swing(Character? character)
        {
            AIController? ai = character ? character!.GetComponent<AIController>() : null;
            if (!ai) return;
            ai!.aiType = AIType.Advancer;
            ai.SetupPattern();
        }
    }
}
