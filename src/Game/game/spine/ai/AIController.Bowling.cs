using Engine;
using Framework;

#pragma warning disable CA1050
// Throwing: the bowler and the thrower, the grenadier's lobs, and the ninja's and crab's play after their throw.
public partial class AIController
{
    // a ball this slow for this many steps is sitting in the hand: bowl it without waiting for a swing
    const float StuckBallSpeed = 0.1f;
    const int StuckBallSteps = 10;
    const float BackswingCosine = -0.95f;
    const float MinSwingSpeed = 1f;
    const float MinGrenadeSpeed = 2f;
    // heavy balls go higher and are held on to longer, as a heavy thing has to be heaved
    const float HeavyBallMass = 0.2f;
    const float VeryHeavyBallMass = 0.4f;
    const float HeavyBallLift = 0.2f;
    const float VeryHeavyBallLift = 0.1f;
    const float HeavyBallJitter = 0.1f;
    const float HeavyBallExtraHoldMax = 1.5f;
    const float HeavyBallExtraHoldMin = 0.3f;
    const float NinjaPressTimeM = 0.35f;

    static readonly Color AimRayColour = new(0f, 1f, 1f, 1f);

    // ---- set-ups

    /// <summary>Arms the next throw: when to press, which ball, and where it will be aimed.</summary>
    public void SetupBowler()
    {
        AITemplate t = Template;
        minPressTime = SceneTime + Maths.Max(0f, t.bowlerPressTime.GetRandomValue());
        TakeCharactersBall();

        if (!bowlerBall)
        {
            aiType = fallbackAIType;
            if (aiType == AIType.Advancer) SetupPattern();
            hasReleased = false;
            return;
        }

        switch (aiType)
        {
            case AIType.Bowler:
            case AIType.Ninja:
            case AIType.Crab:
                SetRoughDirection();
                WeightedAimTargetItem? row = t.aimTargets.PickRandomItem();
                aimTargetType = row != null ? row.item : AimTargetType.None;
                bowlingDirectionOffset = RandomDirection() * t.ballDirectionVariance;
                break;
            case AIType.Thrower:
                SetRoughDirection();
                aimTargetType = Engine.Random.value > 0.5f ? AimTargetType.OpponentHead : AimTargetType.OpponentTorso;
                bowlingDirectionOffset = RandomDirection() * (t.ballDirectionVariance * 2f);
                break;
            case AIType.TennisPlayer:
                SetRoughDirection();
                aimTargetType = Engine.Random.value > 0.3f ? AimTargetType.OpponentHead : AimTargetType.DiagonallyUp;
                bowlingDirectionOffset = RandomDirection() * t.ballDirectionVariance;
                break;
        }

        if (useDifficultyScalar)
            bowlingDirectionOffset += RandomDirection() * (t.difficultyModifierBallDirectionVariance * (1f - difficultyScalar));
        hasReleased = false;
    }

    void TakeCharactersBall()
    {
        Bowler? bowler = character as Bowler;
        if (bowler)
        {
            bowlerBall = bowler!.ball;
            return;
        }
        InfantaryMan? soldier = character as InfantaryMan;
        if (soldier) bowlerBall = soldier!.grenade;
    }

    void SetRoughDirection() => roughBowlingDirection = Side == -1 ? Vector2.right : Vector2.left;

    public void SetupGrenadier()
    {
        minPressTime = SceneTime + Maths.Max(0f, Template.bowlerPressTime.GetRandomValue());
        aimTargetType = AimTargetType.DiagonallyUp;
        SetRoughDirection();
        bowlingDirectionOffset = RandomDirection() * (Template.ballDirectionVariance * 2f);
        hasPressed = false;
        hasReleased = false;
    }

