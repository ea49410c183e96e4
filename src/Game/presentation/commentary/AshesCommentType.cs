#pragma warning disable CA1050
/// <summary>What a cup ball did, as the cup commentator hears it.</summary>
public enum AshesCommentType
{
    None = 0,
    BowledOut = 1,
    FlailedOut = 2,
    UnluckyOut = 3,
    HitSix = 4,
    HitFour = 5,
    HitDouble = 6,
    HitSingle = 7,
    CaughtOut = 8,
    NoBall = 9,
    Wide = 10,
    KnockedOut = 11,
    Headshot = 12,
    Miss = 13,
    Status = 14,
    ThrownBehind = 15,
    KnockedOutByOwnBall = 16,
    HelmetOKnockedOverStumpts = 17,
}
#pragma warning restore CA1050
