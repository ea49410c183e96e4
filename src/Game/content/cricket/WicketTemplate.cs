/*
 * Builds a wicket once as a registered template and stamps out copies of it. Spawn calls Register,
 * which adds the sprite and the template only when they are missing, then copies the template,
 * sets its side and switches it on. Build makes the stumps and bails first as kinematic bodies and
 * links them afterwards, since each stump needs references to the bails and to its two neighbours.
 */
using Engine;
using Game.Content.Characters;
using Game.Spine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// Three stumps with two bails across their tops, standing on the turf. Stumps and bails rest, held, until
    /// something strikes them; each stump passes a knock on to the bails and to the other two.
    /// </summary>
    public static class WicketTemplate
    {
        public const string Name = "Wicket";
        /// <summary>
        /// With centres 0.1 apart and stumps 0.045 wide, 0.055 stays clear between two neighbours.
        /// </summary>
        public const float StumpHeight = 0.72f, StumpWidth = 0.045f, StumpGap = 0.1f;
        /// <summary>
        /// A bail is longer than StumpGap so that it rests on both its stumps. It reaches 0.01 past
        /// each stump's centre, and the two bails overlap by 0.02 above the middle stump.
        /// </summary>
        public const float BailLength = 0.12f, BailHeight = 0.03f;
        const uint Ink = 0x231C2AFF;
        static readonly Color Willow = new(0.96f, 0.9f, 0.74f, 1f);

        public static void Register()
        {
            // The checks let Spawn call this for each wicket without registering anything twice.
            if (!ProceduralSprites.IsRegistered("Cricket/Stump"))
                ProceduralSprites.Register("Cricket/Stump", new SpriteRecipe
                {
                    shape = SpriteShape.RoundedRectangle, width = 24, height = 160, cornerRadius = 8, pixelsPerUnit = 200,
                    outlineWidth = 4, outline = Ink,
                });
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        /// <summary>A wicket of the side's batsman, standing on the turf at x.</summary>
        public static Wicket Spawn(float x, int side)
        {
            // Makes sure the template exists before the lookup below, which assumes a result that
            // is not null.
            Register();
            Wicket wicket = EngineObject.Instantiate(Templates.Get(Name)!.GetComponent<Wicket>()!, new Vector3(x, 0f, 0f), Quaternion.identity);
            // Set before the activation, so that code run by switching the copy on already sees
            // its side.
            wicket.side = side;
            wicket.sceneObject.SetActive(true);
            return wicket;
        }

        static SceneObject Build()
        {
            // Runs before the Look calls below, which draw on one of these sorting layers.
            CharacterSortingLayers.Ensure();
            var root = new SceneObject(Name);
            var stumps = new Rigidbody[3];
            for (int i = 0; i < stumps.Length; i++)
            {
                var stump = new SceneObject("Stump " + (i + 1)) { tag = Tags.STUMPS };
                stump.transform.SetParent(root.transform, false);
                // Indices 0, 1, 2 give x of -0.1, 0, 0.1. Half the height as y puts the foot at
                // the root's zero, which Spawn places on the turf.
                stump.transform.localPosition = new Vector3((i - 1) * StumpGap, StumpHeight * 0.5f, 0f);
                stump.AddComponent<BoxCollider>().size = new Vector3(StumpWidth, StumpHeight, 0.12f);
                stumps[i] = Body(stump, 0.4f);
                // knocked, and landing on the turf
                stump.AddComponent<WicketCollisionSounds>();
                AthleteLooks.Look(stump, "Cricket/Stump", new Vector2(StumpWidth * 1.3f, StumpHeight), Vector2.zero, Willow, CharacterSortingLayers.Back, 2);
            }

            var bails = new Rigidbody[2];
            for (int i = 0; i < bails.Length; i++)
            {
                var bail = new SceneObject("Bail " + (i + 1)) { tag = Tags.STUMPS };
                bail.transform.SetParent(root.transform, false);
                // Indices 0 and 1 give x of -0.05 and 0.05, midway between stumps. The y of 0.735
                // puts the underside at 0.72, exactly on the stump tops.
                bail.transform.localPosition = new Vector3((i - 0.5f) * StumpGap, StumpHeight + BailHeight * 0.5f, 0f);
                bail.AddComponent<BoxCollider>().size = new Vector3(BailLength, BailHeight, 0.12f);
                bails[i] = Body(bail, 0.05f);
                // a bail ticking on its stump is too small to voice; its drop to the turf is not
                bail.AddComponent<WicketCollisionSounds>().fallSoundsOnly = true;
                // Reuses the stump's sprite at the bail's size, and order 3 against the stumps' 2
                // draws it in front of them.
                AthleteLooks.Look(bail, "Cricket/Stump", new Vector2(BailLength, BailHeight * 1.4f), Vector2.zero, Willow, CharacterSortingLayers.Back, 3);
            }

            var wicket = root.AddComponent<Wicket>();
            wicket.stumps.AddRange(stumps);
            wicket.bails.AddRange(bails);
            // Needs a loop of its own because all the bodies must exist first. The first stump,
            // for example, gets both bails and the second and third stumps, but not itself.
            for (int i = 0; i < stumps.Length; i++)
            {
                var dislodge = stumps[i].sceneObject.AddComponent<StumpDislodgeBail>();
                dislodge.bails.AddRange(bails);
                for (int j = 0; j < stumps.Length; j++)
                    if (j != i) dislodge.otherWwickets.Add(stumps[j]);
            }
            return root;
        }

        /// <summary>
        /// Kinematic bodies ignore gravity and knocks, so the wicket stands still until other code
        /// clears the flag. The masses passed in make a stump eight times as heavy as a bail.
        /// </summary>
        static Rigidbody Body(SceneObject obj, float mass)
        {
            var body = obj.AddComponent<Rigidbody>();
            body.mass = mass;
            body.isKinematic = true;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            return body;
        }
    }
}
