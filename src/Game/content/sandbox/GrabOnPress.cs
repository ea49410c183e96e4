/*
 * Toggles a group of hands from one button: a press releases them all if any is holding, and
 * otherwise has each try to grab. OnHold and OnRelease do nothing, so letting the button go does
 * not end a grip.
 */
using System.Collections.Generic;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>The side's button grabs with whichever hand touches something, and lets go on the next press.</summary>
    public sealed class GrabOnPress : Behaviour, IInputListener
    {
        public List<Grabber> hands = new();

        public bool IsHolding
        {
            get
            {
                for (int i = 0; i < hands.Count; i++)
                    if (hands[i] && hands[i].IsGrabbing) return true;
                return false;
            }
        }

        public void OnPress(int side)
        {
            // Read once before the loop, because releasing the first hand can change IsHolding and
            // send later hands down the other branch.
            bool release = IsHolding;
            for (int i = 0; i < hands.Count; i++)
            {
                if (!hands[i]) continue;
                if (release) hands[i].GrabRelease();
                else hands[i].TryGrabHold();
            }
        }

        public void OnHold(int side) { }

        public void OnRelease(int side) { }
    }
}
