using System.Runtime.InteropServices;
using NAudio.Midi;
using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Audio;

/// <summary>Sounds one player's track on the sampled instruments of a General MIDI sound font, through FluidSynth.</summary>
public sealed class Synthesizer(string soundFont)
{
    public const string DefaultSoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    private const int MelodicChannel = 1;
    private const int DrumChannel = 10;
    private const int CentrePan = 64;
    private const MidiController ReverbSend = (MidiController)91;
    private const int TailBeats = 8;
    private const int BendCentre = 8192;

    /// <summary>How far the whole pitch wheel bends by default, either way.</summary>
    private const double BendRangeCents = 200;

    /// <summary>The length of a beat while one key is struck: any tempo serves, since the key's times are in seconds.</summary>
    private const int KeyBeatMicroseconds = 500_000;

    public Waveform Render(Track track, Performance performance) => Render(ToMidi(track, performance), withReverb: true);

    /// <summary>One key of an instrument struck alone, dry and centred, held for a while and then let go.</summary>
    /// <param name="program">The General MIDI program, from 0.</param>
    /// <param name="pitch">The MIDI note number.</param>
    /// <param name="bendCents">How far to retune the key, within a whole tone either way.</param>
    public Waveform RenderKey(int program, int pitch, int velocity, double heldSeconds, double totalSeconds, double bendCents = 0)
    {
        var ticksPerSecond = Pulse.TicksPerBeat * 1e6 / KeyBeatMicroseconds;
        var held = (long)Math.Round(heldSeconds * ticksPerSecond);
        List<MidiEvent> events =
        [
            new TempoEvent(KeyBeatMicroseconds, 0),
            new PatchChangeEvent(0, MelodicChannel, program),
            new ControlChangeEvent(0, MelodicChannel, MidiController.Pan, CentrePan),
            new ControlChangeEvent(0, MelodicChannel, ReverbSend, 0),
            new PitchWheelChangeEvent(0, MelodicChannel, BendCentre + (int)Math.Round(Math.Clamp(bendCents / BendRangeCents, -1, 1) * (BendCentre - 1))),
            new NoteEvent(0, MelodicChannel, MidiCommandCode.NoteOn, pitch, velocity),
            new NoteEvent(held, MelodicChannel, MidiCommandCode.NoteOff, pitch, 0),
            new MetaEvent(MetaEventType.EndTrack, 0, (long)Math.Round(totalSeconds * ticksPerSecond)),
        ];
        return Render(ToMidi(events), withReverb: false);
    }

    private Waveform Render(byte[] midi, bool withReverb)
    {
        // Without a sound font FluidSynth renders silence and calls that success.
        if (!File.Exists(soundFont))
        {
            throw new BuildException($"the sound font {soundFont} is not installed");
        }

        var bytes = ExternalProgram.Convert("fluidsynth", midi, (input, output) =>
        [
            "-niq", "-r", $"{Waveform.SampleRate}", "-T", "raw", "-O", "float", "-F", output,
            "-o", "synth.dynamic-sample-loading=1", "-o", "synth.chorus.active=0",
            "-o", $"synth.reverb.active={(withReverb ? 1 : 0)}",
            "-o", "synth.reverb.room-size=0.62", "-o", "synth.reverb.damp=0.35", "-o", "synth.reverb.width=0.9",
            "-o", "synth.reverb.level=0.7", soundFont, input,
        ]);
        var interleaved = MemoryMarshal.Cast<byte, float>(bytes);
        var sound = Waveform.Silence(2, interleaved.Length / 2);
        for (var i = 0; i < interleaved.Length; i++)
        {
            sound.Channels[i % 2][i / 2] = interleaved[i];
        }

        return sound;
    }

    private static byte[] ToMidi(Track track, Performance performance)
    {
        var (player, pulse) = (track.Player, performance.Pulse);
        var channel = player.IsDrummer ? DrumChannel : MelodicChannel;
        List<MidiEvent> events =
        [
            new TempoEvent((int)Math.Round(60e6 / pulse.Tempo), 0),
            new PatchChangeEvent(0, channel, player.Program),
            new ControlChangeEvent(0, channel, MidiController.Pan, CentrePan + player.Pan),
            new ControlChangeEvent(0, channel, ReverbSend, player.Reverb),
        ];
        var early = Anticipation.TicksFor(player, pulse);
        foreach (var note in track.Notes)
        {
            var start = Math.Max(0, pulse.Swung(note.Tick) + note.Lag - early);
            var end = Math.Max(start + 1, pulse.Swung(note.End) - early);
            events.Add(new NoteEvent(start, channel, MidiCommandCode.NoteOn, note.Pitch, note.Velocity));
            events.Add(new NoteEvent(end, channel, MidiCommandCode.NoteOff, note.Pitch, 0));
        }

        events.Add(new MetaEvent(MetaEventType.EndTrack, 0, performance.Length + TailBeats * Pulse.TicksPerBeat));
        return ToMidi(events);
    }

    private static byte[] ToMidi(List<MidiEvent> events)
    {
        var file = new MidiEventCollection(midiFileType: 0, Pulse.TicksPerBeat);
        file.AddTrack([.. events.OrderBy(midiEvent => midiEvent.AbsoluteTime)]);
        using var stream = new MemoryStream();
        MidiFile.Export(stream, file);
        return stream.ToArray();
    }
}
