/*
 * Renders music and sounds through the mixer into sample arrays and measures them, so nothing has
 * to be played aloud. The tests check the themes' length, loudness and loop seam, their answer to
 * parameters, and that each sound is audible and sits under the right bus. The mixer and its
 * parameters are shared, so each step stops what it started and restores what later steps rely on.
 */
namespace Ostrevan.Tests;

/// <summary>Listens to the baked clips, through the real sound banks.</summary>
public sealed class SoundContentTests
{
    private static readonly string[] Themes =
        ["Chapter1", "Chapter2", "Chapter3", "Chapter1Boss", "Chapter2Boss", "Chapter3Boss", "Map1", "Map2"];

    [WorldFact]
    public void ThemesAreLongEquallyLoudAndLoopWithoutAClick()
    {
        using var world = new TestWorld();
        var decibels = new List<float>();
        foreach (string path in Themes.Select(theme => "event:/Music/" + theme))
        {
            var stems = Audio.Mixer.GetEvent(path)!.Layers;
            // Single fails if the stems differ in length, as they would then drift apart with each
            // loop.
            int length = Assert.Single(stems.Select(stem => stem.Clips[0].Data!.Length).Distinct());
            Assert.True(length >= Hearing.Length(45f), path);

            var theme = Audio.CreateInstance(path);
            theme.Start();
            // One whole loop and three seconds more, which covers the seam and the stretch of the
            // second round compared below.
            var heard = Audio.Mixer.Listen(length / (float)Audio.SampleRate + 3f);
            theme.Stop(fadeOut: false);

            Assert.True(heard.Peak() < Limiter.Ceiling, $"{path} needs the limiter.");
            var lastSecond = heard[(length - Audio.SampleRate)..length];
            // The four samples are the last two of one round and the first two of the next. A jump
            // there would be rougher than the theme's own last second.
            Assert.True(heard[(length - 2)..(length + 2)].Roughness() < lastSecond.Roughness(), $"{path} clicks.");

            // The second time round is the first again, sample for sample: no stem has slipped.
            var stretch = Hearing.Length(2f)..Hearing.Length(2.5f);
            Assert.Equal(heard[stretch], heard[length..][stretch]);
            // Level in decibels. The spread of 3 allowed below means that the loudest theme has
            // about 1.4 times the level of the quietest.
            decibels.Add(20f * MathF.Log10(heard.Level()));
        }

        Assert.InRange(decibels.Max() - decibels.Min(), 0f, 3f);
    }

    [WorldFact]
    public void TheMusicAnswersItsParameters()
    {
        using var world = new TestWorld();
        (string Theme, string Parameter, float Value)[] cases =
        [
            ("Chapter1", "Vocals", 1f), ("Chapter2", "Intensity", 1f), ("Chapter3", "RunnersCount", 50f),
            ("Chapter1", "TimeScale", 0.3f), ("Chapter1Boss", "BossRap", 1f), ("Chapter3Boss", "BossRap", 5f),
        ];
        foreach (var (name, parameter, value) in cases)
        {
            float usual = Audio.GetParameter(parameter);
            var plain = Play(name);
            Audio.SetParameter(parameter, value);
            // Both recordings start at the theme's beginning, so subtracting them sample by sample
            // leaves only what the parameter changed. A theme that ignores it leaves next to
            // nothing.
            Vector2[] difference = [.. plain.Zip(Play(name), (a, b) => a - b)];
            // Parameters outlive the instance, and Chapter1 comes up again with another one, so
            // the usual value must return.
            Audio.SetParameter(parameter, usual);
            Assert.True(difference.Level() > plain.Level() / 8f, $"{name} ignores {parameter}.");
        }

        static Vector2[] Play(string name)
        {
            // Two seconds are rendered and thrown away, so that the recording starts clear of what
            // came before.
            Audio.Mixer.Listen(2f);
            var theme = Audio.CreateInstance("event:/Music/" + name);
            theme.Start();
            var heard = Audio.Mixer.Listen(4f);
            theme.Stop(fadeOut: false);
            return heard;
        }
    }

    [WorldFact]
    public void EverySoundIsHeardAndIsSilencedByOneOfTheTwoSettings()
    {
        using var world = new TestWorld();
        var settings = ContentLibrary.Load<SoundEvents>("settings/sound-events")!;
        // Each public field must be filled in, as the bus and parameter names used below come from
        // here.
        Assert.All(typeof(SoundEvents).GetFields(), field => Assert.NotEmpty(field.GetValue(settings)!.ToString()!));
        Audio.SetParameter(settings.RunnersCount, 10f);
        Audio.Mixer.Listen(1f);

        foreach (var sound in SoundProject.Load().Events.Where(sound => !sound.IsSnapshot))
        {
            bool isMusic = sound.Path.StartsWith("event:/Music");
            SoundPath[] allowed = isMusic ? [settings.MusicBus] : [settings.SfxBus, settings.UiBus];
            Assert.Contains(allowed, bus => Audio.GetBus(sound.Bus)!.IsWithin(Audio.GetBus(bus)!));

            Audio.PlayOneShot(sound.Path);
            Assert.True(Audio.Mixer.Listen(0.4f).Peak() > 0.02f, $"{sound.Path} is not heard.");
            // Stopping everything and rendering a moment more keeps this sound out of the next
            // one's peak.
            Audio.Master.StopAll();
            Audio.Mixer.Listen(0.01f);
        }
    }
}
