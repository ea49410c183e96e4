#pragma warning disable CA1050
/// <summary>One event's entry in the medal table: each side's medal level, its final score (3 and more is gold).</summary>
public class OlympicScore
{
    public int leftScore;
    public int rightScore;
    public bool sharedScore;

    public OlympicScore(int leftScore, int rightScore)
    {
        this.leftScore = leftScore;
        this.rightScore = rightScore;
    }

    /// <summary>A cooperative event: both sides earned the same medal.</summary>
    public OlympicScore(int score)
    {
        leftScore = score;
        rightScore = score;
        sharedScore = true;
    }

    int Level(int side) => side < 1 ? leftScore : rightScore;

    public bool HasGoldMedal(int side) => Level(side) > 2;
    public bool HasSilverMedal(int side) => Level(side) > 1;
    public bool HasBronzeMedal(int side) => Level(side) > 0;
}
#pragma warning restore CA1050
