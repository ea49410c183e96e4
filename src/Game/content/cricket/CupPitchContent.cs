using Engine;
using Game.Content.Spine;
using ScriptableData.Variables;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The cup's pitch framing: one tunable length stretches the strip, stands the athletes and their wickets
    /// at its ends, and widens and lifts the camera to keep both in view. The shortest pitch is the classic one.
    /// </summary>
    public static class CupPitchContent
    {
        public const string PitchLengthPath = "Variables/Cricket/Cup Pitch Length";
        public const float ShortestPitch = 9f, LongestPitch = 13f;
        public const float LowCamera = Effects.CameraRigTemplate.Height, HighCamera = 2.9f;
        // the creases stand inside the strip's ends: at the shortest pitch the athletes are at the spawn
        // marks and the wickets just behind them, as the arena was laid out before it could stretch
        const float SpawnPadding = ArenaContent.SpawnX - ShortestPitch / 2f;
        const float WicketPadding = SpawnPadding + ArenaContent.WicketBehind;

        public static void Register()
        {
            if (!Resources.IsRegistered(PitchLengthPath))
                Resources.Register(PitchLengthPath, () => new FloatVariable
                {
                    name = "Cup Pitch Length",
                    Comment = "Length of the cup's pitch, world units; 0 is the shortest.",
                    DefaultValue = 0f,
                    MinValue = 0f,
                    MaxValue = LongestPitch,
                    Ranged = true,
                });
        }

        /// <summary>The pitch manager over the arena's strip, its anchors and camera.</summary>
        public static PitchManager Add(AshesWorldCupRules rules)
        {
            Register();
            var manager = new SceneObject("Pitch Manager").AddComponent<PitchManager>();
            manager.pitchLength.SetVariable(Resources.Load<FloatVariable>(PitchLengthPath));
            manager.pitchLength.SetIsConstant(false);
            manager.pitchLimits = new FloatRange(ShortestPitch, LongestPitch);
            manager.cameraHeightRange = new FloatRange(LowCamera, HighCamera);
            SceneObject? pitch = SceneObject.Find("Pitch");
            if (pitch) manager.pitchSprite = pitch!.GetComponent<SpriteRenderer>();
            SceneObject? camera = SceneObject.FindWithTag(Camera.MainCameraTag);
            if (camera) manager.viewportHandler = camera!.GetComponent<ViewportFitter>();
            // the classic framing shows this much beyond each end of the shortest pitch
            manager.viewportPaddingX = (Effects.CameraRigTemplate.UnitsSize - ShortestPitch) / 2f;
            AddProp(manager, rules.leftSpawnAnchor, SpawnPadding);
            AddProp(manager, rules.rightSpawnAnchor, SpawnPadding);
            AddProp(manager, rules.leftWicketSpawnAnchor, WicketPadding);
            AddProp(manager, rules.rightWicketSpawnAnchor, WicketPadding);
            return manager;
        }

        static void AddProp(PitchManager manager, Transform? anchor, float padding)
        {
            if (anchor) manager.props.Add(new PitchManager.Prop { transform = anchor, paddingX = padding });
        }
    }
}
