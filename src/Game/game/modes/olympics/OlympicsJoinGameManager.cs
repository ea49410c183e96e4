/*
 * Runs the join phase frame by frame. OnStart finds one athlete per side, puts out their torches,
 * hangs a tip over them and sets the storm to full. Until TorchesLit is true, OnUpdate flashes
 * lightning and reveals a side's medal when its torch lights; then it fills both join amounts and
 * calls StartTransitionToGame. Once the inherited isGameStarting is set, frames go to ClearStorm
 * instead. The joined medals' active state doubles as the record of which side has already been
 * handled.
 */
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The olympic join screen: instead of filling a bar, each player runs an athlete to the flame to light
/// the torch it carries. Under a thunderstorm until then; once the torches are lit the storm clears, the sun
/// and clouds come in and the games begin.
/// </summary>
public class OlympicsJoinGameManager : JoinGameManager
{
    /// <summary>
    /// The storm rate is subtracted from the grade per second, while the rain rate is the share of
    /// the remaining rain removed per second, so the two fade along different curves.
    /// </summary>
    const float StormClearRate = 0.3f, RainClearRate = 2f, AmbienceFade = 0.5f;
    static readonly Vector3 TipOffset = new(0f, 1f, 0f);

    public OlympicFlame? olympicFlame;
    public OlympicsInGameTip? inGameTipTemplate;
    public SceneObject? leftJoinedMedal, rightJoinedMedal;
    public AudioClip? sunnyAmbienceClip;
    public float sunnyAmbienceVolume;
    public AudioClip? riserClip;
    public float riserVolume;
    public SceneObject? lightTorchText;
    public ColorGrading? thunderstormProfile;
    public SceneObject? thunderstormRainEffect;
    public List<LightningBoltFlicker> lightningBolts = new();
    /// <summary>
    /// Seconds between lightning flashes; a new wait is drawn from this range after the previous
    /// one runs out.
    /// </summary>
    public FloatRange lightningBoltFlickerRange = new(0.3f, 0.6f);
    public float startGameDelay;
    public List<MovementTween> movingSunAndClouds = new();
    public SceneObject[] activeIfSinglePlayer = System.Array.Empty<SceneObject>();
    public SceneObject[] inactiveIfSinglePlayer = System.Array.Empty<SceneObject>();
    public Transform[] offsetIfSinglePlayer = System.Array.Empty<Transform>();
    public Vector3 offsetIfSinglePlayerAmount = new(-2f, 0f, 0f);
    /// <summary>
    /// Despite the name, this replaces the left athlete's world x position rather than being added
    /// to it.
    /// </summary>
    public float offsetCharacterIfSinglePlayerAmount = -3f;

    [System.NonSerialized] public Character? _leftCharacter, _rightCharacter;
    [System.NonSerialized] public Torch? _leftTorch, _rightTorch;
    [System.NonSerialized] public OlympicsInGameTip? _leftCharacterTip, _rightCharacterTip;
    [System.NonSerialized] public float _stormContribution;
    [System.NonSerialized] public ParticleSystem? _rain;
    [System.NonSerialized] public float _rainRate = 1f;
    [System.NonSerialized] public float _lightningCooldownTimer;

    public bool IsSinglePlayer { get; private set; }
    /// <summary>
    /// With one player the right torch is ignored. A missing torch counts as unlit, so a side that
    /// is needed but has no torch keeps the game from starting.
    /// </summary>
    public bool TorchesLit => IsLit(_leftTorch) && (IsSinglePlayer || IsLit(_rightTorch));

    static bool IsLit(Torch? torch) => torch && torch!.IsLit;

    protected override void OnStart()
    {
        IsSinglePlayer = PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.OnePlayer;
        if (IsSinglePlayer) LayOutForOnePlayer(activeIfSinglePlayer, inactiveIfSinglePlayer, offsetIfSinglePlayer, offsetIfSinglePlayerAmount, leftJoinedMedal);

        base.OnStart();
        if (olympicFlame) olympicFlame!.OnIgnite(null, null);

        foreach (Character c in FindObjectsOfType<Character>())
        {
            // The first athlete found on a side is kept and later ones are ignored; a playerSide
            // other than -1 or 1 matches neither.
            if (c.playerSide == -1 && !_leftCharacter) _leftCharacter = c;
            else if (c.playerSide == 1 && !_rightCharacter) _rightCharacter = c;
        }
        if (_leftCharacter)
        {
            // a soak run hops the athlete to the flame by itself
            AIController? ai = _leftCharacter!.GetComponent<AIController>();
            if (ai && Globals.autoplay) ai!.enabled = true;
            _leftTorch = _leftCharacter!.GetComponentInChildren<Torch>();
            // The torch has to start unlit, because OnUpdate takes any lit torch as that player
            // having joined.
            if (_leftTorch) _leftTorch!.Extinguish();
            if (IsSinglePlayer)
            {
                Vector3 p = _leftCharacter.transform.position;
                _leftCharacter.transform.position = new Vector3(offsetCharacterIfSinglePlayerAmount, p.y, p.z);
            }
        }
        if (_rightCharacter)
        {
            _rightTorch = _rightCharacter!.GetComponentInChildren<Torch>();
            if (_rightTorch) _rightTorch!.Extinguish();
        }

        // Hidden here because OnUpdate reveals a medal and removes the tip only while that medal
        // is inactive.
        if (leftJoinedMedal) leftJoinedMedal!.SetActive(false);
        if (rightJoinedMedal) rightJoinedMedal!.SetActive(false);
        _leftCharacterTip = AddTip(_leftCharacter);
        _rightCharacterTip = AddTip(_rightCharacter);

        if (thunderstormProfile)
        {
            // Puts the grade back to full strength, whatever contribution the profile held before,
            // so ClearStorm has the whole range to fade.
            _stormContribution = 1f;
            thunderstormProfile!.contribution = _stormContribution;
        }
        if (thunderstormRainEffect)
        {
            thunderstormRainEffect!.SetActive(true);
            _rain = thunderstormRainEffect.GetComponentInChildren<ParticleSystem>();
            // Remembers the authored emission rate, so the rain eases down from its own strength
            // rather than from the default of 1.
            if (_rain) _rainRate = _rain!.emission.rateOverTimeMultiplier;
        }
        isOlympics = true;
    }

