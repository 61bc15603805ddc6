/*
 * Makes small films whose pixels can be worked out by hand, and a sound backend that plays nothing
 * but keeps the state of its voices. Picture paints a frame, Bytes encodes a run of them, Clip
 * wraps the result for a player, and IndexAt turns decoded pixels back into palette indices for
 * comparison.
 */
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Video;

namespace Brindlewick.Tests.Engine.Video;

/// <summary>Small films for the player's tests: frame k paints pixel x with colour (k + x) mod the palette.</summary>
internal static class FilmFixture
{
    /// <summary>
    /// The colours must stay distinct, because IndexAt finds an index by colour; it gives -1 for a
    /// colour that is not here.
    /// </summary>
    public static readonly (byte R, byte G, byte B)[] Colours = [(255, 0, 0), (0, 255, 0), (0, 0, 255), (250, 250, 250)];

    public static byte[] Bytes(int frames, int fps = 10, int width = 8, int height = 4, Func<int, (int X, int Y)>? shift = null)
    {
        using var stream = new MemoryStream();
        var encoder = new FrameClipEncoder(stream, width, height, fps, frames, Colours);
        // Without a shift function, each frame is encoded with a shift of (0, 0).
        for (int k = 0; k < frames; k++) encoder.Add(Picture(k, width, height), shift?.Invoke(k).X ?? 0, shift?.Invoke(k).Y ?? 0);
        encoder.Finish();
        return stream.ToArray();
    }

    public static byte[] Picture(int frame, int width, int height)
    {
        var indices = new byte[width * height];
        // With width 8, pixel 9 is x = 1 of the second row, so in frame 2 it gets (2 + 1) mod 4 =
        // 3.
        for (int i = 0; i < indices.Length; i++) indices[i] = (byte)((frame + i % width) % Colours.Length);
        return indices;
    }

    public static VideoClip Clip(int frames, int fps = 10, AudioClip? sound = null) => VideoClip.FromBytes("test film", Bytes(frames, fps), sound);

    /// <summary>The colour index a decoded RGBA pixel shows.</summary>
    public static int IndexAt(byte[] rgba, int pixel) =>
        Array.FindIndex(Colours, c => c.R == rgba[4 * pixel] && c.G == rgba[4 * pixel + 1] && c.B == rgba[4 * pixel + 2]);
}

/// <summary>A sound backend that remembers what its voices were told.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public List<RecordingVoice> Voices { get; } = [];

    /// <summary>
    /// The path is ignored and a clip always comes back, so this backend needs no sound file.
    /// </summary>
    public IAudioClipData? LoadClip(string path, bool streamed) => new Clip();

    public IVoice CreateVoice()
    {
        var voice = new RecordingVoice();
        Voices.Add(voice);
        return voice;
    }

    public void Update() { }

    private sealed class Clip : IAudioClipData
    {
        public float LengthSeconds => 60;
    }
}

internal sealed class RecordingVoice : IVoice
{
    /// <summary>
    /// Starts at -1 so that a voice never given a volume differs from a muted one at 0.
    /// </summary>
    public float Volume { get; private set; } = -1;
    public float Pitch { get; private set; } = 1;
    public bool IsPlaying { get; private set; }
    public bool Paused { get; private set; }

    public void Play(IAudioClipData clip, float volume, bool loop) { Volume = volume; IsPlaying = true; Paused = false; }
    public void Pause() { IsPlaying = false; Paused = true; }
    /// <summary>
    /// Acts after a Pause alone: Stop clears Paused, so a stopped voice cannot be resumed.
    /// </summary>
    public void Resume() { if (Paused) { IsPlaying = true; Paused = false; } }
    public void Stop() { IsPlaying = false; Paused = false; }
    public void SetVolume(float volume) => Volume = volume;
    public void SetPitch(float pitch) => Pitch = pitch;
    public void Dispose() => IsPlaying = false;
}
