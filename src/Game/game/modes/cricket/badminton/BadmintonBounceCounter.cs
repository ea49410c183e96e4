/*
 * Keeps the bounce counts of both halves, decides when a point is lost and chooses the commentary
 * for it. AddBounce, HitBat and HitCharacter are static entries that work through Instance and do
 * nothing without one, or once a half has reached the maximum. Badges and rally statistics belong
 * to the instance, while the counts, the last scoring side and the remark cooldowns are static. A
 * losing bounce runs from CountBounce through the kill to CommentatorWatchScorePoint.
 */
using System.Globalization;
using Collections;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Counts the shuttle's ground bounces on each half (left: X at or below 0), shows each count on its badge,
/// and knocks dead the player whose half took one bounce too many. A touch by that half's player rescues the
/// shuttle, unless he also made the touch before. It also watches rallies for the commentary.
/// </summary>
public class BadmintonBounceCounter : SingletonBehaviour<BadmintonBounceCounter>
{
    static readonly Color LostTextColour = new(0.7f, 0.2f, 0.2f, 1f);
    const float BadgeGrowRate = 20f;
    const float FloorNormalY = 0.8f;
    const float SameTouchSeconds = 0.5f;

    public static int bounceCountLeft { get; set; }
    public static int bounceCountRight { get; set; }
    public static int lastScoredSide { get; set; }
    public static int lastCommentPointBehindCooldown { get; set; }
    public static int lastCommentQuickPointCooldown { get; set; }

    /// <summary>
    /// Statics outlive the scene's objects, so their reset is registered here. OnStart clears only
    /// the bounce counts; the last scoring side and the cooldowns carry over to the next instance,
    /// because they compare one point with the points before it.
    /// </summary>
    static BadmintonBounceCounter() => StaticResets.Register(static () =>
    {
        bounceCountLeft = 0;
        bounceCountRight = 0;
        lastScoredSide = 0;
        lastCommentPointBehindCooldown = 0;
        lastCommentQuickPointCooldown = 0;
    });

    public Transform? leftBounceHolder, rightBounceHolder;
    public SpriteRenderer? leftBounceback, rightBounceback;
    public BounceOnEnable? leftBounceBounce, rightBounceBounce;
    public WorldText? leftBounceText, rightBounceText;
    public int maximumBounces = 2;
    /// <summary>Upward velocity given to the shuttle at a counted bounce that does not lose the point.</summary>
    public float extraBallBoundVelocity = 3f;
    public int lastHitCharacterSide;
    public int ralleysWithoutBouncing, changesOfSide, totalRallyLength;
    public float lastHitTime, lastBounceTime, roundStartTime, lastRallyCommentTime;
    public bool triedToCommentOnRallyLength, triedToCommentOnHeldInAirLength;

    public static bool HasReachedMaximumBounces
    {
        get
        {
            BadmintonBounceCounter? c = Instance;
            // Without an instance the limit falls back to 2, the default of maximumBounces.
            int max = c ? c!.maximumBounces : 2;
            return bounceCountLeft >= max || bounceCountRight >= max;
        }
    }

    protected override void OnStart()
    {
        bounceCountLeft = 0;
        bounceCountRight = 0;
        ShowBadge(-1, false);
        ShowBadge(1, false);
        roundStartTime = Time.time;
    }

    protected override void OnUpdate()
    {
        // Clamping prevents overshoot: a frame of 0.01 seconds closes a fifth of the gap to full
        // size, and one of 0.05 seconds or longer lands exactly on it.
        float f = Maths.Clamp01(BadgeGrowRate * Time.deltaTime);
        GrowBadge(leftBounceHolder, f);
        GrowBadge(rightBounceHolder, f);
    }

    static void GrowBadge(Transform? holder, float f)
    {
        if (!holder) return;
        Vector3 s = holder!.localScale;
        holder.localScale = s + (Vector3.one - s) * f;
    }

    // ---- bounces and touches

