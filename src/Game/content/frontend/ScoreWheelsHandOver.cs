using Engine;

namespace Game.Content.Frontend
{
    /// <summary>
    /// Carries the score draw on to the match until the scene gets its own manager: narrows the tens wheel to
    /// the mode's range, swaps the instructions once both wheels are stopping and, a moment after both have
    /// settled, writes the score to win and loads the match (the menu for a mode without one). Under
    /// --autoplay the computer presses for the player.
    /// </summary>
    public class ScoreWheelsHandOver : Behaviour
    {
        public NumberScrollWheel? tens, units;
        public SceneObject? touchInstruction, pointsInstruction;
        public float delay = 1.5f;
        public float autoplayPressTime = 1f;

        [System.NonSerialized] public bool handedOver;
        float waited;

        protected override void OnStart()
        {
            if (pointsInstruction) pointsInstruction!.SetActive(false);
            if (!tens) return;
            switch (Globals.Instance.selectedGameType)
            {
                case GameType.TheAshesWorldCup: tens!.minNumber = 2; tens.maxNumber = 3; break;
                case GameType.EnglandPremierLeague: tens!.minNumber = 1; tens.maxNumber = 2; break;
            }
        }

        protected override void OnUpdate()
        {
            if (handedOver || !tens || !units) return;
            waited += Time.deltaTime;
            if (Globals.autoplay && !tens!.isStopping && waited >= autoplayPressTime) tens.OnPress(-1);

            if (tens!.isStopping && units!.isStopping)
            {
                if (touchInstruction) touchInstruction!.SetActive(false);
                if (pointsInstruction) pointsInstruction!.SetActive(true);
            }
            if (!tens.HasStopped || !units!.HasStopped) return;
            delay -= Time.deltaTime;
            if (delay > 0f) return;

            handedOver = true;
            Globals globals = Globals.Instance;
            globals.scoreToWin = units.chosenNumber + tens.chosenNumber * 10;
            Log.Info("Selected score to win = " + globals.scoreToWin);
            Time.timeScale = 1f;
            SceneLoader.LoadScene(globals.selectedGameType switch
            {
                GameType.TheAshesWorldCup => Game.Spine.Scenes.AWCGAME,
                GameType.EnglandPremierLeague => Game.Spine.Scenes.ENGLAND_PREMIER_LEAGUE,
                _ => Game.Spine.Scenes.MAIN_MENU,
            });
        }
    }
}
