/*
 * Reads the pointer through the engine's input and aims the main camera with it. Positions, axes
 * and buttons are fetched anew at each access, and nothing is cached between calls. The world
 * position and the casts all go through the private camera property, which looks the camera up
 * each time and throws when there is none; the plain input members work without a camera.
 */
using Engine;

namespace Framework
{
    /// <summary>Mouse position, movement, wheel and buttons, and casts of the main camera's mouse ray.</summary>
    public static class Mouse
    {
        /// <summary>
        /// The numbers are the engine's own button indices, because the button queries cast the
        /// value straight to int; renumbering would read a different button.
        /// </summary>
        public enum Button { Left = 0, Right = 1, Middle = 2 }

        public static bool IsAvailable => Input.mousePresent;
        public static Vector2 Position { get { Vector3 p = Input.mousePosition; return new Vector2(p.x, p.y); } }

        public static Vector3 WorldPosition
        {
            get
            {
                // A depth of 0 goes to the camera, so the result says nothing about what lies
                // under the pointer; the casts below answer that.
                Vector2 p = Position;
                return MainCamera.ScreenToWorldPoint(new Vector3(p.x, p.y, 0f));
            }
        }

        public static Vector2 PositionDelta => new(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"));
        public static float ScrollwheelDelta => Input.GetAxis("Mouse ScrollWheel");
        public static bool HasScrolledUp => ScrollwheelDelta > 0f;
        public static bool HasScrolledDown => ScrollwheelDelta < 0f;

        public static bool GetButton(Button button) => Input.GetMouseButton((int)button);
        public static bool GetButtonDown(Button button) => Input.GetMouseButtonDown((int)button);
        public static bool GetButtonUp(Button button) => Input.GetMouseButtonUp((int)button);

        /// <summary>
        /// The out Vector3 selects the extension in MiscExtensions, which leaves the point at zero
        /// when it returns false.
        /// </summary>
        public static bool PlaneRaycast(Plane plane, out Vector3 point) => plane.Raycast(MainCamera.GetMouseRay(), out point);

        public static bool Raycast(LayerMask layerMask) => Physics.Raycast(MainCamera.GetMouseRay(), float.PositiveInfinity, layerMask.value);

        public static bool Raycast(out RaycastHit hit, LayerMask layerMask)
            => Physics.Raycast(MainCamera.GetMouseRay(), out hit, float.PositiveInfinity, layerMask.value);

        public static bool Raycast(out RaycastHit hit, float maxDistance, LayerMask layerMask, QueryTriggerInteraction triggerInteraction)
            => Physics.Raycast(MainCamera.GetMouseRay(), out hit, maxDistance, layerMask.value, triggerInteraction);

        private static Camera MainCamera
        {
            get
            {
                Camera? camera = SceneUtils.MainCamera;
                if (!camera) throw new System.InvalidOperationException("Mouse needs a main camera.");
                return camera!;
            }
        }
    }
}
