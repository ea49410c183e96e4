using System;
using Engine;
using Engine.UI;

namespace Bench
{
    /// <summary>Managed bytes allocated per frame by the UI test scene in steady play (layout, draw list, events, GUI).</summary>
    [BenchCommand("ui-frame")]
    public sealed class UiFrameBench : IBenchCommand
    {
        public int Run(string[] args)
        {
            int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 600;
            using var host = new EngineHost();
            var fonts = FontRegistry.FindFontsFolder();
            if (fonts != null) FontRegistry.InstallDefaults(fonts);
            Game.Content.Sandbox.UITestScene.Build();
            var ui = host.GetSystem<UISystem>()!;
            ui.inputSource = static _ => { };   // the bench writes the UI's input itself
            void Frame(int i)
            {
                // the pointer wanders over the buttons and the list, and the arrows walk the selection
                // (no presses: those run the scene's handlers, which build strings on purpose)
                ui.input.mousePosition = new Vector2(100 + (i * 7) % 1100, 200 + (i * 3) % 300);
                ui.input.SetKey(i % 40 < 20 ? UiKey.Down : UiKey.Up, i % 20 < 2);
                host.RunFrame(1f / 60);
            }
            for (int i = 0; i < 240; i++) Frame(i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) Frame(i);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"ui-frame: {frames} frames, {bytes} bytes allocated, {(double)bytes / frames:F1} bytes per frame");
            return 0;
        }
    }
}
