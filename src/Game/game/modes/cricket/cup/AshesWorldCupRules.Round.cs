/*
 * Prepares a cup round and holds the rules for drawing its modifier and characters. StartRound
 * settles the over first, because the batting side chosen there decides what GetCharacterTemplate
 * hands out; it then weighs the modifier rows, runs the base start and reads the resulting
 * characters to place wickets, ball and duck. GetNewGameModifier draws from the same table that
 * ConfigureModifiers edits in place. What outlasts a round, such as the batting side, the balls
 * left and the tea flag, is kept in Globals.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
// The start of a round: the target, the over, the modifier table and its draw, who bowls and who bats, the
// wickets and the duck, the named rounds, and the background colours of an out.
public partial class AshesWorldCupRules
{
    public const int DefaultScoreToWin = 30;
    public const int WarmupScoreToWin = 1000000;
    /// <summary>
    /// The first two are compared without regard to case, while RainName and BowlersName are
    /// matched exactly, so changing the case of those two changes which rounds they catch.
    /// </summary>
    public const string SlowName = "slow", TeaTimeName = "tea time", RainName = "Rain", BowlersName = "Bowlers";
    const int RepeatRedraws = 10;
    const float SlowRoundDuckChance = 0.15f;
    const float TeaRoundEndTimer = 8f;

    readonly List<Collider> _batsmanColliders = new();
    static bool s_warnedEmptyTable;

    public override void StartRound()
    {
        Globals globals = Globals.Instance;
        if (globals.scoreToWin == 0) globals.scoreToWin = globals.isWarmupGame ? WarmupScoreToWin : DefaultScoreToWin;
        // Must come before the modifiers and the base start, since ResetOver moves the batting
        // side. The end-of-over comment waits for round 2, because a game that starts with no
        // balls left has no finished over behind it.
        if (globals.ballsLeftInOver <= 0)
        {
            ResetOver();
            if (globals.roundNumber > 1 && globals.commentaryOn) CommentatorAshes.CommentOnEndOfOver();
        }
        ConfigureModifiers();
        base.StartRound();

        // FindBowlerOrBatsman writes a field only on a match, so both are cleared first. With two
        // batsmen the right one ends up in batsman, as it is looked at last.
        bowler = null;
        batsman = null;
        FindBowlerOrBatsman(leftCharacter);
        FindBowlerOrBatsman(rightCharacter);
        TrySpawnWickets(-1);
        TrySpawnWickets(1);
        if (setTeamColorsOnStart)
        {
            Clothe(leftCharacter, LeftTeam);
            Clothe(rightCharacter, RightTeam);
        }
        if (bowler) ball = bowler!.ball;
        if (ballIgnoresBatsmanColliders && bowler && ball && batsman) IgnoreBatsmanBody();

        string lowerName = currentGameModifier ? currentGameModifier!.name.ToLowerInvariant() : "";
        if (lowerName == SlowName)
        {
            chanceOfDuck = SlowRoundDuckChance;
            isSlowModeActive = true;
        }
        // The tea round is known by a TeaDrinker in the scene, not by the modifier's name.
        // IsRoundEnding is true from the start in such a round, hence the long timer, and
        // hasHadTeaBreak makes ConfigureModifiers drop the tea rows from later rounds.
        if (FindObjectOfType<TeaDrinker>())
        {
            chanceOfDuck = 0f;
            roundEndTimer = TeaRoundEndTimer;
            isTeaDrinkingRound = true;
            globals.hasHadTeaBreak = true;
        }
        TrySpawnDuck(chanceOfDuck);
        // a round shows a score and perhaps a wide or a headshot
        EffectsManager.ReadyScorePopups(2);
        // Cleared here so that the last ball's verdict holds through the end of its round and then
        // stops blocking wides, no-balls and a victory.
        globals.wasLastBallOut = false;
        globals.wasLastBallWide = false;

        if (currentGameModifier && currentGameModifier!.name == RainName)
        {
            // Gives 4 to 6 seconds, for example 5 when the draw is 0.5. The round limit and the
            // score delay share the value, and UpdateRainScore counts the delay down.
            float t = 4f + 2f * Engine.Random.value;
            maxRoundTime = t;
            randomScoreDelay = t;
            if (leftCharacter) leftCharacter!.PrepareArmForUmbrella();
            if (rightCharacter) rightCharacter!.PrepareArmForUmbrella();
        }
        if (globals.commentaryOn) CommentOnStartOfRound(globals, lowerName);
    }

    void FindBowlerOrBatsman(Character? character)
    {
        if (!character) return;
        Bowler? asBowler = character as Bowler;
        if (asBowler) bowler = asBowler;
        else
        {
            Batsman? asBatsman = character as Batsman;
            if (asBatsman) batsman = asBatsman;
        }
    }

    static void Clothe(Character? character, Team? team)
    {
        if (!character || !team) return;
        CharacterColorizer? colorizer = character!.GetComponent<CharacterColorizer>();
        if (colorizer) colorizer!.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
    }

    // the ball goes through the batsman's body but still meets his head, what can fly off him, and the bat
    void IgnoreBatsmanBody()
    {
        IgnoreCollider? ignore = ball!.GetComponent<IgnoreCollider>();
        if (!ignore) return;
        batsman!.GetComponentsInChildren(_batsmanColliders, true);
        var kept = new List<Collider>(_batsmanColliders.Count);
        for (int i = 0; i < _batsmanColliders.Count; i++)
        {
            Collider c = _batsmanColliders[i];
            if (c.GetComponent<Detachable>() || c.GetComponent<CharacterHead>()) continue;
            kept.Add(c);
        }
        ignore!.IgnoreColliders(kept.ToArray());
    }

    /// <summary>
    /// Picks at most one branch, in order of importance. Important status goes before the modifier
    /// remarks, rain is mentioned only if the previous round had another modifier, and a plain
    /// status update needs round 6 or later, no recent one and a one-in-two draw.
    /// </summary>
    void CommentOnStartOfRound(Globals globals, string lowerName)
    {
        if (globals.roundNumber == 1)
        {
            CommentatorAshes.ResetRecentComments();
            if (gameType == GameType.EnglandPremierLeague) CommentatorAshes.CommentOnStartOfEPLRound();
            else Commentator.CommentOnStartOfRound(1f);
        }
        else if (CommentatorAshes.TryCommentOnImportantStatus()) { }
        else if (lowerName == TeaTimeName) CommentatorAshes.CommentOnTeaTime();
        else if (lowerName == "rain" && previousGameModifier != currentGameModifier) CommentatorAshes.CommentOnRain();
        else if (lowerName == SlowName) CommentatorAshes.CommentOnSlowMotion();
        else if (lowerName == "bowlers") CommentatorAshes.CommentOnTwoBowlers();
        else if (globals.roundNumber > 5 && Commentator.CanCommentNow(7f)
                 && CommentatorAshes.GetRecentCommentCountOfType(AshesCommentType.Status, 8) == 0 && Engine.Random.value > 0.5f)
        {
            CommentatorAshes.CommentOnStatusUpdate();
            CommentatorAshes.AddCommentaryEvent(AshesCommentType.Status);
        }
    }

    /// <summary>
    /// This round's rows: the player's custom choice, rows fit for a game against the computer (the first row
    /// filling the gaps), no second tea break, and weights from the round count.
    /// </summary>
    public virtual void ConfigureModifiers()
    {
        // The order of the filters counts. Rows without a modifier go first because the later
        // filters read r.item unchecked, and gaps are filled before the tea rows go, so a dropped
        // tea row leaves the table shorter.
        Globals globals = Globals.Instance;
        List<WeightedGameModifierItem>? rows = gameModifiers.weightedItems;
        if (rows == null) return;
        // a row without a modifier could only ever draw nothing
        for (int i = rows.Count - 1; i >= 0; i--)
            if (!rows[i].item)
            {
                Log.Warning(sceneObject.name + ": a modifier row without a modifier was dropped.");
                rows.RemoveAt(i);
            }

        // Null means the player made no choice; an empty list removes all rows and leads to the
        // normal round below.
        if (globals.selectedGameModifiers != null)
        {
            List<GameModifier> selected = globals.selectedGameModifiers;
            rows.RemoveAll(r => !selected.Contains(r.item!));
        }
        bool againstComputer = globals.isLeftPlayerAI || globals.isRightPlayerAI;
        int removed = 0;
        if (againstComputer)
        {
            int before = rows.Count;
            rows.RemoveAll(r => !r.item!.isInSinglePlayer || IsEmptyReplacement(r.item!));
            removed = before - rows.Count;
        }
        if (rows.Count == 0)
        {
            // nothing left to copy into the gaps: the round plays as a normal one; said once, not every ball
            if (!s_warnedEmptyTable) Log.Warning(sceneObject.name + ": no modifier row is left for this round; it plays as a normal round.");
            s_warnedEmptyTable = true;
            return;
        }
        // Restores the row count with copies behind the first row. From normal, A, B, C with A and
        // C removed, the table becomes normal, normal, normal, B, which also moves B to index 3
        // for its weight below.
        for (int i = 0; i < removed; i++) rows.Insert(1, Copy(rows[0]));
        if (globals.hasHadTeaBreak) rows.RemoveAll(r => string.Equals(r.item!.name, TeaTimeName, System.StringComparison.OrdinalIgnoreCase));

        float a = againstComputer ? GetRoundCountInThisGameType(gameType) / 2 : globals.roundNumber;
        // Special rows weigh more the further down they stand. With s at 0.5 the rows at index 1,
        // 2 and 3 weigh 0.75, 1 and 1.25; with s at 1 they all weigh 1.
        float s = Evaluate(specialRoundProbabilityCurve, a);
        for (int i = 0; i < rows.Count; i++)
        {
            WeightedGameModifierItem row = rows[i];
            row.weight = row.item == normalRoundModifier ? Evaluate(normalRoundProbabilityCurve, a) : s * ((1f - s) * i + 1f);
        }
    }

    static bool IsEmptyReplacement(GameModifier modifier)
    {
        CharacterReplacementModifier? replacement = modifier as CharacterReplacementModifier;
        return replacement && !replacement!.leftCharacterTemplate && !replacement.rightCharacterTemplate;
    }

    /// <summary>
    /// A new object, because ConfigureModifiers writes a weight to each row by its index and a
    /// shared one would keep just the last.
    /// </summary>
    static WeightedGameModifierItem Copy(WeightedGameModifierItem row) => new() { item = row.item, weight = row.weight };

    // a missing curve weighs its rows 1
    static float Evaluate(AnimationCurve? curve, float at) => curve != null && curve.length > 0 ? curve.Evaluate(at) : 1f;

    /// <summary>
    /// Draws through the base and redraws up to ten times when a special modifier repeats last
    /// round's. Normal rounds may follow each other, and if the redraws keep giving the same
    /// modifier, the repeat stands. A missing or empty table gives the normal modifier without a
    /// draw.
    /// </summary>
    public override void GetNewGameModifier()
    {
        Globals globals = Globals.Instance;
        List<WeightedGameModifierItem>? rows = gameModifiers.weightedItems;
        if (globals.isWarmupGame || rows == null || rows.Count == 0)
        {
            currentGameModifier = normalRoundModifier;
            return;
        }
        base.GetNewGameModifier();
        GameModifier? last = globals.lastGameModifier;
        if (!currentGameModifier || currentGameModifier == normalRoundModifier || currentGameModifier != last) return;
        Log.Info("Same game modifier as last round - finding an alternative");
        for (int i = 0; i < RepeatRedraws && currentGameModifier == last; i++) base.GetNewGameModifier();
        if (currentGameModifier != last)
            Log.Info("Found new (non-repeated) game modifier: " + (currentGameModifier ? currentGameModifier!.name : ""));
    }

    /// <summary>The batting side gets the batsman, the other the bowler; a replacement modifier's right template replaces the batsman, its left one the bowler.</summary>
    public override Character? GetCharacterTemplate(int playerSide)
    {
        // Each template falls back by itself: a replacement with just a left one changes the
        // bowler's place and keeps batsmanTemplate. If that left one is a Batsman, both ends bat
        // and TrySpawnWickets places two wickets.
        CharacterReplacementModifier? replacement = currentGameModifier ? currentGameModifier!.FindFirstModifier<CharacterReplacementModifier>(playerSide) : null;
        if (playerSide == Globals.Instance.batsmanSide)
            return replacement && replacement!.rightCharacterTemplate ? replacement.rightCharacterTemplate : batsmanTemplate;
        return replacement && replacement!.leftCharacterTemplate ? replacement.leftCharacterTemplate : bowlerTemplate;
    }

    public virtual void TrySpawnWickets(int side)
    {
        Character? character = GetCharacterByPlayerSide(side);
        if (character && character as Batsman) SpawnWicket(side);
    }

    /// <summary>
    /// Without an anchor or a template no wicket stands on that side. The side must be set on the
    /// new wicket, as TriggerOut credits the opposite one.
    /// </summary>
    public virtual void SpawnWicket(int side)
    {
        Transform? anchor = GetWicketSpawnAnchor(side);
        if (!anchor || !wicketTemplate) return;
        Wicket wicket = Instantiate(wicketTemplate!, anchor!.position, anchor.rotation);
        wicket.sceneObject.SetActive(true);
        wicket.side = side;
        wickets.Add(wicket);
    }

    /// <summary>
    /// The side is drawn before its anchor is looked up; if that side has none, no duck appears and
    /// the other side is not tried.
    /// </summary>
    public virtual void TrySpawnDuck(float probability)
    {
        if (!Framework.RandomUtils.Chance(probability)) return;
        bool left = Engine.Random.value < 0.5f;
        int side = left ? -1 : 1;
        Transform? anchor = GetDuckSpawnAnchor(side);
        if (!anchor || !duckTemplate) return;
        Duck duck = Instantiate(duckTemplate!, anchor!.position, anchor.rotation);
        duck.playerSide = side;
        duck.sceneObject.SetActive(true);
    }

    public Transform? GetDuckSpawnAnchor(int side) => side == -1 ? duckLeftSpawnAnchor : duckRightSpawnAnchor;

    public Transform? GetWicketSpawnAnchor(int side) => side == -1 ? leftWicketSpawnAnchor : rightWicketSpawnAnchor;

    // ---- background colours

    public virtual void SetBackgroundColors(Color backgroundColor, Color textColor)
    {
        _ = textColor;
        GameConfig? config = Globals.Instance.GameConfig;
        // A screen capture build keeps its picture: no event, no colour, nothing hidden.
        if (config && config!.isScreenCaptureBuild) return;
        SetBackgroundColor?.Invoke(true);
        for (int i = 0; i < backgroundRenderers.Length; i++)
            if (backgroundRenderers[i]) backgroundRenderers[i].color = backgroundColor;
        for (int i = 0; i < hideObjectsOnBackgroundChange.Length; i++)
            if (hideObjectsOnBackgroundChange[i]) hideObjectsOnBackgroundChange[i].SetActive(false);
    }

    public virtual void SetBackgroundToOutColor() => SetBackgroundColors(outBackgroundColor, outTextColor);

    public virtual void RevertBackgroundFromOutColor()
    {
        SetBackgroundColor?.Invoke(false);
        for (int i = 0; i < hideObjectsOnBackgroundChange.Length; i++)
            if (hideObjectsOnBackgroundChange[i]) hideObjectsOnBackgroundChange[i].SetActive(true);
    }
}
#pragma warning restore CA1050
