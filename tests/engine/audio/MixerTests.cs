/*
 * Checks the sound mixer by rendering its output into arrays and comparing samples with known
 * levels. The constructor writes a bank and small sound files and loads the bank before each test.
 * Rendering moves the sound forward, so successive calls to Listen add up to one running time. The
 * mixer is a single static object shared by the tests.
 */
namespace Vestrel.Engine.Tests;

public sealed class MixerTests : EngineTest
{
    private const string Bank = """
        {
          "bus": "volume",
          "events": {
            "ramp": {"sound": "ramp"},
            "hum": {"sound": "high", "loop": true, "maxVoices": 8},
            "broken": {"sound": "broken"},
            "start": {"startsStates": true}
          },
          "states": {"track": {"high": {"sound": "high"}, "low": {"sound": "low"}, "ramp": {"sound": "ramp"}}}
        }
        """;

    private static readonly Mixer Mixer = Mixer.Main;

    public MixerTests()
    {
        Directory.CreateDirectory(Path.Combine(Catalogue.AssetsFolder, "SoundBanks"));
        Directory.CreateDirectory(Path.Combine(Catalogue.AssetsFolder, "Audio"));
        File.WriteAllText(Path.Combine(Catalogue.AssetsFolder, "SoundBanks", "test.json"), Bank);
        // Starts like a sound file but holds no usable data, so an event that plays it has to cope
        // with a failed load.
        File.WriteAllText(Path.Combine(Catalogue.AssetsFolder, "Audio", "broken.wav"), "RIFF and then nothing of use");
        // The levels tell the sounds apart: high is a steady 0.5, low a steady -0.25, and ramp
        // rises from 0 to 0.5 in its one second, so its level also shows the playing position.
        WriteSecond("high", _ => 0.5f);
        WriteSecond("low", _ => -0.25f);
        WriteSecond("ramp", time => time / 2);
        Assert.True(Mixer.LoadBank("test"));
    }

    [Fact]
    public void A_state_cross_fades_to_its_loop_and_an_unknown_one_to_silence()
    {
        Mixer.SetState("track", "high");
        Assert.Equal(0.5f, Listen(2)[^1], 0.001f);

        Mixer.SetState("track", "low");
        var fade = Listen(2);
        Assert.Equal(-0.25f, fade[^1], 0.001f);
        // Neighbouring samples may differ by less than 0.001, while a hard cut from 0.5 to -0.25
        // would jump by 0.75.
        Assert.True(fade.Zip(fade.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second) < 0.001f), "The change has a jump.");

        Mixer.SetState("track", "unheard of");
        Assert.Equal(0, Listen(2)[^1]);
    }

    [Fact]
    public void Setting_the_present_state_again_does_not_restart_it_but_the_start_event_revives_it()
    {
        Mixer.SetState("track", "ramp");
        Listen(2.5);
        Mixer.SetState("track", "ramp");
        // 2.5 + 0.25 seconds is 0.75 into the third round, and 0.75 / 2 = 0.375. A restart would
        // give 0.125.
        Assert.Equal(0.375f, Listen(0.25)[^1], 0.001f);

        Mixer.StopAll();
        Assert.Equal(0, Listen(0.1)[^1]);
        // The state outlives StopAll, and the event plays its sound again from the beginning: 2.5
        // seconds later it is half way, at 0.25.
        Mixer.Post("start");
        Assert.Equal(0.25f, Listen(2.5)[^1], 0.001f);
    }

    [Fact]
    public void The_output_follows_its_bus_and_never_clips()
    {
        Mixer.Post("hum");
        Mixer.SetParameter("volume", 0.5f);
        Assert.Equal(0.25f, Listen(0.2)[^1], 0.001f);

        Mixer.SetParameter("volume", 1);
        // Eight voices of 0.5 add up to 4, so the output must be held below 1. The bank allows
        // this event eight voices for that reason.
        for (var more = 0; more < 7; more++)
        {
            Mixer.Post("hum");
        }

        Assert.InRange(Listen(0.2).Max(), 0.9f, 0.99f);
    }

    [Fact]
    public void An_event_is_sought_paused_and_resumed_on_its_own_emitter_only()
    {
        SceneObject emitter = new("Emitter"), other = new("Other");
        Mixer.Post("ramp", emitter);
        Assert.False(Mixer.Seek("ramp", other, 900));
        Assert.True(Mixer.Seek("ramp", emitter, 400));
        Mixer.Act(SoundAction.Stop, "ramp", other);

        Mixer.Act(SoundAction.Pause, "ramp", emitter);
        // Three seconds pass in silence without moving the sound: it resumes at 0.4, and 0.1 later
        // stands at 0.5, which is a level of 0.25.
        Assert.Equal(0, Listen(3)[^1]);
        Mixer.Act(SoundAction.Resume, "ramp", emitter);
        Assert.Equal(0.25f, Listen(0.1)[^1], 0.01f);
    }

    [Theory]
    [InlineData("ramp", 60)]
    [InlineData("broken", 1)]
    [InlineData("unknown", 1)]
    public void Without_a_device_the_end_is_still_reported_once(string eventName, int frames)
    {
        var ends = 0;
        Mixer.Post(eventName, onEnded: () => ends++);

        // For one frame this steps zero times, which shows that Post does not report the end from
        // inside its own call. The five steps after it leave room for the report and would reveal
        // a second one.
        Step(frames - 1);
        Assert.Equal(0, ends);
        Step(5);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The second name leads to a bank that does exist, so it has to be refused for its path and
    /// not for a missing file.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("../SoundBanks/test")]
    public void Only_the_banks_of_the_folder_load(string name) => Assert.False(Mixer.LoadBank(name));

    /// <summary>
    /// Two interleaved channels make the array twice as long as the number of frames; its last
    /// element is the second channel at the end of the time.
    /// </summary>
    private static float[] Listen(double seconds)
    {
        var output = new float[(int)(seconds * Mixer.SampleRate) * 2];
        Mixer.Render(output);
        return output;
    }

    private static void WriteSecond(string name, Func<float, float> sampleAt)
    {
        const int rate = 22050;
        using var file = new BinaryWriter(File.Create(Path.Combine(Catalogue.AssetsFolder, "Audio", name + ".wav")));
        file.Write("RIFF\0\0\0\0WAVEfmt "u8);
        // The words are written low byte first, so two of them hold a pair of 16-bit fields:
        // 0x0001_0001 is PCM with one channel, 0x0010_0002 is two bytes per frame at 16 bits.
        Array.ForEach([16, 0x0001_0001, rate, rate * 2, 0x0010_0002], (int word) => file.Write(word));
        file.Write("data"u8);
        file.Write(rate * 2);
        for (var frame = 0; frame < rate; frame++)
        {
            // Samples must lie between -1 and 1 to fit a short; 0.5 becomes 16383.
            file.Write((short)(sampleAt((float)frame / rate) * short.MaxValue));
        }
    }
}