    OlympicsInGameTip? AddTip(Character? character)
    {
        if (!character || !inGameTipTemplate) return null;
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        // The Show call below already counts as the first of these three appearances; the tip
        // brings itself back for the rest.
        tip.repeatCount = 3;
        // over the torso, which is what moves
        Transform centre = character!.torsoRigidbody ? character.torsoRigidbody!.transform : character.transform;
        tip.Show(character, centre, TipOffset, character.playerSide, "TIP_TAP", "");
        return tip;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bool lit = TorchesLit;
        if (lit && lightTorchText && lightTorchText!.activeSelf) lightTorchText.SetActive(false);
        // Stops here once the start is under way, so the torch checks below cannot call
        // StartTransitionToGame again.
        if (isGameStarting)
        {
            ClearStorm(Time.deltaTime);
            return;
        }

        // The medal's inactive state makes this run once per joining. It comes before the start
        // check, so the last torch's medal still appears on the frame that begins the transition.
        if (IsLit(_leftTorch) && leftJoinedMedal && !leftJoinedMedal!.activeSelf)
        {
            leftJoinedMedal.SetActive(true);
            if (_leftCharacterTip) Destroy(_leftCharacterTip!.sceneObject);
        }
        if (!IsSinglePlayer && IsLit(_rightTorch) && rightJoinedMedal && !rightJoinedMedal!.activeSelf)
        {
            rightJoinedMedal.SetActive(true);
            if (_rightCharacterTip) Destroy(_rightCharacterTip!.sceneObject);
        }

        if (lit)
        {
            leftJoinAmount = 1f;
            rightJoinAmount = 1f;
            // one player: the right side is the computer's
            if (IsSinglePlayer) isRightPlayerAI = true;
            StartTransitionToGame();
            return;
        }

        // The timer starts at zero, so the first frame that gets here flashes at once. With the
        // default range, later flashes follow 0.3 to 0.6 seconds apart.
        _lightningCooldownTimer -= Time.deltaTime;
        if (_lightningCooldownTimer > 0f) return;
        _lightningCooldownTimer = lightningBoltFlickerRange.GetRandomValue();
        if (lightningBolts.Count > 0)
        {
            LightningBoltFlicker bolt = lightningBolts[Engine.Random.Range(0, lightningBolts.Count)];
            if (bolt) bolt.Flicker();
        }
    }

    /// <summary>The storm's grade fades at 0.3 a second; the rain eases off toward none.</summary>
    public void ClearStorm(float dt)
    {
        if (thunderstormProfile)
        {
            // A straight-line fade: from 1 at 0.3 a second it reaches 0 after about 3.3 seconds,
            // and Max keeps it from going negative.
            _stormContribution = Maths.Max(0f, _stormContribution - StormClearRate * dt);
            thunderstormProfile!.contribution = _stormContribution;
        }
        if (_rain)
        {
            // Removes a share of what is left, so the rain thins quickly and then slowly: at a
            // 0.02 second frame the share is 0.04, taking a rate of 100 to 96. The clamp stops a
            // frame longer than half a second from pushing the rate below zero.
            _rainRate += (0f - _rainRate) * Maths.Clamp01(RainClearRate * dt);
            _rain!.emission.rateOverTimeMultiplier = _rainRate;
        }
    }

    public override void StartTransitionToGame()
    {
        base.StartTransitionToGame();
        // Set after the base call, so this delay replaces any value the base may have put in the
        // timer.
        startGameTimer = startGameDelay;
        if (sunnyAmbienceClip) Sound.PlayAmbience(sunnyAmbienceClip, sunnyAmbienceVolume, AmbienceFade, false);
        if (riserClip) Sound.PlaySoundEffectAt(riserClip, riserVolume, 1f, Vector3.zero, null);
        foreach (MovementTween tween in movingSunAndClouds)
            if (tween) tween.StartTween();
    }
}
#pragma warning restore CA1050
