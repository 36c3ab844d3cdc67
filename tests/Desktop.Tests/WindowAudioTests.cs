/*
 * Plays sounds, music and an ambient bed through a real window and then checks the log. The test
 * writes three WAV files built by Wav, hooks a queue into the log, opens the window and runs 40
 * frames in two halves, the second with the music stopped and sound switched off. The queue goes
 * in before the window opens, so a line logged while the sound device starts is caught too.
 */
using System.Text;
using Zeph.Engine.Audio;
using Zeph.Engine.Logging;

namespace Zeph.Desktop.Tests;

/// <summary>The window's sound device: with a sound card it plays, without one (CI) the game runs on silently
/// after one log line. Either way nothing throws and the window closes cleanly.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowAudioTests : IDisposable
{
    private readonly WindowTestFolder _folder = new("audio");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Sounds_music_and_an_ambient_bed_run_through_the_window_with_or_without_a_sound_device()
    {
        Directory.CreateDirectory(Path.Combine(_folder.Resources, AudioService.Folder));
        foreach (var id in new[] { "blip", "tune", "bed" })
            File.WriteAllBytes(Path.Combine(_folder.Resources, AudioService.PathOf(id)), Wav(seconds: id == "blip" ? 0.1 : 1.0));
        var queue = new LogQueue(capacity: 10_000);
        Log.AddSink(queue);
        try
        {
            using (var host = _folder.OpenWindow(320, 180))
            {
                var audio = host.Loop.Audio;
                audio.PlayMusic("tune", 0.2f);
                audio.PlayAmbient("bed");
                for (var i = 0; i < 6; i++)
                    audio.PlaySound("blip");
                // No file was written for this id, so the frames that follow also show that a
                // missing sound does not stop the loop.
                audio.PlaySound("not_there");
                host.Run(20);
                audio.PlayMusic(null);
                audio.SoundEnabled = false;
                host.Run(20);

                Assert.Equal(40, host.Loop.Clock.Frame);
                var messages = new List<string>();
                queue.Drain(e => messages.Add(e.Message));
                var noDevice = messages.Count(m => m.Contains("No sound device", StringComparison.Ordinal));
                // The expected count follows the machine the test runs on: no such line with a
                // device, exactly one without, however many sounds were asked for.
                Assert.Equal(audio.Device.IsAvailable ? 0 : 1, noDevice);
            }
        }
        finally
        {
            // The log is shared by the whole process, so the queue must come out even when an
            // assertion throws.
            Log.RemoveSink(queue);
        }
    }

    /// <summary>A quiet sine as 16-bit mono WAV at 22050 Hz.</summary>
    private static byte[] Wav(double seconds)
    {
        const int rate = 22050;
        var count = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        // The u8 literals are written as bare bytes; a string would get a length prefix and break
        // the header.
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header and two per sample. For 0.1 seconds that
        // is 2205 samples, 4410 data bytes and 4446 here.
        writer.Write(36 + count * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(count * 2);
        for (var i = 0; i < count; i++)
            writer.Write((short)(2000 * Math.Sin(2 * Math.PI * 440 * i / rate)));
        writer.Flush();
        return stream.ToArray();
    }
}
