using System;
using System.Globalization;
using Raylib_cs;

namespace Game.Desktop
{
    public static class Program
    {
        public static int Main(string[] args)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
            int frames = -1;
            string? screenshot = null;
            bool headless = false;
            for (int i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                    case "--screenshot": screenshot = args[++i]; break;
                    case "--headless": headless = true; break;
                    default: break;
                }
            }
            if (headless) return 0;
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(1280, 720, GameInfo.Title);
            Raylib.SetTargetFPS(60);
            int frame = 0;
            while (!Raylib.WindowShouldClose())
            {
                frame++;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(40, 120, 200, 255));
                Raylib.DrawRectangle(0, Raylib.GetScreenHeight() * 2 / 3, Raylib.GetScreenWidth(), Raylib.GetScreenHeight() / 3, new Color(60, 160, 60, 255));
                Raylib.DrawText(GameInfo.Title, 40, 40, 48, Color.White);
                bool last = frames > 0 && frame >= frames;
                if (last && screenshot != null)
                {
                    // read the frame before the swap: the back buffer is undefined afterwards
                    Rlgl.DrawRenderBatchActive();
                    Image shot = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(shot, screenshot);
                    Raylib.UnloadImage(shot);
                }
                Raylib.EndDrawing();
                if (last) break;
            }
            Raylib.CloseWindow();
            return 0;
        }
    }
}
