using Engine;

namespace Game.Content.Ultra
{
    /// <summary>A duel's rule: whoever's head meets the turf first is knocked out, so a bowled ball that topples him wins the point.</summary>
    public sealed class HeadFirstKnockout : GameModifier
    {
        public override void ApplyModifier()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules) return;
            Arm(rules!.leftCharacter);
            Arm(rules.rightCharacter);
        }

        static void Arm(Character? character)
        {
            if (!character || !character!.headRigidbody || character.headRigidbody!.GetComponent<DeathOnGroundHit>()) return;
            character.headRigidbody.sceneObject.AddComponent<DeathOnGroundHit>().character = character;
        }
    }
}