    /// <summary>The ninja bowls first, sooner than a plain bowler, and turns ninja through its fallback after the throw.</summary>
    public void SetupNinja()
    {
        if (opponentCharacter)
        {
            Bowler? opponentBowler = opponentCharacter as Bowler;
            if (opponentBowler) opponentBall = opponentBowler!.ball;
            opponentTeleport = opponentCharacter!.GetComponent<NinjaTeleport>();
        }
        swapTimer = Engine.Random.value < autoSwapChance ? autoSwapTime.GetRandomValue() : -1f;
        aiType = AIType.Bowler;
        fallbackAIType = AIType.Ninja;
        SetupBowler();
        minPressTime = SceneTime + Maths.Max(0f, Template.bowlerPressTime.GetRandomValue()) * NinjaPressTimeM;
    }

    public void SetupCrab()
    {
        inputTimer = -advanceStartDelay.GetRandomValue();
        opponentPressTimeAccumulator = crabTapSpeedRange.min;
    }

    // ---- aiming

    /// <summary>The normalised direction to let go along, from the aim target, the heavy-ball lift and the set-up's error.</summary>
    public void UpdateAimDirection()
    {
        if (!bowlerBall) return;
        Ball ball = bowlerBall!;
        Vector3 from = ball.transform.position;
        int side = Side;
        Vector2 d = aimTargetType switch
        {
            AimTargetType.TotallyRandom => RandomDirection(),
            AimTargetType.Up => Vector2.up,
            AimTargetType.Down => Vector2.down,
            AimTargetType.PitchCenter => Towards(from, Vector3.zero),
            AimTargetType.PitchThreeQuarters => Towards(from, new Vector3(-1.75f * side, 0f, 0f)),
            AimTargetType.OpponentHead => OpponentHeadAim(from),
            AimTargetType.OpponentTorso => OpponentTorsoAim(from),
            AimTargetType.OpponentStumps => Towards(from, new Vector3(-3f * side, 0f, 0f)),
            AimTargetType.DiagonallyUp => new Vector2(-0.5f * side, 0.5f).normalized,
            _ => roughBowlingDirection,
        };

        if (ball.massWhenHeld >= HeavyBallMass)
        {
            d += new Vector2(0f, HeavyBallLift) + Engine.Random.insideUnitCircle * HeavyBallJitter;
            if (ball.massWhenHeld >= VeryHeavyBallMass) d += new Vector2(0f, VeryHeavyBallLift);
        }
        else d += bowlingDirectionOffset;
        targetBowlingDirection = d.normalized;
    }

    Vector2 OpponentHeadAim(Vector3 from)
    {
        Rigidbody? head = opponentCharacter ? opponentCharacter!.headRigidbody : null;
        return head ? Towards(from, head!.position + Vector3.up * 0.5f) : roughBowlingDirection;
    }

    Vector2 OpponentTorsoAim(Vector3 from)
    {
        Rigidbody? torso = opponentCharacter ? opponentCharacter!.torsoRigidbody : null;
        return torso ? Towards(from, torso!.position) : roughBowlingDirection;
    }

    static Vector2 Towards(Vector3 from, Vector3 to)
    {
        Vector3 d = (to - from).normalized;
        return new Vector2(d.x, d.y);
    }

    /// <summary>A random unit vector in the play plane; never zero.</summary>
    static Vector2 RandomDirection()
    {
        Vector2 u = Engine.Random.insideUnitCircle;
        return u.sqrMagnitude > 1e-8f ? u.normalized : Vector2.right;
    }

    static Vector2 MotionOf(Ball ball)
    {
        Vector3 v = ball.CurrentVelocity.normalized;
        return new Vector2(v.x, v.y);
    }

    // ---- the bowling step

