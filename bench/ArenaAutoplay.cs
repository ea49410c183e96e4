using System;
using Engine;
using Game;
using Game.Content;

namespace Bench
{
    /// <summary>The set-up the match benches share: the whole game's content, the computer on both sides, the cup arena.</summary>
    public static class ArenaAutoplay
    {
        /// <summary>Starts a match scene (the cup arena unless told) in the host, its warnings and errors on stderr; returns the error count before it.</summary>
        public static int Start(EngineHost host, string scene = Game.Spine.Scenes.AWCGAME, Action? beforeScene = null)
        {
            host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            int errorsBefore = Log.Count(LogLevel.Error);
            Log.EntryAdded += e =>
            {
                if (e.Level != LogLevel.Info) Console.Error.WriteLine(e.ToString());
            };
            ContentRegistry.RegisterAll();
            Globals.autoplay = true;
            // the harness side of --autoplay: picks, rematches and menus go ahead by themselves
            GameHarness.autoplay = true;
            GameStartup.BeforeFirstScene();
            Game.Frontend.LocalisationStartup.EnsureStarted();
            Program.ApplySeed();
            beforeScene?.Invoke();
            Scenes.Load(scene);
            return errorsBefore;
        }
    }
}
