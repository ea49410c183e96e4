using Engine;

#pragma warning disable CA1050
/// <summary>A ready-made piece of course: its size, so the next piece starts where it ends.</summary>
public class CourseSection : Behaviour
{
    public float sectionHeight = 1f;
    public float sectionWidth = 1f;

    public float GetLength(CourseLayout layout) => layout == CourseLayout.Vertical ? sectionHeight : sectionWidth;
}
#pragma warning restore CA1050
