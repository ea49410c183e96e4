using System.Collections.Generic;
using System.Globalization;
using Engine;
using Framework;

#pragma warning disable CA1050
// What is in the arena: the round's two characters and their props, kills, the balls in play, scores and
// their popups, the round-ending test, the computer's difficulty, and small queries on sides and bounds.
public partial class GameRules
{
    const float IdleRoundEndSeconds = 4f;
    const float CrossedX = 1.5f;
    const float BattleFieldHalfWidth = 4.2f;
    const float DeathCountdown = 1f;
    const float CrowdLaugh = 0.4f;
    const float ClapBaseVolume = 0.4f;
    const float ClapVolumePerPoint = 0.06f;
    const float KillAngularVelocity = 120f;
    const float PopupEdgeMargin = 0.2f;
    const float PopupLowestY = 0.33f;
    const float PopupCornerStart = 0.6f;
    const float DifficultyStepBase = 0.3f;

    public static readonly Color DefaultTeamUIColor = new(0.546f, 0.862f, 0.99f, 1f);

    // ---- characters

    /// <summary>A template for the side: the left list for the (swapped) left side or when one list serves both.</summary>
    public virtual Character? GetCharacterTemplate(int playerSide)
    {
        int side = playerSide * Globals.Instance.swapSideM;
        if (currentGameModifier)
        {
            CharacterReplacementModifier? replacement = currentGameModifier!.FindFirstModifier<CharacterReplacementModifier>(side);
            Character? template = replacement ? replacement!.TemplateFor(side) : null;
            if (template) return template;
        }
        List<Character> list = side == -1 || useLeftCharacterTemplatesForBothSides ? leftCharacterTemplates : rightCharacterTemplates;
        return PickAny(list);
    }

    public virtual Ball? GetRandomBallTemplate(int playerSide) =>
        PickAny(playerSide == -1 || useLeftBallTemplatesForBothSides ? leftBallTemplates : rightBallTemplates);

    public virtual Bat? GetRandomBatTemplate(int playerSide) =>
        PickAny(playerSide == -1 || useLeftBatTemplatesForBothSides ? leftBatTemplates : rightBatTemplates);

    static T? PickAny<T>(List<T>? list) where T : class
    {
        if (list == null || list.Count == 0) return null;
        return list[Engine.Random.Range(0, list.Count)];
    }

    /// <summary>
    /// Creates the side's character at its anchor, named after its side, with its prop; its computer
    /// controller is switched on only for a computer-played side.
    /// </summary>
    public virtual Character? SpawnCharacter(Character? characterTemplate, int playerSide, bool attachProp)
    {
        if (!characterTemplate) return null;
        Transform? anchor = playerSide == -1 ? leftSpawnAnchor : rightSpawnAnchor;
        if (!anchor) return null;
        Character character = CopyCharacter(characterTemplate!, anchor!.position, anchor.rotation);
        character.playerSide = playerSide;
        character.sceneObject.SetActive(true);
        AddPlayerSidePrefixToName(character, characterTemplate!.sceneObject.name);
        if (attachProp) AttachProp(character);

        AIController? ai = character.GetComponent<AIController>();
        if (ai)
        {
            ai!.enabled = false;
            if ((playerSide == -1 && IsLeftPlayerAI) || (playerSide == 1 && IsRightPlayerAI))
            {
                ai.aiTemplate = aiTemplate;
                ai.enabled = true;
            }
        }
        return character;
    }

    /// <summary>A hidden copy of the template at that place, not yet shown: a new one unless the mode readied it.</summary>
    protected virtual Character CopyCharacter(Character template, Vector3 position, Quaternion rotation) =>
        Instantiate(template, position, rotation);

    /// <summary>The ball, bat or rifle the character's kind plays with.</summary>
    public virtual void AttachProp(Character character)
    {
        if (!character) return;
        int side = character.playerSide;
        TennisPlayer? tennis = character as TennisPlayer;
        if (tennis)
        {
            int bowlerSide = Globals.Instance.swapSideM;
            if (bowlerSide == side) tennis!.SpawnBall(GetRandomBallTemplate(bowlerSide));
            tennis!.SpawnBat(GetRandomBatTemplate(side));
            return;
        }
        LaserMan? laser = character as LaserMan;
        if (laser)
        {
            if (laser!.characterType == CharacterType.Bowler) laser.SpawnBall(GetRandomBallTemplate(side));
            return;
        }
        Bowler? bowler = character as Bowler;
        if (bowler) { bowler!.SpawnBall(GetRandomBallTemplate(side)); return; }
        Clubber? clubber = character as Clubber;
        if (clubber) { clubber!.SpawnBat(GetRandomBatTemplate(side)); return; }
        InfantaryMan? soldier = character as InfantaryMan;
        if (soldier) { soldier!.SpawnRifle(GetRandomBatTemplate(side)); return; }
        Runner? runner = character as Runner;
        if (runner) { runner!.SpawnBall(GetRandomBallTemplate(side)); return; }
        OlympicKarateer? karateka = character as OlympicKarateer;
        if (karateka) karateka!.SpawnBall(GetRandomBallTemplate(side));
    }

