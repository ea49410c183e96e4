using Engine;
using Engine.UI;

namespace Game.Content.Spine
{
    /// <summary>
    /// The player-selection screen's show: the animator's "OnePlayer" and "TwoPlayer" states call in here to
    /// light the chosen block and put its start button on show.
    /// </summary>
    public sealed class PlayerSelectionShowcase : Behaviour
    {
        public PlayerNumberSelectBlock? onePlayerBlock;
        public PlayerNumberSelectBlock? twoPlayerBlock;
        public Button? onePlayerStart;
        public Button? twoPlayerStart;

        public void ShowOnePlayer() => Show(-1);

        public void ShowTwoPlayer() => Show(1);

        public void Show(int side)
        {
            PlayerNumberSelectBlock? block = side < 0 ? onePlayerBlock : twoPlayerBlock;
            if (block && !block!.isSelected) block.Select();
            else if (block && block!.button) EnsureSelected(block.button!);
            if (onePlayerStart) onePlayerStart!.sceneObject.SetActive(side < 0);
            if (twoPlayerStart) twoPlayerStart!.sceneObject.SetActive(side > 0);
        }

        // a block that starts chosen still hands its button to the keys
        static void EnsureSelected(Button button)
        {
            EventSystem? events = EventSystem.current;
            if (events != null && events.currentSelectedGameObject != button.sceneObject)
            {
                button.interactable = false;
                events.SetSelectedGameObject(button.sceneObject);
            }
        }
    }
}
