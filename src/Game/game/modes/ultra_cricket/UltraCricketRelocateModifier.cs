/*
 * Shifts each outermost character that the rules return, then overwrites the velocity of all
 * bodies below it; without a GameRules instance nothing happens.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Moves the round's characters by an offset mirrored per side and sends every body off at a starting velocity.</summary>
public class UltraCricketRelocateModifier : GameModifier
{
    public Vector3 positionOffset;
    public Vector3 startVelocity;

    public override void ApplyModifier()
    {
        GameRules? rules = GameRules.Instance;
        if (!rules) return;
        List<Character?> characters = rules!.GetCharactersByPlayerSide(0);
        var bodies = new List<Rigidbody>();
        for (int c = 0; c < characters.Count; c++)
        {
            Character? character = characters[c];
            if (!character) continue;
            Transform? parent = character!.transform.parent;
            // A character nested in another is skipped, because its bodies are already reached
            // through the outer one and would be shifted twice.
            if (parent && parent!.GetComponentInParent<Character>(includeInactive: true)) continue;
            int side = character.playerSide;
            // An x offset of 3 becomes -3 for side -1, while side 0 keeps it as set.
            var offset = new Vector3(side == 0 ? positionOffset.x : positionOffset.x * side, positionOffset.y, positionOffset.z);
            character.GetComponentsInChildren(bodies, true);
            for (int i = 0; i < bodies.Count; i++)
            {
                Rigidbody body = bodies[i];
                Transform? bodyParent = body.transform.parent;
                // Only bodies directly under a Character are shifted; deeper ones still get the
                // starting velocity.
                if (bodyParent && bodyParent!.GetComponent<Character>()) body.position += offset;
            }
            for (int i = 0; i < bodies.Count; i++) bodies[i].velocity = startVelocity;
        }
    }
}
#pragma warning restore CA1050
