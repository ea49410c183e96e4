#pragma warning disable CA1050
/// <summary>How a course picks its middle section from the stage's set.</summary>
public enum CourseSelectionMode
{
    Random = 0,
    Shuffle = 1,
    ClampedSequence = 2,
    LoopingSequence = 3,
}
#pragma warning restore CA1050
