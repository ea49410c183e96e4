using Engine;
using ScriptableData.Events;

namespace Game.Content.Olympics
{
    /// <summary>
    /// Template "Olympics/Finishing Line": a post and a red tape across the lane at the root's X, a rope that
    /// sags between its two ends; a runner breaking it parts the middle joint and flings the loose ends on.
    /// Every line posts to one channel.
    /// </summary>
    public static class FinishingLineTemplate
    {
        public const string Name = "Olympics/Finishing Line";
        public const string CrossedEvent = "Events/Olympics/Crossed Finishing Line";
        public const float RibbonHeight = 1.15f;

        static readonly Color Post = new(0.95f, 0.95f, 0.95f, 1f), RibbonColour = new(0.95f, 0.25f, 0.3f, 1f);

        public static CharacterEventData Crossed
        {
            get
            {
                Register();
                return Resources.Load<CharacterEventData>(CrossedEvent)!;
            }
        }

        public static void Register()
        {
            if (!Resources.IsRegistered(CrossedEvent)) Resources.Register(CrossedEvent, () => new CharacterEventData { name = "Crossed Finishing Line" });
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static SceneObject Get()
        {
            Register();
            return Templates.Get(Name)!;
        }

        static SceneObject Build()
        {
            var root = new SceneObject("Finishing Line");
            var zone = new SceneObject("Ribbon Trigger");
            zone.transform.SetParent(root.transform, false);
            zone.transform.localPosition = new Vector3(0.1f, 1.2f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(0.2f, 2.4f, 4f);
            box.isTrigger = true;
            var line = zone.AddComponent<FinishingLine>();
            line._ribbonSnapSoundBank = OlympicSounds.Get(OlympicSounds.RibbonSnap);
            line._postCrossedFinishingLine = Resources.Load<CharacterEventData>(CrossedEvent);

            Piece(root, "Post", new Vector3(0f, 0.7f, 0f), new Vector2(0.08f, 1.4f), Post, -4);
            line._rope = Ribbon(root);
            return root;
        }

        /// <summary>Joints in the ribbon; the runner breaks the middle one.</summary>
        public const int RibbonSegments = 10;

        // a tape across the lane, slack enough to sag; seen from the side it hangs below the post until it parts
        static VerletStaticRope Ribbon(SceneObject root)
        {
            var obj = new SceneObject("Ribbon");
            obj.transform.SetParent(root.transform, false);
            var rope = obj.AddComponent<VerletStaticRope>();
            rope.realtime = true;
            rope.startPoint = End(root, "Ribbon Near End", -RibbonHalfWidth);
            rope.endPoint = End(root, "Ribbon Far End", RibbonHalfWidth);
            rope.attachedToEnd = true;
            rope.segments = RibbonSegments;
            rope.length = RibbonHalfWidth * 2.1f;
            rope.internalFriction = 1.5f;
            var tape = obj.AddComponent<LineRenderer>();
            tape.sharedMaterial = new Material(Shader.LineName);
            // the follower's width is the multiplier
            tape.startWidth = 1f;
            tape.endWidth = 1f;
            tape.startColor = RibbonColour;
            tape.endColor = RibbonColour;
            tape.sortingOrder = -3;
            obj.AddComponent<VerletLineRenderer>().width = 0.05f;
            return rope;
        }

        public const float RibbonHalfWidth = 1f;

        static Transform End(SceneObject root, string name, float z)
        {
            var end = new SceneObject(name);
            end.transform.SetParent(root.transform, false);
            end.transform.localPosition = new Vector3(0f, RibbonHeight, z);
            return end.transform;
        }

        static SceneObject Piece(SceneObject root, string name, Vector3 at, Vector2 size, Color colour, int order)
        {
            var piece = new SceneObject(name);
            piece.transform.SetParent(root.transform, false);
            piece.transform.localPosition = at;
            Spine.ArenaContent.Look(piece, ProceduralSprites.Names.Square, size, colour, order);
            return piece;
        }
    }
}
