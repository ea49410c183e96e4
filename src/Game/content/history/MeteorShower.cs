/*
 * Sends one rock down repeatedly by moving it and switching it off and on, so a single object with
 * its trail and sounds serves the whole shower. Build hangs the inactive rock under a root that
 * carries the timer; OnStart sets the first wait, and OnUpdate then takes the landing spots in
 * turn.
 */
using Engine;
using Game.Content.Cricket;

namespace Game.Content.History
{
    /// <summary>
    /// The losers' sky: every few seconds the meteor comes down again behind the pitch, on a fixed round of
    /// landing spots so the show draws nothing from the game's random numbers.
    /// </summary>
    public class MeteorShower : Behaviour
    {
        static readonly float[] LandingX = { -4.6f, 3.8f, -1.5f, 5.6f, 1.2f, -6.2f };

        public MeteorFall? meteor;
        public float interval = 6f;
        public float firstAfter = 2f;

        float _timer;
        int _next;

        protected override void OnStart() => _timer = firstAfter;

        protected override void OnUpdate()
        {
            if (!meteor) return;
            _timer -= Time.deltaTime;
            // With the defaults the rock is sent at about 2, 8 and 14 seconds.
            if (_timer > 0f) return;
            _timer = interval;
            SceneObject rock = meteor!.sceneObject;
            // Switched off before the move and on after it, so MeteorFall is enabled afresh at the
            // new spot.
            rock.SetActive(false);
            rock.transform.position = new Vector3(LandingX[_next], meteor.groundHeight, 0f);
            // Wraps from the sixth spot to the first, keeping the index within the array.
            _next = (_next + 1) % LandingX.Length;
            rock.SetActive(true);
        }

        /// <summary>A glowing rock with its trail, falling behind the pitch; inactive until the shower sends it.</summary>
        public static MeteorShower Build(Transform parent, int order)
        {
            var root = new SceneObject("Meteor Shower");
            root.transform.SetParent(parent, false);
            var rock = new SceneObject("Meteor");
            rock.SetActive(false);
            rock.transform.SetParent(root.transform, false);
            var trail = new SceneObject("Trail");
            trail.transform.SetParent(rock.transform, false);
            // Set up and to the right and turned by 45 degrees, the trail lies along the diagonal
            // behind the rock.
            trail.transform.localPosition = new Vector3(0.45f, 0.45f, 0f);
            trail.transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
            SpaceShuttleTemplate.Look(trail, ProceduralSprites.Names.Capsule, new Vector2(1.3f, 0.3f), Vector2.zero, new Color(1f, 0.6f, 0.2f, 0.7f), order);
            SpaceShuttleTemplate.Look(rock, ProceduralSprites.Names.Circle, Vector2.one * 0.45f, Vector2.zero, new Color(0.45f, 0.3f, 0.25f, 1f), order + 1);
            // Must come before the blast template is fetched below.
            SpaceShuttleTemplate.Register();
            var fall = rock.AddComponent<MeteorFall>();
            fall.speed = 6f;
            fall.groundHeight = 1.1f;
            fall.explosionEffect = Templates.Get(SpaceShuttleTemplate.BlastName);
            fall.fallingLoop = SetPieceSounds.Load(SetPieceSounds.MeteorWhistle);
            fall.explodeSound = SetPieceSounds.Load(SetPieceSounds.RocketBang);
            fall.fallingSoundPitchM = 1.2f;
            var shower = root.AddComponent<MeteorShower>();
            shower.meteor = fall;
            return shower;
        }
    }
}
