using Engine;

#pragma warning disable CA1050
// Batting, the soldier's advance, the tennis return and the event behaviours: drinking, gymnastics.
public partial class AIController
{
    const float MouthDistance = 0.3f;
    const float WildSwingChance = 0.05f;
    const float NoDrinkCooldownChance = 0.7f;
    const float GymnastReleaseSpeed = 6f;
    const float GymnastReleaseCosine = 0.95f;
    const float GymnastGiveUpSeconds = 3f;

    // ---- the batsman

    /// <summary>Takes the bat and the ball to watch, and whether to swing early or wait for the bowl.</summary>
    public void SetupBatsman()
    {
        AITemplate t = Template;
        Clubber? clubber = character as Clubber;
        TennisPlayer? tennis = character as TennisPlayer;
        batsmanBat = clubber ? clubber!.bat : tennis ? tennis!.bat : null;

        Bowler? opponentBowler = opponentCharacter as Bowler;
        if (opponentBowler)
        {
            bowlerBall = opponentBowler!.ball;
            doEarlyBat = Engine.Random.value < t.earlyBatChance;
            if (doEarlyBat)
            {
                minPressTime = SceneTime + Maths.Max(0f, t.earlyBatPressTime.GetRandomValue());
                minReleaseTime = minPressTime + Maths.Max(0f, t.earlyBatReleaseTime.GetRandomValue());
            }
            else
            {
                minPressTime = 0f;
                minReleaseTime = 0f;
            }
            numPostHitSwings = Maths.Max(0, t.numPostHitSwings.GetRandomValue());
        }
        else
        {
            minPressTime = SceneTime + t.bowlerPressTime.GetRandomValue() * 0.5f;
            minReleaseTime = 0f;
            numPostHitSwings = Maths.Max(0, t.numPostHitSwings.GetRandomValue() + 3);
        }

        AIController? opponentAI = opponentCharacter ? opponentCharacter!.GetComponent<AIController>() : null;
        isOpponentBowler = opponentAI && opponentAI!.aiType == AIType.Bowler;
    }

    /// <summary>Waits for the bowl, swings after its reaction time and holds the swing until the bat meets the ball.</summary>
    public void BattingStep()
    {
        // a ball swapped in the bowler's hand leaves the watched one destroyed: watch the new one, or the
        // batsman swings at nothing and holds it until he falls over
        if (!bowlerBall && isOpponentBowler)
        {
            Bowler? bowler = opponentCharacter as Bowler;
            if (bowler && bowler!.ball) bowlerBall = bowler.ball;
        }
        Ball? ball = bowlerBall;
        bool onOwnHalf = ball && Maths.Sign(ball!.transform.position.x) == Side;
        bool unbowled = ball && !ball!.HasBeenThrown;
        if (isOpponentBowler && unbowled && !onOwnHalf && !doEarlyBat) return;

        if (minPressTime == 0f && isOpponentBowler)
        {
            AITemplate t = Template;
            float reaction = unbowled && onOwnHalf ? t.halwayReactionTime.GetRandomValue() : t.batPressTime.GetRandomValue();
            minPressTime = SceneTime + Maths.Max(0f, reaction) + (1f - difficultyScalar) * t.difficultyModifierBattingDelay;
        }

        if (!hasPressed)
        {
            if (SceneTime >= minPressTime)
            {
                Press();
                hasPressed = true;
            }
            return;
        }

        Hold();
        if (SceneTime < minReleaseTime) return;

        if (doEarlyBat)
        {
            // the early swing is over; the real one comes straight after the bowl
            Release();
            doEarlyBat = false;
            hasPressed = false;
            return;
        }

        bool contact = batsmanBat && (isOpponentBowler ? batsmanBat!.hasHitBall : batsmanBat!.hasHitHuman);
        if (!contact) return;

        Release();
        hasPressed = false;
        if (numPostHitSwings <= 0)
        {
            enabled = false;
            return;
        }
        numPostHitSwings--;
        AITemplate template = Template;
        minPressTime = SceneTime + Maths.Max(0f, template.postBatPressTime.GetRandomValue());
        minReleaseTime = minPressTime + Maths.Max(0f, template.postBatReleaseTime.GetRandomValue());
    }

    // ---- the soldier

