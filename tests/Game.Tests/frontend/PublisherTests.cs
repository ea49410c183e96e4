/*
 * Checks the agreement and health-notice screen that opens the game, the on-screen button with its
 * adverts, and the publisher's menu buttons. The launch tests set preferences or globals first,
 * then call Launch, and follow the screen from the question or straight from the notice to the
 * next scene. The button tests need no scene: they create the components directly and watch
 * counters, log entries and events.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Content.Frontend;
using Game.Tests.Spine;
using Platform.Publisher;
using Xunit;

namespace Game.Tests.Frontend
{
    public class PublisherTests : StartupFixture
    {
        public PublisherTests() => ContentRegistry.RegisterAll();

        /// <summary>
        /// Whatever the screen should read at start, such as the stored agreement or autoplay, must
        /// be set before this call. The extra frame lets the new scene run once before its
        /// component is looked up.
        /// </summary>
        AgreementHealth Launch()
        {
            LoadAndSettle(Game.Spine.Scenes.AGREEMENT_HEALTH);
            Host.RunFrame(Frame);
            return EngineObject.FindObjectOfType<AgreementHealth>()!;
        }

        /// <summary>
        /// The object is tested for existence before activeSelf is read, so a missing panel counts
        /// as not shown.
        /// </summary>
        static bool Active(SceneObject? target) => target && target!.activeSelf;

        // seconds of notice still showing on the agreement scene, then the next scene is up
        void AssertNoticeThenStartup(AgreementHealth screen)
        {
            Assert.True(Active(screen.m_healthGo));
            // Stops 0.2 seconds short of the notice's length, which leaves room for frame rounding
            // while still proving that the scene does not change early.
            for (float t = 0f; t < AgreementHealth.HealthNoticeSeconds - 0.2f; t += Frame) Host.RunFrame(Frame);
            Assert.Equal(Game.Spine.Scenes.AGREEMENT_HEALTH, Engine.Scenes.Active.name);
            int agreement = Engine.Scenes.IndexOf(Game.Spine.Scenes.AGREEMENT_HEALTH);
            // Two things are checked: the screen moves on to the next build index, and that index
            // holds the startup scene. Reordering the scene list therefore breaks this test.
            Assert.True(RunUntil(() => Engine.Scenes.Active.buildIndex == agreement + 1, 30));
            Assert.Equal(Game.Spine.Scenes.STARTUP, Engine.Scenes.Active.name);
        }

        [Fact]
        public void TheFirstLaunchAsksAndAgreeingStoresTheKeyThenShowsTheNoticeForThreeSeconds()
        {
            AgreementHealth screen = Launch();
            Assert.True(Active(screen.m_agreeGo));
            Assert.False(Active(screen.m_healthGo));
            // Showing the question must not store an answer. The key may appear only after the
            // agree button.
            Assert.False(Prefs.HasKey(AgreementHealth.AgreedKey));
            Assert.False(string.IsNullOrEmpty(screen.c_privacyText!.text));

            screen.Onclick_Agree();
            Assert.Equal(1, Prefs.GetInt(AgreementHealth.AgreedKey));
            Assert.False(Active(screen.m_agreeGo));
            AssertNoticeThenStartup(screen);
            Assert.Equal(0, Errors);
        }

        [Theory]
        [InlineData(true, false)]   // agreed on an earlier run
        [InlineData(false, true)]   // the computer plays both sides
        public void LaterLaunchesAndAutoplayGoStraightToTheNotice(bool agreedBefore, bool autoplay)
        {
            if (agreedBefore) Prefs.SetInt(AgreementHealth.AgreedKey, 1);
            Globals.autoplay = autoplay;
            AgreementHealth screen = Launch();
            Assert.False(Active(screen.m_agreeGo));
            AssertNoticeThenStartup(screen);
            // Autoplay skips the question without recording consent, so a later run without
            // autoplay would still find no key.
            Assert.Equal(agreedBefore, Prefs.HasKey(AgreementHealth.AgreedKey));
        }

        [Fact]
        public void DecliningQuitsAndStoresNothingSoTheNextRunAsksAgain()
        {
            bool quit = false;
            // The handler is attached before the launch, and the decline gets one frame to reach
            // it.
            Application.quitting += () => quit = true;
            AgreementHealth screen = Launch();
            screen.Onclick_Decline();
            Host.RunFrame(Frame);
            Assert.True(quit);
            Assert.False(Prefs.HasKey(AgreementHealth.AgreedKey));
        }

        [Fact]
        public void TheLaunchResetsTheMatchAndOpensTheMenuOnTheHistoryPage()
        {
            // Score, time scale and game type are all moved off their expected values first, so
            // the checks below fail if the launch leaves one of them alone.
            Globals.Instance.leftPlayerScore = 7;
            Time.timeScale = 0.25f;
            PlayerProfileManager.Instance.Profile.selectedGameType = GameType.WorldWar;
            Launch();
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(GameType.Bramblewick, PlayerProfileManager.Instance.Profile.selectedGameType);
            // The reset must reach the stored profile and not just the one in memory. Bramblewick
            // is written as the number 1, so renumbering the enum would break this check.
            Assert.Contains("\"selectedGameType\":1", Prefs.GetString(PlayerProfileManager.PrefsKey), System.StringComparison.Ordinal);
        }

        [Fact]
        public void TheOnScreenButtonPlaysTheLeftSideAndARebindReplacesTheOldActions()
        {
            MyInputCtrl holder = OnScreenButtonTemplate.Ensure();
            MyButton button = holder.m_btn2!;
            var pointer = new PointerEventData();
            int firstDowns = 0, downs = 0, ups = 0;
            holder.RegistBtn(() => firstDowns++, () => { });
            // The second registration replaces the first. One press and release must therefore
            // give 0, 1 and 1; if handlers piled up, firstDowns would be 1.
            holder.RegistBtn(() => downs++, () => ups++);
            button.OnPointerDown(pointer);
            Assert.True(button.isPressed);
            button.OnPointerUp(pointer);
            Assert.False(button.isPressed);
            Assert.Equal((0, 1, 1), (firstDowns, downs, ups));
            // a second holder stays unregistered
            var other = new SceneObject("Another").AddComponent<MyInputCtrl>();
            Assert.True(MyInputCtrl.Ins == holder);
            Assert.False(MyInputCtrl.Ins == other);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ShowingTheButtonAsksForAnAdvertAndActsAFewTenthsLater(bool show)
        {
            MyInputCtrl holder = OnScreenButtonTemplate.Ensure();
            // Starts from the opposite state, so that the later change can only come from the
            // component added below.
            holder.Show(!show);
            int adverts = PublisherPackage.AdvertRequests;
            new SceneObject("Show").AddComponent<ShowMyInputCtrlCom>().b_Show = show;
            // Both requests are made as soon as the component is added, before a frame has run.
            Assert.Equal(adverts + 2, PublisherPackage.AdvertRequests); // a banner and an interstitial
            // After twelve frames the button must still be in its old state; the change has to
            // fall within the short wait that follows.
            for (int i = 0; i < 12; i++) Host.RunFrame(Frame);
            Assert.Equal(!show, holder.m_btn2!.sceneObject.activeSelf);
            Assert.True(RunUntil(() => holder.m_btn2!.sceneObject.activeSelf == show, 12));
            Assert.Contains(Log.Entries, e => e.Text == "调用原生、Banner");
        }

        [Fact]
        public void ThePublisherButtonsOpenTheirScreens()
        {
            var opened = new System.Collections.Generic.List<PublisherScreen>();
            // Records the screens in the order requested, so a button wired to the wrong screen
            // fails even if all three are requested.
            PublisherPackage.ScreenRequested += (screen, _) => opened.Add(screen);
            var buttons = new SceneObject("Publisher").AddComponent<ADButtonx3>();
            buttons.Onclick_Privacy();
            buttons.Onclick_More();
            buttons.Onclick_GameServer();
            Assert.Equal(new[] { PublisherScreen.PrivacyPolicy, PublisherScreen.MoreGames, PublisherScreen.CustomerService }, opened.ToArray());
        }
    }
}
