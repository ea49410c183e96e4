using Engine;
using Game.Content.Effects;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Every effect on a key over the arena turf, and balls raining down that puff dust where they land.
    /// The first seconds play a short show of them all, so a glance (or a screenshot) sees each one.
    /// The camera pieces no match uses show here too: a delayed drift of the view (P), a shade over the picture
    /// (H), and the signpost drawn by a second camera that keeps the main one's zoom (Z zooms).
    /// </summary>
    public static class EffectsTestScene
    {
        public const string Name = "EffectsTest";
        public const string BallTemplate = "EffectsTest/Ball";

        static readonly Color Sky = new(0.58f, 0.8f, 0.96f, 1f), Turf = new(0.36f, 0.68f, 0.31f, 1f), BallRed = new(0.82f, 0.16f, 0.14f, 1f);

        public static void Build()
        {
            Camera main = CameraRigTemplate.Spawn(new Vector3(0f, CameraRigTemplate.Height, CameraRigTemplate.Distance), CameraRigTemplate.UnitsSize, Sky);
            EffectsContent.SpawnManager();
            RegisterBall();

            ArenaContent.BuildGround(Turf);
            // the view eases up into place as the scene opens
            var panIn = new SceneObject("Camera Pan In").AddComponent<CameraPanner>();
            panIn._offset = new Vector3(0f, -1.2f, 0f);
            panIn._panTime = 0.8f;

            ArenaContent.Caption("Hint", new Vector3(0f, -0.5f, 0f), 0.26f).text =
                "1 sparks 2 dust 3 large dust 4 shake 5 rain 6 flip 7 popup 8/9 medals B ball S/D sign";
            ArenaContent.Caption("Camera Hint", new Vector3(0f, -0.85f, 0f), 0.22f).text = "P drift the view   H shade   Z zoom";
            var keys = new SceneObject("Effects Test").AddComponent<EffectsTestKeys>();
            keys.sign = BuildSign();
            keys.camera = main;
            keys.rest = main.transform.position;

            // the signpost is drawn by a camera of its own over the main one: it keeps the main camera's zoom, so
            // the post stays planted in the turf however far the view zooms
            main.cullingMask &= ~(1 << SignLayer);
            var signCamera = new SceneObject("Sign Camera");
            signCamera.transform.SetParent(main.transform, false);
            Camera overlay = signCamera.AddComponent<Camera>();
            overlay.depth = main.depth + 1f;
            overlay.clearFlags = CameraClearFlags.Depth;
            overlay.cullingMask = 1 << SignLayer;
            signCamera.AddComponent<ChildCamera>().parentCamera = main;

            // dusk over the pitch: the main camera's picture through a dark fade (the sign's camera draws after it)
            var shade = main.sceneObject.AddComponent<ShadowCamera>();
            shade.shadowMaterial = new Material(Shader.FadeName);
            shade.shadowMaterial.SetColor("_FadeColor", Dusk);
            shade.enabled = false;
            keys.shade = shade;
        }

        const int SignLayer = Game.Spine.Layers.SPECIAL_ENVIRONMENT_UI_INT;
        static readonly Color Dusk = new(0.08f, 0.1f, 0.26f, 0.45f);

        /// <summary>A signpost on the turf that rattles on a noise shake: a nudge, or a quake that also rocks it.</summary>
        static Playthings.Shake BuildSign()
        {
            var post = new SceneObject("Sign") { layer = SignLayer };
            post.transform.position = new Vector3(-3.8f, 0.7f, 0f);
            _ = ArenaContent.Look(post, ProceduralSprites.Names.RoundedRect, new Vector2(0.12f, 1.4f), new Color(0.5f, 0.34f, 0.2f, 1f), 2);
            var board = new SceneObject("Board") { layer = SignLayer };
            board.transform.SetParent(post.transform, false);
            board.transform.localPosition = new Vector3(0f, 0.55f, 0f);
            _ = ArenaContent.Look(board, ProceduralSprites.Names.RoundedRect, new Vector2(1.1f, 0.5f), new Color(0.95f, 0.9f, 0.75f, 1f), 3);
            var shake = post.AddComponent<Playthings.Shake>();
            shake._rotationAxisMultipliers = new Vector3(0f, 0f, 60f);
            shake._shakePresets.Add(new Playthings.ShakePreset { _presetName = "Nudge", _intensity = 0.06f, _duration = 0.5f });
            shake._shakePresets.Add(new Playthings.ShakePreset { _presetName = "Quake", _intensity = 0.18f, _duration = 1.4f, _shakeSpeedMultiplier = 1.6f });
            return shake;
        }

        static void RegisterBall()
        {
            if (Templates.IsRegistered(BallTemplate)) return;
            Templates.Register(BallTemplate, () =>
            {
                var ball = new SceneObject("Ball");
                ball.AddComponent<SphereCollider>().radius = 0.14f;
                var rb = ball.AddComponent<Rigidbody>();
                rb.mass = 0.3f;
                var look = ball.AddComponent<SpriteRenderer>();
                look.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
                look.color = BallRed;
                Vector3 b = look.sprite!.bounds.size;
                ball.transform.localScale = new Vector3(0.28f / b.x, 0.28f / b.y, 1f);
                ball.AddComponent<CollisionDustEffects>().velocityThreshold = 2f;
                return ball;
            });
        }

        /// <summary>The keys, the opening show and the falling balls.</summary>
        public sealed class EffectsTestKeys : Behaviour
        {
            public float ballInterval = 0.7f;
            public float ballLifetime = 5f;
            public Playthings.Shake? sign;
            public Camera? camera;
            public Vector3 rest;
            public ShadowCamera? shade;
            /// <summary>Where P drifts the view: over towards the signpost, a little higher.</summary>
            public Vector3 panOffset = new(-3.4f, 0.6f, 0f);

            float _ballTimer = 0.2f, _showTime;
            int _showStep, _popupScore = 1;
            bool _flipped, _panned, _zoomed;
            const float ZoomIn = 0.75f;

            protected override void OnUpdate()
            {
                EffectsManager? effects = EffectsManager.Instance;
                if (!effects) return;
                Show(effects!);
                if (Input.GetKeyDown(KeyCode.Alpha1)) Sparks(effects!);
                if (Input.GetKeyDown(KeyCode.Alpha2)) effects!.ShowDustPuffEffect(new Vector3(-2f, 0f, 0f), Vector3.up, 8, 1.2f, new Vector3(1f, 0f, 0f));
                if (Input.GetKeyDown(KeyCode.Alpha3)) effects!.ShowDustPuffEffectLarge(new Vector3(2f, 0f, 0f), Vector3.up, 8, 1.6f, new Vector3(-1f, 0f, 0f));
                if (Input.GetKeyDown(KeyCode.Alpha4)) effects!.DoImpactCameraShake(1f);
                if (Input.GetKeyDown(KeyCode.Alpha5)) effects!.ShowRain();
                if (Input.GetKeyDown(KeyCode.Alpha6)) Flip(effects!);
                if (Input.GetKeyDown(KeyCode.Alpha7)) Popup();
                if (Input.GetKeyDown(KeyCode.Alpha8)) EffectsManager.ShowMedalPopup(Vector3.zero, -1, 3);
                if (Input.GetKeyDown(KeyCode.Alpha9)) EffectsManager.ShowMedalPopup(Vector3.zero, 1, 2);
                if (Input.GetKeyDown(KeyCode.B)) DropBall();
                if (Input.GetKeyDown(KeyCode.S) && sign) sign!.StartShake("Nudge");
                if (Input.GetKeyDown(KeyCode.D) && sign) sign!.StartShake("Quake");
                if (Input.GetKeyDown(KeyCode.P)) Pan();
                if (Input.GetKeyDown(KeyCode.H) && shade) shade!.enabled = !shade.enabled;
                if (Input.GetKeyDown(KeyCode.Z)) Zoom();
                SettlePan();

                _ballTimer -= Time.deltaTime;
                if (_ballTimer > 0f) return;
                _ballTimer = ballInterval;
                DropBall();
            }

            // one of each at the start, spaced out
            void Show(EffectsManager effects)
            {
                _showTime += Time.deltaTime;
                if (_showStep == 0 && _showTime > 0.6f) { Sparks(effects); _showStep++; }
                else if (_showStep == 1 && _showTime > 1.2f) { effects.ShowDustPuffEffectLarge(new Vector3(2f, 0f, 0f), Vector3.up, 8, 1.6f, Vector3.zero); _showStep++; }
                else if (_showStep == 2 && _showTime > 1.6f) { effects.DoImpactCameraShake(); _showStep++; }
                else if (_showStep == 3 && _showTime > 2.2f) { EffectsManager.ShowMedalPopup(Vector3.zero, -1, 3); EffectsManager.ShowMedalPopup(Vector3.zero, 1, 1); _showStep++; }
                else if (_showStep == 4 && _showTime > 3.2f) { Popup(); _showStep++; }
                else if (_showStep == 5 && _showTime > 3.8f) { if (sign) sign!.StartShake("Quake"); _showStep++; }
            }

            static void Sparks(EffectsManager effects)
            {
                effects.ClearHitCooldown();
                effects.ShowHitEffect(new Vector3(0f, 1.2f, 0f), 9, 4f, new Vector3(0f, 1.5f, 0f));
            }

            void Flip(EffectsManager effects)
            {
                _flipped = !_flipped;
                if (_flipped) effects.FlipCamera();
                else effects.UnflipCamera();
            }

            void Popup()
            {
                EffectsManager.ShowScorePopup(new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 1f, 0f), _popupScore, new Color(1f, 0.75f, 0.2f, 1f));
                _popupScore = _popupScore % 6 + 1;
            }

            // each press drifts the view the other way after a short wait, and it stays where it arrives
            void Pan()
            {
                if (!camera) return;
                CameraPanAfterDelay? old = camera!.GetComponent<CameraPanAfterDelay>();
                if (old) Destroy(old!);
                _panned = !_panned;
                var pan = camera.sceneObject.AddComponent<CameraPanAfterDelay>();
                pan.delay = 0.4f;
                pan._panSpeed = 3f;
                pan._targetPosition = _panned ? rest + panOffset : rest;
            }

            // the shake rests where the drift arrived, or its next jolt would throw the view back
            void SettlePan()
            {
                if (!camera) return;
                CameraPanAfterDelay? pan = camera!.GetComponent<CameraPanAfterDelay>();
                CameraShake? shake = camera.GetComponent<CameraShake>();
                if (pan && shake && shake!.Magnitude <= 0f && camera.transform.position == pan!._targetPosition) shake.ResetCenterPos();
            }

            void Zoom()
            {
                if (!camera) return;
                _zoomed = !_zoomed;
                ViewportFitter? fitter = camera!.GetComponent<ViewportFitter>();
                // a drift lets go of the fitter, so past one the size is set on the camera itself
                if (fitter && fitter!.enabled) fitter.UnitsSize = _zoomed ? CameraRigTemplate.UnitsSize * ZoomIn : CameraRigTemplate.UnitsSize;
                else camera.orthographicSize *= _zoomed ? ZoomIn : 1f / ZoomIn;
            }

            void DropBall()
            {
                var at = new Vector3(Engine.Random.Range(-4.5f, 4.5f), 5.5f, 0f);
                SceneObject ball = Instantiate(Templates.Get(BallTemplate)!, at, Quaternion.identity);
                Destroy(ball, ballLifetime);
            }
        }
    }
}
