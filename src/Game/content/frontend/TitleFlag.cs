using Engine;

namespace Game.Content.Frontend
{
    /// <summary>
    /// A title flag made of thin cloth strips beside its pole. It reads its renderer's material each frame:
    /// "_MaskValue" is the share of the cloth still furled at the pole (1 hidden, 0 flown out) and
    /// "_WaveParams" is (phase speed, amplitude in flag heights, waves across in radians, unused).
    /// </summary>
    public class TitleFlag : Behaviour
    {
        public Transform[] strips = System.Array.Empty<Transform>();
        /// <summary>Cloth length from the pole, in local units; negative flies to the left.</summary>
        public float length = 3f;
        public float height = 1.6f;

        Renderer? _renderer;
        float[] _baseHeights = System.Array.Empty<float>();

        protected override void OnStart()
        {
            _renderer = GetComponent<Renderer>();
            _baseHeights = new float[strips.Length];
            for (int i = 0; i < strips.Length; i++) _baseHeights[i] = strips[i] ? strips[i].localScale.y : 1f;
        }

        protected override void OnLateUpdate()
        {
            if (!_renderer || strips.Length == 0) return;
            Material material = _renderer!.material;
            float furled = Maths.Clamp01(material.GetFloat(LogoController.MaskValueId));
            Vector4 wave = material.GetVector(LogoController.WaveParamsId);
            float flown = 1f - furled;
            float step = length / strips.Length;
            for (int i = 0; i < strips.Length; i++)
            {
                Transform strip = strips[i];
                if (!strip) continue;
                float along = (i + 0.5f) / strips.Length;
                // the cloth unrolls from the pole: strips past the flown share are still on it
                float shown = Maths.Clamp01((flown - along) * strips.Length + 1f);
                float x = step * (i + 0.5f) * flown;
                float y = height * wave.y * along * Maths.Sin(wave.z * along + wave.x * Time.time);
                strip.localPosition = new Vector3(x, y, 0f);
                strip.localScale = new Vector3(System.Math.Abs(step) * 1.08f * shown, _baseHeights[i] * shown, 1f);
            }
        }
    }
}
