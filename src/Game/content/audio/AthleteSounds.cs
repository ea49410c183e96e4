using Engine;

namespace Game.Content.Audio
{
    /// <summary>An athlete's surfaces and limb knocks: feet and hands their own, the rest body; every part sounds on contact.</summary>
    public static class AthleteSounds
    {
        static readonly AudioClip?[] Falls =
        {
            Sounds.SoundLibrary.Get("body_fall_1"), Sounds.SoundLibrary.Get("body_fall_2"),
            Sounds.SoundLibrary.Get("body_fall_3"), Sounds.SoundLibrary.Get("body_fall_4"),
        };

        /// <summary>Each part's surface, its contact sounds, and the part's own record of its clips.</summary>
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
                var clips = part.sceneObject.AddComponent<SoundHolderBodyPart>();
                clips.groundHitSounds.AddRange(Falls);
                clips.otherBodyHitSounds.Add(Sounds.SoundLibrary.Get("thump"));
            }
        }
    }
}