    public static void AddPlayerSidePrefixToName(Character character, string characterName)
    {
        if (character.playerSide == -1) character.sceneObject.name = "[LEFT] " + characterName;
        else if (character.playerSide == 1) character.sceneObject.name = "[RIGHT] " + characterName;
    }

    public Character? GetCharacterByPlayerSide(int playerSide) => playerSide switch
    {
        1 => rightCharacter,
        -1 => leftCharacter,
        _ => null,
    };

    /// <summary>The left character for a negative side, the right for a positive one, both (left first) for 0.</summary>
    public List<Character?> GetCharactersByPlayerSide(int playerSide)
    {
        var list = new List<Character?>(2);
        if (playerSide <= 0) list.Add(leftCharacter);
        if (playerSide >= 0) list.Add(rightCharacter);
        return list;
    }

    public void RegisterCharacterEvents(Character? character)
    {
        if (!character) return;
        character!.OnKilled += HandleCharacterKilled;
        Bowler? bowler = character as Bowler;
        if (!bowler) return;
        bowler!.OnBallThrown += HandleBallThrown;
        bowler.OnBallCaught += HandleBallCaught;
    }

    public void DeregisterCharacterEvents(Character? character)
    {
        if (!character) return;
        character!.OnKilled -= HandleCharacterKilled;
        Bowler? bowler = character as Bowler;
        if (!bowler) return;
        bowler!.OnBallThrown -= HandleBallThrown;
        bowler.OnBallCaught -= HandleBallCaught;
    }

    /// <summary>The two have run past each other: the left torso lies right of the right one.</summary>
    public bool AreCharactersPastEachOther()
    {
        if (!leftCharacter || !rightCharacter || !leftCharacter!.torsoRigidbody || !rightCharacter!.torsoRigidbody) return false;
        return leftCharacter.torsoRigidbody!.position.x > rightCharacter.torsoRigidbody!.position.x;
    }

    public bool IsEitherCharacterDead() => (leftCharacter && leftCharacter!.isDead) || (rightCharacter && rightCharacter!.isDead);

    public void SetCharacterPressTime(float time)
    {
        lastCharacterPressTime = time;
        characterHasPressed = true;
    }

    public void SetLastClubberPress(float time) => lastClubberPress = time;

    public void SetLastClubberHold(float time) => lastClubberHoldTime = time;

    static void DisableControllerOnRoundEnd(Character? character)
    {
        if (!character) return;
        AIController? ai = character!.GetComponent<AIController>();
        if (ai && ai!.enabled && ai.disableOnRoundEnd) ai.enabled = false;
    }

    // ---- team-based modifiers of ladder games

    void ApplyTeamModifiers(Globals globals)
    {
        if (!IsSinglePlayer || !currentGameModifier || currentGameModifier!.isNotOverridenByTeamModifiers) return;
        TeamInstance? player = globals.playerTeamInstance, opponent = globals.opponentTeamInstance;
        if (player == null || opponent == null || !player.team || !opponent.team) return;

        Log.Info("Applying Team-based modifiers.");
        TeamInstance left = IsLeftPlayerAI ? opponent : player;
        TeamInstance right = IsRightPlayerAI ? opponent : player;
        bool early = globals.roundNumber < 2;

        if (leftCharacter as Batsman && left.batsmenTeamModifiers.Count > 0)
            ChooseTeamModifier(left.batsmenTeamModifiers, rightSideBowlingCount, early);
        else if (leftCharacter as Bowler && left.bowlerTeamModifiers.Count > 0)
        {
            ChooseTeamModifier(left.bowlerTeamModifiers, leftSideBowlingCount, early);
            leftSideBowlingCount++;
        }

        if (rightCharacter as Bowler && right.bowlerTeamModifiers.Count > 0)
        {
            ChooseTeamModifier(right.bowlerTeamModifiers, rightSideBowlingCount, early);
            rightSideBowlingCount++;
        }
        else if (rightCharacter as Batsman && right.batsmenTeamModifiers.Count > 0)
            ChooseTeamModifier(right.batsmenTeamModifiers, leftSideBowlingCount, early);

        ApplySizeModifier(LeftTeam);
        ApplySizeModifier(RightTeam);
    }