    /// <summary>A floor-like contact of the shuttle: counts a bounce on the half of the point.</summary>
    public static void AddBounce(Ball? ball, Vector3 point, Vector3 normal)
    {
        BadmintonBounceCounter? c = Instance;
        // A normal with y above 0.8 means a surface tilted less than about 37 degrees from level,
        // so walls and nets do not count. After the maximum is reached further bounces are
        // dropped, which keeps one point from killing twice.
        if (!c || normal.y <= FloorNormalY || HasReachedMaximumBounces) return;
        c!.CountBounce(ball, point.x > 0f ? 1 : -1);
    }

    void CountBounce(Ball? ball, int half)
    {
        // Only bounces in a row on the same half add up: with one on the left, a bounce on the
        // right leaves 0 and 1.
        ClearCount(-half);
        int count = half < 0 ? ++bounceCountLeft : ++bounceCountRight;
        ShowBadge(half, true);
        WorldText? text = half < 0 ? leftBounceText : rightBounceText;
        if (text) text!.text = count.ToString(CultureInfo.InvariantCulture);
        Transform? holder = half < 0 ? leftBounceHolder : rightBounceHolder;
        // Starting from zero makes OnUpdate grow the badge again at each counted bounce.
        if (holder) holder!.localScale = Vector3.zero;
        if (Globals.Instance.commentaryOn)
        {
            if (half < 0) CommentatorWatchBounceLeft();
            else CommentatorWatchBounceRight();
        }

        if (count < maximumBounces)
        {
            Rigidbody? body = ball ? ball!.Rigidbody : null;
            // VelocityChange ignores mass, so the lift is the same for any shuttle weight.
            if (body) body!.AddForce(Vector3.up * extraBallBoundVelocity, ForceMode.VelocityChange);
            return;
        }

        // the point is lost: the badge turns red and jumps, the half's player drops
        if (text)
        {
            Color before = text!.color;
            // Doubles the opacity up to full: 0.4 becomes 0.8, and 0.6 becomes 1.
            text.color = new Color(LostTextColour.r, LostTextColour.g, LostTextColour.b, Maths.Clamp01(before.a * 2f));
        }
        GameRules.KillCharacter(half);
        BounceOnEnable? bounce = half < 0 ? leftBounceBounce : rightBounceBounce;
        if (bounce) bounce!.Bounce();
        SpriteRenderer? back = half < 0 ? leftBounceback : rightBounceback;
        if (back) back!.color = back.color.WithHue(0f);
        Globals globals = Globals.Instance;
        Log.Info(half < 0 ? " Left score " + globals.leftPlayerScore.ToString(CultureInfo.InvariantCulture)
            : " Right score " + globals.rightPlayerScore.ToString(CultureInfo.InvariantCulture));
        // The point goes to the side opposite the bounce, hence the negated half: a loss on the
        // left (-1) is passed on as scoring side 1.
        if (globals.commentaryOn)
            CommentatorWatchScorePoint(ball, ball ? ball!.transform.position : Vector3.zero, -half);
    }

    /// <summary>A racket touch rescues the far half's single bounce, then counts as its holder's touch.</summary>
    public static void HitBat(Vector3 point, Bat? bat)
    {
        BadmintonBounceCounter? c = Instance;
        if (!c || HasReachedMaximumBounces) return;
        // The side is judged by where the racket met the shuttle, not by who holds it: a touch at
        // x 2 clears the left count. A touch at exactly 0 clears neither here. Who touched last
        // does not matter for this rescue, only for the one in HitCharacter.
        if (point.x > 0f && bounceCountLeft != 0) c!.ClearCount(-1);
        else if (point.x < 0f && bounceCountRight != 0) c!.ClearCount(1);
        if (bat && bat!.character) HitCharacter(bat.character);
    }

