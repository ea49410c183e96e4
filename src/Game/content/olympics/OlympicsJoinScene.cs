/*
 * Builds the olympic join scene in code. Register readies the content it draws on, stores the
 * torch bearer as a template and ties Build to the scene's name. Build then lays out camera,
 * ground, cauldron, medals, captions and weather, and hands the parts that change during play to
 * one OlympicsJoinGameManager, whose object stays inactive until its fields are filled. AddTorch
 * and BuildCauldron stand apart from that flow: each makes its own objects and returns the
 * component that drives them, so other code can use them too.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The olympic join screen: a stadium under a thunderstorm, the flame burning in its cauldron, and an
    /// athlete with an unlit torch. Hop to the flame to light it; the storm clears and the games begin.
    /// </summary>
    public static class OlympicsJoinScene
    {
        public const string BearerName = "Olympics/Torch Bearer";
        /// <summary>
        /// FlameY is the height the whole cauldron is derived from, so changing it moves stand,
        /// bowl and flame together. Build passes FlameX in, as BuildCauldron takes its own x.
        /// </summary>
        public const float FlameX = 1.6f, FlameY = 1.25f, FlameRadius = 0.45f, StartDelay = 2.5f;
        public const float TorchLength = 0.55f;

        static readonly Color Sky = new(0.55f, 0.8f, 0.95f, 1f), Turf = new(0.36f, 0.62f, 0.32f, 1f), Stone = new(0.62f, 0.6f, 0.58f, 1f),
            Fire = new(1f, 0.55f, 0.12f, 1f), FireCore = new(1f, 0.9f, 0.4f, 1f), Wood = new(0.5f, 0.33f, 0.18f, 1f),
            Sun = new(1f, 0.88f, 0.35f, 1f), Cloud = new(0.96f, 0.97f, 1f, 1f), Gold = new(1f, 0.82f, 0.25f, 1f);

        public static void Register()
        {
            AthleteTemplate.Register();
            OlympicTipTemplate.Register();
            Scenery.SceneryContent.Register();
            Effects.EffectsTemplates.Register();
            Sounds.StadiumSoundBanks.Register();
            // The template is stored once, so repeated calls, including the one at the top of
            // Build, do not replace it.
            if (!Templates.IsRegistered(BearerName)) Templates.Register(BearerName, BuildBearer);
            Engine.Scenes.Register(Game.Spine.Scenes.JOIN_OLYMPICS, Build);
        }

        // the plain hopping athlete with a torch raised in its front fist
        static SceneObject BuildBearer()
        {
            // The torch goes on the template's root, so a bearer made from the template comes with
            // one already in hand.
            SceneObject root = AthleteTemplate.Build("Torch Bearer", out _);
            AddTorch(root);
            return root;
        }

        /// <summary>A lit torch raised in an athlete's front fist; it catches again from any burning flame.</summary>
        public static Torch AddTorch(SceneObject root)
        {
            // Parenting to the forearm body makes the torch swing with the arm. The offset and
            // tilt below are therefore in the forearm's space, not the world's.
            Rigidbody hand = AthleteTemplate.Body(root, "frontlowerarm");
            var torchObject = new SceneObject("Torch");
            torchObject.transform.SetParent(hand.transform, false);
            torchObject.transform.localPosition = new Vector3(0.02f, -0.12f, -0.05f);
            // The tilt sits on the torch object rather than the handle, so handle, flame and the
            // offset given to Torch lean together.
            torchObject.transform.localRotation = Quaternion.Euler(0f, 0f, -60f);
            var stick = new SceneObject("Handle");
            stick.transform.SetParent(torchObject.transform, false);
            // The handle is centred half its length up, so it runs from the torch's origin at 0 to
            // its tip at 0.55. The flame sits at 0.63, just beyond that tip.
            stick.transform.localPosition = new Vector3(0f, TorchLength * 0.5f, 0f);
            stick.transform.localScale = new Vector3(0.07f, TorchLength, 1f);
            // Size 0 matters here: a uniform size would overwrite the thin 0.07 by 0.55 scale set
            // just above.
            Look(stick, ProceduralSprites.Names.Square, Wood, CharacterSortingLayers.Front, 12, 0f);
            var flame = new SceneObject("Torch Flame");
            flame.transform.SetParent(torchObject.transform, false);
            flame.transform.localPosition = new Vector3(0f, TorchLength + 0.08f, 0f);
            Look(flame, ProceduralSprites.Names.SoftDot, Fire, CharacterSortingLayers.Front, 13, 0.36f);
            var torch = torchObject.AddComponent<Torch>();
            // The offset marks the handle's tip, not the fist. It and the handle both use
            // TorchLength, so a longer torch keeps its burning point at the end.
            torch._offset = new Vector3(0f, TorchLength, 0f);
            torch._radius = 0.15f;
            torch._burningObjects = new[] { flame };
            // The cast gives null instead of throwing if the loaded bank is of another type.
            torch.lightSound = Sounds.SoundBanks.Load(Sounds.SoundBanks.WhooshSwell) as SoundManager.EffectSoundBank;
            return torch;
        }

        public static void Build()
        {
            // Registering first lets Build run on its own: the bearer template is fetched below
            // without a null check.
            Register();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, Effects.CameraRigTemplate.Height, Effects.CameraRigTemplate.Distance);
            cam.AddComponent<Camera>().backgroundColor = Sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = Effects.CameraRigTemplate.UnitsSize;
            var storm = cam.AddComponent<ColorGrading>();
            // StormLook is baked into a lookup table and applied at full strength. The same
            // component goes to the manager as its thunderstorm profile, which gives the manager a
            // handle on the storm's colours.
            storm.lookupTexture = ColorGrading.CreateLut(16, StormLook);
            storm.contribution = 1f;

            ArenaContent.BuildGround(Turf);
            OlympicCrowdContent.BuildStand();

            var left = new SceneObject("Left Spawn Anchor");
            left.transform.position = new Vector3(-ArenaContent.SpawnX, 0f, 0f);
            var right = new SceneObject("Right Spawn Anchor");
            right.transform.position = new Vector3(ArenaContent.SpawnX, 0f, 0f);

            var managerObject = new SceneObject("Join Game Manager");
            // Kept inactive while the fields and both input relays are put in place, and switched
            // on near the end of Build. Anything new the manager needs at start belongs before
            // that switch.
            managerObject.SetActive(false);
            var join = managerObject.AddComponent<OlympicsJoinGameManager>();
            join.gameType = GameType.OlympicEvent;
            Character bearer = Templates.Get(BearerName)!.GetComponent<Character>()!;
            // Both sides share one template, so a change to the bearer affects left and right
            // alike.
            join.leftCharacterTemplates.Add(bearer);
            join.rightCharacterTemplates.Add(bearer);
            join.leftSpawnAnchor = left.transform;
            join.rightSpawnAnchor = right.transform;
            join.olympicFlame = BuildCauldron(FlameX);
            join.inGameTipTemplate = OlympicTipTemplate.Get();
            join.startGameDelay = StartDelay;
            // one player works both sides of the events from one pad
            join.SimulateControllerSharing = true;
            join.thunderstormProfile = storm;
            join.leftJoinedMedal = Medal("Left Joined Medal", -1);
            join.rightJoinedMedal = Medal("Right Joined Medal", 1);
            join.offsetIfSinglePlayerAmount = new Vector3(-3f, 0f, 0f);
            join.offsetCharacterIfSinglePlayerAmount = -3f;

            WorldText title = ArenaContent.Caption("Mode Title", new Vector3(0f, 5f, 0f), 0.7f);
            title.text = Localization.GetOrKey("MODE_OLYMPICS");
            WorldText light = ArenaContent.Caption("Light Torch Text", new Vector3(0f, 4.2f, 0f), 0.45f);
            light.text = Localization.GetOrKey("OLYMPIC_JOIN_LIGHT_TORCH");
            // The manager gets the caption's scene object rather than its text, and only this
            // caption: the title and the hint are not handed to it.
            join.lightTorchText = light.sceneObject;
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.6f, 0f), 0.3f);
            hint.text = Localization.GetOrKey("OLYMPIC_JOIN_HINT");

            SceneObject rain = EngineObject.Instantiate(Templates.Get(Effects.EffectsTemplates.Rain)!, new Vector3(0f, 7f, 0f), Quaternion.identity);
            // The rain is created up front but hidden, and the manager holds this copy rather than
            // the template.
            rain.SetActive(false);
            join.thunderstormRainEffect = rain;
            join.lightningBolts.Add(Bolt(new Vector3(-4.5f, 4.6f, 0f)));
            join.lightningBolts.Add(Bolt(new Vector3(4.2f, 4.8f, 0f)));
            // Draw orders stack the sky: sun at -60, clouds at -58 in front of it, lightning at
            // -50 in front of both, and the cauldron from -6 upward.
            join.movingSunAndClouds.Add(Mover("Sun", new Vector3(-6.5f, 2.5f, 0f), new Vector3(-5f, 5.2f, 0f), 1.1f, Sun, -60));
            join.movingSunAndClouds.Add(Mover("Cloud 1", new Vector3(-11f, 5.4f, 0f), new Vector3(-2.5f, 5.6f, 0f), 2.2f, Cloud, -58));
            join.movingSunAndClouds.Add(Mover("Cloud 2", new Vector3(11f, 4.9f, 0f), new Vector3(3.6f, 5f, 0f), 1.8f, Cloud, -58));

            JoinContent.Relay(managerObject, "Left Join Input", -1, join);
            JoinContent.Relay(managerObject, "Right Join Input", 1, join);
            managerObject.SetActive(true);
            InputContent.AddInputManager();
        }

        // the storm: everything dim, cold and blue
        static (float r, float g, float b) StormLook(float r, float g, float b) => (r * 0.35f + 0.02f, g * 0.38f + 0.03f, b * 0.5f + 0.08f);

        /// <summary>The stone stand and gold bowl with a dark flame over it, at <paramref name="x"/> on the turf.</summary>
        public static OlympicFlame BuildCauldron(float x)
        {
            var stand = new SceneObject("Cauldron Stand");
            // A centre at 0.45 of FlameY with a height of 0.9 of it puts the foot at y = 0, on the
            // ground line, and the top at 1.125. The bowl spans 0.95 to 1.25, so it overlaps the
            // stand and its rim lands on FlameY.
            stand.transform.position = new Vector3(x, FlameY * 0.45f, 0.5f);
            ArenaContent.Look(stand, ProceduralSprites.Names.RoundedRect, new Vector2(0.28f, FlameY * 0.9f), Stone, -6);
            // solid: a runner stops at the cauldron instead of hopping past it
            stand.AddComponent<BoxCollider>().size = new Vector3(0.5f, FlameY * 0.9f, 2f);
            var bowl = new SceneObject("Cauldron Bowl");
            bowl.transform.position = new Vector3(x, FlameY - 0.15f, 0.4f);
            ArenaContent.Look(bowl, ProceduralSprites.Names.RoundedRect, new Vector2(0.9f, 0.3f), Gold, -5);

            var flameObject = new SceneObject("Olympic Flame");
            // This object holds the trigger and carries the fire as children. Its centre is at y =
            // 1.45, so with a radius of 0.45 the sensor reaches from 1.0 to 1.9, starting a little
            // below the bowl's rim.
            flameObject.transform.position = new Vector3(x, FlameY + 0.2f, 0f);
            var sensor = flameObject.AddComponent<SphereCollider>();
            sensor.isTrigger = true;
            sensor.radius = FlameRadius;
            var fire = new SceneObject("Fire");
            fire.transform.SetParent(flameObject.transform, false);
            Look(fire, ProceduralSprites.Names.SoftDot, Fire, null, -4, 1.2f);
            var core = new SceneObject("Fire Core");
            core.transform.SetParent(flameObject.transform, false);
            core.transform.localPosition = new Vector3(0f, -0.1f, 0f);
            Look(core, ProceduralSprites.Names.SoftDot, FireCore, null, -3, 0.6f);
            var flame = flameObject.AddComponent<OlympicFlame>();
            flame._igniteSoundBank = OlympicSounds.Get(OlympicSounds.Ignite);
            // Both glows are listed, since OlympicFlame is given its parts through this array;
            // another layer of fire has to be added here as well.
            flame._ignitedObjects = new[] { fire, core };
            return flame;
        }

        static SceneObject Medal(string name, int side)
        {
            var medal = new SceneObject(name);
            // Side is -1 or 1 and mirrors the medal about the centre, to x = -3 or x = 3.
            medal.transform.position = new Vector3(side * 3f, 2.6f, 0f);
            ArenaContent.Look(medal, ProceduralSprites.Names.Circle, new Vector2(0.6f, 0.6f), Gold, 20);
            var ring = new SceneObject("Ring");
            // As a child, the ring moves and is hidden or shown with the medal.
            ring.transform.SetParent(medal.transform, false);
            ArenaContent.Look(ring, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.45f, 0.45f), new Color(0.85f, 0.6f, 0.1f, 1f), 21);
            medal.AddComponent<BounceOnEnable>();
            return medal;
        }

        static LightningBoltFlicker Bolt(Vector3 at)
        {
            var bolt = new SceneObject("Lightning");
            bolt.transform.position = at;
            ArenaContent.Look(bolt, Scenery.SceneryContent.BoltSprite, new Vector2(1.2f, 3.2f), new Color(1f, 1f, 0.85f, 1f), -50);
            var flicker = bolt.AddComponent<LightningBoltFlicker>();
            flicker.soundBank = Sounds.SoundBanks.Load(Scenery.SceneryContent.ThunderBank) as SoundManager.EffectSoundBank;
            return flicker;
        }

        static MovementTween Mover(string name, Vector3 from, Vector3 to, float size, Color colour, int order)
        {
            var o = new SceneObject(name);
            o.transform.position = from;
            // The name picks the shape: "Sun" stays round, while any other name is flattened to
            // half height, so a cloud of size 2.2 is 2.2 by 1.1. Renaming the sun would squash it.
            ArenaContent.Look(o, ProceduralSprites.Names.Circle, new Vector2(size, size * (name == "Sun" ? 1f : 0.5f)), colour, order);
            var tween = o.AddComponent<MovementTween>();
            tween.space = Space.World;
            tween.targetPosition = to;
            // Equal to StartDelay but written separately, so changing one does not change the
            // other.
            tween.duration = 2.5f;
            // eased in and out: the sky settles rather than stops dead
            tween.tweenCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            return tween;
        }


        // a size of 0 keeps the object's own scale
        static void Look(SceneObject o, string sprite, Color colour, string? layer, int order, float size = 1f)
        {
            if (size > 0f) o.transform.localScale = new Vector3(size, size, 1f);
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            r.color = colour;
            // Null leaves the renderer on the layer it starts with, as the cauldron's fire does;
            // the torch names the front character layer.
            if (layer != null) r.sortingLayerName = layer;
            r.sortingOrder = order;
        }
    }
}
