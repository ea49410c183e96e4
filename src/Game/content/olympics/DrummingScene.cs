using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The closing ceremony's drum: two drummers either side of a great drum on its stand. Beat it
    /// enough and the band marches on either side, the view opens out and the games close.
    /// </summary>
    public static class DrummingScene
    {
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_DRUMMING);
        public const float DrummerX = 1.25f, ViewUnits = 9f, WideUnits = 20f, BandPlays = 4.5f;
        public static readonly Vector3 DrumCentre = new(0f, 0.4f, 0f), DrumSize = new(1.2f, 0.5f, 2f);
        public static readonly float[] BandX = { -4.5f, -7f, 4.5f, 7f };

        static readonly Color Night = new(0.1f, 0.12f, 0.28f, 1f), Floor = new(0.35f, 0.3f, 0.42f, 1f), Shell = new(0.8f, 0.15f, 0.2f, 1f),
            Hoop = new(0.98f, 0.8f, 0.25f, 1f), Skin = new(0.97f, 0.94f, 0.86f, 1f), Stand = new(0.25f, 0.22f, 0.3f, 1f), Gold = new(1f, 0.84f, 0.3f, 1f);

        public static void Register()
        {
            DrummerTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_DRUMMING, Build);
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the right-hand drummer
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            OlympicDrummingRules rules = ArenaContent.BuildArena<OlympicDrummingRules>("Drumming Rules", GameType.OlympicEvent, crowdBed: false);
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(DrummerTemplate.Get(-1));
            rules.rightCharacterTemplates.Clear();
            rules.rightCharacterTemplates.Add(DrummerTemplate.Get(1));
            rules.useLeftCharacterTemplatesForBothSides = false;
            rules.leftSpawnAnchor!.position = new Vector3(-DrummerX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(DrummerX, 0f, 0f);
            // the right drummer faces the drum from the far side
            rules.rightSpawnAnchor.rotation = Quaternion.Euler(0f, 180f, 0f);
            rules.showScore = false;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.transitionUnitSize = WideUnits;
            rules.maxRoundTime = 600f;
            // the band plays on a while before the games close
            rules.roundEndTimer = BandPlays;

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Night;
            ViewportFitter fitter = camera.GetComponent<ViewportFitter>()!;
            fitter.UnitsSize = ViewUnits;
            // the drummers stay on their marks, so nobody can leave the picture; resizing the trigger that
            // watches for it would rebuild its shape every frame while the view opens out
            CameraArea? area = EngineObject.FindObjectOfType<CameraArea>();
            if (area) area!.enabled = false;
            rules.viewportHandler = fitter;
            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Floor;
            SceneObject.Find("Pitch")!.SetActive(false);
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();
            rules.sceneObject.GetComponent<RoundCaption>()!.label!.sceneObject.SetActive(false);

            rules.mainDrum = BuildDrum("Big Drum", DrumCentre, DrumSize);
            var band = new SceneObject[BandX.Length + 1];
            for (int i = 0; i < BandX.Length; i++) band[i] = BandMember(i, BandX[i]);
            WorldText cheer = ArenaContent.Caption("Band Caption", new Vector3(0f, 3f, 0f), 0.45f);
            cheer.text = Localization.GetOrKey("DRUMMING_BAND");
            cheer.color = Gold;
            band[^1] = cheer.sceneObject;
            rules.otherDrummers = band;

            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 4.1f, 0f), 0.26f);
            hint.text = Localization.GetOrKey("DRUMMING_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 3.7f, 0f), 0.28f);
            goal.text = Localization.GetOrKey("DRUMMING_GOAL");
        }

        /// <summary>A drum held over its stand; only the sticks reach it.</summary>
        public static OlympicDrum BuildDrum(string name, Vector3 at, Vector3 size, Transform? parent = null)
        {
            var stand = new SceneObject(name + " Stand");
            if (parent) stand.transform.SetParent(parent, false);
            stand.transform.position = new Vector3(at.x, (at.y - size.y * 0.5f) * 0.5f, 0.5f);
            ArenaContent.Look(stand, ProceduralSprites.Names.Square, new Vector2(size.x * 0.7f, at.y - size.y * 0.5f), Stand, -4);

            var drumObject = new SceneObject(name);
            if (parent) drumObject.transform.SetParent(parent, false);
            drumObject.transform.position = at;
            drumObject.AddComponent<BoxCollider>().size = size;
            var body = drumObject.AddComponent<Rigidbody>();
            body.mass = 6f;
            body.useGravity = false;
            body.neverSleep = true;
            var spring = drumObject.AddComponent<ConfigurableJoint>();
            spring.xMotion = ConfigurableJointMotion.Locked;
            // held in place: a drum knocked down onto the floor would count the floor as a beat
            spring.yMotion = ConfigurableJointMotion.Locked;
            spring.zMotion = ConfigurableJointMotion.Locked;
            spring.angularXMotion = ConfigurableJointMotion.Locked;
            spring.angularYMotion = ConfigurableJointMotion.Locked;
            spring.angularZMotion = ConfigurableJointMotion.Locked;
            ArenaContent.Look(drumObject, ProceduralSprites.Names.RoundedRect, new Vector2(size.x, size.y), Shell, -3);
            Strip(drumObject, "Skin", size.y * 0.5f - 0.04f, new Vector2(size.x * 1.02f, 0.08f), Skin, -2);
            Strip(drumObject, "Top Hoop", size.y * 0.5f - 0.1f, new Vector2(size.x * 1.06f, 0.06f), Hoop, -1);
            Strip(drumObject, "Bottom Hoop", -size.y * 0.5f + 0.05f, new Vector2(size.x * 1.06f, 0.06f), Hoop, -1);
            return drumObject.AddComponent<OlympicDrum>();
        }

        static void Strip(SceneObject drum, string name, float y, Vector2 size, Color colour, int order)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(drum.transform, false);
            o.transform.localPosition = new Vector3(0f, y, 0f);
            ArenaContent.Look(o, ProceduralSprites.Names.RoundedRect, size, colour, order);
        }

        // a band drummer with a drum of its own, marching on at the end and beating with the music
        static SceneObject BandMember(int index, float x)
        {
            int facing = x < 0f ? -1 : 1;
            var member = new SceneObject("Band Member " + (index + 1));
            member.transform.position = new Vector3(x, 0f, 0f);
            float drumX = x + (facing < 0 ? 0.95f : -0.95f);
            BuildDrum("Band Drum " + (index + 1), new Vector3(drumX, 0.35f, 0f), new Vector3(0.7f, 0.4f, 2f), member.transform);
            SceneObject drummer = EngineObject.Instantiate(Templates.Get(facing < 0 ? DrummerTemplate.LeftName : DrummerTemplate.RightName)!,
                new Vector3(x, 0f, 0f), facing < 0 ? Quaternion.identity : Quaternion.Euler(0f, 180f, 0f));
            drummer.transform.SetParent(member.transform, true);
            drummer.GetComponent<Character>()!.playerSide = facing;
            var beat = member.AddComponent<BandBeat>();
            beat.side = facing;
            beat.offset = index * 0.11f;
            return member;
        }
    }
}
