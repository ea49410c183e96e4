using Engine;

namespace Game.Content.Olympics
{
    /// <summary>Trigger boxes along a course that bring more into the olympic camera's framing once an athlete reaches them.</summary>
    public static class CameraTriggers
    {
        public const float Height = 4f;

        /// <summary>A box from <paramref name="fromX"/> to <paramref name="toX"/>, from just under the ground to <see cref="Height"/>, through the depth.</summary>
        public static OlympicCameraTrigger Add(string name, float fromX, float toX, params Transform[] targets)
        {
            var zone = new SceneObject(name);
            zone.transform.position = new Vector3((fromX + toX) * 0.5f, Height * 0.5f - 1f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(toX - fromX, Height, 4f);
            box.isTrigger = true;
            var trigger = zone.AddComponent<OlympicCameraTrigger>();
            trigger._targets.AddRange(targets);
            return trigger;
        }
    }
}