    /// <summary>Waits for the backswing, presses, holds while the arm winds up and lets go once the ball moves along the aim.</summary>
    public void BowlingStep()
    {
        if (!bowlerBall) return;
        Ball ball = bowlerBall!;
        AITemplate t = Template;

        UpdateAimDirection();
        Vector2 motion = MotionOf(ball);
        float speed = ball.CurrentSpeed;
        currentAimAccuracy = Vector2.Dot(motion, targetBowlingDirection.normalized);
        DrawAim(ball);

        if (!hasReleased)
        {
            if (speed <= StuckBallSpeed)
            {
                numUpdatesWithBallStuck++;
                if (numUpdatesWithBallStuck >= StuckBallSteps) requireBackswingToBowl = false;
            }
            else numUpdatesWithBallStuck = 0;
        }

        if (!hasPressed)
        {
            bool swingingBack = Vector2.Dot(motion, roughBowlingDirection.normalized) <= BackswingCosine && speed >= MinSwingSpeed;
            if (SceneTime >= minPressTime && (!requireBackswingToBowl || swingingBack)) PressToBowl(ball, t);
            return;
        }

        if (SceneTime >= minReleaseTime)
        {
            if (fallbackAIType == AIType.Infantry)
            {
                // the assisted soldier lets go at a shifted angle
                float shifted = assistAccuracyDerp + currentAimAccuracy * 0.5f + 0.5f;
                currentAimAccuracy = (shifted - Maths.Floor(shifted)) * 2f - 1f;
            }
            if (currentAimAccuracy >= t.ballReleaseAccuracy && speed >= MinSwingSpeed && LetGo()) return;
        }

        if (!hasReleased)
        {
            Hold();
            return;
        }

        // the step of the release: an opponent who has come towards the middle is gone after
        if (agressionAIType != AIType.None && OpponentHasComeForward())
        {
            aiType = agressionAIType;
            agressionAIType = AIType.None;
            SetupFor(aiType, false);
        }
        hasReleased = false;
    }

    void PressToBowl(Ball ball, AITemplate t)
    {
        WorldWarRules? war = WorldWar;
        assistAccuracyDerp = war ? war!.OutsideAccuracyBand : 0f;
        hasPressed = true;
        float extra = ball.massWhenHeld >= HeavyBallMass ? Engine.Random.value * HeavyBallExtraHoldMax + HeavyBallExtraHoldMin : 0f;
        minReleaseTime = SceneTime + Maths.Max(0f, t.bowlerReleaseTime.GetRandomValue() + extra);
        if (Engine.Random.value <= t.delayedReleaseChance) minReleaseTime += t.delayedReleaseDelay.GetRandomValue();
        Press();
    }

    // Lets go; true when the controller re-armed for another ball and the step is over.
    bool LetGo()
    {
        Bowler? bowler = character as Bowler;
        InfantaryMan? soldier = character as InfantaryMan;
        bool anotherBall = bowler ? bowler!.ballTemplateRoster.HasAnotherBall
            : soldier && soldier!.ballTemplateRoster.HasAnotherBall;

        Release();
        hasPressed = false;
        hasReleased = true;

        if (anotherBall && opponentCharacter && !opponentCharacter!.isDead && !Globals.Instance.wasLastBallOut)
        {
            Log.Info("Throwing at " + opponentCharacter.name, this);
            SetupBowler();
            minPressTime += Engine.Random.Range(0.7f, 1.2f);
            return true;
        }

        if (fallbackAIType == AIType.None) return false;
        aiType = fallbackAIType;
        if (aiType == AIType.Infantry)
        {
            SetupPattern();
            return false;
        }
        fallbackAIType = AIType.None;
        SetupFor(aiType, true);
        return false;
    }

    // the set-up of a type taken at the start or after a throw; only the fallback leads on to the crab's tapping
    void SetupFor(AIType type, bool crab)
    {
        switch (type)
        {
            case AIType.Bowler:
            case AIType.Thrower:
                SetupBowler();
                break;
            case AIType.Batsman:
                SetupBatsman();
                break;
            case AIType.Advancer:
                SetupPattern();
                break;
            case AIType.Crab:
                if (crab) SetupCrab();
                break;
        }
    }

    bool OpponentHasComeForward()
    {
        if (!opponentCharacter || !opponentCharacter!.torsoRigidbody) return false;
        float x = opponentCharacter.torsoRigidbody!.position.x;
        return opponentCharacter.playerSide == -1 ? x > -1f : x < 1f;
    }

