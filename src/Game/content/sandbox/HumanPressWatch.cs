using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Notices a side's button being pressed through the input manager, so the computer stops playing that side.</summary>
    public class HumanPressWatch : Behaviour, IInputListener
    {
        public bool pressed;
        public bool held;
        public int presses;

        /// <summary>The computer plays this side until a person presses it, or for good under autoplay.</summary>
        public bool ComputerPlays(int side) => !pressed || (side < 0 ? Globals.Instance.isLeftPlayerAI : Globals.Instance.isRightPlayerAI);

        public void OnPress(int side)
        {
            pressed = held = true;
            presses++;
        }

        public void OnHold(int side) => held = true;

        public void OnRelease(int side) => held = false;
    }
}
