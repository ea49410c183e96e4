#pragma warning disable CA1050
/// <summary>The cup's commentator: the rules ask it for a line on every ball; it stays silent for now.</summary>
public class CommentatorAshes : Commentator
{
    public static void ResetRecentComments() { }

    public static int GetRecentCommentCountOfType(AshesCommentType commentType, int reviewCommentsCount)
    {
        _ = commentType;
        _ = reviewCommentsCount;
        return 0;
    }

    public static void AddCommentaryEvent(AshesCommentType commentType) => _ = commentType;

    public static void MakeCommentOfType(AshesCommentType commentType, bool opposing)
    {
        _ = commentType;
        _ = opposing;
    }

    public static bool TryCommentOnImportantStatus() => false;

    public static void CommentOnStatusUpdate() { }

    public static void CommentOnEndOfOver() { }

    public static void CommentOnTeaTime() { }

    public static void CommentOnRain() { }

    public static void CommentOnSlowMotion() { }

    public static void CommentOnTwoBowlers() { }

    public static void CommentOnHitDuck() { }

    public static void CommentOnStartOfEPLRound() { }
}
#pragma warning restore CA1050
