/*
 * Drives the player selection scene through scripted keys, direct manager calls and button clicks,
 * and checks the chosen side, the highlighted block, the focused button and the saved profile. The
 * constructor registers the content and swaps in the key source; Open then loads the scene and
 * returns its manager. Input and selection take effect over frames, so the tests advance the host
 * between acting and asserting. A side is -1 for the one player block and 1 for the two player
 * block.
 */
using Engine;
using Game.Content;
using Game.Content.Spine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Spine
{
    public class PlayerSelectionTests : StartupFixture
    {
        /// <summary>
        /// Stands in for the keyboard: a key pressed here stays down until it is released, so the
        /// tests decide how many frames a press lasts.
        /// </summary>
        readonly ScriptedInputSource _keys = new();

        /// <summary>
        /// Content must be registered before Open can load the scene by name, and the input system
        /// has to read from _keys before the first frame of a test runs.
        /// </summary>
        public PlayerSelectionTests()
        {
            ContentRegistry.RegisterAll();
            Host.GetSystem<InputSystem>()!.source = _keys;
            InputContent.CreateInitialiser();
        }

        PlayerSelectionManager Open()
        {
            LoadAndSettle(Names.PLAYER_SELECTION_CHARACTERS);
            // One more frame runs after the load has settled, before the manager's Instance is
            // handed out and used.
            Host.RunFrame(Frame);
            return PlayerSelectionManager.Instance!;
        }

        static PlayerNumberSelectBlock Block(string name) => SceneObject.Find(name)!.GetComponent<PlayerNumberSelectBlock>()!;

        void Frames(int n)
        {
            for (int i = 0; i < n; i++) Host.RunFrame(Frame);
        }

        [Fact]
        public void OpensOnOnePlayerAndAFlickChoosesWhileASidesPressDoesNot()
        {
            PlayerSelectionManager manager = Open();
            Assert.Equal(-1, manager.selectedScreenSide);
            Assert.True(Block("One Player Block").isSelected);

            // the desktop takes axis swipes, so a side's button leaves the choice alone
            manager.OnPress(1);
            // Two frames give a wrongly accepted press time to show before the side is checked
            // again.
            Frames(2);
            Assert.Equal(-1, manager.selectedScreenSide);

            // The key is held for ten frames to count as a flick, then released for thirty so that
            // the selection settles and the next flick starts from rest.
            _keys.Press(KeyCode.RightArrow);
            Frames(10);
            _keys.Release(KeyCode.RightArrow);
            Frames(30);
            Assert.Equal(1, manager.selectedScreenSide);
            Assert.True(Block("Two Player Block").isSelected);
            Assert.False(Block("One Player Block").isSelected);

            _keys.Press(KeyCode.LeftArrow);
            Frames(10);
            _keys.Release(KeyCode.LeftArrow);
            Frames(30);
            Assert.Equal(-1, manager.selectedScreenSide);
            Assert.True(Block("One Player Block").isSelected);
        }

        [Fact]
        public void APressChoosesWhenTheUiTakesNoSwipes()
        {
            PlayerSelectionManager manager = Open();
            // With axis swipes off, the same OnPress(1) that was ignored in the test above has to
            // select the right side.
            InputWrapper.ActiveInputSettings!.uiInputSettings!.supportsAxesSwipes = false;
            manager.OnPress(1);
            Frames(10);
            Assert.Equal(1, manager.selectedScreenSide);
            Assert.True(Block("Two Player Block").isSelected);
        }

        /// <summary>
        /// The last two numbers are frame counts: the scene must still be open after the first and
        /// must have given way to the menu by about the second. Side 1 takes longer to leave than
        /// side -1.
        /// </summary>
        [Theory]
        [InlineData(-1, 0, 1)]
        [InlineData(1, 25, 35)]
        public void SubmitGoesBackToTheMenuAndOnlyOnePlayerIsStored(int side, int stillHereAfter, int goneBy)
        {
            PlayerSelectionManager manager = Open();
            manager.OnSelectSide(side);
            // Two frames let the new side take hold before Return confirms it.
            Frames(2);
            _keys.Tap(KeyCode.Return);
            Host.RunFrame(Frame);
            Assert.True(manager.hasSelected);
            // a second confirmation starts nothing more
            _keys.Tap(KeyCode.Return);
            Frames(stillHereAfter);
            if (stillHereAfter > 0) Assert.Equal(Names.PLAYER_SELECTION_CHARACTERS, Engine.Scenes.Active.name);
            // The budget is what remains of goneBy plus two frames of slack: 1 - 0 + 2 = 3 for
            // side -1, and 35 - 25 + 2 = 12 for side 1.
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == Names.MAIN_MENU, goneBy - stillHereAfter + 2));
            PlayerProfile profile = PlayerProfileManager.Instance.LoadProfile();
            // The stored count is one player in both rows, so choosing side 1 must not write two
            // players into the profile.
            Assert.Equal(PlayerCount.OnePlayer, profile.selectedPlayerCount);
            Assert.Equal(GameType.Bramblewick, profile.selectedGameType);
        }

        [Fact]
        public void RestingAndWakingABlockRestoresItsAthletesStrength()
        {
            Open();
            PlayerNumberSelectBlock two = Block("Two Player Block");
            Frames(2);
            Assert.False(two.actionEnabled);
            // Picks a joint whose spring is above zero; with a zero spring, the division and
            // restore checks below would pass whatever SetAction did.
            ConfigurableJoint joint = System.Array.Find(two.jointDrivesEnabled, j => j && j!.angularYZDrive.positionSpring > 0f)!;
            CharacterUpright upright = two.uprightsEnabled[0]!;
            // These values are read while the block rests, before SetAction(true), and are what
            // SetAction(false) has to bring back.
            float spring = joint.angularYZDrive.positionSpring, force = upright.uprightForce, extra = upright.additionalUpwardForce;

            two.SetAction(true);
            // Waking the block divides the spring by JointSpringFactor and turns the jiggles on;
            // resting it undoes both.
            Assert.Equal(spring / PlayerNumberSelectBlock.JointSpringFactor, joint.angularYZDrive.positionSpring, 3);
            Assert.True(two.jigglesEnabled[0]!.enabled);
            two.SetAction(false);
            Assert.Equal(spring, joint.angularYZDrive.positionSpring, 4);
            Assert.Equal(force, upright.uprightForce, 4);
            Assert.Equal(extra, upright.additionalUpwardForce, 4);
            Assert.False(two.jigglesEnabled[0]!.enabled);
        }

        [Fact]
        public void APointerClickOnTheOtherBlockChoosesItAndKeepsTheKeysThere()
        {
            PlayerSelectionManager manager = Open();
            PlayerSelectInput input = manager.GetComponent<PlayerSelectInput>()!;
            // Index 1 is the two player block in each of the input's button arrays, so the click
            // must select side 1, move focus to invisible button 1 and show start button 1 only.
            input.playerSelectButtons[1]!.onClick.Invoke();
            Frames(3);
            Assert.Equal(1, manager.selectedScreenSide);
            Assert.Equal(input.invisibleButtons[1]!.sceneObject, Engine.UI.EventSystem.current!.currentSelectedGameObject);
            Assert.True(input.playerStartButtons[1]!.sceneObject.activeSelf);
            Assert.False(input.playerStartButtons[0]!.sceneObject.activeSelf);
        }

        [Fact]
        public void PairingLooksUpTheSameIndexAndAnswersNoneOutsideIt()
        {
            var input = new SceneObject("Input").AddComponent<PlayerSelectInput>();
            var a = new SceneObject("A").AddComponent<Engine.UI.Button>();
            var b = new SceneObject("B").AddComponent<Engine.UI.Button>();
            var s = new SceneObject("S").AddComponent<Engine.UI.Button>();
            // The arrays differ in length on purpose: a and s share index 0, while b at index 1
            // has no start button and must give null. The select buttons are never assigned here,
            // so that lookup gives null as well.
            input.invisibleButtons = new Engine.UI.Button?[] { a, b };
            input.playerStartButtons = new Engine.UI.Button?[] { s };
            Assert.Equal(s, input.GetStartButton(a.sceneObject));
            Assert.Null(input.GetStartButton(b.sceneObject));
            Assert.Null(input.GetSelectButton(a.sceneObject));
            Assert.Equal(a, input.GetInvisibleButton(s.sceneObject));
            Assert.Null(input.GetInvisibleButton(null));
        }
    }
}
