/*
 * Copies the first player's controller and button state into public fields each frame, for
 * DrawDebugInfo to print through the drawing helpers of DebugOnGui. OnGui is overridden here to
 * draw just the two map buttons and does not call the base version. Each button goes through Swap,
 * which turns one of the player's map sets on and the other off.
 */
using Engine;
using Engine.UI;

namespace _Debug
{
    /// <summary>What the input-mapping package reports for the first player, and two buttons that swap its maps.</summary>
    public class DebugInputMap : DebugOnGui
    {
        public const float buttonWidth = 100, buttonHeight = 30;

        public int controllerCount;
        public PlayerCount playerCount;
        public bool actionPressed, leftPressed, rightPressed, pressedCancel;

        protected override void OnUpdate()
        {
            var pads = GamepadManager.Instance as GamepadManagerInputMap;
            // The cast gives null both when there is no manager and when it is of another kind.
            // Either way the fields keep their last values instead of being reset.
            if (pads == null) return;
            var player = InputMapping.GetPlayer(0);
            if (player == null) return;
            controllerCount = player.controllers.controllerCount;
            actionPressed = player.GetButton(GamepadManagerInputMap.k_ActionButton);
            // Side button and trigger count as the same press, so either one is enough; the right
            // side works alike.
            leftPressed = player.GetButton(GamepadManagerInputMap.k_LeftSide) || player.GetButton(GamepadManagerInputMap.k_LeftTrigger);
            rightPressed = player.GetButton(GamepadManagerInputMap.k_RightSide) || player.GetButton(GamepadManagerInputMap.k_RightTrigger);
            pressedCancel = pads.PressedCancel();
            playerCount = PlayerProfileManager.Instance.Profile.selectedPlayerCount;
        }

        protected override void DrawDebugInfo()
        {
            DrawHeading("InputMap Debug");
            // The invariant culture keeps the number's format the same whatever the device's
            // language.
            DrawProperty("Controller count", controllerCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            DrawHeading("Action pressed");
            DrawProperty("Pressed main action:", actionPressed.ToString());
            DrawProperty("Pressed Right side:", rightPressed.ToString());
            DrawProperty("Pressed Left side:", leftPressed.ToString());
            DrawProperty("Pressed Cancel:", pressedCancel.ToString());
            DrawHeading("Side selection manager");
            var sides = SideSelectionManager.Instance;
            // With no side selection manager in the scene the count is shown as 0.
            DrawProperty("PlayerSelect info count:", sides != null ? sides.PlayerSelectedInfoCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0");
            DrawProperty("Player count: ", playerCount.ToString());
        }

        protected override void OnGui()
        {
            // The buttons leave 50 pixels free at the right edge, 150 less the width of 100, and
            // the second starts 10 below the first, which ends at y 40.
            if (Gui.Button(new Rect(Screen.width - 150, 10, buttonWidth, buttonHeight), "Default Map")) Swap(0, 1);
            // The mirror of the button above: set 1 goes on and set 0 off, so after either press
            // one of the two is active.
            if (Gui.Button(new Rect(Screen.width - 150, 50, buttonWidth, buttonHeight), "Gameplay Map")) Swap(1, 0);
        }

        private static void Swap(int enable, int disable)
        {
            Log.Info("SWAP MAPS");
            var player = InputMapping.GetPlayer(0);
            if (player == null) return;
            // Sets other than the two named are left as they are.
            player.maps.SetMapsEnabled(true, enable);
            player.maps.SetMapsEnabled(false, disable);
        }
    }
}
