using Engine;
using Game.Content.Characters;

namespace Game.Content.Olympics
{
    /// <summary>Dresses a wrestler in its side's colours and turns the right one to face the left.</summary>
    public class WrestlerFacing : Behaviour
    {
        protected override void OnCreate()
        {
            Character? character = GetComponent<Character>();
            if (character) Athlete.DressBySide(character!);
        }

        protected override void OnStart()
        {
            Character? character = GetComponent<Character>();
            if (character) Athlete.FaceOtherSide(character!);
        }
    }
}