    // the ball's motion, red when off the aim and green along it, and the aim itself
    void DrawAim(Ball ball)
    {
        Vector3 at = ball.transform.position;
        float a = Maths.Clamp01(currentAimAccuracy);
        DebugUtils.DrawRay(at, ball.CurrentVelocity, new Color(1f - a, a, 0f, 1f));
        DebugUtils.DrawRay(at, new Vector3(targetBowlingDirection.x, targetBowlingDirection.y, 0f) * 5f, AimRayColour);
    }

    // ---- the grenadier

    /// <summary>Lobs one grenade after another diagonally up, letting go only while it moves fast along the aim.</summary>
    public void GrenadierStep()
    {
        AITemplate t = Template;
        if (!bowlerBall)
        {
            TakeCharactersBall();
            UpdateAimDirection();
        }

        if (hasPressed)
        {
            Ball? ball = bowlerBall;
            currentAimAccuracy = ball ? Vector2.Dot(MotionOf(ball!), targetBowlingDirection) : 0f;
            if (SceneTime >= minReleaseTime && ball && currentAimAccuracy >= t.ballReleaseAccuracy && ball!.CurrentSpeed >= MinGrenadeSpeed)
            {
                Release();
                bowlerBall = null;
                SetupGrenadier();
                minPressTime += Engine.Random.Range(2f, 3f);
            }
            else Hold();
            return;
        }

        if (SceneTime < minPressTime) return;
        Press();
        hasPressed = true;
        hasReleased = false;
        minReleaseTime = SceneTime + Maths.Max(0f, t.bowlerReleaseTime.GetRandomValue());
        if (Engine.Random.value <= t.delayedReleaseChance) minReleaseTime += t.delayedReleaseDelay.GetRandomValue();
    }

    // ---- the ninja, after its throw

    /// <summary>Taps once to teleport: on its own clock, or in answer to the opponent's teleport once its ball is away.</summary>
    public void NinjaStep(float dt)
    {
        if (hasPressed)
        {
            Release();
            hasPressed = false;
        }

        if (!hasReactedToOpponentTeleporting && opponentTeleport && opponentTeleport!.hasBeenUsed)
        {
            hasReactedToOpponentTeleporting = true;
            swapTimer = ninjaReactionTime.GetRandomValue();
        }

        if (swapTimer <= 0f) return;
        swapTimer -= dt;
        if (swapTimer > 0f) return;
        if (!opponentBall || opponentBall!.released)
        {
            Press();
            hasPressed = true;
        }
        else swapTimer += ninjaReactionTime.GetRandomValue() * 0.5f;
    }

    // ---- the crab, after its throw

    /// <summary>Taps in bursts, as fast as the opponent last tapped (a little faster), slowing again when it stops.</summary>
    public void CrabStep(float dt)
    {
        float? interval = opponentCharacter ? opponentCharacter!.lastPressInterval : null;
        if (interval.HasValue) opponentPressTimeAccumulator = Maths.Min(opponentPressTimeAccumulator, interval.Value * 0.7f);
        opponentPressTimeAccumulator += dt * opponentSpeedDecayRate;

        if (inputTimer < 0f)
        {
            inputTimer += dt;
            if (inputTimer > 0f)
            {
                crabPressCounter = 0f;
                inputTimer += crabTapPeriodLength.GetRandomValue();
            }
            return;
        }

        inputTimer -= dt;
        if (inputTimer < 0f)
        {
            inputTimer = -crabWaitPeriodLength.GetRandomValue() - inputTimer;
            if (hasPressed)
            {
                Release();
                hasPressed = false;
            }
            return;
        }

        crabPressCounter += dt;
        float halfPeriod = crabTapSpeedRange.Clamp(opponentPressTimeAccumulator);
        if (crabPressCounter > halfPeriod)
        {
            crabPressCounter -= halfPeriod;
            if (hasPressed) Release();
            else Press();
            hasPressed = !hasPressed;
        }
        else if (hasPressed) Hold();
    }
}
#pragma warning restore CA1050
