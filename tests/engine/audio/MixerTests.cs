/*
 * Renders a mixer without any world and measures the samples by level, peak, pitch and roughness.
 * Create builds a new mixer around one event and stores it in _mixer, so each test calls it once
 * before it touches the mixer or a bus, and takes further instances from _mixer.Create. Time
 * passes only through Listen, Settled and Skip, which makes each of these calls a step of the test
 * as well as a measurement.
 */
namespace Ostrevan.Tests;

public sealed class MixerTests
{
    /// <summary>The RMS level of the test tones, whose peak is 0.5.</summary>
    private const float ToneLevel = 0.354f;

    private Mixer _mixer = null!;

    /// <summary>
    /// Looked up anew in the current mixer at each use, so it fails before Create has run.
    /// </summary>
    private AudioBus Music => _mixer.GetBus("bus:/Music")!;

    [Fact]
    public void ParametersMoveVolumePitchAndFilterAndALocalOneHidesTheGlobal()
    {
        var sound = Create(Tone(2000f, new SoundControl
        {
            Parameter = "Size",
            Volume = new Curve(new CurveKey(0f, 1f), new CurveKey(1f, 0.5f), new CurveKey(2f, 1f)),
            Pitch = Curve.Linear(0f, 0f, 1f, 12f),
            Muffle = Curve.Linear(1f, 0f, 2f, 1f),
        }));
        // The global Size of 2 would muffle the tone. The local 1 gives half the volume and 12
        // semitones, an octave from 2000 to 4000 Hz, with no muffling.
        _mixer.SetParameter("Size", 2f);
        sound.SetParameter("Size", 1f);
        sound.Start();
        var first = _mixer.Listen(0.1f);
        Assert.Equal(4000f, first.Hertz(), 15f);
        Assert.Equal(ToneLevel / 2f, first.Level(), 0.01f);

        // At 2 the volume curve is back at 1, so the drop below a hundredth comes from the filter
        // alone. The lower bound shows that some sound still gets through.
        sound.SetParameter("Size", 2f);
        Assert.InRange(_mixer.Settled().Level(), 1e-4f, ToneLevel / 100f);
    }

    [Fact]
    public void AGlobalParameterSeeksAtItsSpeedAndPlaysTheSoundsThatWaitForItsValue()
    {
        var cue = Tone();
        cue.PlayedBy = new SoundParameterValue { Parameter = "Size", Value = 20f };
        // The instance is never started here: only the parameter may set the cue off.
        Create(cue);
        _mixer.SetParameter("Size", 19f);
        Assert.Equal(0f, _mixer.Listen(0.5f).Level());
        // At 10 per second, half a second brings the value from 0 to 5 on its way to 19.
        Assert.Equal(5f, _mixer.GetParameter("Size"), 0.01f);

        // The value set counts, not the one reached: after another 0.1 seconds the seeking value
        // can be no further than about 6, yet the cue is already heard at full level.
        _mixer.SetParameter("Size", 20f);
        Assert.Equal(ToneLevel, _mixer.Listen(0.1f).Level(), 0.01f);
    }

    /// <summary>
    /// With a range of 10 to 100, a source at 5 keeps its full level and one at 100 is silent.
    /// Panning keeps the power: 0.39² + 1.36² is about 2, the same as 1² + 1². A yaw of 90 turns
    /// the listener right, which puts the source ahead on the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 1f, 1f)]
    [InlineData(5f, 0f, 0f, 0.39f, 1.36f)]
    [InlineData(0f, 5f, 90f, 1.36f, 0.39f)]
    [InlineData(0f, 20f, 0f, 0.44f, 0.44f)]
    [InlineData(0f, 100f, 0f, 0f, 0f)]
    public void APlacedSoundIsPannedAndFadesWithDistance(float x, float z, float yaw, float left, float right)
    {
        var sound = Create(Placed());
        _mixer.Listener = new SoundPose(Vector3.Zero, Quaternion.Euler(0f, yaw, 0f));
        sound.SetPose(SoundPose.At(new Vector3(x, 0f, z)));
        sound.Start();

        var levels = _mixer.Listen(0.1f).Levels() / ToneLevel;
        Assert.Equal(left, levels.X, 0.02f);
        Assert.Equal(right, levels.Y, 0.02f);
    }

