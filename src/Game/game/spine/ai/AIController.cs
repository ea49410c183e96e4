/*
 * Plays one side of a round by letting aiType choose the behaviour that decides when the side's
 * button goes down, stays down and comes up. OnStart has to run first: it gathers the receivers,
 * finds the opponent, works out the difficulty and readies the timers of the chosen type. From
 * then on each physics step calls one behaviour's step method, while the frame update handles what
 * lies outside it: the switch to advancing against an idle opponent and the countdown to the
 * character's own death. The pattern clock keeps its place in inputTimer and hasPressed, and
 * reaches the character through Press, Hold and Release.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The computer opponent. It never moves a body: it switches its character's own input receivers off and
/// then, every physics step, presses, holds or releases the side's one button on them, as a player would.
/// The spawner switches it on only for a computer-played side. Each round is a fresh controller; only the
/// match difficulty in <see cref="Globals"/> carries over.
/// </summary>
public partial class AIController : Behaviour
{
    // the advancer looks for a dead opponent only now and then, as a player glancing over would
    const float OpponentCheckInterval = 0.8f;
    /// <summary>
    /// Bounds of the random amount taken off advancerCounter at each look. The counter has just
    /// passed 0.8, so taking off 0.5 leaves about 0.3 and the next look comes about 0.5 s later:
    /// the amount drawn is also the gap to the next look.
    /// </summary>
    const float OpponentCheckMinStep = 0.4f;
    const float OpponentCheckMaxStep = 1f;
    const float PressedValue = 0.5f;

    // ---- settings
    public AIType aiType = AIType.None;
    /// <summary>
    /// In the pattern clock only the value Infantry matters here: it lets advanceHoldFactor change
    /// the clock's speed while the button is held.
    /// </summary>
    public AIType fallbackAIType = AIType.None;
    public AIType agressionAIType = AIType.None;
    /// <summary>The rules switch an enabled controller off as the round ends.</summary>
    public bool disableOnRoundEnd;
    public bool useDifficultyScalar = true;
    public Character? opponentCharacter;
    /// <summary>Seconds until the character dies on its own, so a round never stalls; 0 or less never.</summary>
    public float autoKillTimer = 15f;
    /// <summary>Switch to advancing once the opponent has been idle this long; 0 never.</summary>
    public float advanceIfOpponentIsIdleForSeconds;

    // Bowler properties
    public bool requireBackswingToBowl = true;

    // Advancer properties: the curve reads pressed at 0.5 and above
    public AnimationCurve advancePressPattern = new(new Keyframe(0f, 0f), new Keyframe(1f, 0f));
    /// <summary>
    /// Seconds before the first press pattern may start; SetupPattern stores the draw as a negative
    /// inputTimer.
    /// </summary>
    public FloatRange advanceStartDelay = new();
    /// <summary>
    /// Seconds added to the clock when the curve is read, drawn once per SetupPattern, so that two
    /// controllers with the same curve need not press in step.
    /// </summary>
    public FloatRange advancePatternOffset = new();
    public FloatRange advancePauseInterval = new();
    /// <summary>Lowest share of the curve one pattern plays.</summary>
    public float minPressPatternProgress = 1f;

    // Infantry properties
    public FloatRange grenadeThrowDelay = new();
    public FloatRange subsequentThrowDelay = new();
    public float stumbleCounter;
    public FloatRange stumbleDelay = new();

    // Ninja properties
    public float autoSwapChance = 0.3f;
    public FloatRange ninjaReactionTime = new();
    public FloatRange autoSwapTime = new();

    // Crab properties
    public FloatRange crabTapPeriodLength = new();
    public FloatRange crabWaitPeriodLength = new();
    public FloatRange crabTapSpeedRange = new();
    public float opponentSpeedDecayRate = 0.3f;

    // ---- run-time state
    [NonSerialized] public AITemplate? aiTemplate;
    [NonSerialized] public Character? character;
    [NonSerialized] public List<InputReceiver> inputReceivers = new();
    /// <summary>
    /// Place in the current pattern, in seconds. Below zero it is a wait that counts up to zero,
    /// which serves for the start delay and for the pauses between patterns.
    /// </summary>
    [NonSerialized] public float inputTimer;
    [NonSerialized] public float patternOffset;
    /// <summary>
    /// A moment on the scene clock, not a duration: it is set as the time since the level loaded
    /// plus a random wait.
    /// </summary>
    [NonSerialized] public float minPressTime;
    [NonSerialized] public float minReleaseTime;
    /// <summary>
    /// Whether the button is down as far as the behaviour knows. Press and Release do not touch it,
    /// so whoever calls them must set it too.
    /// </summary>
    [NonSerialized] public bool hasPressed;
    [NonSerialized] public bool hasReleased;
    /// <summary>
    /// Where the match difficulty lies in the template's span, 0 to 1. It stays 0 when no template
    /// was assigned, even though Template then hands out defaults.
    /// </summary>
    [NonSerialized] public float difficultyScalar;
    [NonSerialized] public Ball? bowlerBall;
    [NonSerialized] public float advancerCounter;
    [NonSerialized] public float currentPatternDuration;
    [NonSerialized] public float advancePressPatternDuration;
    [NonSerialized] public float grenadeThrowCooldownTimer;
    /// <summary>
    /// Extra clock speed while holding, as a share of normal speed: at 0.5 the clock gains 1.5 s
    /// per second held. It stays 0 until a press under the world war rules fills it.
    /// </summary>
    [NonSerialized] public float advanceHoldFactor;
    [NonSerialized] public Vector2 roughBowlingDirection;
    [NonSerialized] public Vector2 targetBowlingDirection;
    [NonSerialized] public Vector2 bowlingDirectionOffset;
    [NonSerialized] public float currentAimAccuracy;
    [NonSerialized] public AimTargetType aimTargetType;
    [NonSerialized] public int numUpdatesWithBallStuck;
    [NonSerialized] public float assistAccuracyDerp;
    [NonSerialized] public bool isOpponentBowler;
    [NonSerialized] public Bat? batsmanBat;
    [NonSerialized] public bool doEarlyBat;
    [NonSerialized] public int numPostHitSwings;
    [NonSerialized] public bool isThrowingGrenade;
    [NonSerialized] public TeaDrinker? teaDrinker;
    [NonSerialized] public float drinkPressCooldownTimer;
    [NonSerialized] public float drinkWildSwingTimer;
    [NonSerialized] public Ball? opponentBall;
    [NonSerialized] public NinjaTeleport? opponentTeleport;
    [NonSerialized] public float swapTimer;
    [NonSerialized] public bool hasReactedToOpponentTeleporting;
    [NonSerialized] public float opponentPressTimeAccumulator;
    [NonSerialized] public float crabPressCounter;
    [NonSerialized] public bool isDrawing;

    /// <summary>
    /// Made on the first read of Template without an assigned one, then kept, so later reads get
    /// the same object.
    /// </summary>
    AITemplate? _defaultTemplate;

    /// <summary>The tuning in use: the rules' template, or the plain defaults for a controller set up without one.</summary>
    public AITemplate Template
    {
        get
        {
            if (aiTemplate) return aiTemplate!;
            if (!_defaultTemplate) _defaultTemplate = new AITemplate { name = "Default Opponent" };
            return _defaultTemplate!;
        }
    }

    static float SceneTime => Time.timeSinceLevelLoad;

    int Side => character ? character!.playerSide : 0;

    /// <summary>
    /// The curve's last key gives the full pattern length, so this must be set before OnStart draws
    /// a duration from it. A curve changed afterwards does not change the length.
    /// </summary>
    protected override void OnCreate() => advancePressPatternDuration = advancePressPattern.lastTime;

    protected override void OnStart()
    {
        // The receivers are switched off so that the player's real input does not reach them
        // through their own updates; calling their methods directly still works on a disabled
        // component.
        character = GetComponent<Character>();
        GetComponentsInChildren(inputReceivers, true);
        for (int i = 0; i < inputReceivers.Count; i++) inputReceivers[i].enabled = false;

        FindOpponent();

        // With a span of 0.3 to 1, a match difficulty of 0.65 gives (0.65 - 0.3) / 0.7 = 0.5;
        // anything at or below 0.3 gives 0.
        if (aiTemplate)
            difficultyScalar = Maths.Clamp01(Maths.InverseLerp(aiTemplate!.minDifficultyScalar, aiTemplate.maxDifficultyScalar, Globals.Instance.difficultyScalar));

        // Types without a case here, such as Crab, start from their field defaults.
        switch (aiType)
        {
            case AIType.Bowler:
            case AIType.Thrower:
            case AIType.Batsman:
                SetupFor(aiType, false);
                break;
            case AIType.TennisPlayer:
                // the returns run on the press pattern; set it first, it forgets the ball
                SetupPattern();
                SetupBowler();
                if (!bowlerBall)
                {
                    // With no ball from the bowler setup, the one to follow is the opponent's,
                    // provided the opponent is a tennis player too.
                    TennisPlayer? opponentTennis = opponentCharacter as TennisPlayer;
                    if (opponentTennis) bowlerBall = opponentTennis!.ball;
                }
                break;
            case AIType.Ninja:
                SetupNinja();
                break;
            case AIType.Grenadier:
                SetupGrenadier();
                break;
            case AIType.Advancer:
            case AIType.TeaClinker:
                SetupPattern();
                break;
            case AIType.Infantry:
                // Subtracting a random delay puts the counter further back, so the first stumble
                // does not come at a fixed moment.
                stumbleCounter -= stumbleDelay.GetRandomValue();
                SetupPattern();
                grenadeThrowCooldownTimer = grenadeThrowDelay.GetRandomValue();
                break;
            case AIType.Archer:
                minPressTime = Time.timeSinceLevelLoad + Engine.Random.Range(0.7f, 0.9f);
                hasPressed = false;
                hasReleased = false;
                break;
            case AIType.Gymnast:
                minPressTime = Time.timeSinceLevelLoad + Engine.Random.Range(0.5f, 1.5f);
                hasPressed = false;
                hasReleased = false;
                break;
            case AIType.Weightlifter:
                SetupWeightlifter();
                break;
            case AIType.Climber:
                SetupClimber();
                break;
        }

        TeaDrinker? drinker = character as TeaDrinker;
        if (drinker) teaDrinker = drinker;
    }

    void FindOpponent()
    {
        GameRules? rules = GameRules.Instance;
        if (rules)
        {
            // With rules present their answer is final, even when that side is still empty and the
            // result is null. Without rules the first other character found is taken, and if there
            // is none the opponent set beforehand stays.
            opponentCharacter = rules!.leftCharacter == character ? rules.rightCharacter : rules.leftCharacter;
            return;
        }
        Character[] all = FindObjectsOfType<Character>();
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i] == character) continue;
            opponentCharacter = all[i];
            return;
        }
    }

    protected override void OnUpdate()
    {
        if (!character || character!.isDead) return;

        if (aiType != AIType.Advancer)
        {
            // The idle switch is one-way in this method: once the type is Advancer this block is
            // skipped. SetupPattern restarts the clock with a new start delay but leaves
            // hasPressed alone, so a button still down is released by the first low reading of the
            // curve.
            if (advanceIfOpponentIsIdleForSeconds > 0f && opponentCharacter && opponentCharacter!.idleTime > advanceIfOpponentIsIdleForSeconds)
            {
                aiType = AIType.Advancer;
                SetupPattern();
                return;
            }
            // These two types never run down the death timer. If an idle opponent turns one into
            // an Advancer, the countdown begins only then, with its full time left.
            if (aiType == AIType.Infantry || aiType == AIType.TennisPlayer) return;
        }

        // The test for 0 or less comes before the subtraction, so a timer set to 0 never kills,
        // and one that has run out calls Die once and not on every later frame.
        if (character.characterType == CharacterType.Queen || autoKillTimer <= 0f) return;
        GameRules? rules = GameRules.Instance;
        if (rules && rules!.IsRoundEnding()) return;

        autoKillTimer -= Time.deltaTime;
        if (autoKillTimer <= 0f) character.Die(null, null, Vector3.zero, Vector3.zero);
    }

    protected override void OnFixedUpdate()
    {
        if (!character || character!.isDead) return;
        InputManager? input = InputManager.Instance;
        // Leaving here while input is locked also freezes the timers that grow by dt, so a pattern
        // resumes where it stopped. Moments held on the scene clock, such as minPressTime, keep
        // drawing nearer.
        if (!input || input!.IsInputLocked) return;

        float dt = Time.fixedDeltaTime;
        // None has no case, so setting aiType to None is how a behaviour stops pressing from the
        // next step on.
        switch (aiType)
        {
            case AIType.Bowler:
            case AIType.Thrower:
                BowlingStep();
                break;
            case AIType.Batsman:
                BattingStep();
                break;
            case AIType.Advancer:
            case AIType.TeaClinker:
                PatternStep(dt);
                break;
            case AIType.Infantry:
                InfantryStep(dt);
                break;
            case AIType.TennisPlayer:
                TennisStep(dt);
                break;
            case AIType.TeaDrinker:
                DrinkingStep(dt);
                break;
            case AIType.Ninja:
                NinjaStep(dt);
                break;
            case AIType.Crab:
                CrabStep(dt);
                break;
            case AIType.Archer:
                ArcherStep();
                break;
            case AIType.Grenadier:
                GrenadierStep();
                break;
            case AIType.Gymnast:
                GymnastStep();
                break;
            case AIType.Weightlifter:
                WeightlifterStep();
                break;
            case AIType.Climber:
                ClimberStep();
                break;
        }
    }

    // ---- the press pattern

    /// <summary>Starts the pattern clock: a start delay, then a random share of the curve from a random offset.</summary>
    public void SetupPattern()
    {
        inputTimer = -advanceStartDelay.GetRandomValue();
        currentPatternDuration = DrawPatternDuration();
        patternOffset = advancePatternOffset.GetRandomValue();
        bowlerBall = null;
    }

    /// <summary>
    /// With a minimum share of 0.6 and a curve of 2 s, a pattern lasts between 1.2 and 2 s. The
    /// default share of 1 always plays the full length.
    /// </summary>
    float DrawPatternDuration() => Engine.Random.Range(minPressPatternProgress, 1f) * advancePressPatternDuration;

    /// <summary>One step of the pattern clock: press where the curve is high, release where it is low, pause between patterns.</summary>
    public void PatternStep(float dt)
    {
        // The step that brings the clock to zero or past it still returns, so the curve is first
        // read one step later.
        if (inputTimer < 0f)
        {
            inputTimer += dt;
            return;
        }

        // The look is skipped for Infantry, which therefore does not stop here when the opponent
        // dies.
        if (aiType != AIType.Infantry)
        {
            advancerCounter += dt;
            if (advancerCounter > OpponentCheckInterval)
            {
                advancerCounter -= Engine.Random.Range(OpponentCheckMinStep, OpponentCheckMaxStep);
                if (opponentCharacter && opponentCharacter!.isDead) aiType = AIType.None;
                if (aiType == AIType.TeaClinker && HasClinked()) aiType = AIType.None;
            }
        }

        inputTimer += dt;
        if (inputTimer > currentPatternDuration)
        {
            // Subtracting length and pause together keeps the overshoot. With a length of 2 s, a
            // pause of 0.5 s and the clock at 2.01, it becomes -0.49, which the top of the method
            // then waits out. The button is let go first, so it is not held through the pause.
            inputTimer -= currentPatternDuration + advancePauseInterval.GetRandomValue();
            if (inputTimer < 0f)
            {
                if (hasPressed)
                {
                    Release();
                    hasPressed = false;
                }
                return;
            }
            // a pause shorter than the overshoot: the next pattern starts in this very step
            currentPatternDuration = DrawPatternDuration();
        }

        // The offset shifts only where the curve is read, not the clock, so it does not shorten
        // the pattern.
        float at = inputTimer > 0f ? inputTimer + patternOffset : inputTimer;
        bool high = advancePressPattern.Evaluate(at) >= PressedValue;
        if (hasPressed)
        {
            if (high)
            {
                // This comes after the curve was read, so the extra time shows in the next step. A
                // positive factor makes held stretches of the curve pass sooner than released
                // ones.
                if (fallbackAIType == AIType.Infantry) inputTimer += dt * advanceHoldFactor;
                Hold();
            }
            else
            {
                Release();
                hasPressed = false;
            }
        }
        else if (high)
        {
            Press();
            hasPressed = true;
            if (aiType != AIType.TeaClinker)
            {
                // The factor is read afresh at each press and then stays the same for the whole
                // hold.
                WorldWarRules? war = WorldWar;
                if (war) advanceHoldFactor = war!.AdvanceHoldFactor;
            }
        }
    }

    bool HasClinked()
    {
        TeaClinker? clinker = character as TeaClinker;
        return clinker && clinker!.HasClinked;
    }

    /// <summary>
    /// Null under any other rules, which leaves advanceHoldFactor as it was.
    /// </summary>
    static WorldWarRules? WorldWar => GameRules.Is<WorldWarRules>() ? GameRules.Instance as WorldWarRules : null;

    // ---- the button, sent straight to the character's own (disabled) receivers

    public void Press()
    {
        // Without a character the side falls back to 0. Receivers destroyed since OnStart gathered
        // them fail the test in the loop and are skipped.
        int side = character ? character!.playerSide : 0;
        for (int i = 0; i < inputReceivers.Count; i++)
            if (inputReceivers[i]) inputReceivers[i].OnPress(side);
    }

    public void Hold()
    {
        int side = character ? character!.playerSide : 0;
        for (int i = 0; i < inputReceivers.Count; i++)
            if (inputReceivers[i]) inputReceivers[i].OnHold(side);
    }

    public void Release()
    {
        int side = character ? character!.playerSide : 0;
        for (int i = 0; i < inputReceivers.Count; i++)
            if (inputReceivers[i]) inputReceivers[i].OnRelease(side);
    }
}
#pragma warning restore CA1050