    /// <summary>A player's touch clears his own half's count, unless he also made the touch before.</summary>
    public static void HitCharacter(Character? character)
    {
        BadmintonBounceCounter? c = Instance;
        if (!c || !character || HasReachedMaximumBounces) return;
        int side = character!.playerSide;
        // The field starts at 0, so the first touch by either player counts as a change. If the
        // left player touched last and the shuttle then bounced once on his half, his second touch
        // leaves the count at 1.
        bool otherTouch = c!.lastHitCharacterSide != side;
        if (bounceCountLeft != 0 && side < 0 && otherTouch) c.ClearCount(-1);
        else if (bounceCountRight != 0 && side > 0 && otherTouch) c.ClearCount(1);
        // Stored only after the comparison above, which needs the previous toucher.
        c.lastHitCharacterSide = side;
        if (otherTouch && Globals.Instance.commentaryOn) CommentatorWatchHitOtherCharacter();
    }

    void ClearCount(int half)
    {
        if (half < 0) bounceCountLeft = 0;
        else bounceCountRight = 0;
        ShowBadge(half, false);
    }

    void ShowBadge(int half, bool show)
    {
        Transform? holder = half < 0 ? leftBounceHolder : rightBounceHolder;
        if (holder) holder!.sceneObject.SetActive(show);
    }

    // ---- rally watching for the commentary

    public static void CommentatorWatchBounceLeft() => NoteBounce();

    public static void CommentatorWatchBounceRight() => NoteBounce();

    static void NoteBounce()
    {
        BadmintonBounceCounter? c = Instance;
        if (!c) return;
        // Only the streak without bounces ends here; changesOfSide and totalRallyLength run on
        // through bounces.
        c!.ralleysWithoutBouncing = 0;
        c.lastBounceTime = Time.time;
    }

    /// <summary>The shuttle changed hands: a long rally or one kept up gets a remark, each kind once a round.</summary>
    public static void CommentatorWatchHitOtherCharacter()
    {
        BadmintonBounceCounter? c = Instance;
        GameRules? rules = GameRules.Instance;
        if (!c || (rules && rules!.IsRoundEnding())) return;
        float now = Time.time;
        // Touches close together are one exchange. The window runs from the last counted touch: of
        // touches at 10.0, 10.3 and 10.6 seconds, the second is skipped and the third counts.
        if (now - c!.lastHitTime > SameTouchSeconds)
        {
            c.changesOfSide++;
            c.totalRallyLength++;
            c.ralleysWithoutBouncing++;
            c.lastHitTime = now;
        }
        float sinceStart = now - c.roundStartTime;
        // The remark on keeping it in the air needs the fourth exchange without a bounce and can
        // come only before the one on changing sides, which needs ten seconds and a seventh
        // exchange.
        if (!c.triedToCommentOnRallyLength && !c.triedToCommentOnHeldInAirLength && sinceStart > 5f && c.ralleysWithoutBouncing > 3)
        {
            c.triedToCommentOnHeldInAirLength = true;
            CommentatorBadminton.CommentOnKeepsHeldInAir();
        }
        else if (!c.triedToCommentOnRallyLength && sinceStart > 10f && c.changesOfSide > 6)
        {
            c.triedToCommentOnRallyLength = true;
            CommentatorBadminton.CommentOnKeepsChangingSides();
            c.lastRallyCommentTime = now;
        }
        else if (c.triedToCommentOnRallyLength && now - c.lastRallyCommentTime > 8f)
        {
            // Reached only after the remark on changing sides, so general lines fill a long rally
            // more than eight seconds apart.
            Commentator.CommentOnGeneral();
            c.lastRallyCommentTime = now;
        }
    }

