using Engine;

namespace Game.Content.Ultra
{
    /// <summary>The tea-drinking interlude's points: a sip each time a drinker brings the cup up to the mouth.</summary>
    public sealed class UltraTeaSips : Behaviour
    {
        public const float SipReach = 0.45f;

        bool _leftAtMouth, _rightAtMouth;

        protected override void OnUpdate()
        {
            GameRules? found = GameRules.Instance;
            if (!found) return;
            GameRules rules = found!;
            _leftAtMouth = Sip(rules, rules.leftCharacter, _leftAtMouth);
            _rightAtMouth = Sip(rules, rules.rightCharacter, _rightAtMouth);
        }

        // a sip counts as the cup arrives, not for every frame it stays there
        static bool Sip(GameRules rules, Character? character, bool wasAtMouth)
        {
            TeaDrinker? drinker = character as TeaDrinker;
            if (!drinker || drinker!.isDead || !drinker.heldObject || !drinker.headRigidbody) return false;
            bool atMouth = (drinker.heldObject!.position - drinker.headRigidbody!.position).magnitude < SipReach;
            if (atMouth && !wasAtMouth && !rules.IsRoundEnding()) rules.ModifyScore(drinker.playerSide, 1);
            return atMouth;
        }
    }
}
