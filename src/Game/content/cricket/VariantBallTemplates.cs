/*
 * Builds the balls that can replace the plain cricket ball, plus two small effects they use. Each
 * builder calls CricketBallTemplate.Build with a ball class and a colour, then changes the looks,
 * sets the tuning and adds components. The boomerang, snake, laser and glass ball bring their own
 * class; the homing, space homing and bouncy balls keep the plain Ball and get their behaviour
 * from an added component. Register must run before Get, and it also registers the dot and shards
 * that the homing and glass builders fetch by name. AddShadow is called for each ball but the
 * snake.
 */
using Engine;
using Game.Content.Characters;
using Game.Spine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The strange balls the rounds swap in: a boomerang, a snake, a laser bolt, a glass ball, two homing
    /// balls and a bouncy one. Each is the cricket ball's body with its own kind of ball, looks and extras;
    /// every one casts a blob shadow on the turf.
    /// </summary>
    public static class VariantBallTemplates
    {
        public const string BoomerangName = "Boomerang", SnakeName = "Snake", LaserName = "LaserBall", GlassName = "GlassBall",
            HomingName = "HomingBall", SpaceHomingName = "SpaceHomingBall", BouncyName = "BouncyBall";
        /// <summary>
        /// Effects, not balls: they have no Ball component, so they are left out of Names and are
        /// fetched from Templates, not through Get.
        /// </summary>
        public const string HomingDotName = "Variants/HomingDot", ShardsName = "Variants/GlassShards";

        /// <summary>Every variant, in the order the variants sandbox keys them (after the plain ball).</summary>
        public static readonly string[] Names = { BoomerangName, SnakeName, LaserName, GlassName, HomingName, SpaceHomingName, BouncyName };

        static readonly Color Wood = new(0.78f, 0.52f, 0.24f, 1f), SnakeGreen = new(0.3f, 0.68f, 0.22f, 1f),
            Laser = new(1f, 0.25f, 0.45f, 1f), Glass = new(0.7f, 0.9f, 1f, 0.8f), Homing = new(0.25f, 0.5f, 1f, 1f),
            Space = new(0.65f, 0.35f, 0.95f, 1f), Bouncy = new(1f, 0.8f, 0.1f, 1f), Shadow = new(0f, 0f, 0f, 0.35f),
            Shine = new(1f, 1f, 1f, 0.75f);

        const float R = CricketBallTemplate.Radius;

        public static void Register()
        {
            CricketBallTemplate.Register();
            VariantSounds.Register();
            // The boomerang's name stands for the whole group, so the registrations below happen
            // once however often this is called.
            if (Templates.IsRegistered(BoomerangName)) return;
            Templates.Register(HomingDotName, BuildHomingDot);
            Templates.Register(ShardsName, BuildShards);
            Templates.Register(BoomerangName, BuildBoomerang);
            Templates.Register(SnakeName, BuildSnake);
            Templates.Register(LaserName, BuildLaser);
            Templates.Register(GlassName, BuildGlass);
            Templates.Register(HomingName, BuildHoming);
            Templates.Register(SpaceHomingName, BuildSpaceHoming);
            Templates.Register(BouncyName, BuildBouncy);
        }

        /// <summary>
        /// For the names in Names, once Register has run. The null-forgiving marks do no checking
        /// at run time.
        /// </summary>
        public static Ball Get(string name) => Templates.Get(name)!.GetComponent<Ball>()!;

        static SceneObject BuildBoomerang()
        {
            SceneObject o = CricketBallTemplate.Build<Boomerang>(BoomerangName, Wood);
            // Has to come before the looks are added, since HideSeam picks a renderer by its place
            // in the list.
            HideSeam(o);
            // two arms of a bent stick
            Look(o, ProceduralSprites.Names.RoundedRect, new Vector2(0.34f, 0.08f), new Vector2(0.1f, 0.04f), Wood, 22).transform.localRotation = Quaternion.Euler(0f, 0f, 25f);
            // The mirror of the arm above: one tilts up to the right and the other up to the left,
            // crossing near the middle in a shallow V with 130 degrees between the arms.
            Look(o, ProceduralSprites.Names.RoundedRect, new Vector2(0.34f, 0.08f), new Vector2(-0.1f, 0.04f), Wood, 22).transform.localRotation = Quaternion.Euler(0f, 0f, -25f);
            Boomerang b = o.GetComponent<Boomerang>()!;
            // a well-bowled ball comes back; a lob does not
            b.throwForceToTriggerReturn = 7f;
            b.returnForce = 4.5f;
            b.liftForce = 4f;
            b.releaseAngularVelocity = 25f;
            AddShadow(o);
            return o;
        }

        public const int SnakeSegments = 4;
        const float SegmentGap = 0.17f, SegmentInertia = 0.15f, SegmentAngularDrag = 2f;

        /// <summary>
        /// The ball itself is the head, and the other segments are bodies chained behind it, each
        /// jointed to the one before. The whole snake weighs 0.3 + 3 x 0.12 = 0.66.
        /// </summary>
        static SceneObject BuildSnake()
        {
            SceneObject o = CricketBallTemplate.Build<Snek>(SnakeName, SnakeGreen);
            HideSeam(o);
            Snek s = o.GetComponent<Snek>()!;
            Rigidbody head = o.GetComponent<Rigidbody>()!;
            head.mass = 0.3f;
            // the wiggle's torques only bend a body that resists turning: with a pebble's inertia they
            // whip the whole snake round in flight, and a thrown snake should not spin like a stick
            head.inertiaTensor = Vector3.one * (SegmentInertia * 3f);
            head.angularDrag = SegmentAngularDrag;
            s.releaseAngularVelocity = 1f;
            s.head = head;
            s.slowDownOnGround = false;
            Look(o, ProceduralSprites.Names.Circle, Vector2.one * 0.05f, new Vector2(0.05f, 0.04f), Color.black, 23);
            // The parts include the head at index 0. The child transforms leave it out, so segment
            // i is parts[i] but children[i - 1].
            var parts = new Rigidbody[SnakeSegments];
            var children = new Transform[SnakeSegments - 1];
            parts[0] = head;
            Rigidbody previous = head;
            for (int i = 1; i < SnakeSegments; i++)
            {
                // Tagged like a ball so that a check on the tag accepts a hit on the body as well
                // as on the head.
                var seg = new SceneObject("Segment " + i) { tag = Tags.BALL };
                seg.transform.SetParent(o.transform, false);
                seg.transform.localPosition = new Vector3(-SegmentGap * i, 0f, 0f);
                // Each segment is 12 percent of R smaller than the last: 0.88, 0.76 and 0.64 of R.
                // The factor is still 0.04 at i = 8 but negative at 9, so SnakeSegments cannot go
                // above 9 without a gentler taper.
                seg.AddComponent<SphereCollider>().radius = R * (1f - 0.12f * i);
                var body = seg.AddComponent<Rigidbody>();
                body.mass = 0.12f;
                body.inertiaTensor = Vector3.one * SegmentInertia;
                body.angularDrag = SegmentAngularDrag;
                // Keeps the segment in the play plane: it can move in x and y and turn about z
                // only.
                body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
                var joint = seg.AddComponent<ConfigurableJoint>();
                joint.connectedBody = previous;
                // Half a gap forward of the segment's centre, midway to the previous one, so the
                // chain bends between segments.
                joint.anchor = new Vector3(SegmentGap * 0.5f, 0f, 0f);
                joint.xMotion = ConfigurableJointMotion.Locked;
                joint.yMotion = ConfigurableJointMotion.Locked;
                joint.zMotion = ConfigurableJointMotion.Locked;
                joint.angularYZDrive = new JointDrive(4f, 0.2f, 20f);
                // Drawn 5 percent wider than its collider. The order falls with i, so each segment
                // tucks under the one in front.
                Look(seg, ProceduralSprites.Names.Circle, Vector2.one * (R * 2.1f * (1f - 0.12f * i)), Vector2.zero, SnakeGreen, 20 - i);
                parts[i] = body;
                children[i - 1] = seg.transform;
                previous = body;
            }
            s.snekParts = parts;
            s.snekChildTransforms = children;
            return o;
        }

        static SceneObject BuildLaser()
        {
            SceneObject o = CricketBallTemplate.Build<LaserBall>(LaserName, Laser);
            HideSeam(o);
            Look(o, ProceduralSprites.Names.Circle, Vector2.one * (R * 3.2f), Vector2.zero, new Color(1f, 0.4f, 0.6f, 0.35f), 19);
            LaserBall l = o.GetComponent<LaserBall>()!;
            l.disappearClip = VariantSounds.Zap();
            // a line across the pitch that flares where the bolt winked out
            var line = new SceneObject("Disappear Line");
            line.transform.SetParent(o.transform, false);
            // The look below is one unit square, so this scale alone sets the size: 16 long and
            // 0.6 high.
            line.transform.localScale = new Vector3(16f, 0.6f, 1f);
            Look(line, ProceduralSprites.Names.RoundedRect, Vector2.one, Vector2.zero, new Color(1f, 0.55f, 0.75f, 0.9f), 24);
            l.disappearLine = line.transform;
            AddShadow(o);
            return o;
        }

        static SceneObject BuildGlass()
        {
            SceneObject o = CricketBallTemplate.Build<DestructableBall>(GlassName, Glass);
            HideSeam(o);
            AddShine(o);
            DestructableBall d = o.GetComponent<DestructableBall>()!;
            // The laser sword and the queen's sword both carry a ballDestructionPower of 1, so
            // weigh this number against theirs when changing it.
            d.destructionLevel = 1;
            d.destructionEffect = Templates.Get(ShardsName);
            d.destructionSound = VariantSounds.Load(VariantSounds.Destruction);
            AddShadow(o);
            return o;
        }

        static SceneObject BuildHoming()
        {
            SceneObject o = CricketBallTemplate.Build<Ball>(HomingName, Homing);
            // Sits beside the plain Ball instead of replacing it, so Get still finds a Ball. The
            // seam is left showing.
            HomingBall h = o.AddComponent<HomingBall>();
            // tuned for a half-kilo ball: the dart lobs in at about 7 m/s and drops on the batsman
            // (lift per metre ~ mass x g / 2 vx) instead of sailing off the screen
            h.homingForce = 3.5f;
            // The formula above with its numbers: 0.5 x 9.81 / (2 x 7) = 0.35. Change this if the
            // ball's mass or its approach speed changes.
            h.homingExtraUpPerDist = 0.35f;
            h.homingSound = VariantSounds.Load(VariantSounds.Homing);
            h.homingEffect = Ring(o, new Color(0.5f, 0.75f, 1f, 0.8f));
            h.spriteHomingDotTemplate = Templates.Get(HomingDotName)!.GetComponent<SpriteRenderer>();
            AddShadow(o);
            return o;
        }

        static SceneObject BuildSpaceHoming()
        {
            SceneObject o = CricketBallTemplate.Build<Ball>(SpaceHomingName, Space);
            SpaceHomingBall h = o.AddComponent<SpaceHomingBall>();
            // weightless in flight, so even a soft bowl is still up when the pull starts; the pull
            // (12 m/s² against drag 1.6) curves it onto the batsman at about 7 m/s
            o.AddComponent<WeightlessUntilContact>();
            // On half a kilo this gives the 12 m/s² mentioned above; against a drag of 1.6 the
            // speed would level off at 12 / 1.6 = 7.5.
            h.homingForce = 6f;
            h.target = new Vector3(4f, 1.2f, 0f);
            h.homingSound = VariantSounds.Load(VariantSounds.Homing);
            h.homingEffect = Ring(o, new Color(0.85f, 0.6f, 1f, 0.8f));
            h.spriteHomingDotTemplate = Templates.Get(HomingDotName)!.GetComponent<SpriteRenderer>();
            AddShadow(o);
            return o;
        }

        static SceneObject BuildBouncy()
        {
            SceneObject o = CricketBallTemplate.Build<Ball>(BouncyName, Bouncy);
            HideSeam(o);
            AddShine(o);
            o.GetComponent<Ball>()!.slowDownOnGround = false;
            // A new material is assigned instead of editing the one already there, so the bounce
            // stays with this ball.
            o.GetComponent<SphereCollider>()!.sharedMaterial = new PhysicsMaterial("Rubber") { bounciness = 0.85f, dynamicFriction = 0.3f, staticFriction = 0.3f };
            o.AddComponent<BallExtraBounce>();
            AddShadow(o);
            return o;
        }

        // a spinning ring that grows round the ball while it homes
        static SceneObject Ring(SceneObject ball, Color colour)
        {
            // A child of the ball, so it travels with it. The caller keeps the returned object as
            // its homingEffect.
            var ring = new SceneObject("Homing Effect");
            ring.transform.SetParent(ball.transform, false);
            Look(ring, ProceduralSprites.Names.RoundedRect, Vector2.one * (R * 4.5f), Vector2.zero, colour, 18);
            ring.AddComponent<GrowAndRotate>().time = 30f;
            return ring;
        }

        static SceneObject BuildHomingDot()
        {
            var dot = new SceneObject("Homing Dot");
            // The renderer is put on the root itself and not added through Look, because the
            // homing builders take the SpriteRenderer straight from the template.
            var r = dot.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
            // Divides by the sprite's own width so the dot is 0.07 across whatever the sprite's
            // size: a sprite 0.5 wide gets a scale of 0.14.
            dot.transform.localScale = Vector3.one * (0.07f / r.sprite!.bounds.size.x);
            r.color = new Color(1f, 1f, 1f, 0.7f);
            r.sortingLayerName = CharacterSortingLayers.Front;
            r.sortingOrder = 15;
            return dot;
        }

        static SceneObject BuildShards()
        {
            var burst = new SceneObject("Glass Shards");
            for (int i = 0; i < 6; i++)
            {
                var shard = new SceneObject("Shard");
                shard.transform.SetParent(burst.transform, false);
                // Six shards, 60 degrees apart, on a circle of radius 0.08, each turned so that
                // its long side points outwards. Shard 2, for example, is at 120 degrees, near
                // (-0.04, 0.07).
                float a = i * 60f;
                shard.transform.localPosition = Quaternion.Euler(0f, 0f, a) * new Vector3(0.08f, 0f, 0f);
                shard.transform.localRotation = Quaternion.Euler(0f, 0f, a);
                Look(shard, ProceduralSprites.Names.Square, new Vector2(0.09f, 0.04f), Vector2.zero, Glass, 22);
                var body = shard.AddComponent<Rigidbody>();
                body.mass = 0.02f;
                // Speeds run 3, 4, 5, 3, 4, 5, which makes the burst uneven, though opposite
                // shards, i and i + 3, share a speed.
                shard.AddComponent<ShardBurst>().speed = 3f + (i % 3);
            }
            return burst;
        }

        static void HideSeam(SceneObject ball)
        {
            // Takes the second renderer to be the seam, so it relies on the order in which
            // CricketBallTemplate adds its looks. Inactive ones are counted too, and a ball with a
            // single renderer is left as it is.
            SpriteRenderer[] looks = ball.GetComponentsInChildren<SpriteRenderer>(true);
            if (looks.Length > 1) looks[1].enabled = false;
        }

        static SpriteRenderer Look(SceneObject owner, string sprite, Vector2 size, Vector2 offset, Color colour, int order) =>
            AthleteLooks.Look(owner, sprite, size, offset, colour, CharacterSortingLayers.Front, order);

        static void AddShadow(SceneObject ball)
        {
            var shadow = new SceneObject("Shadow");
            shadow.transform.SetParent(ball.transform, false);
            // A flat ellipse, 2.6 R wide and 0.7 R high, on the back layer so that it falls behind
            // the ball and the players' front parts. BallShadow sits on the ball, so it is handed
            // this renderer.
            SpriteRenderer look = AthleteLooks.Look(shadow, ProceduralSprites.Names.Circle, new Vector2(R * 2.6f, R * 0.7f), Vector2.zero, Shadow, CharacterSortingLayers.Back, -5);
            var s = ball.AddComponent<BallShadow>();
            s.shadowSprite = look;
        }

        static void AddShine(SceneObject ball)
        {
            var shine = new SceneObject("Shine");
            shine.transform.SetParent(ball.transform, false);
            AthleteLooks.Look(shine, ProceduralSprites.Names.Circle, Vector2.one * (R * 0.6f), Vector2.zero, Shine, CharacterSortingLayers.Front, 25);
            // The highlight's own radius is 0.3 R, so with this offset it reaches 0.75 R and stays
            // inside the ball's edge.
            shine.AddComponent<BallShine>().offset = R * 0.45f;
        }
    }
}
