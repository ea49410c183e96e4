using System.Collections.Generic;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Builds an event's apparatus from ready-made sections: an optional start piece, one section chosen from
/// the stage's graded set, an optional end piece, laid end to end. The chosen set and its shuffle bag outlive
/// the scene, so a shuffled course does not repeat a section until the bag is spent.
/// </summary>
public class CourseGenerator : Behaviour
{
    /// <summary>A section shorter than this still pushes the end piece along.</summary>
    const float MinSectionLength = 0.1f;

    static CourseSectionSet? s_currentSectionSet;
    static ShuffleBag<CourseSection>? s_shuffleBag;

    public CourseLayout courseLayout = CourseLayout.Horizontal;
    public CourseSelectionMode courseSelectionMode = CourseSelectionMode.Random;
    public CourseSection? startSectionPrefab;
    public CourseSection? endSectionPrefab;
    public CourseSectionSet[] gradedSets = System.Array.Empty<CourseSectionSet>();
    [System.NonSerialized] public List<CourseSection> sections = new();

    static CourseGenerator()
    {
        StaticResets.Register(static () =>
        {
            s_currentSectionSet = null;
            s_shuffleBag = null;
        });
    }

    /// <summary>The set in use; a different set drops the shuffle bag.</summary>
    public static CourseSectionSet? CurrentSectionSet
    {
        get => s_currentSectionSet ? s_currentSectionSet : null;
        set
        {
            if (s_currentSectionSet == value) return;
            s_currentSectionSet = value;
            s_shuffleBag = null;
        }
    }

    public int SectionCount => sections.Count;

    public CourseSection GetSection(int index) => sections[index];

    protected override void OnStart()
    {
        if (sections.Count == 0) Generate();
    }

    public void Generate()
    {
        Clear();
        ChooseSectionSet(OlympicGlobals.Instance!.CurrentStage);
        float offset = 0f;
        if (startSectionPrefab)
        {
            CourseSection start = SpawnSection(startSectionPrefab!, 0f);
            offset = start.GetLength(courseLayout);
        }
        CourseSection? chosen = ChooseSection();
        float length = MinSectionLength;
        if (chosen)
        {
            CourseSection middle = SpawnSection(chosen!, offset);
            length = Maths.Max(middle.GetLength(courseLayout), MinSectionLength);
        }
        if (endSectionPrefab) SpawnSection(endSectionPrefab!, offset + length);
    }

    public void Clear()
    {
        foreach (CourseSection section in sections)
            if (section) Destroy(section.sceneObject);
        sections.Clear();
    }

    /// <summary>The set for a grade; grades past either end take the nearest set.</summary>
    public void ChooseSectionSet(int grade)
    {
        if (gradedSets.Length == 0) return;
        CurrentSectionSet = gradedSets[Maths.Clamp(grade, 0, gradedSets.Length - 1)];
    }

    public CourseSection? ChooseSection()
    {
        CourseSectionSet? set = CurrentSectionSet;
        if (!set || set!.sections.Length == 0) return null;
        CourseSection[] choices = set.sections;
        int n = choices.Length;
        switch (courseSelectionMode)
        {
            case CourseSelectionMode.Shuffle:
                s_shuffleBag ??= new ShuffleBag<CourseSection>(choices);
                return s_shuffleBag.GetNext();
            case CourseSelectionMode.ClampedSequence:
                return choices[Maths.Min(Maths.Max(OlympicGlobals.TotalAttempts, 0), n - 1)];
            case CourseSelectionMode.LoopingSequence:
                return choices[((OlympicGlobals.TotalAttempts % n) + n) % n];
            default:
                return choices[Engine.Random.Range(0, n)];
        }
    }

    /// <summary>A copy of the template under the generator, <paramref name="offset"/> along the course.</summary>
    public CourseSection SpawnSection(CourseSection template, float offset)
    {
        CourseSection section = Instantiate(template, transform);
        section.transform.localPosition = courseLayout == CourseLayout.Vertical ? new Vector3(0f, offset, 0f) : new Vector3(offset, 0f, 0f);
        section.transform.localRotation = Quaternion.identity;
        sections.Add(section);
        return section;
    }
}
#pragma warning restore CA1050
