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
            if (dressBySide) characterSkin = SideSkin(playerSide);
            base.OnStart();
            FaceSide(this);
        }

        /// <summary>The side's team kit, as the scoreboard shows it: blue on the left, yellow on the right.</summary>
        public static CharacterSkin SideSkin(int playerSide) => playerSide < 0 ? CharacterSkin.BlueTeam : CharacterSkin.YellowTeam;

        /// <summary>Turns an athlete body built facing right to face left on the right side: poses and looks mirrored.</summary>
        public static void FaceSide(Character character)
        {
            if (character.playerSide <= 0) return;
            Transform root = character.transform;
            for (int i = 0; i < root.childCount; i++)
            {
                Transform part = root.GetChild(i);
                // poses swing limbs forward, and forward is the other way here
                ConfigurableJoint? joint = part.GetComponent<ConfigurableJoint>();
                if (joint)
                {
                    Quaternion pose = joint!.targetRotation;
                    joint.targetRotation = new Quaternion(pose.x, pose.y, -pose.z, pose.w);
                }
            }
            // every looks holder, a helmet's too
            foreach (Transform looks in character.GetComponentsInChildren<Transform>(true))
                if (looks.sceneObject.name == AthleteLooks.LooksName) looks.localScale = new Vector3(-1f, 1f, 1f);
        }
    }
}
