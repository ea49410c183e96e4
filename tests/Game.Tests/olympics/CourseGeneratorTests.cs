/*
 * Builds small courses from made-up sections and checks which section is chosen and where each
 * piece lands. Some tests call Generate, which picks the graded set from the stage and lays start,
 * middle and end. Others put a set into the static CurrentSectionSet and call ChooseSection alone,
 * so that only the selection mode is at work. Stage, round number and current set are shared
 * state, so each test sets the ones it relies on.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class CourseGeneratorTests : StartupFixture
    {
        /// <summary>
        /// Height is twice the width, so a course that measured along the wrong axis would put its
        /// pieces in visibly wrong places.
        /// </summary>
        static CourseSection Section(string name, float width)
        {
            var obj = new SceneObject(name);
            var section = obj.AddComponent<CourseSection>();
            section.sectionWidth = width;
            section.sectionHeight = width * 2f;
            return section;
        }

        /// <summary>
        /// The course starts at x = 10 rather than zero, so positions must take the generator's own
        /// place into account. Tests of other selection modes overwrite the clamped one set here.
        /// </summary>
        static CourseGenerator Generator(CourseSectionSet[] sets, CourseLayout layout = CourseLayout.Horizontal)
        {
            var obj = new SceneObject("Course");
            obj.transform.position = new Vector3(10f, 0f, 0f);
            var generator = obj.AddComponent<CourseGenerator>();
            generator.courseLayout = layout;
            generator.courseSelectionMode = CourseSelectionMode.ClampedSequence;
            generator.gradedSets = sets;
            generator.startSectionPrefab = Section("Start", 2f);
            generator.endSectionPrefab = Section("End", 1f);
            return generator;
        }

        // the stage picks the graded set, clamped at both ends; the pieces are laid end to end
        [Theory]
        [InlineData(-1, "Easy")]
        [InlineData(1, "Hard")]
        [InlineData(7, "Hard")]
        public void TheStageChoosesTheSetAndThePiecesLineUp(int stage, string expected)
        {
            var easy = new CourseSectionSet { sections = new[] { Section("Easy", 3f) } };
            var hard = new CourseSectionSet { sections = new[] { Section("Hard", 3f) } };
            // With two sets the index is held between 0 and 1: stage -1 gives the easy set and
            // stage 7 the hard one.
            OlympicGlobals.Instance!.CurrentStage = stage;
            CourseGenerator course = Generator(new[] { easy, hard });
            course.Generate();
            Assert.Equal(3, course.SectionCount);
            Assert.StartsWith(expected, course.GetSection(1).name);
            Assert.Equal(new Vector3(12f, 0f, 0f), course.GetSection(1).transform.position);
            // Start at 10 plus its width of 2 puts the middle at 12, and the middle's width of 3
            // puts the end at 15.
            Assert.Equal(new Vector3(15f, 0f, 0f), course.GetSection(2).transform.position);
            // a second build replaces the first
            course.Generate();
            // Three pieces, not six: the old ones must leave the list before the new ones go in.
            Assert.Equal(3, course.SectionCount);
            OlympicGlobals.Instance.CurrentStage = 0;
        }

        /// <summary>
        /// Without a least size for the middle, the end would land on the same spot as the empty
        /// section, at 4.
        /// </summary>
        [Fact]
        public void AnEmptyMiddleStillPushesTheEndAlongAVerticalCourse()
        {
            var set = new CourseSectionSet { sections = new[] { Section("Flat", 0f) } };
            CourseGenerator course = Generator(new[] { set }, CourseLayout.Vertical);
            course.Generate();
            // the start is 4 high (twice its width); the empty middle counts as 0.1
            Assert.Equal(4f, course.GetSection(1).transform.localPosition.y, 3);
            Assert.Equal(4.1f, course.GetSection(2).transform.localPosition.y, 3);
        }

        // a shuffled course uses every section once before any repeats, across scene loads
        [Fact]
        public void AShuffledCourseDealsEverySectionBeforeARepeat()
        {
            var set = new CourseSectionSet { sections = new[] { Section("A", 1f), Section("B", 1f), Section("C", 1f) } };
            CourseGenerator course = Generator(new[] { set });
            course.courseSelectionMode = CourseSelectionMode.Shuffle;
            CourseGenerator.CurrentSectionSet = set;
            var seen = new System.Collections.Generic.HashSet<CourseSection>();
            // The set keeps distinct sections only, so a single repeat in the three draws would
            // leave the count at 2.
            for (int i = 0; i < 3; i++) seen.Add(course.ChooseSection()!);
            Assert.Equal(3, seen.Count);
        }
    
        // the first attempt of an event lays the first section; later attempts walk on, held at the end or wrapped round
        [Theory]
        [InlineData(CourseSelectionMode.ClampedSequence, 1, "A")]
        [InlineData(CourseSelectionMode.ClampedSequence, 2, "B")]
        [InlineData(CourseSelectionMode.ClampedSequence, 5, "C")]
        [InlineData(CourseSelectionMode.LoopingSequence, 1, "A")]
        [InlineData(CourseSelectionMode.LoopingSequence, 3, "C")]
        [InlineData(CourseSelectionMode.LoopingSequence, 5, "B")]
        public void SequencedCoursesFollowTheAttempts(CourseSelectionMode mode, int round, string expected)
        {
            var set = new CourseSectionSet { sections = new[] { Section("A", 1f), Section("B", 1f), Section("C", 1f) } };
            CourseGenerator course = Generator(new[] { set });
            course.courseSelectionMode = mode;
            CourseGenerator.CurrentSectionSet = set;
            // Rounds count from 1, so the index is round - 1. Round 5 gives 4, which clamping
            // holds at 2 (C) and looping wraps to 4 mod 3 = 1 (B).
            Globals.Instance.roundNumber = round;
            Assert.Equal(expected, course.ChooseSection()!.name);
        }
}
}
