using Engine;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The race clock over the track: the run time in tenths, gold while a gold is still on. While the clock
    /// stands its flash blinks the time in the medal's colour.
    /// </summary>
    public sealed class HurdlesClock : Behaviour
    {
        const int MaxTenths = 999;
        static string[]? s_texts;

        public FloatVariable? timer;
        public WorldText? label;
        public FlashRichText? flash;
        public float goldTime = 10f, silverTime = 13f;
        public Color gold = new(1f, 0.84f, 0.3f, 1f), silver = new(0.85f, 0.88f, 0.92f, 1f), bronze = new(0.85f, 0.55f, 0.3f, 1f);

        int _shown = -1;

        // the texts are made once: the clock changes ten times a second and must not allocate
        static string Text(int tenths)
        {
            if (s_texts == null)
            {
                s_texts = new string[MaxTenths + 1];
                for (int i = 0; i <= MaxTenths; i++) s_texts[i] = (i / 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + (i % 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
            }
            return s_texts[Maths.Clamp(tenths, 0, MaxTenths)];
        }

        protected override void OnUpdate()
        {
            if (!label || !timer) return;
            float t = timer!.Value;
            int tenths = (int)(t * 10f);
            if (tenths == _shown) return;
            _shown = tenths;
            label!.text = Text(tenths);
            label.color = t <= goldTime ? gold : t <= silverTime ? silver : bronze;
            if (flash) flash!._startingColor = label.color;
        }
    }
}
