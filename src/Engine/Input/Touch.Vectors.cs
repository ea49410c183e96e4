/*
 * Gives Touch a Vector2 view of its position and movement, while x, y, deltaX and deltaY stay the
 * only storage: getters build a new vector and setters overwrite the two matching floats.
 */
namespace Engine
{
    public partial struct Touch
    {
        public Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition = default, float deltaTime = 0, int tapCount = 1)
            : this(fingerId, phase, position.x, position.y, deltaPosition.x, deltaPosition.y, deltaTime, tapCount)
        {
        }

        public Vector2 position
        {
            readonly get => new(x, y);
            set
            {
                x = value.x;
                y = value.y;
            }
        }

        public Vector2 deltaPosition
        {
            readonly get => new(deltaX, deltaY);
            set
            {
                deltaX = value.x;
                deltaY = value.y;
            }
        }
    }
}
