using Brindlewick.ArtGen.Music;

namespace Brindlewick.ArtGen.Audio;

/// <summary>
/// The picture book's page cues, one for each of its nine pages: a soft harp figure of three notes
/// that climbs a step of the D major scale (the story music's key) from page to page, about 0.9 s.
/// </summary>
public static class PageChime
{
    public const int Pages = 9;
    private static readonly int[] Scale = [74, 76, 78, 79, 81, 83, 85, 86, 88];

    public static float[] Render(int page)
    {
        int root = Scale[page];
        const float step = 0.14f, hold = 0.5f;
        var s = new float[ToneRenderer.Span(Instrument.Harp, hold) + (int)(2 * step * WavFile.SampleRate)];
        ToneRenderer.AddNote(s, 0, Instrument.Harp, root - 12, hold, 0.5f);
        ToneRenderer.AddNote(s, (int)(step * WavFile.SampleRate), Instrument.Harp, root - 5, hold, 0.4f);
        ToneRenderer.AddNote(s, (int)(2 * step * WavFile.SampleRate), Instrument.Harp, root, hold, 0.45f);
        LoopRenderer.Normalise(s, 0.45f);
        return s;
    }
}
