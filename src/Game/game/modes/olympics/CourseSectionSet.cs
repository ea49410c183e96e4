using Engine;

#pragma warning disable CA1050
/// <summary>The sections a course may choose from at one difficulty grade.</summary>
public class CourseSectionSet : DataAsset
{
    public CourseSection[] sections = System.Array.Empty<CourseSection>();
}
#pragma warning restore CA1050
