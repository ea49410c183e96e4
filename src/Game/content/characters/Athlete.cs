using Engine;

namespace Game.Content.Characters
{
    /// <summary>The plain athlete: the character base in its side's colours, turned to face the other side.</summary>
    public class Athlete : Character
    {
        /// <summary>Wear the side's team colours, as the scoreboard shows them: blue on the left, yellow on the right.</summary>
        public bool dressBySide = true;

        protected override void OnStart()
        {
            if (dressBySide) DressBySide(this);
            base.OnStart();
            FaceOtherSide(this);
        }

        public static void DressBySide(Character character) =>
            character.characterSkin = character.playerSide < 0 ? CharacterSkin.BlueTeam : CharacterSkin.YellowTeam;

        /// <summary>Mirrors a body authored facing right when it plays on the right.</summary>
        public static void FaceOtherSide(Character character)
        {
            if (character.playerSide <= 0) return;
            Transform transform = character.transform;
            for (int i = 0; i < transform.childCount; i++)
            {
                Transform part = transform.GetChild(i);
                // poses swing limbs forward, and forward is the other way here
                ConfigurableJoint? joint = part.GetComponent<ConfigurableJoint>();
                if (joint)
                {
                    Quaternion pose = joint!.targetRotation;
                    joint.targetRotation = new Quaternion(pose.x, pose.y, -pose.z, pose.w);
                }
            }
            // every looks holder, a helmet's too
            character.GetComponentsInChildren(s_parts, true);
            foreach (Transform looks in s_parts)
                if (looks.sceneObject.name == AthleteLooks.LooksName) looks.localScale = new Vector3(-1f, 1f, 1f);
            s_parts.Clear();
        }

        static readonly System.Collections.Generic.List<Transform> s_parts = new();
    }
}
