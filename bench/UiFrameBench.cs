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
            void Frame(int i)
            {
                // the pointer wanders over the buttons and the list; no presses (those run game code)
                ui.input.mousePosition = new Vector2(100 + (i * 7) % 1100, 200 + (i * 3) % 300);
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
