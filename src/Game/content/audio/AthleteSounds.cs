using Engine;

namespace Game.Content.Audio
{
    /// <summary>An athlete's surfaces and limb knocks: feet and hands their own, the rest body; every part sounds on contact.</summary>
    public static class AthleteSounds
    {
        public static void Add(SceneObject athlete)
        {
            SurfaceContent.Register();
            foreach (Transform part in athlete.transform)
            {
                if (!part.GetComponent<Rigidbody>()) continue;
                string name = part.sceneObject.name;
                string surface = name.EndsWith("foot", System.StringComparison.Ordinal) ? SurfaceContent.Foot
                    : name.EndsWith("lowerarm", System.StringComparison.Ordinal) ? SurfaceContent.Hand
                    : SurfaceContent.Body;
                SurfaceContent.Mark(part.sceneObject, surface);
                part.sceneObject.AddComponent<CollisionImpactSoundsBodyPart>();
            }
        }
    }
}
