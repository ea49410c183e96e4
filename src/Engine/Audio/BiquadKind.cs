/*
 * Selects the coefficient formulas BiquadFilterEffect uses: LowPass, otherwise high-pass.
 */
namespace Engine
{
    public enum BiquadKind { LowPass, HighPass }
}
