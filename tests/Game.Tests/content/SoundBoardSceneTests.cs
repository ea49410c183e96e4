/*
 * Drives the sound board scene with scripted keys and checks how its sounds answer to playing,
 * pausing, reloading and muting. The presses build on one another in one run, each followed by
 * host steps so that it takes effect before anything is read. The hum taken at the start is the
 * reference for what must survive the reload.
 */
using System.Linq;
using Engine;
using Game.Content.Sandbox;
using Game.Content.Sounds;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Content
{
    public class SoundBoardSceneTests : GameFixture
    {
        [Fact]
        public void KeysPlayBanksPauseHoldsThemWhileTheHumFadesAndAReloadKeepsOnlyThePersistentHum()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            SoundLibrary.RegisterResources();
            SoundBanks.Register();
            if (Scenes.IndexOf(SoundBoardScene.Name) < 0) Scenes.Register(SoundBoardScene.Name, SoundBoardScene.Build);
            Scenes.Load(SoundBoardScene.Name);
            Host.Step(3);
            EffectSoundInstance hum = SoundBoard.Hum!;
            // Kept to show after the reload that the hum is still in the same use, which comparing
            // the object alone would not prove for a pooled sound.
            int use = hum.UseNumber;
            Assert.True(hum.IsPersistant && hum.IsPlaying && hum.Voice.loop);

            keys.Tap(KeyCode.Alpha9); // the chorus "ooh", a second long
            Host.Step(2);
            var pool = RuntimeSoundPool.Instance!;
            // Single throws unless exactly one active sound has this name, so a key that played it
            // twice would fail here.
            SoundInstance ooh = pool.ActiveInstances.Single(s => s.name == SoundBanks.OohChorus);
            Assert.True(ooh.IsPlaying);

            keys.Tap(KeyCode.P);
            Host.Step(30);
            Assert.True(ooh.IsPaused && hum.IsPaused);
            Assert.True(hum.VolumeMultiplier < 0.8f); // its fade goes on while everything is held
            keys.Tap(KeyCode.P);
            Host.Step(2);
            Assert.True(ooh.IsPlaying && hum.IsPlaying);

            keys.Tap(KeyCode.R);
            Host.Step(3);
            Assert.True(ooh.IsPooled);
            Assert.Same(hum, SoundBoard.Hum);
            Assert.Equal(use, hum.UseNumber);
            Assert.Single(pool.ActiveInstances, s => s.name == SoundBanks.HumLowPass);
            Assert.Equal(0, Errors);

            // the board brings the cloud layer, so the mutes reach the mixer when it is opened straight
            AudioMixer mixer = AudioMixer.main!;
            keys.Tap(KeyCode.M);
            Host.Step(2);
            Assert.True(mixer.GetFloat("MusicVolume", out float music) && music == AudioMixer.MinDb);
            // The second M lifts the music mute while V mutes the master, so the readings below
            // also show that the master mute leaves the music level alone.
            keys.Tap(KeyCode.M);
            keys.Tap(KeyCode.V);
            Host.Step(2);
            Assert.True(mixer.GetFloat("MusicVolume", out music) && music > AudioMixer.MinDb);
            Assert.True(mixer.GetFloat("MasterVolume", out float master) && master == AudioMixer.MinDb);
        }
    }
}