    /// <summary>Advances by the pattern, stumbles on its own clock and now and then stops to throw a grenade.</summary>
    public void InfantryStep(float dt)
    {
        InfantaryMan? soldier = character as InfantaryMan;
        if (isThrowingGrenade)
        {
            if (!hasPressed)
            {
                Press();
                hasPressed = true;
            }
            else Hold();

            if (soldier && soldier!.HoldingBall)
            {
                // the button stays down: the bowling step carries on with the release
                aiType = AIType.Thrower;
                SetupBowler();
                isThrowingGrenade = false;
                WorldWarRules? war = WorldWar;
                grenadeThrowCooldownTimer = (war ? war!.GrenadeThrowAdditionalDelay : 0f)
                    + grenadeThrowDelay.GetRandomValue() + subsequentThrowDelay.GetRandomValue();
            }
            return;
        }

        bool opponentDown = !opponentCharacter || opponentCharacter!.isDead;
        if (opponentDown) inputTimer += 2f * dt;

        PatternStep(dt);

        stumbleCounter += dt;
        if (stumbleCounter >= 0f)
        {
            Log.Info("STUMBLE !", this);
            CharacterLeap? leap = GetComponentInChildren<CharacterLeap>();
            if (leap) leap!.ForceFallOver(Engine.Random.value < 0.5f ? -1 : 1);
            stumbleCounter -= stumbleDelay.GetRandomValue();
        }

        grenadeThrowCooldownTimer -= dt;
        if (opponentDown || grenadeThrowCooldownTimer > 0f || Globals.Instance.isWarmupGame) return;
        Rigidbody? own = character ? character!.torsoRigidbody : null;
        Rigidbody? theirs = opponentCharacter!.torsoRigidbody;
        if (own && theirs && Maths.Abs(own!.position.x - theirs!.position.x) > 1f) isThrowingGrenade = true;
    }

    // ---- the tennis player

    /// <summary>Serves its own ball like a bowler, and returns by the pattern whenever the ball is on its half.</summary>
    public void TennisStep(float dt)
    {
        if (!bowlerBall) return;
        Ball ball = bowlerBall!;
        Bowler? own = character as Bowler;
        if (own && own!.ball == ball && !ball.released) BowlingStep();
        else if (Maths.Sign(ball.transform.position.x) == Side) PatternStep(dt);
        else inputTimer = Engine.Random.Range(-1f, 0f);
    }

    // ---- the tea drinker

    /// <summary>Lifts the cup while it is out on the opponent's side of the head, lets go at the mouth; now and then a wild swing.</summary>
    public void DrinkingStep(float dt)
    {
        if (!teaDrinker || !teaDrinker!.heldObject || !teaDrinker.headRigidbody) return;
        Vector3 cup = teaDrinker.heldObject!.position, head = teaDrinker.headRigidbody!.position;
        var d = new Vector2(cup.x - head.x, cup.y - head.y);
        float distance = d.magnitude;

        if (drinkWildSwingTimer > 0f)
        {
            drinkWildSwingTimer -= dt;
            PressOrHold();
            return;
        }

        if (Maths.Sign(d.x) == -Side && distance >= MouthDistance)
        {
            drinkPressCooldownTimer -= dt;
            if (hasPressed) Hold();
            else if (drinkPressCooldownTimer <= 0f)
            {
                Press();
                hasPressed = true;
                if (Engine.Random.value < WildSwingChance) drinkWildSwingTimer = Engine.Random.Range(1f, 2f);
            }
            return;
        }

        if (distance < MouthDistance && hasPressed)
        {
            Release();
            hasPressed = false;
            drinkPressCooldownTimer = Engine.Random.value < NoDrinkCooldownChance ? 0f : Engine.Random.Range(0.05f, 0.5f);
        }
    }

    void PressOrHold()
    {
        if (hasPressed) Hold();
        else
        {
            Press();
            hasPressed = true;
        }
    }

    // ---- the gymnast

    /// <summary>Grabs, lets go when the body swings fast up and towards the opponent (or after a while), grabs again on landing.</summary>
    public void GymnastStep()
    {
        OlympicGymnast? gymnast = character as OlympicGymnast;
        if (!gymnast)
        {
            aiType = AIType.None;
            return;
        }
        if (!gymnast!.IsSingleButtonControl)
        {
            GymnastBothButtonsStep(gymnast);
            return;
        }

        if (hasReleased && !gymnast!.IsEitherGrabbing)
        {
            hasPressed = false;
            return;
        }

        if (hasPressed)
        {
            Rigidbody? torso = gymnast!.torsoRigidbody;
            Vector3 v = torso ? torso!.velocity : Vector3.zero;
            Vector3 n = v.normalized;
            float c = Vector2.Dot(new Vector2(n.x, n.y), targetBowlingDirection);
            currentAimAccuracy = c;
            if ((v.magnitude >= GymnastReleaseSpeed && c >= GymnastReleaseCosine) || SceneTime >= minPressTime + GymnastGiveUpSeconds)
            {
                Release();
                hasReleased = true;
            }
            else Hold();
            return;
        }

        if (SceneTime < minPressTime) return;
        Press();
        targetBowlingDirection = new Vector2(-0.5f * Side, 0.5f).normalized;
        minPressTime = SceneTime;
        hasPressed = true;
        hasReleased = false;
    }
}
#pragma warning restore CA1050
