using Engine;

namespace Game.Content.Olympics
{
    /// <summary>On the grapple: legs pass the other's legs and the arms, so a thrown leg comes over to the head instead of tangling.</summary>
    public class GrappleLegsPass : Behaviour, ICenterOfMassAttachable
    {
        OlympicWrestler? _first;

        public void OnCenterOfMassAttached(Character character, UltraCenterOfMass centerOfMass)
        {
            OlympicWrestler? wrestler = character as OlympicWrestler;
            if (!wrestler) return;
            // its own arms reach for the grip across its kick
            IgnoreColliderGroups.IgnoreColliders(wrestler!.legColliders, wrestler.armColliders, true);
            if (!_first)
            {
                _first = wrestler;
                return;
            }
            IgnoreColliderGroups.IgnoreColliders(_first!.legColliders, wrestler.legColliders, true);
        }
    }
}