    /// <summary>
    /// Tries the rows in turn from the offset; the first whose chance beats a fresh draw is applied, and
    /// after the first round its chance wears down. At most one row per call; none may be taken.
    /// </summary>
    public static TeamModifier? ChooseTeamModifier(List<TeamModifier> rows, int offset, bool early)
    {
        int n = rows.Count;
        for (int i = 0; i < n; i++)
        {
            TeamModifier row = rows[(((i + offset) % n) + n) % n];
            if (row.selectionChance < Engine.Random.value) continue;
            if (!early) row.selectionChance -= row.selectionChanceReductionPerUse;
            if (row.modifier) row.modifier!.ApplyModifier();
            return row;
        }
        return null;
    }

    static void ApplySizeModifier(Team? team)
    {
        if (!team || !team!.characterSizeModifier) return;
        if (Engine.Random.value <= team.chanceOfScaling) team.characterSizeModifier!.ApplyModifier();
    }

    // ---- kills

    public virtual void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager) =>
        ModifyScore(-killedCharacter.playerSide, 1, true);

    /// <summary>A death leaves at least a second of the round-end countdown, so the fall is seen.</summary>
    public static void CharacterDeath(Character character)
    {
        _ = character;
        GameRules? rules = Instance;
        if (!rules) return;
        float least = Maths.Min(rules!.roundEndTimerEventDuration, DeathCountdown);
        if (rules.roundEndTimer < least) rules.roundEndTimer = least;
    }

    /// <summary>Kills the side's character with a flip; nothing when the side has none.</summary>
    public static void KillCharacter(int side)
    {
        Character? character = SideCharacter(side);
        if (!character || !character!.torsoRigidbody) return;
        Rigidbody torso = character.torsoRigidbody!;
        character.Die(null, torso, torso.position + torso.transform.up * 2f, new Vector3(0f, 50f, 0f));
        float r = Engine.Random.value;
        Spin(character, torso, r * r * r * 380f + 130f);
    }

    /// <summary>Spins the side's character about the play plane's normal; nothing when the side has none.</summary>
    public static void TwistCharacter(int side, float force)
    {
        Character? character = SideCharacter(side);
        if (!character || !character!.torsoRigidbody) return;
        float r = Engine.Random.value;
        Spin(character, character.torsoRigidbody!, r * r * r * force * 2f + force);
    }

    static Character? SideCharacter(int side)
    {
        GameRules? rules = Instance;
        if (!rules || side == 0) return null;
        return side < 0 ? rules!.leftCharacter : rules!.rightCharacter;
    }

    static void Spin(Character character, Rigidbody torso, float torque)
    {
        torso.maxAngularVelocity = KillAngularVelocity;
        var spin = torso.sceneObject.AddComponent<AddTorqueForTime>();
        spin.torque = character.playerSide < 0 ? -torque : torque;
    }

    // ---- balls

    public void RegisterBall(Ball ball)
    {
        if (balls.Contains(ball)) return;
        balls.Add(ball);
        BallsRegisteredSinceStart++;
    }

    public void DeregisterBall(Ball ball) => balls.Remove(ball);

    public void RemoveBallFromBallsRegisteredSinceStartCount() => BallsRegisteredSinceStart--;

    public int GetBallsCount() => balls.Count;

    public static int GetBallCount()
    {
        GameRules? rules = Instance;
        return rules ? rules!.balls.Count : 0;
    }

    /// <summary>The first registered ball, or none.</summary>
    public static Ball? GetFirstBall()
    {
        GameRules? rules = Instance;
        return rules && rules!.balls.Count > 0 ? rules.balls[0] : null;
    }

    /// <summary>Caught: at rest for good. Not thrown yet: in play. Otherwise moving while faster than the rest speed.</summary>
    public bool IsBallMoving(Ball ball)
    {
        if (ball.hasBeenCaught) return false;
        if (!ball.HasBeenThrown) return true;
        return ball.CurrentSpeed >= ballRestSpeed;
    }

    public bool IsBallActive(Ball ball)
    {
        if (!CameraIsDescending && IsPositionOutOfBounds(ball.transform.position, ball.rendererSize)) return false;
        return IsBallMoving(ball);
    }

    public Ball? GetFirstActiveBall()
    {
        for (int i = 0; i < balls.Count; i++)
            if (balls[i] && IsBallActive(balls[i])) return balls[i];
        return null;
    }

    public virtual int GetNumActiveBalls()
    {
        int count = 0;
        for (int i = 0; i < balls.Count; i++)
            if (balls[i] && IsBallActive(balls[i])) count++;
        return count;
    }

    public int GetNumMovingBalls()
    {
        int count = 0;
        for (int i = 0; i < balls.Count; i++)
            if (balls[i] && IsBallMoving(balls[i])) count++;
        return count;
    }

    public virtual void HandleBallThrown(Ball ball) { }

    public virtual void HandleBallCaught(Ball ball) { }

    // ---- scores

    /// <summary>Adds to a side's score (+1 right, -1 left; any other side scores nothing), with the crowd's laugh and applause.</summary>
    public virtual void ModifyScore(int playerSide, int amount, bool audienceClap = true)
    {
        Globals globals = Globals.Instance;
        if (playerSide == 1) globals.rightPlayerScore += amount;
        else if (playerSide == -1) globals.leftPlayerScore += amount;
        StadiumPerson.EverybodyLaugh(CrowdLaugh);
        if (audienceClap) Sound.PlayClaps(Vector3.zero, ClapVolume(amount), 1f);
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.UpdateScore(playerSide);
        hasScored = true;
        OnScoreModified?.Invoke(playerSide, amount);
    }

    /// <summary>Bigger scores clap louder, up to twice the base.</summary>
    public static float ClapVolume(int amount) => ClapBaseVolume + Maths.Clamp(amount * ClapVolumePerPoint, 0f, ClapBaseVolume);

    /// <summary>A popup at the position, or, clamped to the sides, entering from the screen edge nearest to it.</summary>
    public void ShowScorePopup(Vector3 position, int score, Color colour, bool clampToSides)
    {
        if (!clampToSides)
        {
            ShowRegularScore(position, score, colour);
            return;
        }
        Camera? cam = Camera.main;
        if (!cam)
        {
            ShowRegularScore(position, score, colour);
            return;
        }
        Vector3 centre = cam!.transform.position;
        float h = cam.orthographicSize, w = h * cam.aspect;
        float u = (position.y - centre.y) / h, v = (position.x - centre.x) / w;
        float signU = SignOrPlus(u), signV = SignOrPlus(v);
        Vector3 direction;
        if (Maths.Abs(u) > Maths.Abs(v))
        {
            if (Maths.Abs(v) >= 1f) position.x = centre.x + w * signV + PopupEdgeMargin;
            position.y = Maths.Max(centre.y + h * signU + PopupEdgeMargin, PopupLowestY);
            direction = new Vector3(Maths.Clamp01(Maths.Abs(v) - PopupCornerStart) * -signV, -signU, 0f);
        }
        else
        {
            if (Maths.Abs(u) >= 1f) position.y = centre.y + h * signU + PopupEdgeMargin;
            position.x = centre.x + w * signV + PopupEdgeMargin;
            direction = new Vector3(-signV, Maths.Clamp01(Maths.Abs(u) - PopupCornerStart) * -signU, 0f);
        }
        ShowScoreFromScreenEdge(position, score, colour, direction);
    }

    static float SignOrPlus(float value) => value < 0f ? -1f : 1f;

    public virtual void ShowRegularScore(Vector3 position, int score, Color colour) =>
        EffectsManager.ShowScorePopup(position, new Vector3(0f, 0.5f, 0f), score, colour);

    public virtual void ShowScoreFromScreenEdge(Vector3 position, int score, Color colour, Vector3 direction) =>
        EffectsManager.ShowScorePopup(position, direction, score, colour);

    /// <summary>The side's team colour; the light blue for a side without a team, black for side 0.</summary>
    public Color GetTeamUIColor(int side)
    {
        if (side == 0) return LeftTeam || RightTeam ? Color.black : DefaultTeamUIColor;
        Team? team = side < 0 ? LeftTeam : RightTeam;
        return team ? team!.teamUIColor : DefaultTeamUIColor;
    }

    /// <summary>The computer's side when one plays, else the right side.</summary>
    public bool IsOpposingSide(int side)
    {
        if (!IsLeftPlayerAI && !IsRightPlayerAI) return side > 0;
        return (side < 0 && IsLeftPlayerAI) || (side > 0 && IsRightPlayerAI);
    }

    public int GetOpposingScore()
    {
        Globals globals = Globals.Instance;
        return IsSinglePlayer && IsLeftPlayerAI ? globals.leftPlayerScore : globals.rightPlayerScore;
    }

    public int GetNonopposingScore()
    {
        Globals globals = Globals.Instance;
        return !IsSinglePlayer || IsRightPlayerAI ? globals.leftPlayerScore : globals.rightPlayerScore;
    }

    /// <summary>
    /// Nudges the match difficulty towards the top (amount 0 or more) or the bottom; the step grows with the
    /// distance left to that bound, and the result stays within the template's span.
    /// </summary>
    public void ModifyAIDifficulty(float baseAmount)
    {
        if (!aiTemplate || !IsSinglePlayer) return;
        Globals globals = Globals.Instance;
        globals.difficultyScalar = NudgeDifficulty(globals.difficultyScalar, baseAmount, aiTemplate!.minDifficultyScalar, aiTemplate.maxDifficultyScalar);
        Log.Info("Modified AI's difficulty scalar. Current value = " + globals.difficultyScalar.ToString(CultureInfo.InvariantCulture));
    }

    public static float NudgeDifficulty(float current, float baseAmount, float min, float max)
    {
        float target = baseAmount >= 0f ? max : min;
        return Maths.Clamp((Maths.Abs(current - target) + DifficultyStepBase) * baseAmount + current, min, max);
    }

    // ---- round end and bounds

    /// <summary>Idle presses, time up, the two past each other, a death, or the last ball at rest or gone.</summary>
    public virtual bool IsRoundEnding()
    {
        float now = Time.time;
        if (characterHasPressed && now - lastCharacterPressTime > IdleRoundEndSeconds) return true;
        if (now - startRoundTime > maxRoundTime) return true;
        // rules whose scenes may lack a character still get the other tests
        if (leftCharacter && rightCharacter && leftCharacter!.torsoRigidbody && rightCharacter!.torsoRigidbody
            && leftCharacter.torsoRigidbody!.position.x > CrossedX && rightCharacter.torsoRigidbody!.position.x < -CrossedX)
            return true;
        if (IsEitherCharacterDead()) return true;
        return BallsRegisteredSinceStart > 0 && GetNumActiveBalls() == 0;
    }

    public static bool IsWithinBattleField(float x) => -BattleFieldHalfWidth < x && x < BattleFieldHalfWidth;

    public static bool IsPositionOutOfBounds(Vector3 position)
    {
        Camera? cam = Camera.main;
        if (!cam) return false;
        Vector3 p = cam!.WorldToScreenPoint(position);
        return p.x < 0f || p.y < 0f || p.x > Screen.width || p.y > Screen.height;
    }

    public static bool IsPositionOutOfHorizontalBounds(Vector3 position)
    {
        Camera? cam = Camera.main;
        if (!cam) return false;
        Vector3 p = cam!.WorldToScreenPoint(position);
        return p.x < 0f || p.x > Screen.width;
    }

    /// <summary>Out of the camera's view by more than half the renderer's size.</summary>
    public static bool IsPositionOutOfBounds(Vector3 position, float rendererSize)
    {
        Camera? cam = Camera.main;
        if (!cam) return false;
        Vector2 size = cam!.WorldspaceDimensions();
        Vector3 c = cam!.transform.position;
        float r = rendererSize / 2f;
        return position.x < c.x - size.x / 2f - r || position.x > c.x + size.x / 2f + r
            || position.y < c.y - size.y / 2f - r || position.y > c.y + size.y / 2f + r;
    }

    public static bool IsPositionOutOfHorizontalBounds(Vector3 position, float rendererSize)
    {
        Camera? cam = Camera.main;
        if (!cam) return false;
        float halfWidth = cam!.WorldspaceDimensions().x / 2f;
        float x = cam!.transform.position.x, r = rendererSize / 2f;
        return position.x < x - halfWidth - r || position.x > x + halfWidth + r;
    }

    public static bool IsPositionAbove(Vector3 position, float heightProportion)
    {
        Camera? cam = Camera.main;
        if (!cam) return false;
        return cam!.WorldToScreenPoint(position).y > Screen.height * heightProportion;
    }
}
#pragma warning restore CA1050