    /// <summary>Picks the line for a point: a match won or a match point first, then how the point was made.</summary>
    public static void CommentatorWatchScorePoint(Ball? ball, Vector3 position, int scoringSide)
    {
        BadmintonBounceCounter? c = Instance;
        GameRules? found = GameRules.Instance;
        if (!c || !found) return;
        GameRules rules = found!;
        Log.Info(" comment on score! " + scoringSide.ToString(CultureInfo.InvariantCulture) + " rally " + c!.totalRallyLength.ToString(CultureInfo.InvariantCulture));
        // Cooldowns count points, not seconds, and tick before they are tested. A value of 3
        // becomes 2, 1 and 0 over the next points, so two points are barred and the third may have
        // the remark again.
        lastCommentPointBehindCooldown--;
        lastCommentQuickPointCooldown--;

        Globals globals = Globals.Instance;
        float now = Time.time;
        int scorer = scoringSide < 1 ? globals.leftPlayerScore : globals.rightPlayerScore;
        int other = scoringSide < 1 ? globals.rightPlayerScore : globals.leftPlayerScore;
        float x = ball ? ball!.transform.position.x : position.x;
        // True when fewer than two exchanges were counted and the scorer is not the bowling side.
        bool stupid = c.totalRallyLength < 2 && scoringSide != rules.GetBowlerSide();
        // When CountBounce leads here, NoteBounce has just stored the current time, so the six
        // seconds since the round start and the cooldown decide.
        bool quick = lastCommentQuickPointCooldown <= 0 && now - c.lastBounceTime < 0.6f && now - c.roundStartTime < 6f;
        // Behind means farther out than the loser's torso: with the left player at -4 and the
        // right side scoring, a shuttle at -5 qualifies and one at -3 does not. A missing torso
        // makes it false.
        bool behind = lastCommentPointBehindCooldown <= 0
            && ((scoringSide > 0 && TorsoX(rules.leftCharacter, out float lx) && x < lx)
                || (scoringSide < 0 && TorsoX(rules.rightCharacter, out float rx) && x > rx));
        // True at 4 to 3 but not at 4 to 4. It also holds at 5 to 3, which is why the win is
        // handled first.
        bool matchPoint = scorer > 3 && other < 4;
        bool opposing = rules.IsOpposingSide(scoringSide);
        int nonopposingScore = rules.GetNonopposingScore(), opposingScore = rules.GetOpposingScore();
        // Reorders the two scores from the scorer's view, so own above theirs means the scorer
        // leads.
        int own = opposing ? opposingScore : nonopposingScore, theirs = opposing ? nonopposingScore : opposingScore;

        // a 5-all is no win: play goes on until the scores are apart
        if (scorer > 4 && scorer != other)
        {
            // Clears the streak, so the first point of the next match is not taken for a second in
            // a row.
            lastScoredSide = 0;
            if (nonopposingScore < opposingScore) Commentator.CommentOnTeamwonOpponent();
            else Commentator.CommentOnTeamwonPlayer();
            return;
        }

        // Read before it is overwritten, since the winning and losing remarks need the scorer of
        // the point before.
        int previous = lastScoredSide;
        lastScoredSide = scoringSide;
        if (matchPoint)
        {
            CommentatorBadminton.CommentOnMatchPoint(nonopposingScore < opposingScore);
            return;
        }
        // Does not end the choice: one of the lines below follows it.
        if (stupid) CommentatorBadminton.CommentOnStupidPoint();
        // Behind wins over quick when both hold, and only the remark actually made starts its
        // cooldown.
        if (behind)
        {
            CommentatorBadminton.CommentBouncedBehind(opposing);
            lastCommentPointBehindCooldown = 3;
        }
        else if (quick)
        {
            CommentatorBadminton.CommentOnQuickPointTo(opposing);
            lastCommentQuickPointCooldown = 2;
        }
        else if (previous == scoringSide && own != theirs)
        {
            if (own > theirs) CommentatorBadminton.CommentOnWinning(opposing);
            else CommentatorBadminton.CommentOnLosing(opposing);
        }
        else CommentatorBadminton.CommentOnPoint(opposing);
    }

    static bool TorsoX(Character? character, out float x)
    {
        x = 0f;
        if (!character || !character!.torsoRigidbody) return false;
        x = character.torsoRigidbody!.position.x;
        return true;
    }
}
#pragma warning restore CA1050
