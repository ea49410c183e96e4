/*
 * Runs a round of pushes along the x axis. HandleCharacterKilled answers a death by setting a
 * direction and a line to cross, OnUpdate moves the camera and waits for the crossing, and
 * SpawnReinforcement sends on the next enemy. The same frame loop tests for a soldier past the far
 * end, which leads to Win, and then lifts the flag. Kills, spawns and tracking share advancing,
 * advanceSide, nextAdvanceX and CameraTargetX, so a change to one of these touches all three.
 * StartRound fills the stock of hidden soldiers and rifles that CopyCharacter and TakeRifle draw
 * on, falling back to fresh copies.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// The world war: one soldier a side on a long field. A kill sends the killer's side forward, the camera
/// following; past the line a fresh enemy appears ahead. Reaching the far end wins the round. Soldiers
/// that keep dying ease the computer's soldiers (the assistance level).
/// </summary>
public class WorldWarRules : GameRules
{
    const float CameraSpeed = 6f;
    const float CameraFarBehind = 3.3f;
    const float TrackSlack = 2f;
    const float StragglerDistance = 3.6f;
    const float SpawnDistance = 3f;
    const float SpawnHeight = 0.2f;
    const float PromptValue = 0.66f;
    const float LeftWinTimeScale = 0.16f, RightWinTimeScale = 0.1f;

    public Transform? cameraHolder;
    /// <summary>
    /// Seconds the camera still waits before it moves; a kill raises it to at least 0.5 and
    /// DisableWorldWarRules to 10000.
    /// </summary>
    float moveDelay = 0.4f;
    bool playerLeftWon, playerRightWon;
    public float battleFieldLength = 8f;
    public List<SpriteRenderer> backgrounds = new();
    public Sprite? backgroundWonSprite;
    public SpriteRenderer? leftFlagRenderer, rightFlagRenderer;
    public float flagRaiseHeight = 3f;
    public float flagRaiseSpeed = 1.5f;
    public WorldText? advanceText;
    bool advancing;
    /// <summary>
    /// World x that the advancing soldier's torso must cross before the next enemy is sent on.
    /// </summary>
    float nextAdvanceX;
    /// <summary>
    /// Direction of the advance along x, not a player side: +1 when the left soldier (playerSide
    /// -1) pushes right, -1 when the right one pushes left, 0 before the first kill.
    /// </summary>
    int advanceSide;
    public bool setTeamColors = true;
    public SpriteRenderer? groundSpriteRenderer;
    public float cameraBoundsPadding = 0.1f;
    public ViewportFitter? viewportHandler;
    /// <summary>
    /// Set when both soldiers are dead: that side then gets a soldier without anybody crossing the
    /// line.
    /// </summary>
    bool forceSpawnLeft, forceSpawnRight;
    bool canSpawnNewCharacters = true;
    int flagSideToRaise;
    Vector3 leftFlagRaisePosition, rightFlagRaisePosition;
    /// <summary>
    /// So wide that clamping to it changes nothing until CalculateCameraBounds has measured the
    /// ground.
    /// </summary>
    Bounds cameraBounds = new(Vector3.zero, Vector3.one * float.MaxValue);
    public float CameraTargetX { get; set; }

    /// <summary>
    /// The argument is null when no soldier was made or when it is another kind of Character, such
    /// as InfantaryManBackup.
    /// </summary>
    public event Action<InfantaryMan?>? OnInfantrymanSpawned;

    // ---- commentary: a streak is three kills in a row by one side; each remark once a war
    const int RampageKills = 3;
    const float NearLineDistance = 2f;
    const float StalledSeconds = 12f;
    int streakSide, streakKills;
    float lastKillTime;
    /// <summary>
    /// These flags hold their two remarks to one each; the streak remarks have no flag and can come
    /// again after a run is broken.
    /// </summary>
    bool saidNearLine, saidStalled;

    // ---- assistance

    public int assistInfantryMaxLosses = 2;
    public float grenadeThrowAdditionalDelayPerLoss = 0.1f;
    public AnimationCurve extendAiSpawnDistance = new();
    public AnimationCurve accuracyBandCurve = new();
    public AnimationCurve accuracyBandChance = new();
    public AnimationCurve advancingHoldPattern = new();
    public AnimationCurve bayonetteWeight = new();
    public AnimationCurve bayonetteDrag = new();
    public AnimationCurve throwNonExplosive = new();

    public bool IsAdvancing => advancing;
    public float NextAdvanceX => nextAdvanceX;
    public int AdvanceSide => advanceSide;
    public bool PlayerLeftWon => playerLeftWon;
    public bool PlayerRightWon => playerRightWon;
    public Bounds CameraBounds => cameraBounds;

    /// <summary>
    /// Losses beyond the allowed number: with 2 allowed, five deaths in a row give level 3 and, at
    /// 0.1 s a loss, a grenade delay of 0.3 s. One or two deaths give 0.
    /// </summary>
    public int AssistanceLevel => Maths.Max(0, Globals.Instance.consecutiveInfantryDeaths - assistInfantryMaxLosses);

    public float GrenadeThrowAdditionalDelay => grenadeThrowAdditionalDelayPerLoss * AssistanceLevel;

    public float ExtendAiSpawnDistance => Evaluate(extendAiSpawnDistance);

    /// <summary>
    /// Rolled anew at each read, like the other properties here that use Random, so a caller that
    /// needs one steady value must keep it. A missed chance gives 0.
    /// </summary>
    public float OutsideAccuracyBand => Evaluate(accuracyBandChance) > Engine.Random.value ? Evaluate(accuracyBandCurve) : 0f;

    public float AdvanceHoldFactor => Engine.Random.Range(0f, Evaluate(advancingHoldPattern));

    public float BayonetteWeight => Engine.Random.Range(0f, Evaluate(bayonetteWeight));

    public float BayonetteDrag => Engine.Random.Range(0f, Evaluate(bayonetteDrag));

    public bool TestThrowNonExplosive => Evaluate(throwNonExplosive) > Engine.Random.value;

    // an empty curve reads 0: no help
    float Evaluate(AnimationCurve? curve) => curve == null || curve.length == 0 ? 0f : curve.Evaluate(AssistanceLevel);

    /// <summary>The character is played by an enabled computer driver.</summary>
    public static bool IsAi(Character? character)
    {
        if (!character) return false;
        AIController? ai = character!.GetComponent<AIController>();
        return ai && ai!.enabled;
    }

    /// <summary>
    /// A missing first character counts as human, since IsAi is false for null; a missing second
    /// one makes the result false.
    /// </summary>
    public static bool IsHumanVsAi(Character? first, Character? second) => !IsAi(first) && IsAi(second);

    // ---- readied reinforcements: copied while the round sets up, hidden until one is sent on, so the first
    // reinforcements of a round copy nothing in play. Copies past these are made as they are needed.

    const int ReadiedPerTemplate = 12;
    static readonly Vector3 ReadiedAt = new(0f, -1000f, 0f);
    readonly Readied<Character> readiedSoldiers = new();
    readonly Readied<Bat> readiedRifles = new();

    /// <summary>Soldiers copied and waiting hidden for this round.</summary>
    public int ReadiedCount => readiedSoldiers.Count;

    /// <summary>Hidden copies of templates made ahead, handed out placed and shown as a fresh copy would be.</summary>
    sealed class Readied<T> where T : Component
    {
        /// <summary>
        /// Entry i here is the source of copies[i], so both lists are added to and removed from
        /// together.
        /// </summary>
        readonly List<T> templates = new();
        readonly List<T> copies = new();

        public int Count => copies.Count;

        /// <summary>Copies more of the template until that many wait; a new round's (a reload's) copies are new.</summary>
        public void TopUp(T template, int count)
        {
            int waiting = 0;
            for (int i = copies.Count - 1; i >= 0; i--)
            {
                // Drops copies that are destroyed or already shown, so just the usable ones of
                // this template count. Going backwards keeps the indices still to be visited right
                // after a removal.
                if (!copies[i] || copies[i].sceneObject.activeSelf) { copies.RemoveAt(i); templates.RemoveAt(i); }
                else if (templates[i] == template) waiting++;
            }
            if (waiting >= count) return;
            // copied hidden, shown when handed out: a shown template's copy starts then, as a fresh copy would
            SceneObject dormant = template.sceneObject;
            bool shown = dormant.activeSelf;
            if (shown) dormant.SetActive(false);
            for (; waiting < count; waiting++)
            {
                T copy = Instantiate(template, ReadiedAt, Quaternion.identity);
                // shown and hidden at once: its bodies, shapes and joints are made now and parked, so showing
                // it in play takes them back; its first frame (and start) waits for that showing
                copy.sceneObject.SetActive(true);
                copy.sceneObject.SetActive(false);
                templates.Add(template);
                copies.Add(copy);
            }
            if (shown) dormant.SetActive(true);
        }

        /// <summary>A waiting copy of the template at that place, or null when none is left.</summary>
        public T? Take(T template, Vector3 position, Quaternion rotation)
        {
            for (int i = copies.Count - 1; i >= 0; i--)
            {
                if (templates[i] != template) continue;
                T copy = copies[i];
                // Removed before it is checked, so a destroyed or already shown copy is thrown out
                // and the search goes on to the next.
                copies.RemoveAt(i);
                templates.RemoveAt(i);
                if (!copy || copy.sceneObject.activeSelf) continue;
                copy.transform.SetPositionAndRotation(position, rotation);
                // A hidden template hands out a hidden copy, as copying it directly would.
                if (template.sceneObject.activeSelf) copy.sceneObject.SetActive(true);
                return copy;
            }
            return null;
        }
    }

    /// <summary>
    /// Soldiers are readied first because their number sets the number of rifles. Two different
    /// soldier templates give 24 soldiers and then 24 of each rifle; one template listed for both
    /// sides is still topped up to 12, as the second call finds 12 waiting.
    /// </summary>
    void ReadyReinforcements()
    {
        foreach (Character template in leftCharacterTemplates)
            if (template) readiedSoldiers.TopUp(template, ReadiedPerTemplate);
        if (!useLeftCharacterTemplatesForBothSides)
            foreach (Character template in rightCharacterTemplates)
                if (template) readiedSoldiers.TopUp(template, ReadiedPerTemplate);
        // every readied soldier may be handed any of the rifles
        int rifles = readiedSoldiers.Count;
        foreach (Bat template in leftBatTemplates)
            if (template) readiedRifles.TopUp(template, rifles);
        if (!useLeftBatTemplatesForBothSides)
            foreach (Bat template in rightBatTemplates)
                if (template) readiedRifles.TopUp(template, rifles);
    }

    protected override Character CopyCharacter(Character template, Vector3 position, Quaternion rotation) =>
        readiedSoldiers.Take(template, position, rotation) ?? base.CopyCharacter(template, position, rotation);

    /// <summary>A rifle for the holder at the anchor: a readied one when there is one left, else a new copy.</summary>
    public Bat TakeRifle(Bat template, Transform? anchor, Character holder)
    {
        Transform at = anchor ? anchor! : holder.transform;
        Bat? rifle = readiedRifles.Take(template, at.position, at.rotation);
        if (!rifle) return Bat.Spawn(template, anchor, holder);
        // A readied rifle was copied before anybody held it, so its holder is set here.
        rifle!.character = holder;
        return rifle;
    }

    // ---- round

    public override void StartRound()
    {
        ShowPrompt(false);
        Globals globals = Globals.Instance;
        if (globals.selectedGameType == GameType.None) globals.selectedGameType = GameType.WorldWar;
        base.StartRound();
        ReadyReinforcements();
        globals.consecutiveInfantryDeaths = 0;
        if (setTeamColors)
        {
            Dress(leftCharacter, LeftTeam);
            Dress(rightCharacter, RightTeam);
        }
        // The raise targets are worked out only when both flags exist. The flags then stay hidden
        // until ShowVictoryFlag enables the winner's.
        if (leftFlagRenderer && rightFlagRenderer)
        {
            leftFlagRaisePosition = RaiseTarget(leftFlagRenderer!);
            rightFlagRaisePosition = RaiseTarget(rightFlagRenderer!);
            leftFlagRenderer!.enabled = false;
            rightFlagRenderer!.enabled = false;
        }
        ScoreboardUI? board = ScoreboardUI.Instance;
        StartRoutine(CalculateCameraBounds());
        // the points show against the computer too: a hidden score left the player an empty board
        if (board)
        {
            board!.ChangeScoreColors(Darker(GetTeamUIColor(-1)), Darker(GetTeamUIColor(1)));
            if (globals.isPlayingLadderGame) board.PermanentlyHideScores();
        }
        // Starts the stall clock, so the 12 quiet seconds are counted from the start of the round.
        lastKillTime = Time.time;
        if (globals.commentaryOn) CommentOnWarStart(globals);
    }

    /// <summary>
    /// The order matters: at 1-1 a side is also one win from the end, so the level score is tested
    /// before match point. A ladder game needs one win, so 0-0 is already match point there;
    /// otherwise 1-0 is.
    /// </summary>
    static void CommentOnWarStart(Globals globals)
    {
        int needed = globals.isPlayingLadderGame ? 1 : 2;
        int left = globals.leftPlayerScore, right = globals.rightPlayerScore;
        if (left == right && left > 0) CommentatorWorldWar.CommentOnStartOneEach();
        else if (Maths.Max(left, right) == needed - 1) CommentatorWorldWar.CommentOnStartMatchPoint();
        else if (globals.roundNumber > 1) CommentatorWorldWar.CommentOnStartSubsequent();
        else CommentatorWorldWar.CommentOnGeneralStatus();
    }

    // a side close to the far flag, or a war where nobody has fallen for a while
    void CommentOnFront(bool ending)
    {
        if (ending) return;
        if (!saidNearLine)
        {
            int near = 0;
            // near takes the player side of the soldier close to the far end: with a field length
            // of 8, the left one from x above 6 and the right one from x below -6. The left is
            // tested first.
            if (Alive(leftCharacter) && TorsoX(leftCharacter, out float lx) && lx > battleFieldLength - NearLineDistance) near = -1;
            else if (Alive(rightCharacter) && TorsoX(rightCharacter, out float rx) && rx < -battleFieldLength + NearLineDistance) near = 1;
            if (near != 0)
            {
                saidNearLine = true;
                if (IsOpposingSide(near)) CommentatorWorldWar.CommentOnNearlyAtLineDefending();
                else CommentatorWorldWar.CommentOnNearlyAtLineAttacking();
            }
        }
        if (!saidStalled && Time.time - lastKillTime > StalledSeconds)
        {
            saidStalled = true;
            CommentatorWorldWar.CommentOnNotMoving();
        }
    }

    /// <summary>
    /// The streak remark comes at exactly the third kill, so a fourth does not repeat it. When the
    /// other side breaks a run of three or more, the reversal remark is made and the new run starts
    /// at 1.
    /// </summary>
    void CommentOnKill(int killerSide)
    {
        lastKillTime = Time.time;
        if (killerSide == streakSide)
        {
            if (++streakKills == RampageKills && Globals.Instance.commentaryOn) CommentatorWorldWar.CommentOnRampageKillingStreak();
            return;
        }
        if (streakKills >= RampageKills && Globals.Instance.commentaryOn) CommentatorWorldWar.CommentOnReversalKillingStreak();
        streakSide = killerSide;
        streakKills = 1;
    }

    /// <summary>
    /// flagRaiseHeight is a world height, not an offset from where the flag hangs.
    /// </summary>
    Vector3 RaiseTarget(SpriteRenderer flag)
    {
        Vector3 p = flag.transform.position;
        return new Vector3(p.x, flagRaiseHeight, p.z);
    }

    /// <summary>
    /// The trip through HSV carries no alpha, so it is copied back. A brightness of 0.1 ends at 0,
    /// not below.
    /// </summary>
    static Color Darker(Color c)
    {
        Color.RGBToHSV(c, out float h, out float s, out float v);
        Color d = Color.HSVToRGB(h, s, Maths.Max(0f, v - 0.15f));
        d.a = c.a;
        return d;
    }

    static Color PromptColour(Team? team)
    {
        Color c = team ? team!.teamUIColor : DefaultTeamUIColor;
        Color.RGBToHSV(c, out float h, out float s, out _);
        return Color.HSVToRGB(h, s, PromptValue);
    }

    static void Dress(Character? character, Team? team)
    {
        if (!character || !team) return;
        CharacterColorizer? colorizer = character!.GetComponent<CharacterColorizer>();
        if (colorizer) colorizer!.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
    }

    /// <summary>No bounds until the ground and view are measured, two frames in; no ground, no bounds.</summary>
    public IEnumerator CalculateCameraBounds()
    {
        cameraBounds = new Bounds(Vector3.zero, Vector3.one * float.MaxValue);
        yield return null;
        yield return null;
        if (!groundSpriteRenderer) yield break;
        Bounds ground = groundSpriteRenderer!.bounds;
        // With ground 30 wide, a view of 10 and padding 0.1, the camera's centre may range over 30
        // - 10 - 0.2 = 19.8, or 9.9 to each side. Ground narrower than the view gives width 0,
        // which pins the camera to the ground's centre.
        float viewWidth = viewportHandler ? viewportHandler!.Width : 0f, viewHeight = viewportHandler ? viewportHandler!.Height : 0f;
        cameraBounds = new Bounds(new Vector3(ground.center.x, 0f, 0f),
            new Vector3(Maths.Max(0f, ground.size.x - viewWidth - 2f * cameraBoundsPadding), viewHeight, 0f));
    }

    /// <summary>
    /// Because of the clamp, CameraTargetX can differ from the x asked for; code that places things
    /// around it must read it back.
    /// </summary>
    public void SetCameraTargetX(float x) => CameraTargetX = Maths.Clamp(x, cameraBounds.min.x, cameraBounds.max.x);

    public void SetCameraPosition(Vector3 position)
    {
        if (!cameraHolder) return;
        cameraHolder!.position = new Vector3(Maths.Clamp(position.x, cameraBounds.min.x, cameraBounds.max.x), position.y, position.z);
    }

    /// <summary>
    /// Holds the camera still and stops reinforcements. The win and straggler tests go on running.
    /// </summary>
    public void DisableWorldWarRules()
    {
        moveDelay = 10000f;
        canSpawnNewCharacters = false;
    }

    // ---- the frame

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float dt = Time.deltaTime;
        Globals globals = Globals.Instance;
        // Read once, before the win test below, so a win in this frame counts as ending from the
        // next frame on.
        bool ending = IsRoundEnding();

        if (moveDelay > 0f) moveDelay -= dt;
        else
        {
            // During an advance the target moves only forwards, so a soldier stepping back does
            // not draw the camera back.
            if (advancing)
            {
                if (advanceSide > 0 && TorsoX(leftCharacter, out float lx)) SetCameraTargetX(Maths.Max(CameraTargetX, lx));
                else if (advanceSide < 0 && TorsoX(rightCharacter, out float rx)) SetCameraTargetX(Maths.Min(CameraTargetX, rx));
            }
            if (cameraHolder)
            {
                MoveCamera(dt);
                // The second step in one frame doubles the speed from 6 to 12 units a second while
                // the camera is far behind.
                if (Maths.Abs(cameraHolder!.position.x - CameraTargetX) > CameraFarBehind) MoveCamera(dt);
            }
        }

        // Eases the slow motion of a win back to normal speed: with dt 0.01, a scale of 0.16
        // becomes 0.16 + 0.84 * 0.024, about 0.18. A paused game is left alone, or this would
        // start it moving again.
        if (Time.timeScale < 1f && ending && !globals.IsGamePaused)
            Time.timeScale = Maths.Lerp(Time.timeScale, 1f, dt * 2.4f);

        // A frame that spawns does not track as well, since SpawnReinforcement has just chosen the
        // camera target.
        bool spawned = canSpawnNewCharacters && advancing && !ending && Reinforce();
        if (!spawned && (!advancing || !canSpawnNewCharacters) && !ending) TrackSoldiers();

        if (!ending) TestWinAndStragglers(globals);
        if (globals.commentaryOn) CommentOnFront(ending);

        if (flagSideToRaise != 0)
        {
            SpriteRenderer? flag = flagSideToRaise < 0 ? leftFlagRenderer : rightFlagRenderer;
            if (flag)
            {
                // Each frame covers a share of the way still left, so the flag slows as it nears
                // the top; the clamp keeps a long frame from overshooting.
                Vector3 target = flagSideToRaise < 0 ? leftFlagRaisePosition : rightFlagRaisePosition;
                flag!.transform.position = Vector3.Lerp(flag.transform.position, target, Maths.Clamp01(flagRaiseSpeed * dt));
            }
        }
    }

    void MoveCamera(float dt)
    {
        Vector3 p = cameraHolder!.position;
        SetCameraPosition(new Vector3(Maths.MoveTowards(p.x, CameraTargetX, CameraSpeed * dt), p.y, p.z));
    }

    /// <summary>
    /// False when there is no torso to measure. It says nothing about life: a dead soldier with a
    /// torso still has an x, so callers add Alive where that matters.
    /// </summary>
    static bool TorsoX(Character? character, out float x)
    {
        x = 0f;
        if (!character || !character!.torsoRigidbody) return false;
        x = character.torsoRigidbody!.position.x;
        return true;
    }

    static bool Alive(Character? character) => character && !character!.isDead;

    /// <summary>
    /// Sends on a soldier when one is forced or when the advancing side has crossed the line, and
    /// tells whether it did. The camera target goes 4 beyond the line in the direction of the
    /// newcomer's side: with the line at 3, the left soldier passing it brings a right soldier and
    /// target 7.
    /// </summary>
    bool Reinforce()
    {
        bool rightPast = TorsoX(rightCharacter, out float rx) && rx < nextAdvanceX;
        bool leftPast = TorsoX(leftCharacter, out float lx) && lx > nextAdvanceX;
        if (forceSpawnLeft) SpawnReinforcement(-1, nextAdvanceX - 4f);
        else if (advanceSide < 0 && rightPast && !forceSpawnRight) SpawnReinforcement(-1, nextAdvanceX - 4f);
        else if (forceSpawnRight) SpawnReinforcement(1, nextAdvanceX + 4f);
        else if (advanceSide > 0 && leftPast && !forceSpawnLeft) SpawnReinforcement(1, nextAdvanceX + 4f);
        else return false;
        return true;
    }

    /// <summary>
    /// Follows the midpoint of both torsos, or the only one there is, with 2 units of play: a
    /// target of 5 stays put for midpoints from 3 to 7, and a midpoint of 8 moves it to 6.
    /// </summary>
    void TrackSoldiers()
    {
        bool hasLeft = TorsoX(leftCharacter, out float lx), hasRight = TorsoX(rightCharacter, out float rx);
        if (!hasLeft && !hasRight) return;
        float a = hasLeft && hasRight ? (lx + rx) * 0.5f : hasLeft ? lx : rx;
        if (a < CameraTargetX - TrackSlack) SetCameraTargetX(a + TrackSlack);
        if (a > CameraTargetX + TrackSlack) SetCameraTargetX(a - TrackSlack);
    }

    /// <summary>
    /// Only a living soldier outside warmup can win by crossing. Between advances, a soldier left
    /// behind the enemy's push is killed: after a push to the left with the camera target at 2, a
    /// left soldier beyond x 5.6 dies.
    /// </summary>
    void TestWinAndStragglers(Globals globals)
    {
        bool warmup = globals.isWarmupGame;
        if (Alive(leftCharacter) && TorsoX(leftCharacter, out float lx) && lx > battleFieldLength && !warmup) Win(-1);
        else if (Alive(rightCharacter) && TorsoX(rightCharacter, out float rx) && rx < -battleFieldLength && !warmup) Win(1);
        else if (!advancing)
        {
            if (Alive(leftCharacter) && advanceSide < 0 && TorsoX(leftCharacter, out float x) && x > CameraTargetX + StragglerDistance)
                KillStraggler(leftCharacter!);
            else if (Alive(rightCharacter) && advanceSide > 0 && TorsoX(rightCharacter, out x) && x < CameraTargetX - StragglerDistance)
                KillStraggler(rightCharacter!);
        }
    }

    static void KillStraggler(Character character) =>
        character.Die(null, null, character.torsoRigidbody!.position, new Vector3(0f, -4f, 0f));

    // The winner's side: -1 is the left soldier's crossing, +1 the right's.
    void Win(int side)
    {
        Character? winner = side < 0 ? leftCharacter : rightCharacter, loser = side < 0 ? rightCharacter : leftCharacter;
        // A human win over the computer clears the run of losses, and with it the help that
        // AssistanceLevel gives.
        if (IsHumanVsAi(winner, loser)) Globals.Instance.consecutiveInfantryDeaths = 0;
        ShowPrompt(false);
        // Either flag makes IsRoundEnding true, which stops further win tests, reinforcements and
        // kill handling.
        if (side < 0) playerLeftWon = true;
        else playerRightWon = true;
        if (!Globals.Instance.isWarmupGame)
        {
            Sound.StopMusic();
            ModifyScore(side, 1, true);
            ScoreboardUI? board = ScoreboardUI.Instance;
            if (board) board!.ShowBannerText(Localization.GetOrKey("BANNER_WORLD_WAR_WON"));
        }
        ShowVictoryFlag(side);
        foreach (SpriteRenderer layer in backgrounds)
            if (layer) layer.sprite = backgroundWonSprite;
        Time.timeScale = side < 0 ? LeftWinTimeScale : RightWinTimeScale;
    }

    /// <summary>The winner's flag goes up the loser's pole.</summary>
    public void ShowVictoryFlag(int side)
    {
        SpriteRenderer? flag;
        Team? team;
        // flagSideToRaise names the pole, not the winner: a left win (-1) raises the flag on the
        // right pole (1). OnUpdate does the lifting.
        if (side == 1) { flag = leftFlagRenderer; team = RightTeam; flagSideToRaise = -1; }
        else if (side == -1) { flag = rightFlagRenderer; team = LeftTeam; flagSideToRaise = 1; }
        else return;
        if (!flag) return;
        // the team's own flag where it has one, else a plain flag in its colour
        if (team && team!.flagSprite)
        {
            flag!.sprite = team.flagSprite;
            flag.color = Color.white;
        }
        else if (team) flag!.color = team!.teamColor1;
        flag!.enabled = true;
    }

    public override bool IsRoundEnding() => playerLeftWon || playerRightWon;

    /// <summary>
    /// One win settles a ladder game and two settle any other; a warmup is never settled by score.
    /// </summary>
    public override bool AreVictoryConditionsMet()
    {
        Globals globals = Globals.Instance;
        if (globals.isWarmupGame) return false;
        int needed = globals.isPlayingLadderGame ? 1 : 2;
        return globals.leftPlayerScore >= needed || globals.rightPlayerScore >= needed;
    }

    // ---- deaths and reinforcements

    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        // A death after the win must not start a new advance or bring the prompt back.
        if (IsRoundEnding()) return;
        Globals globals = Globals.Instance;
        bool warmup = globals.isWarmupGame;
        // The kill is credited to the side opposite the dead soldier, even when there was no
        // damager, as with a straggler.
        CommentOnKill(-killedCharacter.playerSide);
        if (!warmup)
        {
            ShowPrompt(true);
            if (advanceText && cameraHolder)
            {
                Vector3 p = advanceText!.transform.position;
                advanceText.transform.position = new Vector3(cameraHolder!.position.x, p.y, p.z);
            }
        }
        advancing = true;
        if (!warmup)
        {
            Sound.ChooseNextMusicClip();
            Sound.SwitchMusicTrackAtNextBar();
        }

        if (killedCharacter == rightCharacter)
        {
            SetPromptColour(PromptColour(LeftTeam));
            // The line moves 2 further if the left side was already advancing, or 4 back if the
            // right side was, and is then kept at least 2 ahead of the left soldier. First kill
            // with that soldier at 1: max(0, 3) = 3. Next kill with him at 4: max(5, 6) = 6.
            if (advanceSide < 0) nextAdvanceX -= 4f;
            else if (advanceSide > 0) nextAdvanceX += 2f;
            if (TorsoX(leftCharacter, out float lx)) nextAdvanceX = Maths.Max(nextAdvanceX, lx + 2f);
            advanceSide = 1;
            moveDelay = Maths.Max(moveDelay, 0.5f);
        }
        else if (killedCharacter == leftCharacter)
        {
            SetPromptColour(PromptColour(RightTeam));
            // The mirror of the case above: a line at 3 from a push to the right becomes 7, and
            // with the right soldier at 8 the result is min(7, 6) = 6.
            if (advanceSide > 0) nextAdvanceX += 4f;
            else if (advanceSide < 0) nextAdvanceX -= 2f;
            if (TorsoX(rightCharacter, out float rx)) nextAdvanceX = Maths.Min(nextAdvanceX, rx - 2f);
            advanceSide = -1;
            moveDelay = Maths.Max(moveDelay, 0.5f);
        }

        // With both down, nobody is left to cross the line. The side that lost its soldier first
        // is forced on: if the right one falls last, advanceSide is 1 and the left gets the new
        // soldier. The line is reset around the camera target for Reinforce to work from.
        if (!Alive(leftCharacter) && !Alive(rightCharacter))
        {
            if (advanceSide < 0)
            {
                forceSpawnRight = true;
                nextAdvanceX = CameraTargetX - 1f;
            }
            else if (advanceSide > 0)
            {
                forceSpawnLeft = true;
                nextAdvanceX = CameraTargetX + 1f;
            }
        }
    }

    void SpawnReinforcement(int side, float target)
    {
        SetCameraTargetX(target);
        // Read back after clamping, so near the ends of the field soldiers are placed around a
        // point the camera can reach. A target of 7 puts the anchors at 4 and 10.
        float t = CameraTargetX;
        // Asked before the new soldier takes the field, so it looks at the one being replaced.
        // Help to a human puts the computer's soldier further away.
        float eL = IsHumanVsAi(rightCharacter, leftCharacter) ? ExtendAiSpawnDistance : 0f;
        float eR = IsHumanVsAi(leftCharacter, rightCharacter) ? ExtendAiSpawnDistance : 0f;
        if (leftSpawnAnchor) leftSpawnAnchor!.position = new Vector3(t - (SpawnDistance + eL), SpawnHeight, 0f);
        if (rightSpawnAnchor) rightSpawnAnchor!.position = new Vector3(t + SpawnDistance + eR, SpawnHeight, 0f);

        Character? soldier = SpawnCharacter(GetCharacterTemplate(side), side, true);
        Character? other = side < 0 ? rightCharacter : leftCharacter;
        if (side < 0) leftCharacter = soldier;
        else rightCharacter = soldier;
        if (other)
        {
            // The survivor's computer driver is turned to the newcomer, since its old opponent has
            // been replaced.
            AIController? ai = other!.GetComponent<AIController>();
            if (ai && ai!.enabled) ai.opponentCharacter = soldier;
        }
        if (setTeamColors) Dress(soldier, side < 0 ? LeftTeam : RightTeam);
        // Without this the newcomer's death would start no advance.
        if (soldier) soldier!.OnKilled += HandleCharacterKilled;

        // Provisional for the right side: the forced branch below switches the advance on again.
        if (side > 0)
        {
            ShowPrompt(false);
            advancing = false;
        }
        OnInfantrymanSpawned?.Invoke(soldier as InfantaryMan);

        bool warmup = Globals.Instance.isWarmupGame;
        if (side < 0 && forceSpawnLeft)
        {
            if (!warmup) { ShowPrompt(true); SetPromptColour(PromptColour(RightTeam)); }
            nextAdvanceX -= 3f;
        }
        else if (side > 0 && forceSpawnRight)
        {
            nextAdvanceX += 3f;
            advancing = true;
            if (!warmup) { ShowPrompt(true); SetPromptColour(PromptColour(LeftTeam)); }
        }
        else
        {
            advancing = false;
            ShowPrompt(false);
        }
        // Cleared last, because the branches above still read the flags; left set, Reinforce would
        // force another soldier on during the same advance.
        if (side < 0) forceSpawnLeft = false;
        else forceSpawnRight = false;
    }

    void ShowPrompt(bool show)
    {
        if (advanceText) advanceText!.enabled = show;
    }

    void SetPromptColour(Color c)
    {
        if (advanceText) advanceText!.color = c;
    }
}
#pragma warning restore CA1050
