/*
 * Names the signal shapes; Sine is zero, hence the default value.
 */
namespace Engine
{
    public enum Waveform { Sine, Square, Saw, Triangle, Noise }
}
