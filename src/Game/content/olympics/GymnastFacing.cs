using Engine;
using Game.Content.Characters;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The right gymnast is the left one mirrored: its body sits the other side of the root, so its hands
    /// are on its own end bar, and its looks face left. The gymnast mirrors its own poses.
    /// </summary>
    public class GymnastFacing : Behaviour
    {
        protected override void OnStart()
        {
            Character? character = GetComponent<Character>();
            if (!character || character!.playerSide <= 0) return;
            Transform root = character.transform;
            for (int i = 0; i < root.childCount; i++)
            {
                Transform part = root.GetChild(i);
                Vector3 p = part.localPosition;
                part.localPosition = new Vector3(-p.x, p.y, p.z);
            }
            foreach (Transform looks in character.GetComponentsInChildren<Transform>(true))
                if (looks.sceneObject.name == AthleteLooks.LooksName) looks.localScale = new Vector3(-1f, 1f, 1f);
        }
    }
}
