using System;
using Engine;
using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Audio
{
    /// <summary>
    /// The surfaces things are made of, their impact banks and the matrix. Limbs land with the four body
    /// falls by speed, a ball cracks off the bat and pops on the turf, a bat thumps a body.
    /// </summary>
    public static class SurfaceContent
    {
        public const string Folder = "SurfaceTypes/";
        public const string BankFolder = "SoundBanks/Impacts/";

        public const string Body = "Body", Foot = "Foot", Hand = "Hand", FootHeavy = "Foot Heavy", Crab = "Crab";
        public const string Ground = "Ground", Bat = "Bat", Ball = "Ball", Soft = "Soft";

        public const string BodyFall = "BodyFall", FootStep = "FootStep", HandSlap = "HandSlap", BodyBlow = "BodyBlow",
            BallBounce = "BallBounce", BallOffBat = "BallOffBat", BallOnBody = "BallOnBody", BallClick = "BallClick",
            BatOnBody = "BatOnBody", BatOnGround = "BatOnGround", CrabClack = "CrabClack";

        static readonly string[] All = { Body, Foot, Hand, FootHeavy, Crab, Ground, Bat, Ball, Soft };
        static readonly string[] AthleteSurfaces = { Body, Foot, Hand, FootHeavy };

        public static void Register()
        {
            if (Resources.IsRegistered(nameof(SurfaceSoundMatrix))) return;
            // the banks start from the sound manager's defaults
            SoundBanks.Register();
            RegisterBanks();
            Surface(Body, "6b1d0c52-body", s =>
            {
                s.isBody = true;
                s.groundImpactSoundBank = Impact(BodyFall);
                s.bodyImpactSoundBank = Impact(BodyBlow);
                s.defaultImpactSoundBank = Impact(BodyFall);
            });
            Surface(Foot, "6b1d0c52-foot", s =>
            {
                s.isBody = true;
                s.groundImpactSoundBank = Impact(FootStep);
                s.bodyImpactSoundBank = Impact(BodyBlow);
                s.defaultImpactSoundBank = Impact(FootStep);
            });
            Surface(Hand, "6b1d0c52-hand", s =>
            {
                s.isBody = true;
                s.groundImpactSoundBank = Impact(HandSlap);
                s.bodyImpactSoundBank = Impact(HandSlap);
                s.defaultImpactSoundBank = Impact(HandSlap);
            });
            Surface(FootHeavy, "6b1d0c52-footheavy", s =>
            {
                s.isBody = true;
                s.groundImpactSoundBank = Impact(BodyFall);
                s.bodyImpactSoundBank = Impact(BodyBlow);
            });
            Surface(Crab, "6b1d0c52-crab", s =>
            {
                s.isBody = true;
                s.defaultImpactSoundBank = Impact(CrabClack);
                s.bodyImpactSoundBank = Impact(CrabClack);
            });
            Surface(Ground, "6b1d0c52-ground", s => s.isGround = true);
            Surface(Bat, "6b1d0c52-bat", s =>
            {
                s.isBat = true;
                s.knockedOutSoundBank = CueSoundBanks.Load(CueSoundBanks.KnockedOutByBat);
                s.bodyImpactSoundBank = Impact(BatOnBody);
                s.groundImpactSoundBank = Impact(BatOnGround);
                s.ballImpactSoundBank = Impact(BallOffBat);
                s.defaultImpactSoundBank = Impact(BatOnGround);
            });
            Surface(Ball, "6b1d0c52-ball", s =>
            {
                s.isBall = true;
                s.knockedOutSoundBank = CueSoundBanks.Load(CueSoundBanks.KnockedOutByBall);
                s.batImpactSoundBank = Impact(BallOffBat);
                s.bodyImpactSoundBank = Impact(BallOnBody);
                s.groundImpactSoundBank = Impact(BallBounce);
                s.defaultImpactSoundBank = Impact(BallClick);
            });
            // padding, cushions, hay: nothing sounds on them but a bat or a body
            Surface(Soft, "6b1d0c52-soft", s => s.isSoftSurface = true);

            if (!Resources.IsRegistered(nameof(SurfaceSoundMatrix)))
                Resources.Register(nameof(SurfaceSoundMatrix), () =>
                {
                    var m = DataAsset.CreateInstance<SurfaceSoundMatrix>();
                    m.name = nameof(SurfaceSoundMatrix);
                    // a ball meeting a ball is a click, and the crab's shell clacks on the turf
                    m._surfacePairs.Add(new SurfacePair(Get(Ball), Get(Ball), Impact(BallClick)));
                    m._surfacePairs.Add(new SurfacePair(Get(Crab), Get(Ground), Impact(CrabClack)));
                    // a ball dropping onto padding dies without a sound
                    m._surfacePairs.Add(new SurfacePair(Get(Ball), Get(Soft), null));
                    // a ball or bat meeting a limb is voiced by the ball or bat alone: the limb's own
                    // fall on top of it would double the knock into a clip
                    foreach (string limb in AthleteSurfaces)
                    {
                        m._surfacePairs.Add(new SurfacePair(Get(limb), Get(Ball), null));
                        m._surfacePairs.Add(new SurfacePair(Get(limb), Get(Bat), null));
                    }
                    // likewise the bat's side of a ball off the bat: the ball cracks
                    m._surfacePairs.Add(new SurfacePair(Get(Bat), Get(Ball), null));
                    return m;
                });
        }

        public static SurfaceType? Get(string name) => Resources.Load<SurfaceType>(Folder + name);

        public static ImpactSoundBank? Impact(string name) => Resources.Load<ImpactSoundBank>(BankFolder + name);

        /// <summary>Names the surface of an object.</summary>
        public static SurfaceInfo Mark(SceneObject obj, string surface)
        {
            Register();
            var info = obj.AddComponent<SurfaceInfo>();
            info.surfaceType = Get(surface);
            return info;
        }

        /// <summary>A ball's surface and its knocks against bats, bodies, the turf and other balls.</summary>
        public static void AddBallSounds(SceneObject ball)
        {
            Mark(ball, Ball);
            ball.AddComponent<CollisionImpactSoundsBall>();
            // the template's own record of what it sounds like
            var clips = ball.AddComponent<SoundHolderBall>();
            clips.batHitSounds.Add(SoundLibrary.Get("bat_crack"));
            clips.ballBounce.Add(SoundLibrary.Get("ball_bounce"));
            clips.bodyHitSounds.Add(SoundLibrary.Get("thump"));
            clips.ballHitBall.Add(SoundLibrary.Get("stumps_hit_3"));
            clips.ballHitHelmet.Add(SoundLibrary.Get("stumps_hit_1"));
        }

        /// <summary>A bat's surface and its strikes on balls, bodies and the turf.</summary>
        public static void AddBatSounds(SceneObject bat)
        {
            Mark(bat, Bat);
            bat.AddComponent<CollisionImpactSoundsBat>();
            var clips = bat.AddComponent<SoundHolderBat>();
            clips.bodyHitSounds.Add(SoundLibrary.Get("thump"));
            clips.groundHitSounds.Add(SoundLibrary.Get("thud"));
            clips.batHitSounds.Add(SoundLibrary.Get("stumps_hit_2"));
            clips.umbrellaHitSounds.Add(SoundLibrary.Get("plop"));
        }

        static void Surface(string name, string guid, Action<SurfaceType> author)
        {
            if (Resources.IsRegistered(Folder + name)) return;
            Resources.Register(Folder + name, () =>
            {
                var s = new SurfaceType { GUID = guid, name = name };
                author(s);
                return s;
            });
        }

        static void RegisterBanks()
        {
            // Levels leave headroom for a few knocks at once over the music and the crowd. The crack off the
            // bat is the loudest and reaches full level at an ordinary stroke; thumps and falls sit under it.
            // slow landings take the light taps, hard ones the heavy slams
            Bank<ImpactRangeSoundBank>(BodyFall, 1.5f, 12f, 0.62f, 0.1f, "body_fall_1", "body_fall_2", "body_fall_3", "body_fall_4");
            Bank<ImpactSoundBank>(FootStep, 2f, 8f, 0.45f, 0.1f, "body_fall_1");
            Bank<ImpactSoundBank>(HandSlap, 2f, 12f, 0.5f, 0.1f, "body_fall_1", "body_fall_2");
            Bank<ImpactSoundBank>(BodyBlow, 1f, 8f, 0.6f, 0.1f, "thump");
            Bank<ImpactSoundBank>(BallBounce, 1f, 12f, 0.62f, 0.04f, "ball_bounce");
            Bank<ImpactSoundBank>(BallOffBat, 2f, 11f, 0.8f, 0.03f, "bat_crack");
            Bank<ImpactSoundBank>(BallOnBody, 3f, 26f, 0.64f, 0.04f, "thump");
            Bank<ImpactSoundBank>(BallClick, 1f, 8f, 0.5f, 0.04f, "stumps_hit_3", "stumps_hit_4");
            Bank<ImpactSoundBank>(BatOnBody, 2f, 16f, 0.64f, 0.06f, "thump");
            Bank<ImpactSoundBank>(BatOnGround, 1.5f, 10f, 0.5f, 0.08f, "thud");
            Bank<ImpactSoundBank>(CrabClack, 1f, 8f, 0.6f, 0.06f, "stumps_hit_2", "stumps_hit_3");
        }

        internal static void Bank<T>(string name, float slow, float fast, float volume, float cooldown, params string[] clips) where T : ImpactSoundBank, new()
        {
            if (Resources.IsRegistered(BankFolder + name)) return;
            Resources.Register<SoundBank>(BankFolder + name, () =>
            {
                var b = new T { name = name };
                b.ApplyDefaultValues();
                var list = new AudioClip?[clips.Length];
                for (int i = 0; i < clips.Length; i++) list[i] = SoundLibrary.Get(clips[i]);
                b.SetClips(list);
                b._volumeRange = new Framework.FloatRange(volume * 0.9f, volume);
                b._pitchRange = new Framework.FloatRange(0.93f, 1.07f);
                b._velocityRange = new Framework.FloatRange(slow, fast);
                b._velocityVolumeRange = new Framework.FloatRange(0.15f, 1f);
                b._rolloffDistance = new Framework.FloatRange(1f, 60f);
                b._cooldown = cooldown;
                return b;
            });
        }

        /// <summary>Every surface name, in load order.</summary>
        public static string[] Names => All;
    }
}
