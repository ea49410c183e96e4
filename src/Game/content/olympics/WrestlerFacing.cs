using Engine;
using Game.Content.Characters;

namespace Game.Content.Olympics
{
    /// <summary>Turns the right wrestler to face the left.</summary>
    public class WrestlerFacing : Behaviour
    {
        protected override void OnStart()
        {
            Character? character = GetComponent<Character>();
            if (character) Athlete.FaceOtherSide(character!);
        }
    }
}
