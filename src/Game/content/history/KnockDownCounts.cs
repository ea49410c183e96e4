using Engine;

namespace Game.Content.History
{
    /// <summary>
    /// In the history eras a head that hits the turf is a knock-down, and a knock-down is the score: each
    /// round's characters get the ground-hit death on their heads once the rules have spawned them.
    /// </summary>
    public sealed class KnockDownCounts : Behaviour
    {
        Character? _left, _right;

        protected override void OnUpdate()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules) return;
            // a modifier may swap a character after the round's start, so the pair is watched throughout
            if (rules!.leftCharacter != _left) _left = Arm(rules.leftCharacter);
            if (rules.rightCharacter != _right) _right = Arm(rules.rightCharacter);
        }

        static Character? Arm(Character? character)
        {
            if (!character || !character!.headRigidbody) return character;
            Rigidbody head = character.headRigidbody!;
            if (!head.GetComponent<DeathOnGroundHit>()) head.sceneObject.AddComponent<DeathOnGroundHit>().character = character;
            return character;
        }
    }
}