    /// <summary>
    /// The source starts ahead of the listener, so a negative source speed brings it closer. The
    /// pitches fit a speed of sound of 340: 1000 * 340 / 306 is 1111, 1000 * 340 / 374 is 909 and
    /// 1000 * 374 / 340 is 1100. A speed of 5000 counts as a jump and, like NaN, leaves the pitch
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(-34f, 0f, 1111f)]
    [InlineData(34f, 0f, 909f)]
    [InlineData(0f, 34f, 1100f)]
    [InlineData(0f, 5000f, 1000f)]
    [InlineData(float.NaN, 0f, 1000f)]
    public void MotionBendsThePitchButAJumpDoesNot(float sourceSpeed, float listenerSpeed, float hertz)
    {
        var sound = Create(Placed());
        _mixer.Listener = SoundPose.Origin with { Velocity = Vector3.Forward * listenerSpeed };
        sound.SetPose(SoundPose.At(Vector3.Forward) with { Velocity = Vector3.Forward * sourceSpeed });
        sound.Start();

        Assert.Equal(hertz, _mixer.Listen(0.5f).Hertz(), 3f);
    }

    [Fact]
    public void VolumeMuteAndPauseOfABusAreIndependentAndNoneClicks()
    {
        var sound = Create(Tone(100f));
        sound.Start();
        Music.Volume = 0.5f;
        // 0.1025 seconds are 10.25 cycles at 100 Hz. The mute therefore falls on a crest and the
        // pause, at 30.75 cycles, on a trough, where a hard cut would be loudest.
        var heard = _mixer.Listen(0.1025f).ToList();
        Assert.Equal(ToneLevel / 2f, heard.ToArray().Level(), 0.01f);

        Music.Muted = true;
        Assert.Equal(0f, Next().Peak());
        // A muted sound runs on: two listens of 0.1025 seconds make 0.205.
        Assert.Equal(0.205f, sound.Time, 0.001f);

        Music.Muted = false;
        Assert.Equal(0.25f, Next().Peak(), 0.01f);

        Music.Paused = true;
        Assert.Equal(0f, Next().Peak());
        // A paused sound stands still: the time stays near that of three listens, 0.3075, although
        // four have passed.
        Assert.Equal(0.31f, sound.Time, 0.01f);

        Music.Paused = false;
        Assert.Equal(0.25f, Next().Peak(), 0.01f);

        Music.StopAll();
        Assert.Equal(0f, Next().Peak());
        // Checked over all listens joined together. A hard cut at a crest would leave a step of
        // 0.25 or more.
        Assert.InRange(heard.ToArray().Roughness(), 0f, 0.01f);

        Vector2[] Next()
        {
            var samples = _mixer.Listen(0.1025f);
            heard.AddRange(samples);
            // The first block may still hold the glide to the new level, so it is left out of the
            // peak but kept in heard for the click check.
            return samples[Mixer.BlockLength..];
        }
    }

    [Fact]
    public void ABusIsMeteredAlsoWhileItsParentIsMuted()
    {
        Create(Tone()).Start();
        Music.Muted = true;
        _mixer.Listen(0.3f);

        // Boss lies below Music, so its own meter still reads the full tone, while Music is
        // metered after its mute.
        Assert.Equal(ToneLevel, _mixer.GetBus("bus:/Music/Boss")!.Level.X, 0.01f);
        Assert.Equal(Vector2.Zero, Music.Level);
    }

    [Fact]
    public void FadesTakeTheirTimeAndAStopDuringAPauseLeavesNoTail()
    {
        var tone = Tone();
        (tone.FadeIn, tone.FadeOut) = (1f, 0.5f);
        var sound = Create(tone);
        sound.Start();
        // Half of the one-second fade-in brings the peak of 0.5 to 0.25.
        Assert.Equal(0.25f, _mixer.Listen(0.5f).Peak(), 0.01f);

        _mixer.Listen(1f);
        sound.Stop();
        _mixer.Listen(0.25f);
        Assert.Equal(PlaybackState.Stopping, sound.State);
        // This listen starts halfway through the fade-out, hence 0.25 again, and ends 0.55 seconds
        // after the stop, past the fade of 0.5.
        Assert.Equal(0.25f, _mixer.Listen(0.3f).Peak(), 0.01f);
        Assert.Equal(PlaybackState.Stopped, sound.State);

        sound.Start();
        _mixer.Listen(1f);
        sound.SetPaused(true);
        _mixer.Listen(0.1f);
        // A stop while paused must end the sound at once. Otherwise its fade-out would be heard
        // after the pause is lifted.
        sound.Stop();
        sound.SetPaused(false);
        Assert.Equal(0f, _mixer.Listen(0.1f).Peak());
    }

    [Fact]
    public void AReleasedSoundPlaysToItsEndUnheardAndItsHandleCannotTouchTheNext()
    {
        var tone = Tone();
        tone.Layers[0].Loop = false;
        var sound = Create(tone);
        sound.StartAndRelease();
        Assert.Equal(PlaybackState.Starting, sound.State);

        // The clip lasts one second and does not loop: at 0.9 it still plays, and at 1.1 the
        // released sound is over.
        _mixer.Skip(Hearing.Length(0.9f));
        Assert.Equal(PlaybackState.Playing, sound.State);

        _mixer.Skip(Hearing.Length(0.2f));
        var next = _mixer.Create(tone);
        next.Start();
        // Comes after next has started, so that a stale handle that still reached the mixer's
        // sounds would show by stopping next.
        sound.Stop();
        Assert.False(sound.IsValid);
        Assert.True(next.IsPlaying);
    }

    [Fact]
    public void LimitsDropAStartThatComesTooSoonAndStopTheOldestOfTooMany()
    {
        var tone = Tone();
        (tone.MaxInstances, tone.Cooldown, tone.Climb) = (2, 0.08f, [0f, 12f]);
        SoundInstance[] sounds = [Create(tone), .. Enumerable.Range(0, 3).Select(_ => _mixer.Create(tone))];
        // The starts fall at 0, 0.05, 0.1 and 0.2 seconds. The second is within the cooldown of
        // 0.08 and is dropped. The fourth would be the third to play at once, so the first is
        // stopped.
        foreach (var (sound, seconds) in sounds.Zip([0.05f, 0.05f, 0.1f, 0.1f]))
        {
            sound.Start();
            _mixer.Listen(seconds);
        }

        Assert.Equal([false, false, true, true], sounds.Select(sound => sound.IsPlaying));
        // The climb raises repeated starts by 12 semitones, which makes 2000 Hz of the 1000 Hz
        // tone.
        Assert.Equal(2000f, _mixer.Listen(0.1f).Hertz(), 15f);
    }

    [Fact]
    public void ALayerIsChosenByAParameterAndNeverRepeatsAVariant()
    {
        var tone = Tone(500f);
        tone.Layers[0].When = new SoundParameterValue { Parameter = "Kind" };
        tone.Layers =
        [
            tone.Layers[0],
            new SoundLayer { Clips = [Clip(1000f), Clip(2000f)], When = new() { Parameter = "Kind", Value = 1f } },
        ];
        var sound = Create(tone);
        sound.SetParameter("Kind", 1f);

        // Lazy: the sound is started four times while the assertion reads the list, so it must be
        // read only once. With two clips, never repeating one means strict turns.
        var kilohertz = Enumerable.Range(0, 4).Select(_ =>
        {
            sound.Start();
            return MathF.Round(_mixer.Listen(0.2f).Hertz() / 1000f, 1);
        });
        Assert.Equal([2f, 1f, 2f, 1f], kilohertz);
    }

    [Fact]
    public void ASnapshotMufflesABusUntilItIsStopped()
    {
        Create(Tone(4000f)).Start();
        var snapshot = _mixer.Create(new SoundEvent { Mix = [new BusChange { Bus = "bus:/Music", Muffle = 0.7f }] });
        snapshot.Start();
        // The tone is high at 4000 Hz so that the muffling bites. The lower bound tells a muffled
        // bus from a silent one.
        Assert.InRange(_mixer.Settled().Level(), 0.001f, ToneLevel / 15f);

        snapshot.Stop();
        Assert.Equal(ToneLevel, _mixer.Settled().Level(), 0.01f);
    }

    [Fact]
    public void TheLimiterHoldsALoudMixAndPlayingAllocatesNothing()
    {
        var tone = Tone();
        // Ten times the volume asks for a peak of 5, which the limiter must hold at its ceiling.
        tone.Volume = 10f;
        Create(tone).Start();
        Assert.Equal(Limiter.Ceiling, _mixer.Listen(0.2f).Peak(), 0.001f);

        var buffer = new Vector2[1000];
        void PlayMany()
        {
            for (int i = 0; i < 20; i++)
            {
                _mixer.Create(tone).StartAndRelease();
                _mixer.Render(buffer);
            }
        }

        Assert.Equal(0, TestWorld.Allocation(PlayMany));
    }

    /// <summary>
    /// One second of a sine with a peak of 0.5, alike in both channels. With whole hertz the cycles
    /// fit exactly, so a loop has no seam.
    /// </summary>
    private static AudioClip Clip(float hertz) => new()
    {
        Data = new ClipData([.. Enumerable.Range(0, Audio.SampleRate)
            .Select(i => new Vector2((float)Math.Sin(Math.Tau * hertz * i / Audio.SampleRate) / 2f))]),
    };

    private static SoundEvent Tone(float hertz = 1000f, params SoundControl[] controls) => new()
    {
        Bus = "bus:/Music/Boss",
        Layers = [new SoundLayer { Clips = [Clip(hertz)], Loop = true, Controls = controls }],
    };

    private static SoundEvent Placed()
    {
        var tone = Tone();
        (tone.Range, tone.Doppler) = (new Vector2(10f, 100f), 1f);
        return tone;
    }

    private SoundInstance Create(SoundEvent sound)
    {
        // A second call in a test would leave earlier sounds behind in the old mixer. Size is the
        // only parameter declared here, and it seeks at 10 per second.
        _mixer = new Mixer(new SoundProject
        {
            Buses = ["bus:/Music/Boss", "bus:/Music"],
            Parameters = [new SoundParameter { Name = "Size", SeekSpeed = 10f }],
            Banks = [new SoundBank { Events = [sound] }],
        });
        return _mixer.Create(sound);
    }
}
