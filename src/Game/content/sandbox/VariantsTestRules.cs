/*
 * Turns key presses into two static choices, a ball and a player, which outlast a scene reload
 * because they belong to the class. VariantsTestScene reads them through BallTemplate and
 * PlayerTemplate while it builds. A new player always reloads the scene; a new ball is swapped in
 * place when the left character is a bowler, and otherwise reloads too.
 */
using Engine;
using Game.Content.Cricket;

namespace Game.Content.Sandbox
{
    /// <summary>The variants sandbox's rules: the number keys swap the held ball, the letter keys the player; the choice lasts across rounds.</summary>
    public sealed class VariantsTestRules : GameRules
    {
        /// <summary>
        /// A key's place here is the ball's index, so this must stay in step with BallNames, and
        /// from index 1 on with VariantBallTemplates.Names.
        /// </summary>
        static readonly KeyCode[] BallKeys = { KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7, KeyCode.Alpha8 };
        static readonly KeyCode[] PlayerKeys = { KeyCode.Q, KeyCode.W, KeyCode.E, KeyCode.R, KeyCode.T, KeyCode.Y };
        static readonly string[] BallNames = { "Cricket ball", "Boomerang", "Snake", "Laser ball", "Glass ball", "Homing ball", "Space homing ball", "Bouncy ball" };
        /// <summary>
        /// Same order as PlayerKeys and PlayerNames: E, at index 2, gives the tea drinker in all
        /// three.
        /// </summary>
        static readonly string[] PlayerTemplates =
        {
            SpecialPlayerTemplates.LaserManName, SpecialPlayerTemplates.CrabName, SpecialPlayerTemplates.TeaDrinkerName,
            SpecialPlayerTemplates.QueenName, SpecialPlayerTemplates.WinningCricketerName, SpecialPlayerTemplates.HorseName,
        };
        static readonly string[] PlayerNames = { "Laser man", "Crab", "Tea drinker", "Queen", "Winning cricketer", "Horse" };

        /// <summary>
        /// Puts back the same values the properties start with.
        /// </summary>
        static VariantsTestRules() => StaticResets.Register(static () => { BallIndex = 0; PlayerIndex = -1; });

        /// <summary>The ball the bowler is handed (0 the cricket ball) and the special player (-1 the plain bowler).</summary>
        public static int BallIndex { get; set; }
        /// <summary>
        /// Needs its explicit start, since the default of 0 would mean the laser man.
        /// </summary>
        public static int PlayerIndex { get; set; } = -1;

        public WorldText? caption;
        /// <summary>
        /// Held per instance, unlike the choices, so new rules arm their own queen.
        /// </summary>
        bool _queenArmed;

        /// <summary>
        /// The variant names leave out the cricket ball, hence the shift by one: index 3 reads
        /// Names[2].
        /// </summary>
        public static Ball BallTemplate(int index) => index <= 0
            ? Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!
            : VariantBallTemplates.Get(VariantBallTemplates.Names[index - 1]);

        public static Character? PlayerTemplate(int index) => index < 0 ? null : SpecialPlayerTemplates.Get(PlayerTemplates[index]);

        protected override void OnUpdate()
        {
            for (int i = 0; i < BallKeys.Length; i++)
                if (Input.GetKeyDown(BallKeys[i])) PickBall(i);
            for (int i = 0; i < PlayerKeys.Length; i++)
                if (Input.GetKeyDown(PlayerKeys[i])) PickPlayer(i);
            ArmQueen();
            if (caption)
                caption!.text = "Ball: " + BallNames[BallIndex] + "    Player: " + (PlayerIndex < 0 ? "Bowler" : PlayerNames[PlayerIndex]);
            base.OnUpdate();
        }

        void PickBall(int index)
        {
            // Stored before any reload, because the rebuilt scene reads it.
            BallIndex = index;
            Bowler? bowler = leftCharacter as Bowler;
            // the players who do not bowl make way for the bowler
            if (!bowler)
            {
                PlayerIndex = -1;
                ReloadCurrentScene();
                return;
            }
            // With no ball in hand there is nothing to swap, and only the stored choice changes.
            if (bowler!.ball) EquipmentSwaps.ReplaceBall(bowler, BallTemplate(index), false);
        }

        void PickPlayer(int index)
        {
            PlayerIndex = index;
            ReloadCurrentScene();
        }

        // here the queen is handed a sword a moment into the scene
        void ArmQueen()
        {
            // Tried on each update until the left character is a queen, then done once.
            if (_queenArmed) return;
            Queen? queen = leftCharacter as Queen;
            if (!queen) return;
            queen!.spawnHandSwordAfterTime = true;
            _queenArmed = true;
        }
    }
}
