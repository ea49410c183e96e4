using Engine;
using Engine.UI;

namespace Game.Content.Spine
{
    /// <summary>
    /// The player-selection screen's show: follows the manager's choice, lighting the chosen block and
    /// putting its start button on show. It follows the choice itself rather than the animator's states,
    /// which arrive a frame late and would fight the keys' selection.
    /// </summary>
    public sealed class PlayerSelectionShowcase : Behaviour
    {
        public PlayerSelectionManager? manager;
        public PlayerNumberSelectBlock? onePlayerBlock;
        public PlayerNumberSelectBlock? twoPlayerBlock;
        public Button? onePlayerStart;
        public Button? twoPlayerStart;

        int _shown;

        protected override void OnUpdate()
        {
            if (!manager) return;
            int side = manager!.selectedScreenSide;
            if (side != _shown && (side == -1 || side == 1)) Show(side);
        }

        public void Show(int side)
        {
            _shown = side;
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
